namespace Tarnholm;

public partial class OSFEnergyBall
{
    Vector2 CursorPoint => Level?.m_cursor is { } c && c.IsAlive() ? new Vector2(c.Transform.Position.X, c.Transform.Position.Y) : Vector2.Zero;

    /// <summary>
    /// Where a press falls: a finger's touch on a touch build, as for starting a ball (a phone keeps the cursor where
    /// it was while the box shows, so its point would close the box at a tap on the ball), else the cursor.
    /// </summary>
    Vector2 PressPoint => MenuManager.isTouch && TarnholmInput.hasTouch() != null ? TarnholmInput.touchPoint() : CursorPoint;

    bool Pressed =>
        TarnholmInput.Activate.WasPressed || highlightInterface is { can_auto_activate: true } || TarnholmInput.wasTouched(false);

    protected override void OnFrame()
    {
        SetUpCloseArea();
        if (isComplete)
        {
            return;
        }
        if (!spakDone && LeverStep())
        {
            return;
        }
        HoverGlow();
        if (spak != null)
        {
            return;
        }
        if (canActivate && close_collider != null && Pressed && !close_collider.Contains(PressPoint))
        {
            finishUnsolved();
            return;
        }
        if (canActivate && Pressed && Vector2.Distance(Planar(Transform.Position), AimPoint()) <= 1)
        {
            activate();
            pair?.activate();
        }
    }

    /// <summary>A ball without a close area of its own takes its parent's when its group has a hidden member.</summary>
    void SetUpCloseArea()
    {
        if (!canClose || close_collider != null)
        {
            return;
        }
        if (!allIDsActive(id))
        {
            setColliders(id);
        }
        canClose = false;
    }

    void HoverGlow()
    {
        if (current_spline >= glows.Count || glows[current_spline] is not { } glow)
        {
            return;
        }
        bool hovered = canActivate && reach != null && reach.Contains(CursorPoint);
        float rate = (Eyetracker ? 2 : 5) * Clock.DeltaTime;
        float alpha = Math.Clamp(glow.Color.A + (hovered ? rate : -rate), 0, 1);
        glow.Color = new Color(1, 1, 1, alpha);
        if (highlightInterface != null)
        {
            highlightInterface.can_auto_activate = alpha >= 1 && Eyetracker;
        }
    }

    /// <summary>The ball leaves the box unsolved: the player pressed outside, or its companion came back to a dead end.</summary>
    public void finishUnsolved()
    {
        if (Zaduz.inst?.zaduz_walk?.m_zaduz_path is { } path)
        {
            path.m_act_after_osf = !handleAfterOSF;
        }
        allEnergyBalls.Remove(this);
        isComplete = true;
        closedByPlayer = true;
        ReturnHome();
    }

    Vector2 AimPoint()
    {
        if (MenuManager.isTouch)
        {
            return TarnholmInput.touchPoint();
        }
        return cursor.IsAlive() ? Planar(cursor.Transform.Position) : CursorPoint;
    }

    void ReturnHome()
    {
        if (parent.IsAlive())
        {
            Transform.SetParent(parent, true);
        }
    }

    static Vector2 Planar(Vector3 a_point) => new(a_point.X, a_point.Y);
}
