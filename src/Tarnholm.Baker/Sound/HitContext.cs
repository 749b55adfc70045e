namespace Tarnholm.Baker;

/// <summary>What a block needs to render one hit.</summary>
/// <param name="Frequency">The hit's pitch in Hz: the note of a tune line, or else the block's own pitch, with the
/// variant's and the layer's transposition applied. 0 when neither gives one.</param>
/// <param name="Held">Seconds the hit is held before its release.</param>
/// <param name="LoopSeconds">The loop's length when the hit spans the whole loop, else 0. Such a hit must repeat
/// exactly every loop: oscillators keep to whole cycles of it and noise repeats with it.</param>
/// <param name="Glide">The pitch factor at a time into the hit.</param>
public sealed record HitContext(int Rate, float Frequency, float Held, SoundRandom Random, float LoopSeconds, Func<float, float> Glide)
{
    public bool Continuous => LoopSeconds > 0;

    /// <summary>Samples in one loop.</summary>
    public int Period => (int)MathF.Round(LoopSeconds * Rate);

    /// <summary>A frequency made to fit the loop: whole cycles of it, so that the end joins the start.</summary>
    public float Fit(float hertz) => Continuous ? MathF.Max(1, MathF.Round(hertz * LoopSeconds)) / LoopSeconds : hertz;

    /// <summary>The hit's pitch, or <paramref name="otherwise"/> when it has none.</summary>
    public float PitchOr(float otherwise) => Frequency > 0 ? Frequency : otherwise;
}
