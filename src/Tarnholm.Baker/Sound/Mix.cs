namespace Tarnholm.Baker;

/// <summary>The sum of a take's layers, one or two channels. A looping mix is a ring: what is added past its end
/// comes round to its start.</summary>
public sealed class Mix(int length, bool stereo, bool ring)
{
    const int Rate = SoundRenderer.Rate;

    float[] left = new float[length];
    float[]? right = stereo ? new float[length] : null;

    public int Length => left.Length;

    /// <summary>Adds a hit at a sample, panned with constant power and shaped by a slow swell of loudness.</summary>
    public void Add(ReadOnlySpan<float> samples, int start, float gain, float pan, Modulation? swell)
    {
        float angle = (pan + 1) * MathF.PI / 4;
        float toLeft = right == null ? gain : gain * MathF.Cos(angle) * MathF.Sqrt(2), toRight = gain * MathF.Sin(angle) * MathF.Sqrt(2);
        int count = ring ? Math.Min(samples.Length, Length) : samples.Length;
        for (int i = 0; i < count; i++)
        {
            int at = start + i;
            if (ring)
            {
                at = ((at % Length) + Length) % Length;
            }
            else if (at < 0 || at >= Length)
            {
                continue;
            }
            float value = samples[i] * (swell?.At(at / (double)Rate) ?? 1);
            left[at] += value * toLeft;
            if (right != null)
            {
                right[at] += value * toRight;
            }
        }
    }

    /// <summary>Adds the room. A ring goes through it several times and keeps the last, so that the answer to the
    /// loop's end is heard at its start.</summary>
    public void Reverberate(Room room, float amount, int passes)
    {
        float[] dryLeft = left, dryRight = right ?? [];
        for (int pass = 0; pass < passes; pass++)
        {
            left = (float[])dryLeft.Clone();
            right = right == null ? null : (float[])dryRight.Clone();
            room.Process(left, right, amount);
        }
    }

    /// <summary>Ends a one-shot cleanly: trimmed after it has fallen silent (when <paramref name="trim"/>), with a
    /// short fade at the end.</summary>
    public void Finish(bool trim)
    {
        if (trim)
        {
            float peak = Peak();
            float floor = peak * 1e-3f;
            int last = Length - 1;
            while (last > 0 && MathF.Abs(left[last]) <= floor && (right == null || MathF.Abs(right[last]) <= floor))
            {
                last--;
            }
            int keep = Math.Min(Length, last + 1 + Rate / 100);
            left = left[..keep];
            right = right?[..keep];
        }
        int fade = Math.Min(Length, Rate / 100);
        for (int i = 0; i < fade; i++)
        {
            float level = i / (float)fade;
            left[Length - 1 - i] *= level;
            if (right != null)
            {
                right[Length - 1 - i] *= level;
            }
        }
    }

    /// <summary>Brings the mix to a loudness, but never past the ceiling.</summary>
    public void Normalise(float lufs)
    {
        float measured = Loudness.Measure(right == null ? [left] : [left, right], Rate);
        float peak = Peak();
        if (peak <= 0)
        {
            return;
        }
        float gain = MathF.Min(MathF.Pow(10, (lufs - measured) / 20), SoundRenderer.Ceiling / peak);
        Scale(left, gain);
        if (right != null)
        {
            Scale(right, gain);
        }
    }

    public float[] Interleaved()
    {
        if (right == null)
        {
            return left;
        }
        var both = new float[Length * 2];
        for (int i = 0; i < Length; i++)
        {
            (both[i * 2], both[i * 2 + 1]) = (left[i], right[i]);
        }
        return both;
    }

    float Peak()
    {
        float peak = 0;
        foreach (float value in left)
        {
            peak = MathF.Max(peak, MathF.Abs(value));
        }
        foreach (float value in right ?? [])
        {
            peak = MathF.Max(peak, MathF.Abs(value));
        }
        return peak;
    }

    static void Scale(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }
}
