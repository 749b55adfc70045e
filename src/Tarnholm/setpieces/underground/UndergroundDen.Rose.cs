/*
 * Shows the rose and polls for the player's answer each frame, in one of two modes chosen by
 * ByTouch. Either mode waits for canActivate, which is set only when the fade-in is complete, and
 * clears it once the rose is taken. Both then start breakTarnholm two seconds later, one second
 * after the tearing sound.
 */
namespace Tarnholm;

/// <summary>The rose: offered at the woman's gesture, taken with one Activate, or petal by petal on a phone.</summary>
public sealed partial class UndergroundDen
{
    public const float SwipeDistance = 200;

    OSFHighlight? pedal_highlight;

    void showRose()
    {
        if (Manager is { } manager)
        {
            if (manager.currentZoom() > 1)
            {
                manager.zoomOut(1);
            }
            manager.osfManager().blurIn();
        }
        if (ByTouch)
        {
            FadeIn(rose_touch_base, 1)?.OnComplete(() => canActivate = true);
            foreach (var petal in rose_touch_peddles)
            {
                FadeIn(petal, 1);
            }
        }
        else
        {
            FadeIn(rose, 1)?.OnComplete(OfferPedal);
            FadeIn(rose_pedal, 1);
            FadeIn(rose_highlight, 1);
        }
        Manager?.playSound("tarnholm_rose");
    }

    void OfferPedal()
    {
        canActivate = true;
        if (rose_pedal.IsAlive())
        {
            // The highlight is added only now, so its can_auto_activate cannot count as an answer
            // while the rose is still fading in.
            pedal_highlight = rose_pedal.Object.Add<OSFHighlight>();
        }
    }

    protected override void OnFrame()
    {
        if (ByTouch)
        {
            PullPetal();
        }
        else if (canActivate && Taken())
        {
            TakeRose();
        }
    }

    /// <summary>
    /// The checks stop at the first that holds, so the swipe is polled only when the other three
    /// have failed.
    /// </summary>
    bool Taken() =>
        TarnholmInput.Activate.WasPressed || TarnholmInput.wasTouched(false) || pedal_highlight?.can_auto_activate == true
        || TarnholmInput.updateSwipe(SwipeDistance) != "";

    void TakeRose()
    {
        Manager?.playSound("tarnholm_rose_pettal");
        pedal_highlight?.stopLockHighlight();
        // Clearing the flag keeps OnFrame from taking the rose again during the two seconds before
        // the break.
        canActivate = false;
        if (rose_pedal.IsAlive())
        {
            Fly(rose_pedal, rose_pedal_to, 4);
            FadeOut(rose_pedal, 3, 1)?.OnStart(() => Manager?.playSound("tarnholm_apart"));
        }
        FadeOut(rose, 2);
        FadeOut(rose_highlight, 2);
        Timer(2).OnComplete(breakTarnholm);
    }

    void PullPetal()
    {
        // After each petal but the last, swipes are not read for one second, so one long gesture
        // cannot pull several.
        if (touch_pause_time > 0)
        {
            touch_pause_time -= Clock.DeltaTime;
            return;
        }
        if (!canActivate || rose_touch_peddles_index >= rose_touch_peddles.Count || TarnholmInput.updateSwipe(SwipeDistance) == "")
        {
            return;
        }
        Manager?.playSound("tarnholm_rose_pettal");
        int index = rose_touch_peddles_index;
        var petal = rose_touch_peddles[index];
        // A petal without a matching target gets null, and Fly then leaves it in place to fade.
        Fly(petal, index < rose_touch_peddles_to.Count ? rose_touch_peddles_to[index] : null, 3);
        // With five petals, indexes 0 to 3 advance the count and pause; index 4 falls through to
        // the ending. The index stays there, and the cleared canActivate stops further pulls.
        if (index < rose_touch_peddles.Count - 1)
        {
            FadeOut(petal, 2, 1);
            rose_touch_peddles_index++;
            touch_pause_time = 1;
            return;
        }
        canActivate = false;
        FadeOut(petal, 2, 1)?.OnStart(() => Manager?.playSound("tarnholm_apart"));
        FadeOut(rose_touch_base, 2);
        Timer(2).OnComplete(breakTarnholm);
    }

    static void Fly(Sprite a_petal, SceneObject? a_to, float a_seconds)
    {
        // Petal and target leave their parents but keep their world positions, so later movement
        // of the parents does not carry them along.
        a_petal.Transform.SetParent(null, keepWorld: true);
        if (a_to.IsAlive())
        {
            a_to.Transform.SetParent(null, keepWorld: true);
            a_petal.Transform.MoveTo(a_to.Transform.Position, a_seconds).Ease(Ease.Linear);
        }
    }
}
