namespace Tarnholm.Engine;

/// <summary>The game's one source of randomness, seeded by the <see cref="Runtime"/> so that runs repeat.</summary>
public static class Chance
{
    static ulong state = 1;

    public static void Seed(int seed) => state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * (float)(Next() >> 40) / ((1 << 24) - 1);

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : min + (int)(Next() % (ulong)(max - min));

    /// <summary>A whole number with both ends included.</summary>
    public static int Between(int min, int max) => Range(min, max + 1);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);

    static ulong Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }
}
