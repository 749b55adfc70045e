/*
 * Moves the view to an object and keeps it there. followObject starts a tween and stores it in
 * m_follow_tween; the late frame does no following until followTweenComplete clears that field,
 * after which followFrame places the view each frame. setFollowObject skips the tween and keeps
 * the present distance instead. The cursor is held still during the tween or brought back on
 * screen after it.
 */
namespace Tarnholm;

public sealed partial class TarnholmCamera
{
    public Tween? followObject(SceneObject? a_object, bool a_only_camera, float a_speed)
    {
        m_follow_object = a_object;
        if (!a_object.IsAlive())
        {
            return null;
        }
        var target = Clamped(new Vector2(a_object.Transform.Position.X, a_object.Transform.Position.Y));
        m_follow_object_offset = Vector2.Zero;
        float duration = FollowSeconds(Vector2.Distance(new Vector2(position.X, position.Y), target));
        if (!a_only_camera)
        {
            HoldCursorWhileMoving(target, duration);
        }
        var rig = (ViewObject ?? Object).Transform;
        // a_speed is a duration here, used only for a camera-only move; otherwise the time comes
        // from the distance.
        m_follow_tween = rig.MoveTo(new Vector3(target, position.Z), a_only_camera ? a_speed : duration)
            .Ease(Ease.OutSine).OnComplete(followTweenComplete);
        var made = m_follow_tween;
        if (a_only_camera)
        {
            // A camera-only move goes to the object once; with the target dropped, no following
            // starts when the tween ends.
            m_follow_object = null;
        }
        return made;
    }

    public void setFollowObject(SceneObject? a_object)
    {
        m_follow_object = a_object;
        m_follow_object_offset = Vector2.Zero;
        if (a_object.IsAlive())
        {
            var at = a_object.Transform.Position;
            // A view at (10, 5) and an object at (7, 5) give the offset (3, 0), so the view does
            // not jump when following begins.
            m_follow_object_offset = new Vector2(position.X - at.X, position.Y - at.Y);
        }
    }

    public Tween moveTo(Vector2 a_position, float a_cameraSpeed, Ease a_ease)
    {
        float z = LevelManager.instance?.Transform.Position.Z ?? position.Z;
        // a_cameraSpeed is seconds per unit, so a larger value is slower: 4 units at 0.5 take 2
        // seconds. The target is not held to the bounds.
        float seconds = Vector2.Distance(new Vector2(position.X, position.Y), a_position) * a_cameraSpeed;
        cameraTween = (ViewObject ?? Object).Transform.MoveTo(new Vector3(a_position, z), seconds).Ease(a_ease);
        return cameraTween;
    }

    public void followTweenComplete()
    {
        if (cursor.IsAlive() && cursor.Get<Cursor>() is { } pointer)
        {
            string where = pointer.insideScreen();
            if (where != "inside")
            {
                BringCursorBack(where);
            }
        }
        m_follow_tween = null;
    }

    void followFrame()
    {
        var at = m_follow_object!.Transform.Position;
        var target = Clamped(new Vector2(at.X, at.Y) + m_follow_object_offset);
        position = new Vector3(target, position.Z);
    }

    /// <summary>
    /// A move of 4 units takes 0.2 seconds on touch and 0.6 otherwise; the limits keep short moves
    /// visible and long ones within a second.
    /// </summary>
    static float FollowSeconds(float a_distance) =>
        MenuManager.isTouch ? Math.Clamp(a_distance * 0.05f, 0.1f, 1) : Math.Clamp(a_distance * 0.15f, 0.5f, 1);

    /// <summary>A cursor that the coming view will still show is locked and left in place until the move has ended.</summary>
    void HoldCursorWhileMoving(Vector2 a_target, float a_duration)
    {
        var manager = LevelManager.instance;
        if (manager?.m_cursor is not { } pointer || !pointer.IsAlive())
        {
            return;
        }
        var at = pointer.Transform.Position;
        var pixels = cursorRect();
        // Pixels become world units at 100 to the unit, so a view 1920 pixels wide reaches 9.6
        // units to each side of the target.
        float halfWidth = pixels.Width * 0.01f / 2, halfHeight = pixels.Height * 0.01f / 2;
        if (Math.Abs(at.X - a_target.X) < halfWidth && Math.Abs(at.Y - a_target.Y) < halfHeight)
        {
            manager.cursor_is_locked = true;
            pointer.isLocked = true;
            // Without a parent the cursor cannot be carried along by the moving rig. The wait
            // lasts as long as the tween, so the locks end with the move.
            pointer.Transform.SetParent(null);
            Tweens.Wait(pointer.Transform, a_duration).OnComplete(() =>
            {
                manager.cursor_is_locked = false;
                pointer.isLocked = false;
            });
        }
    }

    void BringCursorBack(string a_where)
    {
        var at = cursor!.Transform.Position;
        if (a_where.Contains("left"))
        {
            at.X = leftBounds() + 1;
        }
        else if (a_where.Contains("right"))
        {
            at.X = rightBounds() - 1;
        }
        if (a_where.Contains("up"))
        {
            at.Y = topBounds() - 1;
        }
        else if (a_where.Contains("down"))
        {
            at.Y = bottomBounds() + 1;
        }
        cursor.Transform.Position = at;
    }
}
