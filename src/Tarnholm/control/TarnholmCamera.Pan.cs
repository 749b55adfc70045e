/*
 * Turns cursor position, stick or mouse input and gaze into view movement. updateDesktop is the
 * entry: it hands over to updateEyetracker when the level has an eye tracker, and otherwise tries
 * one step across and one up or down. Edge tests work in screen pixels, while steps and marker
 * tests work in world units. A step is taken whole or not at all, so the view can stop slightly
 * short of a marker.
 */
namespace Tarnholm;

public sealed partial class TarnholmCamera
{
    public float cursorX() => CursorScreen().X;

    public float cursorY() => CursorScreen().Y;

    public bool isWithinRightEdge() => cursorX() > Camera.ScreenWidth - screen_bound;

    public bool isWithinLeftEdge() => cursorX() < screen_bound;

    public bool isWithinTopEdge() => cursorY() > Camera.ScreenHeight - screen_bound;

    public bool isWithinBottomEdge() => cursorY() < screen_bound;

    /// <summary>One edge-pan step: a cursor in an edge band moves the view that way, as far as the bounds allow.</summary>
    public bool updateDesktop(bool a_mouse)
    {
        var manager = LevelManager.instance;
        if (manager is { canMoveCamera: false })
        {
            return false;
        }
        if (manager is { hasEyetracker: true })
        {
            return updateEyetracker();
        }
        if (m_follow_object.IsAlive() || !HasMarkers)
        {
            return false;
        }
        // Reading either axis pair also updates lastInputWasMouse when its value is not zero.
        var v = (MenuManager.isTouch ? TarnholmInput.MouseAxis.Value : TarnholmInput.Stick.Value) * 0.01f;
        bool attached = manager?.m_cursor?.m_interact.target != null;
        // In input mode 1 a raw push below 0.1 counts as idle, unless the cursor has an interact
        // target, when a weaker push still pans.
        if (v.Length() < 0.001f && manager is { input_mode: 1 } && !a_mouse && !attached)
        {
            return false;
        }
        // When free, a cursor resting in an edge band is enough; otherwise the input must also
        // push towards that edge.
        bool free = a_mouse || manager is { input_mode: 2 };
        float s = camera_speed * Clock.SmoothDeltaTime;
        bool moved = PanAcross(s, v.X, free);
        // The vertical step stands before the "or" so that it runs even after a sideways one; the
        // other way round, diagonal panning would be lost.
        return PanUpDown(s, v.Y, free) || moved;
    }

    bool PanAcross(float a_step, float a_push, bool a_free)
    {
        var c = position;
        float w = ScreenExtents.Width;
        if (isWithinRightEdge() && (a_push > 0 || a_free))
        {
            // For a view 20 wide at X 10 and a step of 0.1, the marker must lie beyond 20.1. A
            // step taken sets both side bands to 0.66 of screen_bound, 99 for 150, and a refused
            // one sets this side's band to 0.
            if (right_sprite!.Transform.Position.X > c.X + w / 2 + a_step)
            {
                position = c with { X = c.X + a_step };
                screen_bound_left = screen_bound_right = 0.66f * screen_bound;
                return true;
            }
            screen_bound_right = 0;
        }
        else if (isWithinLeftEdge() && (a_push < 0 || a_free))
        {
            if (left_sprite!.Transform.Position.X < c.X - w / 2 - a_step)
            {
                position = c with { X = c.X - a_step };
                screen_bound_left = screen_bound_right = 0.66f * screen_bound;
                return true;
            }
            screen_bound_left = 0;
        }
        return false;
    }

    bool PanUpDown(float a_step, float a_push, bool a_free)
    {
        // Read after PanAcross has run, so writing the new Y keeps the X it set.
        var c = position;
        float h = ScreenExtents.Height;
        if (isWithinTopEdge() && (a_push > 0 || a_free))
        {
            if (top_sprite!.Transform.Position.Y > c.Y + h / 2 + a_step)
            {
                position = c with { Y = c.Y + a_step };
                screen_bound_top = screen_bound_bottom = 0.66f * screen_bound;
                return true;
            }
            screen_bound_top = 0;
        }
        else if (isWithinBottomEdge() && (a_push < 0 || a_free))
        {
            if (down_sprite!.Transform.Position.Y < c.Y - h / 2 - a_step)
            {
                position = c with { Y = c.Y - a_step };
                screen_bound_top = screen_bound_bottom = 0.66f * screen_bound;
                return true;
            }
            screen_bound_bottom = 0;
        }
        return false;
    }

    /// <summary>One gaze-pan step: the view drifts towards where the player looks, faster the farther it is.</summary>
    public bool updateEyetracker()
    {
        if (!HasMarkers || LevelManager.instance?.m_cursor is not { } pointer)
        {
            // True is returned here and at the end even if nothing moved, so a caller cannot take
            // it as proof of a pan.
            return true;
        }
        var p = pointer.Transform.Position;
        var c = position;
        var extents = ScreenExtents;
        float t = Clock.DeltaTime;
        float sx = GazeSpeed(Math.Abs(p.X - c.X)), sy = GazeSpeed(Math.Abs(p.Y - c.Y));
        float x = c.X, y = c.Y;
        if (p.X < c.X && left_sprite!.Transform.Position.X <= c.X - extents.Width / 2 - sx * t)
        {
            x -= sx * t;
        }
        else if (p.X > c.X && right_sprite!.Transform.Position.X >= c.X + extents.Width / 2 + sx * t)
        {
            x += sx * t;
        }
        else
        {
            // Reached when the gaze is level with the centre or a full step would pass the marker;
            // the empty word fades out the arrow still showing.
            cameraFeedbackHor("");
        }
        if (p.Y < c.Y && down_sprite!.Transform.Position.Y <= c.Y - extents.Height / 2 - sy * t)
        {
            y -= sy * t;
        }
        else if (p.Y > c.Y && top_sprite!.Transform.Position.Y >= c.Y + extents.Height / 2 + sy * t)
        {
            y += sy * t;
        }
        else
        {
            cameraFeedbackVert("");
        }
        position = new Vector3(x, y, c.Z);
        return true;
    }

    /// <summary>
    /// A curve in two pieces that meet where x equals a_b. Below that, from a_c upwards, m is 0 and
    /// the result is 1; above it the power terms take over. a_b must not be 0 or 1 and a_c must not
    /// be 1, or a division by zero follows.
    /// </summary>
    public float calculatePanSpeed(float a_distance, float a_a, float a_b, float a_c)
    {
        float n = a_a, k = 1 / a_b;
        float x = (a_distance - a_c) / (1 - a_c);
        float m = Math.Min(MathF.Floor(k * x), 1);
        float big = k / (k - 1);
        return 1 - m * (SignedPower(k * x, n) / k) + m * (1 - SignedPower(big * (1 - x), n) / big);
    }

    public void moveCursorFromBorder()
    {
        if (!cursor.IsAlive())
        {
            return;
        }
        float dx = BandPull(cursorX(), Camera.ScreenWidth), dy = BandPull(cursorY(), Camera.ScreenHeight);
        if (dx != 0 || dy != 0)
        {
            cursor.Transform.Position += new Vector3(dx * 0.01f, dy * 0.01f, 0);
        }
    }

    /// <summary>
    /// The signed pixels back to the band's inner border, 0 between the bands: with a width of 1920
    /// and a band of 150, a cursor at 1900 gives -130, which moves it 1.3 units left.
    /// </summary>
    float BandPull(float a_at, float a_size) =>
        a_at > a_size - screen_bound ? a_size - screen_bound - a_at : a_at < screen_bound ? screen_bound - a_at : 0;

    /// <summary>
    /// A distance of 5 gives about 1.6 units per second, and at 10 the cap of 6 applies.
    /// </summary>
    float GazeSpeed(float a_distance) => Math.Clamp(Math.Abs(calculatePanSpeed(a_distance, 3, 0.7f, 0.1f) * 0.01f) * 0.25f, 0, 6);

    /// <summary>
    /// Keeps the sign of the base, so -2 to the power 2 gives -4, and a fractional power of a
    /// negative base does not become NaN.
    /// </summary>
    static float SignedPower(float a_base, float a_power) => MathF.Sign(a_base) * MathF.Pow(Math.Abs(a_base), a_power);

    Vector2 CursorScreen()
    {
        if (cursor.IsAlive())
        {
            var screen = WorldToScreenPoint(cursor.Transform.Position);
            return new Vector2(screen.X, screen.Y);
        }
        return Input.MousePosition;
    }
}
