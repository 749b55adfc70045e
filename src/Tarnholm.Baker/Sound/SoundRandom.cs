namespace Tarnholm.Baker;

/// <summary>A small seeded generator, so that a recipe bakes to the same bytes on every machine and run.</summary>
public sealed class SoundRandom(ulong seed)
{
    ulong state = seed;

    /// <summary>A stable seed for a name, the same in every process (unlike string hash codes).</summary>
    public static ulong SeedOf(string text, ulong salt = 0)
    {
        ulong hash = 14695981039346656037UL ^ salt;
        foreach (char letter in text)
        {
            hash = (hash ^ letter) * 1099511628211UL;
        }
        return Mix(hash);
    }

    /// <summary>A generator for a numbered part of this one's work, independent of how much this one has drawn.</summary>
    public static SoundRandom For(ulong seed, params ulong[] parts)
    {
        ulong mixed = seed;
        foreach (ulong part in parts)
        {
            mixed = Mix(mixed ^ (part + 0x9E3779B97F4A7C15UL));
        }
        return new SoundRandom(mixed);
    }

    public ulong NextBits()
    {
        state += 0x9E3779B97F4A7C15UL;
        return Mix(state);
    }

    /// <summary>A number in [0, 1).</summary>
    public float Next() => (NextBits() >> 40) / (float)(1 << 24);

    /// <summary>A number in [-1, 1).</summary>
    public float Signed() => Next() * 2 - 1;

    /// <summary>A number in [low, high).</summary>
    public float Between(float low, float high) => low + (high - low) * Next();

    static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9UL;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EBUL;
        return value ^ (value >> 31);
    }
}
