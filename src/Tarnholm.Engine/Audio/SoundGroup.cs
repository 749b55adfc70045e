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
        Baked = baked;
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

    public IReadOnlyList<SoundClip> Variants { get; private set; }

    internal BakedSound? Baked { get; }

    /// <summary>Whether the samples are not read yet, or were let go: they are read when the group next plays.</summary>
    internal bool IsLetGo { get; private set; }

    /// <summary>Frees the samples of a group that nothing plays; its volume and fade stay.</summary>
    internal void LetGo()
    {
        foreach (var clip in Variants)
        {
            clip.Free();
        }
        Variants = [];
        IsLetGo = true;
    }

    internal void ReadAgain(IReadOnlyList<SoundClip> variants)
    {
        Variants = variants;
        IsLetGo = false;
    }

    public float Volume { get; set; }

    public bool Loops { get; }

    /// <summary>How many voices may sound at once; a play beyond that is ignored, or restarts the oldest.</summary>
    public int VoiceLimit { get; }

    public string? Bus { get; }

    internal List<Voice> Voices { get; } = [];

    internal Fade? Fade { get; set; }

    public bool IsSilent => Variants.Count == 0;
}
