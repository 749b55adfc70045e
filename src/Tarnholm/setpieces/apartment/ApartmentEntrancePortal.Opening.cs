/*
 * Plays the portal's ending, from both sides being lit to the change of level. Open holds the
 * walker and lights the scene, and a second later toPortalTile lets him go and sends him to
 * portal_tile. While open is true, WaitForHimOnThePortal looks for his arrival, then starts the
 * cursor's way to the sun wheel, the flash and the timer that leads to fadeDone. These run side by
 * side on their own delays, so changing one delay shifts it against the others.
 */
namespace Tarnholm;

public partial class ApartmentEntrancePortal
{
    static string SceneName => Runtime.Current.Scene.Name;

    void Open()
    {
        // WaitForHimOnThePortal returns early as long as blockTween is set, so the ending could
        // not start without this.
        blockTween = null;
        Manager?.playSound("ElectricityStart");
        Bell.canCallZaduz = false;
        Manager?.cancelBlock();
        open = true;
        After(1, toPortalTile);
        Sleeper.Path?.setIdle(null, null, false);
        // This hold lasts until toPortalTile clears dontUpdate, one second after it was scheduled
        // above.
        Sleeper.Hold();
        if (SceneName == "a1_underground_exit" && Manager is { } manager)
        {
            manager.playSound("portal_choir");
            manager.m_background_music.Add("portal_choir");
        }
        LightTheSunWheel();
        BringInFront();
    }

    void LightTheSunWheel()
    {
        for (int i = 0; i < Math.Min(2, sunwheel.Count); i++)
        {
            // The index doubles as the delay in seconds: the first sprite starts at once, the
            // second a second later. The third is left to FlashTheSunWheel.
            sunwheel[i].FadeTo(1, 1).Delay(i).Ease(Ease.Linear);
        }
        portal_darkness?.ColorTo(new Color(1, 1, 1, 0.5f), 1).Ease(Ease.Linear);
        portal_furniture.Where(furniture => furniture.canAnimate).ToList().ForEach(furniture => furniture.startAnimation());
        static_anim.ForEach(spark => spark.move());
        on_start_portal.ForEach(sprite => sprite.FadeTo(1, 1).Ease(Ease.Linear));
    }

    void BringInFront()
    {
        int n = over_black_sprites.Count;
        for (int i = 0; i < n; i++)
        {
            // With three entries the Z values are -1530, -1520 and -1510, so list order decides
            // the depth. From eight entries on the first reaches -1580, the Z the blocks are given
            // below.
            SetZ(over_black_sprites[i].Transform, -1500 - 10 * (n - i));
        }
        if (SceneName == "a1_underground_exit")
        {
            Manager?.m_blocks.ForEach(block => SetZ(block.Transform, -1580));
        }
        if (Sleeper.Walk is { } walk)
        {
            SetZ(walk.Transform, -1900);
        }
        if (SceneName == "a1_under_church_portal" && Runtime.FindFirst<Block>() is { } first)
        {
            SetZ(first.Transform, -123);
        }
    }

    static void SetZ(Transform a_transform, float a_z) => a_transform.Position = a_transform.Position with { Z = a_z };

    /// <summary>
    /// Undoes the hold from Open before asking for the walk, since he does not walk while
    /// dontUpdate is set.
    /// </summary>
    public void toPortalTile()
    {
        if (Sleeper.Walk is { } walk)
        {
            walk.dontUpdate = false;
        }
        Manager?.walkTo(portal_tile, false, null);
        Sleeper.Path?.setState(ZaduzWalk.ZaduzState.traverse);
    }

    void WaitForHimOnThePortal()
    {
        // A missing animator gives null, which compares as not running, so arrival can still be
        // noticed without one.
        bool running = Sleeper.Animator?.CurrentClipName.Contains("Run", StringComparison.Ordinal) == true;
        if (finalStarted || blockTween != null || !On(portal_tile) || running)
        {
            return;
        }
        finalStarted = true;
        DrawTheCursorIn();
        FlashTheSunWheel();
        // fadeDone adds end_delay of its own: with the default of 1 the next level is asked for
        // after 7 seconds, or 4 on touch.
        Tweens.Wait(Object, MenuManager.isTouch ? 3 : 6).OnComplete(fadeDone);
        open = false;
        Object.SetActive(false);
        Sleeper.Path?.setIdle(null, null, false);
        Sleeper.Hold();
    }

    void DrawTheCursorIn()
    {
        if (portal_ball_left == null || Manager?.m_cursor is not { } cursor || sunwheel.Count == 0)
        {
            return;
        }
        Manager.cursor_is_locked = true;
        cursor.isLocked = true;
        cursor.Transform.SetParent(null);
        // The value returned by toPosition is also used as the length of the colour grading blend,
        // which ties the blend to the cursor's move.
        float seconds = cursor.toPosition(sunwheel[0].Transform.Position, CursorAtTheSunWheel);
        if (SceneName == "a1_under_church_portal" && Manager.color_grading is { } grading)
        {
            Tweens.To(grading, () => grading.Blend, value => grading.Blend = value, 1, seconds).Ease(Ease.Linear);
        }
        Manager.playSound("lastportal");
    }

    void FlashTheSunWheel()
    {
        if (sunwheel.Count < 3)
        {
            return;
        }
        var flash = sunwheel[2];
        // Counted from the call, the flash rises from 3 to 3.25 seconds and falls from 4.25 to
        // 4.5, when both sounds begin to fade out.
        flash.FadeTo(1, 0.25f).Delay(3).Ease(Ease.Linear).OnStart(hidePortalBalls);
        flash.FadeTo(0, 0.25f).Delay(4.25f).Ease(Ease.Linear).OnComplete(() =>
        {
            Manager?.fadeOutAllOfSound("ElectricityLoop", 0.5f, true);
            Manager?.fadeOutAllOfSound("lastportal", 0.5f, true);
        });
    }

    /// <summary>
    /// Runs as the callback of the cursor's move, so without a ball, a cursor or a sun wheel
    /// neither end_callback nor the lightning happens. The level change does not depend on it, as
    /// fadeDone has its own timer.
    /// </summary>
    void CursorAtTheSunWheel()
    {
        if (Sleeper.Animation?.sprite is { } figure)
        {
            figure.FadeTo(0, 2).Ease(Ease.Linear);
        }
        if (portal_ball_left?.walker is { } walker)
        {
            walker.start_automatic = false;
        }
        Manager?.m_cursor?.Stop();
        if (end_callback.Length > 0)
        {
            Sleeper.Path?.doCallback("callback:" + end_callback);
        }
        Tweens.Wait(Object, end_delay).OnComplete(() => Manager?.lightningFlash(1, 1, true, 0));
    }

    public void hidePortalBalls()
    {
        portal_ball_right?.hide();
        portal_ball_left?.hide();
    }

    public void fadeDone() => Tweens.Wait(Object, end_delay).OnComplete(() =>
    {
        portal_ball_right?.walk();
        portal_ball_left?.walk();
        Manager?.nextLevel(to_level, to_door, false);
    });
}
