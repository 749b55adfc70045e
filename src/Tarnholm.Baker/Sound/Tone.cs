/*
 * Adds one oscillator to the output, its phase bent by a sine when fm has an index above 0. Both
 * phases count in cycles and wrap at 1, and one glide scales both steps, so their ratio holds
 * while the pitch moves.
 */
namespace Tarnholm.Baker;

/// <summary>One oscillator, optionally frequency-modulated, for hums, zaps, swoops and magic:
/// <c>{ pitch: 110, wave: square, fm: { ratio: 1.5, index: 3, decay: 0.4 } }</c>.</summary>
public sealed class Tone : Synth
{
    int wave;
    float ratio, index, indexDecay;

    public override float Tail => 0;

    public static Tone Read(ContentNode node)
    {
        var map = node.AsMap().Allow("pitch", "wave", "fm");
        var fm = map["fm"]?.AsMap().Allow("ratio", "index", "decay");
        return new Tone
        {
            Pitch = OptionalPitch(map),
            wave = Waves.Read(map["wave"]),
            ratio = fm?.Require("ratio").AsFloat() ?? 0,
            index = fm?.Require("index").AsFloat() ?? 0,
            indexDecay = fm?["decay"]?.AsFloat() ?? 0,
        };
    }

    public override void Render(Span<float> output, HitContext hit)
    {
        float frequency = hit.Fit(hit.PitchOr(Pitch > 0 ? Pitch : 220));
        float modulator = hit.Fit(frequency * ratio);
        double phase = hit.Random.Next(), modPhase = 0;
        // Without a decay the factor is 1 and the depth stays constant; index 3 with decay 0.4
        // falls to about 0.003 after 0.4 seconds.
        double fall = indexDecay > 0 ? DecayPerSample(indexDecay, hit.Rate) : 1, depth = index;
        for (int i = 0; i < output.Length; i++, depth *= fall)
        {
            double glide = hit.Glide(i / (float)hit.Rate);
            double step = frequency * glide / hit.Rate;
            double bend = index > 0 ? depth * Math.Sin(2 * Math.PI * modPhase) : 0;
            // The bend is in radians, hence the division; the second remainder lifts negative
            // phases, so 0.1 - 0.3 = -0.2 becomes 0.8.
            output[i] += Waves.At(wave, ((phase + bend / (2 * Math.PI)) % 1 + 1) % 1, step);
            phase = (phase + step) % 1;
            modPhase = (modPhase + modulator * glide / hit.Rate) % 1;
        }
    }
}
