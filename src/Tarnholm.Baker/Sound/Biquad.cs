/*
 * Filters sound one sample at a time with a second-order recursive section. Set computes the
 * coefficients and Process applies them, carrying the last two inputs and outputs from call to
 * call. As a struct, a copy has a memory of its own, so keep one instance per signal and pass it
 * by reference.
 */
namespace Tarnholm.Baker;

/// <summary>The three kinds of filter that recipes use.</summary>
public enum FilterKind { Lowpass, Highpass, Bandpass, Highshelf }

/// <summary>One second-order filter section whose corner may move from sample to sample.</summary>
public struct Biquad
{
    double b0, b1, b2, a1, a2, x1, x2, y1, y2;

    /// <summary>A filter already set to its corner.</summary>
    public static Biquad Of(FilterKind kind, float frequency, float q, int rate, float gainDb = 0)
    {
        var filter = default(Biquad);
        filter.Set(kind, frequency, q, rate, gainDb);
        return filter;
    }

    /// <summary>Moves the corner, keeping the filter's memory.</summary>
    public void Set(FilterKind kind, float frequency, float q, int rate, float gainDb = 0)
    {
        // The corner stays between 10 Hz and 0.45 of the sample rate, 21600 Hz at 48000, below the
        // half where the formulas break down.
        double omega = 2 * Math.PI * Math.Clamp(frequency, 10, rate * 0.45) / rate;
        // The floor on q avoids a division by zero.
        double cos = Math.Cos(omega), alpha = Math.Sin(omega) / (2 * Math.Max(q, 0.05));
        double n0, n1, n2, d0, d1, d2;
        switch (kind)
        {
            case FilterKind.Lowpass:
                (n0, n1, n2) = ((1 - cos) / 2, 1 - cos, (1 - cos) / 2);
                (d0, d1, d2) = (1 + alpha, -2 * cos, 1 - alpha);
                break;
            case FilterKind.Highpass:
                (n0, n1, n2) = ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2);
                (d0, d1, d2) = (1 + alpha, -2 * cos, 1 - alpha);
                break;
            case FilterKind.Bandpass:
                (n0, n1, n2) = (alpha, 0, -alpha);
                (d0, d1, d2) = (1 + alpha, -2 * cos, 1 - alpha);
                break;
            // Highshelf is the only kind that uses the gain. At 0 dB, a is 1 and both sets of
            // coefficients match, so the sound passes unchanged.
            default:
                double a = Math.Pow(10, gainDb / 40), root = 2 * Math.Sqrt(a) * alpha;
                (n0, n1, n2) = (a * ((a + 1) + (a - 1) * cos + root), -2 * a * ((a - 1) + (a + 1) * cos), a * ((a + 1) + (a - 1) * cos - root));
                (d0, d1, d2) = ((a + 1) - (a - 1) * cos + root, 2 * ((a - 1) - (a + 1) * cos), (a + 1) - (a - 1) * cos - root);
                break;
        }
        (b0, b1, b2, a1, a2) = (n0 / d0, n1 / d0, n2 / d0, d1 / d0, d2 / d0);
    }

    public float Process(float input)
    {
        // The state stays in double, because rounding errors would feed back through the past
        // outputs.
        double output = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        (x2, x1, y2, y1) = (x1, input, y1, output);
        return (float)output;
    }

    /// <summary>
    /// Works in place and continues from the previous call, so a long sound may be filtered in
    /// consecutive blocks.
    /// </summary>
    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }
}
