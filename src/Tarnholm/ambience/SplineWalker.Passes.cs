/*
 * Advances progress, the share of the spline covered, and settles what happens when it passes 1 or
 * drops below 0. Advance steps by the direction in goingForward; AtFarEnd then chooses by mode
 * between stopping, wrapping round and turning back, and BackAtStart ends the return. OnFrame
 * places the object from the resulting progress, unless Advance returns false.
 */
namespace Tarnholm;

public sealed partial class SplineWalker
{
    /// <summary>Moves <see cref="progress"/> on and handles the ends. False when the step ends here.</summary>
    bool Advance(float dt)
    {
        if (goingForward)
        {
            // Only the way out is scaled by spline_speed: with duration 4 and spline_speed 2 it
            // takes 8 s, and the way back 4 s.
            progress += dt / (duration * spline_speed);
            return progress <= 1 || AtFarEnd(dt);
        }
        progress -= dt / duration;
        if (progress < 0)
        {
            BackAtStart();
        }
        return true;
    }

    bool AtFarEnd(float dt)
    {
        switch (mode)
        {
            case SplineWalkerMode.Once:
                EndOfOnePass();
                return true;
            case SplineWalkerMode.Loop:
                NewLoop();
                return true;
            default:
                return TurnAtFarEnd(dt);
        }
    }

    // The callback runs on every frame at the end, as callers of one-pass walkers expect.
    void EndOfOnePass()
    {
        progress = 1;
        // The pattern also holds when there is no spawner, so such a walker is hidden too.
        if (spawner is not { dontRemoveOnComplete: true })
        {
            SetAlpha(0);
        }
        else if (Animator is { } animator)
        {
            animator.Paused = true;
        }
        on_complete_callback?.Invoke();
        if (hasTraile)
        {
            trail?.Stop();
        }
    }

    void NewLoop()
    {
        if (scaleDown)
        {
            scale_tween?.Kill();
            Transform.LocalScale = start_scale;
            scale_tween = Transform.ScaleTo(Vector3.Zero, duration).Ease(Ease.Linear);
        }
        // Keeps the overshoot, so 1.03 becomes 0.03 and the motion does not hitch.
        progress -= 1;
        spawner?.updateNewLoop(this);
    }

    bool TurnAtFarEnd(float dt)
    {
        if (!on_complete_callback_called)
        {
            // Set before the call, so that a callback which uses resetPosition can clear it again;
            // progress is then 0 and the step ends.
            on_complete_callback_called = true;
            on_complete_callback?.Invoke();
            if (progress == 0)
            {
                return false;
            }
        }
        if (ping_pong_pause != 0 && ping_pong_pause_counter < ping_pong_pause)
        {
            // Held at 1, the next step passes 1 again and comes back here until the pause is used
            // up.
            progress = 1;
            ping_pong_pause_counter += dt;
            return true;
        }
        // Reflects the overshoot at the end: 1.04 becomes 0.96.
        progress = 2 - progress;
        on_complete_callback_called = false;
        goingForward = false;
        ping_pong_pause_counter = 0;
        on_ping_pong_pause_callback?.Invoke();
        return true;
    }

    void BackAtStart()
    {
        progress = -progress;
        goingForward = true;
        on_ping_pong_complete_callback?.Invoke();
        if (mode == SplineWalkerMode.PingPongOnce)
        {
            start_automatic = false;
        }
    }
}
