/*
 * Makes a creak from impulses sent through resonant filters. Render first scatters slips of random
 * strength over the held time, then runs that same train through one bandpass for each body
 * resonance and adds up the results. The filters run to the end of the output, so they can ring on
 * after the last slip.
 */
namespace Tarnholm.Baker;

/// <summary>Wood or iron under strain: a stuttering train of slips, its rate gliding from <c>rate</c> to <c>to</c>,
/// each slip ringing the body's resonances. <c>{ rate: 40, to: 90, jitter: 0.4, body: [320, 780, 1500], q: 14 }</c>.</summary>
public sealed class Creak : Synth
{
    float rate, to, jitter, q;
    float[] body = [];

    public override float Tail => 0.08f;

    public override Envelope? DefaultEnvelope => new Envelope(0.02f, 0, 1, 0.05f);

    public static Creak Read(ContentNode node)
    {
        var map = node.AsMap().Allow("rate", "to", "jitter", "body", "q");
        float rate = Positive(map, "rate", 40);
        return new Creak
        {
            rate = rate,
            to = Positive(map, "to", rate),
            jitter = Share(map, "jitter", 0.3f),
            body = map["body"]?.AsFloats() ?? [320, 780, 1500],
            q = Positive(map, "q", 14),
        };
    }

    public override void Render(Span<float> output, HitContext hit)
    {
        var slips = new float[output.Length];
        float held = MathF.Max(hit.Held, 0.01f);
        for (double time = 0; time < held;)
        {
            int at = (int)(time * hit.Rate);
            slips[at] += hit.Random.Between(0.4f, 1);
            // The rate moves by equal ratios, not equal steps: from 40 to 90 it passes 60 halfway.
            // Both ends must be above 0 for this.
            double now = rate * Math.Pow(to / rate, Math.Min(1, time / held)) * hit.Glide((float)time);
            time += 1 / now * (1 + jitter * hit.Random.Signed());
        }
        foreach (float resonance in body)
        {
            var band = Biquad.Of(FilterKind.Bandpass, resonance, q, hit.Rate);
            for (int i = 0; i < output.Length; i++)
            {
                // Dividing by the number of resonances keeps a longer body list from simply being
                // louder.
                output[i] += band.Process(slips[i]) * 2 / body.Length;
            }
        }
    }
}
