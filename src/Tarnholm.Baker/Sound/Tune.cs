using System.Globalization;

namespace Tarnholm.Baker;

/// <summary>One note (or chord) of a tune line, in beats from the start of the tune.</summary>
public sealed record TuneNote(float Beat, float Beats, int Bar, int BeatInBar, float[] Pitches);

/// <summary>A tune shared by the music recipes (content/sounds/shared/NAME.yaml): a tempo, beats to the bar and
/// named lines. A line is notes with their length in beats, bars split by <c>|</c>:
/// <c>melody: "D5:2 A4 | B4 A4 F#4 | G4:2 r"</c>; <c>r</c> rests, <c>D3+A3</c> sounds together, a note without a
/// length lasts one beat. Every bar must add up to the beats of a bar, so that the dresses keep in step.</summary>
public sealed record Tune(float Tempo, int BeatsPerBar, int Bars, IReadOnlyDictionary<string, IReadOnlyList<TuneNote>> Lines)
{
    public float SecondsPerBeat => 60 / Tempo;

    public float Seconds => Bars * BeatsPerBar * SecondsPerBeat;

    public static Tune Read(ContentNode file)
    {
        var map = file.AsMap().Allow("tempo", "beats", "lines");
        float tempo = map.Require("tempo").AsFloat();
        int beats = map.Require("beats").AsInt();
        if (tempo <= 0 || beats <= 0)
        {
            throw map.Fault("tempo and beats must be above 0.");
        }
        var lines = new Dictionary<string, IReadOnlyList<TuneNote>>(StringComparer.Ordinal);
        int bars = 0;
        foreach (var (name, text) in map.Require("lines").AsMap().Entries)
        {
            var (notes, count) = ReadLine(text, beats);
            if (bars != 0 && count != bars)
            {
                throw text.Fault($"This line has {count} bars and the first has {bars}. Every line runs the whole tune.");
            }
            (bars, lines[name.Text]) = (count, notes);
        }
        return bars > 0 ? new(tempo, beats, bars, lines) : throw map.Fault("A tune needs at least one line.");
    }

    public Tune WithTempo(float tempo) => this with { Tempo = tempo };

    static (List<TuneNote> Notes, int Bars) ReadLine(ContentNode text, int beatsPerBar)
    {
        List<TuneNote> notes = [];
        float beat = 0;
        int bar = 0;
        foreach (string measure in text.AsText().Split('|'))
        {
            float inBar = 0;
            foreach (string token in measure.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var (pitches, length) = ReadToken(token, text);
                if (pitches.Length > 0)
                {
                    notes.Add(new(beat + inBar, length, bar + 1, (int)inBar + 1, pitches));
                }
                inBar += length;
            }
            if (MathF.Abs(inBar - beatsPerBar) > 1e-4f)
            {
                throw text.Fault($"Bar {bar + 1} holds {inBar.ToString(CultureInfo.InvariantCulture)} beats, not {beatsPerBar}.");
            }
            beat += beatsPerBar;
            bar++;
        }
        return (notes, bar);
    }

    static (float[] Pitches, float Beats) ReadToken(string token, ContentNode line)
    {
        string[] parts = token.Split(':');
        float beats = 1;
        if (parts.Length > 2 || parts.Length == 2 && !(float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out beats) && beats > 0))
        {
            throw line.Fault($"\"{token}\" is no note. Write a note and its beats, such as F#4:2.");
        }
        if (parts[0] == "r")
        {
            return ([], beats);
        }
        var pitches = parts[0].Split('+').Select(name => Pitch.TryNote(name, out float hertz) ? hertz
            : throw line.Fault($"\"{name}\" in \"{token}\" is no note. Write notes such as A4, F#3 or Bb2.")).ToArray();
        return (pitches, beats);
    }
}
