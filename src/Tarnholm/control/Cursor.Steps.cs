/*
 * Holds the cursor's four kinds of step and the highlight they share. Stick, mouse and gaze steps
 * move the cursor, look up the closest interactable, refresh the highlight and drop m_interact, so
 * that a later rest can attach afresh. RestStep works from what they leave behind: it attaches to
 * an interactable or glides with the old_directon and old_speed of the last stick step. ho is the
 * highlight currently held, and highlight and RefreshHighlight keep it in step with the cursor's
 * position.
 */
namespace Tarnholm;

public sealed partial class Cursor
{
    static readonly Color HighlightColor = new(0.77f, 0.68f, 0.2f, 1);

    void StickStep(Vector2 a_stick)
    {
        // A centred stick counts as resting, so FlashLight at the end may light a path instead of
        // darkening it.
        hasMovedCursor = a_stick != Vector2.Zero;
        forceUpdateCursor = false;
        resetCursorColor();
        TouchPlants();
        StopGlideAndCircling();
        var s = 0.01f * a_stick;
        var dir = s == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(s);
        float speed = 800 * s.Length();
        // Part of the step is fixed per frame and part scales with time. A full stick to the right
        // gives s 0.01 and speed 8, so a frame of 0.02 s moves 0.01 + 0.16 = 0.17.
        var target = Planar + s + dir * Clock.DeltaTime * speed;
        old_directon = dir;
        StepWithinMargins(s, target);
        old_speed = speed;
        updateHighlight();
        FlashLight();
    }

    void TouchPlants()
    {
        HitPlants();
        foreach (var flower in Manager?.flowers ?? [])
        {
            if (flower.IsAlive())
            {
                flower.checkHit(Planar);
            }
        }
    }

    /// <summary>
    /// Killing the tween stops it from writing old_speed, and the null lets Glide start a new one.
    /// Clearing m_hoover releases the satellites from the interactable that RestOnInteractable gave
    /// them.
    /// </summary>
    void StopGlideAndCircling()
    {
        drag_tween?.Kill();
        drag_tween = null;
        m_cursor_sprites.ForEach(satellite => satellite.m_hoover = null);
        toDistance = false;
    }

    /// <summary>Each axis moves only while the target stays the camera's margin short of that screen edge.</summary>
    void StepWithinMargins(Vector2 s, Vector2 a_target)
    {
        if (Manager?.camera is not { } view)
        {
            MoveTo(a_target.X, a_target.Y);
            return;
        }
        // When the camera cannot follow, the margins drop to 0 and the cursor may go right up to
        // the screen edges.
        bool still = Manager.cameraLocked || !Manager.canMoveCamera;
        float left = still ? 0 : view.screen_bound_left, right = still ? 0 : view.screen_bound_right;
        float top = still ? 0 : view.screen_bound_top, bottom = still ? 0 : view.screen_bound_bottom;
        var p = view.WorldToScreenPoint(new Vector3(a_target, Transform.Position.Z));
        var rect = view.cursorRect();
        // With a width of 320 and a right margin of 40, a move to the right is accepted while the
        // target is below 280. A refused axis keeps its old value, so the cursor slides along the
        // edge on the other one.
        float x = (s.X < 0 && p.X > left) || (s.X > 0 && p.X < rect.Width - right) ? a_target.X : Planar.X;
        float y = (s.Y < 0 && p.Y > bottom) || (s.Y > 0 && p.Y < rect.Height - top) ? a_target.Y : Planar.Y;
        MoveTo(x, y);
    }

    void MouseStep()
    {
        hasMovedCursor = true;
        var mouse = Input.MousePosition;
        // Without a camera the raw mouse coordinates serve as world coordinates.
        var world = Manager?.camera?.ScreenToWorldPoint(new Vector3(mouse, 0)) ?? new Vector3(mouse, 0);
        MoveTo(world.X, world.Y);
        updateHighlight();
        FlashLight();
    }

    void GazeStep(Vector2 a_gaze)
    {
        hasMovedCursor = true;
        MoveToGaze(a_gaze);
        // Does the work of updateHighlight without setting forceUpdateCursor.
        m_closest_interact = Manager?.getClosestInteract(Transform.Position) ?? (null, -1);
        RefreshHighlight();
        m_interact = default;
        FlashLight();
    }

    void MoveToGaze(Vector2 a_gaze)
    {
        var world = Manager?.camera?.ScreenToWorldPoint(new Vector3(a_gaze, 0)) ?? new Vector3(a_gaze, 0);
        MoveTo(world.X, world.Y);
    }

    /// <summary>The resting cursor attaches to an interactable within reach, or glides once along its last stick step.</summary>
    void RestStep()
    {
        // An override target replaces the search for the closest interactable, and it is taken
        // only within reach or while toDistance is set.
        if (m_interact_override.target == null)
        {
            AttachOrGlide();
        }
        else if (toDistance || (Manager?.isInteractableWithinReach(m_interact_override, Transform.Position) ?? false))
        {
            m_interact = m_interact_override;
        }
        if (m_interact.target != null)
        {
            RestOnInteractable();
            return;
        }
        if (ho != null)
        {
            ho.off(false);
            ho = null;
        }
        m_interact = default;
        FlashLight();
    }

    void AttachOrGlide()
    {
        var closest = Manager?.getClosestInteract(Transform.Position) ?? (null, -1);
        if (closest.target != null && m_interact.target == null)
        {
            m_closest_interact = closest;
            m_interact = closest;
            highlight(null);
        }
        else if (old_directon.X != 1337 && old_directon.Y != 1337)
        {
            // Reached only if neither part of old_directon is 1337, the value that marks that
            // there is no step to glide along.
            Glide();
        }
    }

    void Glide()
    {
        var target = Planar + old_directon * Clock.DeltaTime * old_speed;
        if (Manager?.camera is { } view)
        {
            var p = view.WorldToScreenPoint(new Vector3(target, Transform.Position.Z));
            var rect = view.cursorRect();
            // The glide stops at the screen edges themselves, not at the camera's margins.
            MoveTo(p.X > 0 && p.X < rect.Width ? target.X : Planar.X, p.Y > 0 && p.Y < rect.Height ? target.Y : Planar.Y);
        }
        // Created only if none is held; as it lowers old_speed to 0, the glide's steps shrink with
        // it.
        drag_tween ??= Tweens.To(this, () => old_speed, value => old_speed = value, 0, 0).OnComplete(completeDrag);
    }

    void RestOnInteractable()
    {
        drag_tween?.Kill();
        drag_tween = null;
        old_directon = NoGlide;
        // Off the camera, the cursor is not carried along by a pan while it rests on its target.
        Transform.SetParent(null);
        if (m_cursor_sprites.Count == 0)
        {
            return;
        }
        m_cursor_sprites.ForEach(satellite => satellite.m_hoover = m_interact.target);
        FlashLight();
    }

    public SceneObject? updateHighlight()
    {
        forceUpdateCursor = true;
        m_closest_interact = Manager?.getClosestInteract(Transform.Position) ?? (null, -1);
        RefreshHighlight();
        m_interact = default;
        return m_closest_interact.target;
    }

    void RefreshHighlight()
    {
        if (m_closest_interact.target == null)
        {
            if (ho != null)
            {
                ho.off(false);
                ho = null;
            }
            return;
        }
        highlight(null);
    }

    void highlight(HighlightInterface? a_override)
    {
        var manager = Manager;
        if (manager == null || manager.isOsfPlaying())
        {
            return;
        }
        a_override ??= manager.getClosestInteractHighlight(Transform.Position);
        // The old highlight goes off only when the new one belongs to another object, so staying
        // on the same object does not switch it off and on.
        if (ho != null && ho.highlightObj != null && a_override?.highlightObj != null && ho.highlightObj != a_override.highlightObj)
        {
            ho.off(false);
        }
        // Kept even if it is not lit below, because a picked block or one that cannot highlight
        // still counts as the current one.
        ho = a_override;
        if (a_override == null || !a_override.canHighlight || a_override.isBlock?.isPicked() == true)
        {
            return;
        }
        if (manager.withinInteractCollider(Planar))
        {
            a_override.on(HighlightColor, false);
        }
    }
}
