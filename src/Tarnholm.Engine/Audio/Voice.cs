namespace Tarnholm.Engine;

/// <summary>One playing copy of a group's variant.</summary>
internal sealed class Voice(SoundGroup group, SoundClip clip, float volume, Playlist? playlist)
{
    public SoundGroup Group { get; } = group;

    public SoundClip Clip { get; } = clip;

    public float Volume { get; } = volume;

    public Playlist? Playlist { get; } = playlist;

    /// <summary>Where it is in the clip, in the clip's sample frames.</summary>
    public double Position { get; set; }

    /// <summary>The gain of the last mixed sample, so that a change of volume ramps instead of clicking.</summary>
    public float LastGain { get; set; } = -1;

    public bool Finished { get; set; }

    /// <summary>Moves on by that many seconds without mixing, as when no device listens.</summary>
    public void Age(float seconds)
    {
        Position += seconds * Clip.Rate;
        if (Position >= Clip.Frames)
        {
            if (Group.Loops && Clip.Frames > 0)
            {
                Position %= Clip.Frames;
            }
            else
            {
                Finished = true;
            }
        }
    }
}
