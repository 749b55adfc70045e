/*
 * Runs a lever that must be turned before its ball sets off. Until spakDone is set, OnFrame calls
 * LeverStep, which picks FreeLever (sinks back, waits for a grab) or HeldLever (push, let go or
 * complete). fadingSpak covers the fade between these two states and fadingSpakDone marks the held
 * one. Turning past 85 degrees leads to Complete, which calls activate half a second later, and
 * rearmLever puts the state back for another run.
 */
namespace Tarnholm;

public partial class OSFEnergyBall
{
    [SceneField] public Sprite? spak;
    [SceneField] public Sprite? spak_highlight;
    [SceneField] public Sprite? spak_on;
    [SceneField] public SceneObject? spak_head;
    [SceneField] public SpriteAnimator? spak_direction;
    [SceneField] public bool inverseSpak;

    /// <summary>
    /// Degrees turned on so far, positive for either direction; Sign decides which way that shows
    /// on screen.
    /// </summary>
    public float myRotation;
    public bool spakDone;
    public bool fadingSpak;
    /// <summary>
    /// True while the lever is held: set when the grab's fade ends, cleared when the release's fade
    /// ends.
    /// </summary>
    public bool fadingSpakDone;

    float Sign => inverseSpak ? -1 : 1;

    /// <summary>The lever's part of the frame; true when it ends the ball's frame.</summary>
    bool LeverStep()
    {
        if (spak == null)
        {
            StopAll("furniture_drag");
            return false;
        }
        return fadingSpakDone ? HeldLever() : FreeLever();
    }

    bool FreeLever()
    {
        float dt = Clock.DeltaTime;
        // An ungrabbed lever sinks back at 10 degrees a second, so from 30 degrees it takes about
        // three seconds.
        if (myRotation > 0)
        {
            Turn(-10 * dt);
        }
        else
        {
            StopAll("furniture_drag");
        }
        if (fadingSpak)
        {
            return false;
        }
        // Touch has no hovering, so there the lever counts as hovered all the time.
        bool hovered = MenuManager.isTouch || (spak!.Object.Get<CircleShape>()?.Contains(CursorPoint) ?? false);
        // The highlight needs half a second from 0 to 1. With the eye tracker a full highlight is
        // itself the press, so looking long enough grabs the lever.
        float alpha = Math.Clamp((spak_highlight?.Color.A ?? 0) + (hovered ? 2 : -2) * dt, 0, 1);
        White(spak_highlight, alpha);
        bool press = TarnholmInput.Activate.WasPressed || TarnholmInput.wasTouched(false) || (alpha >= 0.99f && Eyetracker);
        if (hovered && canActivate && press)
        {
            Grab();
        }
        return false;
    }

    void Grab()
    {
        Note("Start spak");
        fadingSpak = true;
        float seconds = MenuManager.isTouch ? 0.05f : 0.5f;
        // The held state begins only when this fade completes. FadeWhite gives null without a
        // sprite, so a lever needs spak_highlight to be grabbed at all.
        FadeWhite(spak_highlight, 0, seconds)?.OnComplete(() =>
        {
            fadingSpak = false;
            fadingSpakDone = true;
        });
        FadeWhite(spak_on, 1, seconds);
        if (Level?.m_cursor is { } held)
        {
            held.Stop();
            held.isLocked = true;
        }
    }

    bool HeldLever()
    {
        // During the release fade fadingSpakDone is still true, so control still comes here; input
        // is ignored until the fade ends.
        if (fadingSpak)
        {
            return true;
        }
        if (canActivate && (TarnholmInput.Activate.WasPressed || TarnholmInput.wasTouchedReleased(false)))
        {
            LetGo();
            return true;
        }
        // Tested before Push, so the turn that passes 85 is acted on in the next frame.
        if (myRotation > 85)
        {
            Complete();
            return true;
        }
        Push();
        return false;
    }

    void LetGo()
    {
        Note("End spak");
        fadingSpak = true;
        SetAlpha(spak_direction?.Object.Get<Sprite>(), 0);
        FadeWhite(spak_highlight, 1, 0.5f)?.OnComplete(() =>
        {
            fadingSpak = false;
            fadingSpakDone = false;
        });
        FadeWhite(spak_on, 0, 0.5f);
        CursorToHead();
    }

    void Complete()
    {
        Play("spotlight");
        FadeWhite(spak_on, 0, 0.5f);
        CursorToHead();
        // Pushing ends somewhere past 85, so the lever is set to the exact quarter turn.
        spak!.Transform.LocalAngle = inverseSpak ? 90 : -90;
        // Keeps LeverStep from running again, so the delayed activate below is queued once.
        spakDone = true;
        StopAll("furniture_drag");
        SetAlpha(spak_direction?.Object.Get<Sprite>(), 0);
        Tweens.Wait(spak.Transform, 0.5f).OnComplete(activate);
    }

    void Push()
    {
        float dt = Clock.DeltaTime;
        if (Pushing())
        {
            SetAlpha(spak_direction?.Object.Get<Sprite>(), 1);
            // The lever judders: draws below 8 turn it on and the rest turn it back, at a fresh
            // random speed. More draws go on than back, so it gains ground over time.
            float rate = Chance.Range(20f, 30f) * (MenuManager.isTouch ? 2 : 1);
            Turn(Chance.Range(0, 11) < 8 ? rate * dt : -rate * dt);
        }
        else if (myRotation > 0)
        {
            SetAlpha(spak_direction?.Object.Get<Sprite>(), 0);
            Turn(-10 * dt);
        }
        else
        {
            StopAll("furniture_drag");
        }
    }

    bool Pushing()
    {
        // A finger pushes only while it moves on the side of the head the lever turns towards:
        // right normally, left when inverse. Stick down works for both directions.
        float headX = spak_head.IsAlive() ? spak_head.Transform.Position.X : Transform.Position.X;
        bool touchPush = TarnholmInput.hasTouch() is { Phase: TouchPhase.Moved }
            && (inverseSpak ? TarnholmInput.touchPoint().X < headX : TarnholmInput.touchPoint().X > headX);
        string keys = TarnholmInput.pushedArrowKeys();
        var stick = TarnholmInput.Stick;
        return touchPush
            || keys.Contains(inverseSpak ? "Left" : "Right")
            || (inverseSpak ? stick.Left : stick.Right).IsPressed
            || stick.Down.IsPressed;
    }

    /// <summary>Turns the lever on by that many degrees, or back for a negative amount, and drags its sound.</summary>
    void Turn(float a_degrees)
    {
        myRotation += a_degrees;
        // Turning on by 10 takes the angle from 0 to -10, or to 10 when inverse, which agrees with
        // the -90 and 90 set in Complete.
        spak!.Transform.LocalAngle -= Sign * a_degrees;
        Play("furniture_drag");
    }

    /// <summary>A ball that comes back unsolved gets its lever back, or it could never be started or left again.</summary>
    void rearmLever()
    {
        if (spak == null || !spakDone)
        {
            return;
        }
        spakDone = false;
        fadingSpak = false;
        fadingSpakDone = false;
        // Count and angle go back to 0 together; otherwise the 85 degree test would no longer
        // match what is seen.
        myRotation = 0;
        spak.Transform.LocalAngle = 0;
        White(spak_highlight, 0);
    }

    /// <summary>
    /// Puts the cursor on the lever's head at its own depth and holds it there for half a second,
    /// through both the cursor's lock and the level's. The level is looked up again in the callback
    /// because it may be gone by then.
    /// </summary>
    void CursorToHead()
    {
        if (Level?.m_cursor is not { } held || !spak_head.IsAlive())
        {
            return;
        }
        held.PlayActive();
        var head = spak_head.Transform.Position;
        held.Transform.Position = held.Transform.Position with { X = head.X, Y = head.Y };
        held.isLocked = true;
        Level.cursor_is_locked = true;
        Tweens.Wait(held.Transform, 0.5f).OnComplete(() =>
        {
            held.isLocked = false;
            if (LevelManager.instance is { } level)
            {
                level.cursor_is_locked = false;
            }
        });
    }

    static Tween? FadeWhite(Sprite? a_sprite, float a_alpha, float a_seconds)
    {
        if (a_sprite == null)
        {
            return null;
        }
        // The colour jumps to white at once, so only the alpha is seen to change.
        a_sprite.Color = a_sprite.Color with { R = 1, G = 1, B = 1 };
        return a_sprite.ColorTo(new Color(1, 1, 1, a_alpha), a_seconds).Ease(Ease.Linear);
    }

    static void Note(string a_line)
    {
        if (MenuManager.isDebugMode)
        {
            Log.Error(a_line);
        }
    }
}
