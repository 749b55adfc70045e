namespace Tarnholm;

/// <summary>
/// Draws the frames of the animator on its parent, each at the frame's offset. The rig writes how far a drop or
/// a climb has carried the figure as that offset, so the object stays on its tile while the picture moves and no
/// jump shows where one clip hands over to the next.
/// </summary>
public sealed class HeroFigure : Component
{
    static readonly Dictionary<string, Dictionary<string, Vector2[]>> OffsetsByLibrary = new(StringComparer.Ordinal);

    // A hand-over that would move the drawing further than this in one frame is glided instead.
    const float LeapLimit = 0.2f;

    // How fast a glided hand-over closes, in world units a second.
    const float GlideSpeed = 3.5f;

    SpriteAnimator? animator;
    Sprite? figure;
    Vector2? lastDrawn;
    Vector2 glide;

    /// <summary>Where the current frame is drawn from the parent, in world units; zero for frames without an offset.</summary>
    public Vector2 CurrentOffset { get; private set; }

    protected override void OnStart()
    {
        animator = Transform.Parent?.Object.Get<SpriteAnimator>();
        figure = Object.Get<Sprite>();
    }

    protected override void OnLateFrame() => Show();

    /// <summary>Shows the animator's frame now, at its offset.</summary>
    public void Show()
    {
        if (animator?.CurrentClip is not { } clip || figure == null || clip.FrameCount == 0)
        {
            return;
        }
        int index = Math.Clamp(animator.CurrentFrame, 0, clip.FrameCount - 1);
        var shown = clip.Frames[index];
        if (shown.Collection != null)
        {
            figure.SetSprite(shown.Collection, shown.SpriteId);
        }
        var offset = OffsetOf(animator.LibraryName, clip.Name, index);
        Glide(offset);
        CurrentOffset = offset + glide;
        Transform.LocalPosition = new Vector3(CurrentOffset, 0);
        lastDrawn = Drawn(CurrentOffset);
    }

    /// <summary>
    /// Where a clip ends and the next begins, the game may put him on a tile the last frame did not reach (a ladder's
    /// top, a landing). The drawing then keeps its place and glides to the new one rather than leaping.
    /// </summary>
    void Glide(Vector2 offset)
    {
        float close = GlideSpeed * Clock.DeltaTime;
        glide = glide.Length() <= close ? Vector2.Zero : glide - Vector2.Normalize(glide) * close;
        if (lastDrawn is not { } before)
        {
            return;
        }
        var leap = before - Drawn(offset + glide);
        if (leap.Length() > LeapLimit)
        {
            glide += ToLocal(leap);
        }
    }

    Vector2 Drawn(Vector2 local)
    {
        var parent = Transform.Parent!;
        var at = parent.TransformPoint(new Vector3(local, 0));
        return new Vector2(at.X, at.Y);
    }

    Vector2 ToLocal(Vector2 world)
    {
        var parent = Transform.Parent!;
        var local = parent.InverseTransformPoint(parent.Position + new Vector3(world, 0));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A frame's offset: baked in logical pixels, y down; here world units, y up.</summary>
    public static Vector2 OffsetOf(string a_library, string a_clip, int a_frame)
    {
        var clips = Offsets(a_library);
        return clips.TryGetValue(a_clip, out var frames) && a_frame >= 0 && a_frame < frames.Length ? frames[a_frame] : Vector2.Zero;
    }

    static Dictionary<string, Vector2[]> Offsets(string a_library)
    {
        if (!OffsetsByLibrary.TryGetValue(a_library, out var clips))
        {
            clips = Load(a_library);
            OffsetsByLibrary[a_library] = clips;
        }
        return clips;
    }

    static Dictionary<string, Vector2[]> Load(string a_library)
    {
        var clips = new Dictionary<string, Vector2[]>(StringComparer.Ordinal);
        string file = ContentFolder.File(Path.Combine("clips", a_library + ".json"));
        if (a_library.Length == 0 || !File.Exists(file))
        {
            return clips;
        }
        foreach (var clip in BakedFile.Read<BakedClips>(file).Clips)
        {
            if (clip.Frames.Any(frame => frame.Offset != null))
            {
                clips[clip.Name] = [.. clip.Frames.Select(frame => frame.Offset is [var x, var y, ..] ? new Vector2(x, -y) / 100 : Vector2.Zero)];
            }
        }
        return clips;
    }
}
