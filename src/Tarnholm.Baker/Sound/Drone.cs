/*
 * Adds up sine harmonics, each sounded twice at slightly different frequencies so that the pair
 * beats. Render fits both copies to the loop, skips those too high for the sample rate, and starts
 * each of the others at a random phase.
 */
namespace Tarnholm.Baker;

/// <summary>A held tone of pure harmonics, each doubled a little sharp so that it beats slowly:
/// <c>{ pitch: D2, harmonics: [1, 0.5, 0.3], beat: 0.3 }</c>.</summary>
public sealed class Drone : Synth
{
    float[] harmonics = [];
    float beat;

    public override float Tail => 0;

    public override Envelope? DefaultEnvelope => new Envelope(1.5f, 0, 1, 2);

    public static Drone Read(ContentNode node)
    {
        var map = node.AsMap().Allow("pitch", "harmonics", "beat");
        return new Drone
        {
            Pitch = OptionalPitch(map),
            harmonics = map["harmonics"]?.AsFloats() ?? [1, 0.5f, 0.3f, 0.15f],
            beat = map["beat"]?.AsFloat() ?? 0.3f,
        };
    }

    public override void Render(Span<float> output, HitContext hit)
    {
        float frequency = hit.PitchOr(Pitch > 0 ? Pitch : 73.4f);
        // Doubled because each harmonic sounds twice; the sum then stays within 1. The default
        // list gives 3.9, so each copy of the first harmonic has a level of about 0.26.
        float total = harmonics.Sum(MathF.Abs) * 2;
        for (int h = 0; h < harmonics.Length; h++)
        {
            // The shift grows with the harmonic: a beat of 0.3 sets the first pair 0.15 Hz apart
            // and the second 0.3 Hz.
            foreach (float shift in new[] { 0f, beat * (h + 1) * 0.5f })
            {
                float hertz = hit.Fit(frequency * (h + 1) + shift);
                // The total still counts a skipped harmonic, so the ones that remain get no
                // louder.
                if (hertz >= hit.Rate * 0.45f)
                {
                    continue;
                }
                double phase = hit.Random.Next();
                for (int i = 0; i < output.Length; i++)
                {
                    output[i] += (float)(harmonics[h] / total * Math.Sin(2 * Math.PI * phase));
                    phase += hertz * hit.Glide(i / (float)hit.Rate) / hit.Rate;
                }
            }
        }
    }
}
