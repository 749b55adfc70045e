/*
 * Renders a note as a stack of detuned oscillators with optional vibrato and vowel colouring. Read
 * checks the settings and turns a vowel letter into its formants. Render sums the voices into a
 * buffer of its own, passes that through Voice, and only then adds it to the output, so the
 * formant filters touch nothing but this note.
 */
namespace Tarnholm.Baker;

/// <summary>Several slightly detuned oscillators on one note, for pads, strings and, through vowel formants, low
/// voices: <c>{ pitch: D3, voices: 3, detune: 12, wave: saw, vowel: o, vibrato: { rate: 5, depth: 8 } }</c>.
/// Detune and vibrato depth are in cents.</summary>
public sealed class DetunedPad : Synth
{
    /// <summary>
    /// Each row needs exactly as many formants as Voice has gains, since both are read by the same
    /// index.
    /// </summary>
    static readonly Dictionary<string, float[]> Vowels = new()
    {
        ["a"] = [650, 1080, 2650],
        ["e"] = [400, 1700, 2600],
        ["i"] = [290, 1870, 2800],
        ["o"] = [400, 800, 2600],
        ["u"] = [350, 600, 2700],
    };

    int voices, wave;
    float detune, vibratoRate, vibratoDepth;
    float[]? formants;

    public override float Tail => 0;

    public override Envelope? DefaultEnvelope => new Envelope(0.6f, 0, 1, 1.2f);

    public static DetunedPad Read(ContentNode node)
    {
        var map = node.AsMap().Allow("pitch", "voices", "detune", "wave", "vowel", "vibrato");
        var vibrato = map["vibrato"]?.AsMap().Allow("rate", "depth");
        float[]? formants = null;
        // Without a vowel the formants stay null, which makes Voice leave the buzz as it is.
        if (map["vowel"] is { } vowel && !Vowels.TryGetValue(vowel.AsText(), out formants))
        {
            throw vowel.Fault($"Unknown vowel \"{vowel.AsText()}\". Use a, e, i, o or u.");
        }
        int voices = map["voices"]?.AsInt() ?? 3;
        // The default of 3 is in range, so a count that fails here came from the map and its node
        // exists to carry the fault.
        return voices is >= 1 and <= 16
            ? new DetunedPad
            {
                Pitch = OptionalPitch(map),
                voices = voices,
                detune = map["detune"]?.AsFloat() ?? 12,
                wave = Waves.Read(map["wave"] ?? new TextNode(node.Source, "saw")),
                formants = formants,
                vibratoRate = vibrato?.Require("rate").AsFloat() ?? 0,
                vibratoDepth = vibrato?.Require("depth").AsFloat() ?? 0,
            }
            : throw map["voices"]!.Fault("voices must be 1 to 16.");
    }

    public override void Render(Span<float> output, HitContext hit)
    {
        float frequency = hit.PitchOr(Pitch > 0 ? Pitch : 220);
        var voice = new float[output.Length];
        for (int v = 0; v < voices; v++)
        {
            // Voices spread evenly from -detune to +detune: 3 voices at 12 cents give -12, 0 and
            // 12. A single voice is set apart because voices - 1 would divide by zero.
            float cents = voices == 1 ? 0 : detune * (v / (float)(voices - 1) - 0.5f) * 2;
            float hertz = hit.Fit(frequency * MathF.Pow(2, cents / 1200));
            // In a loop, Fit lifts even a rate of 0 to one cycle, but without vibrato the depth is
            // 0 too, so the swing below still comes to 0.
            float wobble = hit.Fit(vibratoRate * hit.Random.Between(0.9f, 1.1f));
            double phase = hit.Random.Next(), wobblePhase = hit.Random.Next();
            // Vibrato moves the phase rather than the frequency, so that a loop's note still makes whole cycles.
            double swing = wobble > 0 ? hertz * (Math.Pow(2, vibratoDepth / 1200) - 1) / (2 * Math.PI * wobble) : 0;
            // The swing is in cycles, sized so that its steepest slope equals the wanted bend: 8
            // cents at 5 Hz on 220 Hz is about 1.02 Hz, or 0.032 cycles.
            for (int i = 0; i < output.Length; i++)
            {
                double seconds = i / (double)hit.Rate;
                double step = hertz * hit.Glide((float)seconds) / hit.Rate;
                double sung = (phase + swing * Math.Sin(2 * Math.PI * (wobble * seconds + wobblePhase))) % 1;
                // The remainder keeps its sign, so a phase swung below 0 is moved up into the 0 to
                // 1 cycle first.
                voice[i] += Waves.At(wave, sung < 0 ? sung + 1 : sung, step) / voices;
                phase = (phase + step) % 1;
            }
        }
        Voice(voice, hit.Rate);
        for (int i = 0; i < output.Length; i++)
        {
            output[i] += voice[i];
        }
    }

    /// <summary>Shapes the buzz into a sung vowel with three resonances.</summary>
    void Voice(float[] buzz, int rate)
    {
        if (formants == null)
        {
            return;
        }
        // A q of formant / 90 makes each band about 90 Hz wide, whatever its centre.
        var bands = formants.Select(formant => Biquad.Of(FilterKind.Bandpass, formant, formant / 90f, rate)).ToArray();
        float[] gains = [1.6f, 0.9f, 0.35f];
        for (int i = 0; i < buzz.Length; i++)
        {
            float sung = 0;
            for (int b = 0; b < bands.Length; b++)
            {
                sung += bands[b].Process(buzz[i]) * gains[b];
            }
            buzz[i] = sung * 2.5f;
        }
    }
}
