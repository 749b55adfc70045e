namespace Tarnholm.Engine;

/// <summary>
/// Plays sprite clips on the <see cref="Sprite"/> of its object, on game time. Every frame it passes raises that
/// frame's event, in order, however long the game frame; a once-clip holds its last frame and completes once.
/// When a handler plays or stops a clip, the old clip raises nothing more. Nothing advances inside a call:
/// events and completions come from the animator update of a frame.
/// </summary>
public sealed class SpriteAnimator : Component
{
    // Float frame times rarely sum to a frame boundary exactly; this close counts as reached.
    const double Tolerance = 1e-6;

    // A frame that passes more frames than this is cut short rather than hanging the game.
    const int MaxFramesAnUpdate = 10_000;

    ClipLibrary? library;
    Sprite? sprite;
    SpriteClip? clip;
    float? playFps;
    double position;
    int frame;
    int raisedThrough;
    int generation;
    bool playing;
    bool faulted;

    /// <summary>The library whose clips are played by name; clips of other loaded libraries are found too.</summary>
    [SceneField]
    public string LibraryName
    {
        get => library?.Name ?? "";
        set => library = ClipLibrary.Find(value);
    }

    public ClipLibrary? Library
    {
        get => library;
        set => library = value;
    }

    /// <summary>The clip of <see cref="Play()"/> with no name.</summary>
    [SceneField, RefersTo(ContentKind.Clip)]
    public string DefaultClip { get; set; } = "";

    /// <summary>Plays the default clip when the animator starts, unless a clip was played before.</summary>
    [SceneField]
    public bool PlayOnStart { get; set; } = true;

    /// <summary>Holds the clip where it is. Cleared by playing a clip, or by hand.</summary>
    public bool Paused { get; set; }

    /// <summary>Called for each reached frame that has an event: (this, clip, frame index). One handler; setting replaces it.</summary>
    public Action<SpriteAnimator, SpriteClip, int>? FrameEventHandler { get; set; }

    /// <summary>Called once when a once-clip has shown its last frame for its time. One handler; setting replaces it.</summary>
    public Action<SpriteAnimator, SpriteClip>? CompletedHandler { get; set; }

    public SpriteClip? CurrentClip => clip;

    /// <summary>The current clip's name; empty for none.</summary>
    public string CurrentClipName => clip?.Name ?? "";

    /// <summary>Running a clip: not stopped, not completed and not paused.</summary>
    public bool IsPlaying => playing && !Paused;

    /// <summary>The current clip's frames; 0 with none.</summary>
    public int FrameCount => clip?.FrameCount ?? 0;

    /// <summary>Frames a second of this play: the clip's, unless set for this play.</summary>
    public float Fps
    {
        get => playFps ?? clip?.Fps ?? 0;
        set => playFps = float.IsFinite(value) && value > 0 ? value : playFps;
    }

    /// <summary>The current clip's length in seconds, frames / fps; 0 with none.</summary>
    public float Length => clip?.Length ?? 0;

    /// <summary>The frame shown. Setting it jumps there, clamped to the clip; frames jumped over raise nothing.</summary>
    public int CurrentFrame
    {
        get => frame;
        set
        {
            if (clip != null && clip.FrameCount > 0)
            {
                JumpTo(value);
            }
        }
    }

    public bool IsPlayingClip(string name) => IsPlaying && clip?.Name == name;

    /// <summary>Whether a clip of that name can be played.</summary>
    public bool HasClip(string name) => GetClipByName(name) != null;

    /// <summary>A clip by name: the animator's library first, then every loaded library.</summary>
    public SpriteClip? GetClipByName(string name) => library?.Get(name) ?? ClipLibrary.FindClip(name);

    /// <summary>Plays the default clip from its start, or the current one when there is no default.</summary>
    public void Play()
    {
        var chosen = DefaultClip.Length > 0 ? GetClipByName(DefaultClip) : clip;
        if (chosen != null)
        {
            Play(chosen, 0);
        }
    }

    /// <summary>Plays a clip by name from its start. An unknown name is logged and changes nothing.</summary>
    public void Play(string name) => PlayFromFrame(name, 0);

    /// <summary>Plays a clip by name from a frame, clamped to the clip; earlier frames raise nothing.</summary>
    public void PlayFromFrame(string name, int startFrame)
    {
        if (GetClipByName(name) is { } found)
        {
            Play(found, startFrame);
        }
        else
        {
            Log.Warning($"{this}: no clip is named \"{name}\".");
        }
    }

    /// <summary>Plays a clip from a frame: resumes a paused animator and restarts a finished clip.</summary>
    public void Play(SpriteClip next, int startFrame = 0)
    {
        clip = next;
        clip.Resolve();
        playFps = null;
        Paused = false;
        playing = clip.FrameCount > 0;
        generation++;
        if (playing)
        {
            JumpTo(startFrame);
        }
    }

    /// <summary>Stops the clip where it is; it raises nothing more.</summary>
    public void Stop()
    {
        playing = false;
        generation++;
    }

    protected override void OnCreate() => Animators.Of(Runtime).Add(this);

    protected override void OnStart()
    {
        if (PlayOnStart && clip == null)
        {
            Play();
        }
    }

    internal void Advance(float seconds)
    {
        if (!playing || Paused || clip == null || !Enabled || !Object.ActiveInHierarchy)
        {
            return;
        }
        position += seconds * Fps;
        int count = clip.FrameCount;
        int passed = 0;
        int played = generation;
        while (playing && played == generation && raisedThrough < Math.Floor(position + Tolerance) && passed++ < MaxFramesAnUpdate)
        {
            int next = raisedThrough + 1;
            if (next >= count)
            {
                if (!clip.Loops)
                {
                    Complete();
                    return;
                }
                position -= count;
                next = 0;
            }
            raisedThrough = next;
            Show(next);
            Raise(next);
        }
    }

    void JumpTo(int target)
    {
        int count = clip!.FrameCount;
        int at = Math.Clamp(target, 0, count - 1);
        position = at;
        raisedThrough = at - 1;
        Show(at);
    }

    void Show(int index)
    {
        frame = index;
        sprite ??= Object.Get<Sprite>();
        var shown = clip!.Frames[index];
        if (sprite != null && shown.Collection != null)
        {
            sprite.SetSprite(shown.Collection, shown.SpriteId);
        }
    }

    void Raise(int index)
    {
        if (clip!.Frames[index].HasEvent && FrameEventHandler is { } handler)
        {
            try
            {
                handler(this, clip, index);
            }
            catch (Exception error) when (!Runtime.Strict)
            {
                Fault(error, "frame event");
            }
        }
    }

    void Complete()
    {
        playing = false;
        generation++;
        if (CompletedHandler is { } handler)
        {
            try
            {
                handler(this, clip!);
            }
            catch (Exception error) when (!Runtime.Strict)
            {
                Fault(error, "clip completed");
            }
        }
    }

    /// <summary>A handler's fault is logged once for this animator, and the game goes on.</summary>
    void Fault(Exception error, string step)
    {
        if (!faulted)
        {
            faulted = true;
            string line = $"{Runtime.Scene.Name}: {this} ({step}): {error.GetType().Name}: {error.Message}";
            Runtime.Faults.Add(line);
            Log.Error(line + Environment.NewLine + error.StackTrace);
        }
    }
}
