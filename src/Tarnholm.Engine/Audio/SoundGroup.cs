namespace Tarnholm.Engine;

/// <summary>
/// A named sound: its variants, its volume and its voice limit. An unknown or unreadable group is silent and
/// still has a volume that can be read, set and faded.
/// </summary>
public sealed class SoundGroup
{
    internal SoundGroup(string name, BakedSound? baked, IReadOnlyList<SoundClip> variants)
    {
        Name = name;
        IsKnown = baked != null;
        Variants = variants;
        Volume = baked?.Volume ?? 1;
        Loops = baked?.Loops ?? false;
        VoiceLimit = Math.Max(1, baked?.Voices ?? 1);
        Bus = baked?.Bus;
    }

    public string Name { get; }

    /// <summary>Whether a sound file of this name was found.</summary>
    public bool IsKnown { get; }

    public IReadOnlyList<SoundClip> Variants { get; }

    public float Volume { get; set; }

    public bool Loops { get; }

    /// <summary>How many voices may sound at once; a play beyond that is ignored, or restarts the oldest.</summary>
    public int VoiceLimit { get; }

    public string? Bus { get; }

    internal List<Voice> Voices { get; } = [];

    internal Fade? Fade { get; set; }

    public bool IsSilent => Variants.Count == 0;
}
