/*
 * Holds the camera's shared state and decides what moves the view in each late frame. Start-up
 * finds the markers and cameras and then corrects the first position. After that each frame takes
 * the first case that applies: shake, lock, following an object, or panning for the player. All of
 * them read and write through position, which stands for the view camera's object, the fallback
 * camera's or the rig itself.
 */
namespace Tarnholm;

/// <summary>
/// The game camera of a level: it keeps the view inside the level's bounds, follows objects, pans for the player,
/// shakes on demand and offers the screen anchors. It sits on the rig that also carries the view camera, so
/// moving its object moves the view.
/// </summary>
[StartOrder(-300)]
public sealed partial class TarnholmCamera : Component
{
    [SceneField] public Sprite? sprite_overlay;
    public Dictionary<string, Anchor> anchors = [];
    public SceneObject? current_screen_bounds;
    [SceneField] public SceneObject? top_sprite;
    [SceneField] public SceneObject? down_sprite;
    [SceneField] public SceneObject? left_sprite;
    [SceneField] public SceneObject? right_sprite;
    [SceneField] public float screen_bound_left = 100;
    [SceneField] public float screen_bound_right = 100;
    [SceneField] public float screen_bound_top = 100;
    [SceneField] public float screen_bound_bottom = 100;
    [SceneField] public bool rumble;
    [SceneField] public bool static_camera;
    public Camera? camera;
    public Camera? fallback_camera;
    /// <summary>
    /// Width in pixels of the band along each screen edge in which the cursor can pan the view.
    /// </summary>
    [SceneField] public float screen_bound = 150;
    public Tween? cameraTween;
    /// <summary>
    /// Outcome of the last pan update, which updateTouch also hands back while an object is
    /// followed.
    /// </summary>
    public bool result;
    public readonly float camera_speed = 5;
    public Camera? motion_blur_camera;
    public SceneObject? cursor;
    public SceneObject? m_follow_object;
    public Vector2 m_follow_object_offset;
    public Tween? m_follow_tween;
    /// <summary>
    /// One instance reused by Clamped; each bounds test overwrites its flags, so read them before
    /// the next test.
    /// </summary>
    public TarnholmCameraBoundsResult boundsResult = new();
    /// <summary>
    /// Driven by the touchInteracted setter: 0 starts the count and -1 means that none is running.
    /// </summary>
    public static float touchInteractTimer = -1;
    public Vector2 rumble_start;
    [SceneField] public bool shouldFollow = true;
    [SceneField] public float rumble_mag = 0.05f;

    public Vector3 position
    {
        // Getter and setter choose the same object by the same order, so a value read, changed and
        // written back lands where it came from.
        get => ViewObject?.Transform.Position ?? Transform.Position;
        set => (ViewObject ?? Object).Transform.Position = value;
    }

    /// <summary>The visible rectangle in world units, its lower-left corner as an offset from the view's centre.</summary>
    public Rect ScreenExtents =>
        camera.IsAlive() ? camera.ScreenExtents : new Rect(new Vector2(-1270, -720), new Vector2(1270, 720));

    public Camera? raw_camera => camera.IsAlive() ? camera : fallback_camera.IsAlive() ? fallback_camera : null;

    public Rect cursorRect() => Camera.PixelRect;

    public Vector3 WorldToScreenPoint(Vector3 a_vec)
    {
        // With no living camera the world X and Y pass through unchanged. Z is the input's own,
        // not a screen depth.
        var screen = raw_camera?.WorldToScreen(a_vec) ?? new Vector2(a_vec.X, a_vec.Y);
        return new Vector3(screen, a_vec.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 a_vec) => raw_camera?.ScreenToWorld(new Vector2(a_vec.X, a_vec.Y), a_vec.Z) ?? a_vec;

    public void cameraDone()
    {
        // The praying clip belongs to the character; until the character's animation exists there is nothing to play.
        LevelManager.instance?.Object.GetInChildren<SpriteAnimator>()?.Play("ZaduzPrayStart");
    }

    protected override void OnStart()
    {
        createAnchor();
        FindBoundMarkers();
        // The parent of the top marker is taken as the active set, so the first updateScreenBounds
        // call can switch it off.
        current_screen_bounds = top_sprite?.Transform.Parent?.Object;
        FindTaggedParts();
        // Must come after the cameras are found, because both position and ScreenExtents depend on
        // them.
        correctCameraPosition();
    }

    protected override void OnLateFrame()
    {
        // Checked before the lock, so a shake also runs while the camera is locked.
        if (Rumble())
        {
            return;
        }
        if (LevelManager.instance is { cameraLocked: true })
        {
            return;
        }
        if (m_follow_object.IsAlive() && shouldFollow)
        {
            if (m_follow_tween != null)
            {
                // The tween is still bringing the view to the object; placing the view here as
                // well would fight it.
                return;
            }
            followFrame();
        }
        else if (!static_camera)
        {
            Pan();
        }
        PlaceOverlay();
    }

    SceneObject? ViewObject => camera.IsAlive() ? camera.Object : fallback_camera.IsAlive() ? fallback_camera.Object : null;

    void FindBoundMarkers()
    {
        // Only empty fields are looked up, so markers assigned in the scene are kept.
        top_sprite ??= Runtime.FindWithTag("cameraBoundsTop");
        down_sprite ??= Runtime.FindWithTag("cameraBoundsDown");
        left_sprite ??= Runtime.FindWithTag("cameraBoundsLeft");
        right_sprite ??= Runtime.FindWithTag("cameraBoundsRight");
    }

    void FindTaggedParts()
    {
        cursor = Runtime.FindWithTag("cursor");
        camera = Runtime.FindWithTag("MainCamera")?.Get<Camera>();
        fallback_camera = Runtime.FindWithTag("FallbackCamera")?.Get<Camera>();
        motion_blur_camera = Runtime.FindWithTag("MotionBlurCamera")?.Get<Camera>();
    }

    /// <summary>The shake: while it runs, nothing else of the frame's camera work happens.</summary>
    bool Rumble()
    {
        if (!rumble)
        {
            if (rumble_start != Vector2.Zero)
            {
                rumble_start = Vector2.Zero;
            }
            return false;
        }
        if (rumble_start == Vector2.Zero)
        {
            // Each shake offset is added to this stored point and not to the last shaken position,
            // so the offsets do not add up. Zero marks that no point is stored.
            rumble_start = new Vector2(position.X, position.Y);
        }
        float r1 = Chance.Range(-rumble_mag, rumble_mag);
        float r2 = Chance.Range(-rumble_mag, rumble_mag);
        position = new Vector3(rumble_start.X + r1, rumble_start.Y + r2, position.Z);
        return true;
    }

    void Pan()
    {
        if (MenuManager.isTouch)
        {
            result = updateTouch();
            if (LevelManager.instance?.active_touch is { } touch)
            {
                // Stored after updateTouch, which needs the phase of the frame before to tell a
                // release that follows a drag.
                lastPhase = touch.Phase;
            }
            return;
        }
        result = updateDesktop(false);
        if (result && cameraTween != null)
        {
            // Once the player pans, a moveTo tween still running would pull the view back, so it
            // is ended.
            cameraTween.Kill();
            cameraTween = null;
        }
        if (motion_blur_camera.IsAlive())
        {
            var at = motion_blur_camera.Transform.Position;
            motion_blur_camera.Transform.Position = new Vector3(position.X, position.Y, at.Z);
        }
    }

    void PlaceOverlay()
    {
        if (sprite_overlay.IsAlive())
        {
            var extents = ScreenExtents;
            var at = sprite_overlay.Transform.Position;
            // Half of the lower-left offset: a corner at (-10, -6) puts the overlay 5 left of and
            // 3 below the view's centre.
            sprite_overlay.Transform.Position = new Vector3(position.X + extents.Min.X / 2, position.Y + extents.Min.Y / 2, at.Z);
        }
    }
}
