namespace Tarnholm.Engine;

/// <summary>A sequence of sprite frames shown at a rate, once or in a loop. Clips are shared by every animator that plays them.</summary>
public sealed class SpriteClip
{
    float fps;

    public SpriteClip(string name, float fps, bool loops, IReadOnlyList<ClipFrame> frames)
    {
        Name = name;
        Fps = fps;
        Loops = loops;
        Frames = frames;
    }

    public string Name { get; }

    /// <summary>Frames a second. Changing it changes the clip for every animator that plays it from then on.</summary>
    public float Fps
    {
        get => fps;
        set => fps = float.IsFinite(value) && value > 0 ? value : fps > 0 ? fps : 1;
    }

    /// <summary>A loop wraps to its first frame; a once-clip holds its last and completes.</summary>
    public bool Loops { get; }

    public IReadOnlyList<ClipFrame> Frames { get; }

    public int FrameCount => Frames.Count;

    /// <summary>Frames divided by frames a second.</summary>
    public float Length => FrameCount / Fps;

    public override string ToString() => Name;

    internal void Resolve()
    {
        foreach (var frame in Frames)
        {
            frame.Resolve();
        }
    }
}
