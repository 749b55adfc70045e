namespace Tarnholm.Baker;

/// <summary>Attack, decay, sustain and release: <c>env: [0.01, 0.2, 0.6, 0.5]</c> in seconds and a sustain level.
/// The sound is held for its length, then released.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static Envelope Read(ContentNode node)
    {
        float[] values = node.AsFloats();
        if (values.Length != 4 || values.Any(value => value < 0) || values[2] > 1)
        {
            throw node.Fault("Write env as [attack, decay, sustain, release]: seconds, and a sustain level of 0 to 1.");
        }
        return new(values[0], values[1], values[2], values[3]);
    }

    /// <summary>The level at a time, for a sound held for <paramref name="held"/> seconds.</summary>
    public float At(float time, float held)
    {
        if (time >= held)
        {
            float atRelease = Holding(held);
            return Release <= 0 ? 0 : atRelease * MathF.Max(0, 1 - (time - held) / Release);
        }
        return Holding(time);
    }

    float Holding(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }
        time -= Attack;
        return time < Decay ? 1 - (1 - Sustain) * (time / Decay) : Sustain;
    }

    public void Apply(Span<float> samples, int rate, float held)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= At(i / (float)rate, held);
        }
    }
}
