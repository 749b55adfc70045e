/*
 * Simulates a plucked string with the output buffer itself as the delay line. Excite overwrites
 * the first period with shaped noise, and Render then builds each later sample from those about
 * one period back, slightly quieter and duller. Anything the output already held past that period
 * would circulate too, so it must start out silent.
 */
namespace Tarnholm.Baker;

/// <summary>A plucked string by the delay-line method: a burst of noise circulates in a line one period long and
/// is softened on every pass. <c>{ pitch: D3, decay: 2.5, brightness: 0.5, pick: 0.25 }</c>.</summary>
public sealed class PluckedString : Synth
{
    float decay, brightness, pick;

    public override float Tail => decay;

    public override Envelope? DefaultEnvelope => null;

    public static PluckedString Read(ContentNode node)
    {
        var map = node.AsMap().Allow("pitch", "decay", "brightness", "pick");
        return new PluckedString
        {
            Pitch = OptionalPitch(map),
            decay = Positive(map, "decay", 2.5f),
            brightness = Share(map, "brightness", 0.5f),
            pick = Share(map, "pick", 0.25f),
        };
    }

    public override void Render(Span<float> output, HitContext hit)
    {
        float frequency = hit.PitchOr(Pitch > 0 ? Pitch : 220);
        // The softening below lags by 1 - blend samples, 0.5 at brightness 0, and the half sample
        // taken off makes room for that.
        double delay = hit.Rate / frequency - 0.5;
        int period = Math.Max(2, (int)delay);
        Excite(output[..Math.Min(period, output.Length)], hit, period);
        // One pass takes delay samples, so the loss per sample is raised to that power; low and
        // high notes then fade in the same time.
        double loss = Math.Pow(DecayPerSample(decay, hit.Rate), delay);
        double blend = 0.5 + 0.45 * brightness;
        for (int i = period; i < output.Length; i++)
        {
            // A glide factor of 2 halves the delay and so raises the pitch an octave.
            double back = i - delay * (1 / hit.Glide(i / (float)hit.Rate));
            output[i] += (float)(loss * (blend * Read(output, back) + (1 - blend) * Read(output, back - 1)));
        }
        // This must wait until the loop is done, since the loop reads its own output back.
        StruckPartials.Soften(output, hit.Rate);
    }

    /// <summary>The pluck: noise, dulled for a dark string, with the notch of the point where it is picked.</summary>
    void Excite(Span<float> burst, HitContext hit, int period)
    {
        float smooth = 0, mean = 0;
        float keep = 0.15f + 0.8f * (1 - brightness);
        for (int i = 0; i < burst.Length; i++)
        {
            smooth = smooth * keep + hit.Random.Signed() * (1 - keep);
            burst[i] = smooth;
        }
        int notch = (int)(pick * period);
        // Runs backwards so that each sample subtracts one not yet changed. A notch of 0 is
        // skipped, as it would subtract the burst from itself and leave silence.
        for (int i = burst.Length - 1; i >= notch && notch > 0; i--)
        {
            burst[i] -= burst[i - notch];
        }
        // A constant offset would pass through the softening unchanged and circulate with the
        // tone, so the mean is taken out.
        foreach (float value in burst)
        {
            mean += value / burst.Length;
        }
        // Starts just above 0 so that a silent burst is not divided by zero.
        float peak = 1e-6f;
        for (int i = 0; i < burst.Length; i++)
        {
            burst[i] -= mean;
            peak = MathF.Max(peak, MathF.Abs(burst[i]));
        }
        for (int i = 0; i < burst.Length; i++)
        {
            burst[i] /= peak;
        }
    }

    /// <summary>
    /// Reads between samples by linear interpolation: 10.25 takes 0.75 of sample 10 and 0.25 of
    /// sample 11. Positions before the start count as silence, which the first passes can reach.
    /// </summary>
    static float Read(Span<float> line, double at)
    {
        if (at < 0)
        {
            return 0;
        }
        int whole = (int)at;
        float part = (float)(at - whole);
        return line[whole] * (1 - part) + line[Math.Min(whole + 1, line.Length - 1)] * part;
    }
}
