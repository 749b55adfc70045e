/*
 * Moves and zooms the view by touch. updateTouch first rules out states in which the view must
 * stay, then handles two fingers as a pinch, and otherwise asks TouchStep for a movement that
 * ClampStep limits to the bounds. A drag, its release and the fling after it span several frames,
 * so their state lives in the fields here. lastPhase must still hold the phase of the previous
 * frame when a step is computed.
 */
namespace Tarnholm;

public sealed partial class TarnholmCamera
{
    public bool startedTouch;
    public bool endedToch;
    public Vector2 lastDeltaPosition;
    public float endTochSpeed = 0.4f;
    public TouchPhase lastPhase;

    /// <summary>One touch step: drag, fling and pinch, or on desktop touch builds the edge pan of the pointer.</summary>
    public bool updateTouch()
    {
        var manager = LevelManager.instance;
        if (manager == null || !manager.canMoveCamera || manager.m_cursor is { isLocked: true } || manager.m_paused
            || Zaduz.inst?.hasBlock != null || Zaduz.inst?.moveAble != null)
        {
            return false;
        }
        if (TarnholmInput.touchInteracted)
        {
            // Setting touchInteracted restarts this timer at 0, so a touch used on an object
            // blocks dragging for 0.2 seconds.
            touchInteractTimer += Clock.DeltaTime;
            if (touchInteractTimer >= 0.2f)
            {
                TarnholmInput.touchInteracted = false;
            }
            return false;
        }
        if (m_follow_object.IsAlive())
        {
            // The value of the last frame is handed back, so following an object leaves result as
            // it was.
            return result;
        }
        if (Input.TouchCount == 2)
        {
            Pinch(manager);
            return false;
        }
        var step = TouchStep(manager, out bool flingEnded);
        if (flingEnded)
        {
            return false;
        }
        if (step == null)
        {
            return !MenuManager.isMobile && updateDesktop(true);
        }
        var clamped = ClampStep(step.Value);
        // The step is subtracted, so the view moves against the finger and the scene appears to
        // move with it.
        position -= new Vector3(clamped, 0);
        manager.updateParalax();
        return true;
    }

    void Pinch(LevelManager a_manager)
    {
        var first = Input.GetTouch(0);
        var second = Input.GetTouch(1);
        float before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        float now = Vector2.Distance(first.Position, second.Position);
        // Fingers moving 100 pixels apart add 0.2 to the zoom, which stays between 1 and 2.
        a_manager.setZoom(Math.Clamp(a_manager.currentZoom() + (before - now) * -0.002f, 1, 2));
    }

    /// <summary>The drag, release or fling vector of this frame, or null when none applies or the fling just ended.</summary>
    Vector2? TouchStep(LevelManager a_manager, out bool a_fling_ended)
    {
        a_fling_ended = false;
        float zoom = a_manager.currentZoom();
        var touch = a_manager.active_touch;
        // Tested first, so a new drag cancels a running fling.
        if (touch is { Phase: TouchPhase.Moved } moving)
        {
            startedTouch = true;
            endedToch = false;
            // World units per pixel: at zoom 1 a drag of 50 pixels moves 0.4 units, and at zoom 2
            // half of that.
            endTochSpeed = 0.008f / zoom;
            return endTochSpeed * moving.Delta;
        }
        if (startedTouch && !endedToch && touch is { Phase: TouchPhase.Ended } released && lastPhase == TouchPhase.Moved)
        {
            startedTouch = false;
            endedToch = true;
            lastDeltaPosition = released.Delta;
            return endTochSpeed * released.Delta;
        }
        if (endedToch)
        {
            // The factor starts at 0.008 and loses 0.015 per second, both divided by zoom, so at a
            // steady zoom a fling lasts about half a second. A release slower than 20 pixels ends
            // on the next frame.
            endTochSpeed -= 0.015f / zoom * Clock.DeltaTime;
            if (endTochSpeed <= 0 || lastDeltaPosition.Length() < 20)
            {
                endTochSpeed = 0;
                endedToch = false;
                a_fling_ended = true;
                return null;
            }
            return lastDeltaPosition * endTochSpeed;
        }
        return null;
    }

    /// <summary>A pan step that would cross a bound ends on it; an axis already across its bound does not move.</summary>
    Vector2 ClampStep(Vector2 v)
    {
        if (!HasMarkers)
        {
            return v;
        }
        var c = position;
        var extents = ScreenExtents;
        float w = extents.Width, h = extents.Height;
        float l = left_sprite!.Transform.Position.X, r = right_sprite!.Transform.Position.X;
        float d = down_sprite!.Transform.Position.Y, t = top_sprite!.Transform.Position.Y;
        if (v.X > 0)
        {
            // A positive step moves the view left. With a width of 20, the view at 12 and the left
            // marker at 0, a step of 5 is cut to 2, which puts the view's edge on the marker.
            v.X = l > c.X - v.X - w / 2 ? c.X - w / 2 - l : v.X;
            // Works on the shortened step, and cancels it if the opposite bound would be crossed
            // or this one already is.
            v.X = r < c.X - v.X + w / 2 || c.X - w / 2 < l ? 0 : v.X;
        }
        else if (v.X < 0)
        {
            v.X = r < c.X - v.X + w / 2 ? c.X + w / 2 - r : v.X;
            v.X = c.X - v.X - w / 2 < l || r < c.X + w / 2 ? 0 : v.X;
        }
        if (v.Y < 0)
        {
            v.Y = t < c.Y - v.Y + h / 2 ? c.Y + h / 2 - t : v.Y;
            v.Y = c.Y - v.Y - h / 2 < d || t < c.Y + h / 2 ? 0 : v.Y;
        }
        else if (v.Y > 0)
        {
            v.Y = d > c.Y - v.Y - h / 2 ? c.Y - h / 2 - d : v.Y;
            v.Y = t < c.Y - v.Y + h / 2 || d > c.Y - h / 2 ? 0 : v.Y;
        }
        return v;
    }
}
