namespace Tarnholm.Engine;

/// <summary>Groups played one after another, round and round, at a volume of their own. May be empty.</summary>
public sealed class Playlist(string name, IReadOnlyList<string> groups)
{
    public string Name { get; } = name;

    public IReadOnlyList<string> Groups { get; } = groups;

    public float Volume { get; set; } = 1;

    public bool IsPlaying { get; internal set; }

    internal int Track { get; set; } = -1;

    internal Voice? Current { get; set; }

    internal Fade? Fade { get; set; }
}
