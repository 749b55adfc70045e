/*
 * Moves the open telescope view by player input. While isActivated is set and stopUpdate is not,
 * OnFrame hands the frame to TakeInput, which first looks for a way out and then pans by stick,
 * drag, fling or screen edge. These pans shift the panorama through SetPanorama within the bounds
 * and the parallax layers through MoveParallax, so the two stay in step. Drag and fling share
 * endedToch, endTochSpeed and lastPhase from one frame to the next.
 */
namespace Tarnholm;

public partial class Telescope
{
    protected override void OnFrame()
    {
        if (isActivated && !stopUpdate)
        {
            TakeInput();
        }
    }

    protected override void OnLateFrame()
    {
        // Runs whether or not the view is open; the button takes the anchor's X and Y but keeps
        // its own Z.
        if (Manager?.camera?.anchors.GetValueOrDefault("telescopeButton") is { } anchor && exit_button.IsAlive())
        {
            var at = anchor.Transform.Position;
            exit_button.Transform.Position = new Vector3(at.X, at.Y, exit_button.Transform.Position.Z);
        }
    }

    void TakeInput()
    {
        if (TarnholmInput.Activate.WasPressed)
        {
            Leave();
            return;
        }
        if (exit_button.Object.ActiveInHierarchy && PressedExitButton())
        {
            return;
        }
        bool ended = false;
        if (!MenuManager.isTouch)
        {
            PanWithStick();
        }
        else if (Manager?.active_touch is { Phase: TouchPhase.Moved } touch)
        {
            dragCamera = true;
            // A new drag cancels a running fling and sets the speed the next one starts from.
            endedToch = false;
            endTochSpeed = 0.004f;
            // A finger delta of 100 gives a step of -0.4, and MoveBy subtracts the step, so the
            // picture follows the finger by 0.4.
            MoveBy(Clamped(-touch.Delta * 0.004f));
        }
        else
        {
            ended = Fling();
        }
        // Stored after Fling has run, so that Fling compares against the phase of an earlier
        // frame.
        if (!ended && Manager?.active_touch is { } any)
        {
            lastPhase = any.Phase;
        }
    }

    void Leave()
    {
        // isActivated can stay true until the screen is black, so this flag stops input at once;
        // otherwise a second press could start another fade.
        stopUpdate = true;
        fadeInOut(false);
    }

    bool PressedExitButton()
    {
        if (Camera.Main is not { } camera || exit_button_collider == null)
        {
            return false;
        }
        bool hovered = exit_button_collider.Contains(camera.ScreenToWorld(Input.MousePosition));
        var scale = exit_button.Transform.LocalScale;
        if (hovered && scale.X < 1.2f)
        {
            exit_button.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        }
        else if (!hovered && scale.X > 1)
        {
            exit_button.Transform.LocalScale = new Vector3(1, 1, 1);
        }
        if (!TarnholmInput.wasTouched(false) || Manager?.active_touch is not { } touch
            || !exit_button_collider.Contains(camera.ScreenToWorld(touch.Position)))
        {
            return false;
        }
        // Both steps are relative, so the button ends at the size it had: from 1.2 to 1.7 and back
        // to 1.2. Leave stops the hover scaling above from interfering meanwhile.
        exit_button.Transform.ScaleTo(new Vector3(0.5f, 0.5f, 0), 0.1f).Relative().Ease(Ease.Linear)
            .OnComplete(() => exit_button.Transform.ScaleTo(new Vector3(-0.5f, -0.5f, 0), 0.1f).Relative().Ease(Ease.Linear));
        Leave();
        return true;
    }

    Vector2 Panorama => tarnholm_sprite is { } picture ? new Vector2(picture.Transform.Position.X, picture.Transform.Position.Y) : Vector2.Zero;

    /// <summary>The stick pans each axis on its own; a step that would leave the bounds on an axis is refused there.</summary>
    void PanWithStick()
    {
        var stick = TarnholmInput.Stick.Value;
        if (stick.Length() == 0 || tarnholm_sprite == null)
        {
            return;
        }
        // The minus sign moves the picture against the stick, which turns the view with it.
        var step = -stick * 2 * Clock.DeltaTime;
        var target = Panorama + step;
        // A missing bound leaves its side open.
        if (target.X > (left?.Transform.Position.X ?? float.MinValue) && target.X < (right?.Transform.Position.X ?? float.MaxValue))
        {
            SetPanorama(target.X, null);
            MoveParallax(new Vector2(step.X, 0), 0.5f);
        }
        if (target.Y > (bottom?.Transform.Position.Y ?? float.MinValue) && target.Y < (top?.Transform.Position.Y ?? float.MaxValue))
        {
            SetPanorama(null, target.Y);
            MoveParallax(new Vector2(0, step.Y), 0.5f);
        }
    }

    /// <summary>A drag or fling step d moves the panorama by -d; shortened so that it stops exactly on a bound.</summary>
    public Vector2 Clamped(Vector2 a_step)
    {
        var at = Panorama;
        float x = a_step.X, y = a_step.Y;
        // With left at -5, the panorama at -4.9 and x at 0.3, the target -5.2 lies past the bound,
        // so x becomes 0.1 and the move ends on -5.
        if (left != null && x > 0 && at.X - x < left.Transform.Position.X)
        {
            x = at.X - left.Transform.Position.X;
        }
        else if (right != null && x < 0 && at.X - x > right.Transform.Position.X)
        {
            x = at.X - right.Transform.Position.X;
        }
        if (top != null && y < 0 && at.Y - y > top.Transform.Position.Y)
        {
            y = at.Y - top.Transform.Position.Y;
        }
        else if (bottom != null && y > 0 && at.Y - y < bottom.Transform.Position.Y)
        {
            y = at.Y - bottom.Transform.Position.Y;
        }
        return new Vector2(x, y);
    }

    void MoveBy(Vector2 a_step)
    {
        if (tarnholm_sprite == null)
        {
            return;
        }
        var at = Panorama - a_step;
        SetPanorama(at.X, at.Y);
        MoveParallax(-a_step, 0.5f);
    }

    /// <summary>True when the fling has run out this frame, which ends the frame at once.</summary>
    bool Fling()
    {
        var touch = Manager?.active_touch;
        // Only a lift straight after a moving frame starts a fling; a finger that rested first
        // does not.
        if (!endedToch && touch is { Phase: TouchPhase.Ended } lifted && lastPhase == TouchPhase.Moved)
        {
            endedToch = true;
            lastDeltaPosition = lifted.Delta;
            MoveBy(Clamped(-endTochSpeed * lastDeltaPosition));
            return false;
        }
        if (endedToch)
        {
            // From 0.004 the speed reaches zero after about 0.27 seconds; until then each frame
            // repeats the lift's delta at the shrinking speed.
            endTochSpeed -= 0.015f * Clock.DeltaTime;
            if (endTochSpeed <= 0)
            {
                dragCamera = endedToch = false;
                return true;
            }
            MoveBy(Clamped(-endTochSpeed * lastDeltaPosition));
            return false;
        }
        // Reached only when MenuManager.isTouch is set; dragCamera keeps it off from a drag until
        // a fling runs out.
        if (!dragCamera && !MenuManager.isMobile)
        {
            PanAtEdges();
        }
        return false;
    }

    void PanAtEdges()
    {
        if (Manager?.camera is not { } camera || tarnholm_sprite == null)
        {
            return;
        }
        if (Camera.Main is { } view && exit_button_collider?.Contains(view.ScreenToWorld(Input.MousePosition)) == true)
        {
            return;
        }
        float dt = Clock.DeltaTime;
        if (camera.isWithinRightEdge() || camera.isWithinLeftEdge())
        {
            float sign = camera.isWithinRightEdge() ? -1 : 1;
            float x = Panorama.X + sign * 2 * dt;
            if (x > (left?.Transform.Position.X ?? float.MinValue) && x < (right?.Transform.Position.X ?? float.MaxValue))
            {
                SetPanorama(x, null);
                // The picture moved 2 * dt; dt with factor 1 moves layer 0 by 3 * dt, the same
                // ratio of 1.5 as in the other pans.
                MoveParallax(new Vector2(sign * dt, 0), 1);
            }
        }
        if (camera.isWithinTopEdge() || camera.isWithinBottomEdge())
        {
            float sign = camera.isWithinTopEdge() ? -1 : 1;
            float y = Panorama.Y + sign * 2 * dt;
            if (y > (bottom?.Transform.Position.Y ?? float.MinValue) && y < (top?.Transform.Position.Y ?? float.MaxValue))
            {
                SetPanorama(null, y);
                MoveParallax(new Vector2(0, sign * dt), 1);
            }
        }
    }

    /// <summary>
    /// A null axis keeps its value. Callers check tarnholm_sprite for null first, as this method
    /// does not.
    /// </summary>
    void SetPanorama(float? a_x, float? a_y)
    {
        var at = tarnholm_sprite!.Transform.Position;
        tarnholm_sprite.Transform.Position = new Vector3(a_x ?? at.X, a_y ?? at.Y, at.Z);
    }

    /// <summary>Layer k moves (k + 3) times the step, times the factor: the nearer, the faster.</summary>
    void MoveParallax(Vector2 a_step, float a_factor)
    {
        for (int k = 0; k < parallax_sprites.Count; k++)
        {
            parallax_sprites[k].Transform.Position += new Vector3(a_step * (k + 3) * a_factor, 0);
        }
    }
}
