namespace Tarnholm.Baker;

/// <summary>
/// Seeded variation. Each cell or picture takes its own source from the seed and its own coordinates, so that
/// editing one corner of a map leaves every other stone as it was.
/// </summary>
public sealed class ArtRandom
{
    ulong state;

    ArtRandom(ulong state) => this.state = state;

    public static ArtRandom Of(int seed, params int[] parts)
    {
        var state = Scramble((ulong)(uint)seed + 0x9E3779B97F4A7C15UL);
        foreach (var part in parts)
            state = Scramble(state ^ (ulong)(uint)part * 0xBF58476D1CE4E5B9UL);
        return new ArtRandom(state);
    }

    /// <summary>A number in [0, 1).</summary>
    public float Next()
    {
        state += 0x9E3779B97F4A7C15UL;
        return (Scramble(state) >> 40) / (float)(1 << 24);
    }

    public float Range(float low, float high) => low + (high - low) * Next();

    public int Below(int count) => Math.Min(count - 1, (int)(Next() * count));

    public bool Chance(float odds) => Next() < odds;

    static ulong Scramble(ulong z)
    {
        z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ z >> 27) * 0x94D049BB133111EBUL;
        return z ^ z >> 31;
    }
}
