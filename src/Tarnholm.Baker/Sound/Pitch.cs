using System.Globalization;

namespace Tarnholm.Baker;

/// <summary>Pitches as written in recipes: a frequency in Hz (<c>440</c>) or a note name (<c>A4</c>, <c>F#3</c>, <c>Bb2</c>).</summary>
public static class Pitch
{
    static readonly int[] Steps = [9, 11, 0, 2, 4, 5, 7];

    public static float Read(ContentNode node)
    {
        string text = node.AsText();
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float hertz))
        {
            return hertz > 0 && float.IsFinite(hertz) ? hertz : throw node.Fault("A pitch must be above 0 Hz.");
        }
        return TryNote(text, out float note) ? note : throw node.Fault($"\"{text}\" is no pitch. Write Hz (440) or a note such as A4, F#3 or Bb2.");
    }

    /// <summary>Reads a note name: a letter, any number of # or b, and an octave (A4 = 440 Hz).</summary>
    public static bool TryNote(string text, out float hertz)
    {
        hertz = 0;
        if (text.Length < 2 || char.ToUpperInvariant(text[0]) is < 'A' or > 'G')
        {
            return false;
        }
        int semitone = Steps[char.ToUpperInvariant(text[0]) - 'A'];
        int at = 1;
        for (; at < text.Length && text[at] is '#' or 'b'; at++)
        {
            semitone += text[at] == '#' ? 1 : -1;
        }
        if (!int.TryParse(text[at..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave) || octave is < -1 or > 9)
        {
            return false;
        }
        int midi = (octave + 1) * 12 + semitone;
        hertz = FromMidi(midi);
        return true;
    }

    public static float FromMidi(float midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>The frequency ratio of a number of semitones.</summary>
    public static float Ratio(float semitones) => MathF.Pow(2, semitones / 12f);
}
