/*
 * Plays a heal as a chain of tween completions. StartHeal locks the cursor and fades the light;
 * the first heal sprite's rise calls playAnimation, which starts the floating, and its fall calls
 * healed. Floating alternates between zaduzFloatUp and zaduzFloatDown until shouldEndFloating is
 * seen, then postHealed frees the cursor, clears the hurt state and picks his walk. isHealing
 * tells healed whether he floats at all, and so which method has to release the cursor.
 */
namespace Tarnholm;

public partial class HealingShrine
{
    /// <summary>Time 0 of a heal: the light comes up, the cursor is held on the shrine and the grading blends in.</summary>
    void StartHeal()
    {
        BlendGrading(1, 3);
        HoldCursor();
        Manager?.playSound("healshrine");
        // Not null here: OnFrame calls this only after WasActivated has matched a highlighted
        // interface.
        highlightinterface!.off(false);
        highlightinterface.canHighlight = false;
        if (Manager?.hasEyetracker == true)
        {
            highlightinterface.off(true);
            highlightinterface.resetAutoHighlight();
        }
        if (MenuManager.isTouch)
        {
            Fade(canActivateSprite, 0, 1);
            Fade(highlight, 0, 1);
        }
        Fade(animation?.Object.Get<Sprite>(), 1, 1);
        for (int i = 0; i < heal_sprites.Count; i++)
        {
            var rise = Fade(heal_sprites[i], 1, 1);
            var fall = Fade(heal_sprites[i], 0, 1)?.Delay(3.5f);
            // The sprites fade together, so only the first carries the sequence: its rise ends at
            // 1 second and its fall, delayed by 3.5, at 4.5. The stored tween blocks a new heal
            // meanwhile.
            if (i == 0)
            {
                rise?.OnComplete(playAnimation);
                healTween = fall?.OnComplete(healed);
            }
        }
    }

    public void playAnimation()
    {
        // Checked again because a second has passed since the heal began. If he has left,
        // isHealing stays false and healed releases the cursor itself.
        if (!CharacterHere || Character is not { isHurt: true } zaduz)
        {
            return;
        }
        isHealing = true;
        zaduzFloatUp();
        Manager?.fadeOutZaduzShadow(0.5f, false);
        var clips = zaduz.zaduz_walk?.m_zaduz_animation;
        clips?.setZaduzAnimationWithTween("ZaduzFloatAirStart", false).OnComplete(() => clips.setZaduzAnimation("ZaduzFloatAirLoop", false));
        animation?.Play();
    }

    public void zaduzFloatUp()
    {
        var walk = Character?.zaduz_walk;
        // Tested only here, at the bottom of the cycle, so he has come down as far as he rose
        // before the end clip plays.
        if (shouldEndFloating)
        {
            Manager?.fadeInZaduzShadow(0.5f);
            var clips = walk?.m_zaduz_animation;
            // Without clips no completion would arrive, and the cursor would stay locked; so the
            // end is called directly.
            if (clips == null)
            {
                postHealed();
                return;
            }
            clips.setZaduzAnimationWithTween("ZaduzFloatAirEnd", false).OnComplete(postHealed);
            return;
        }
        walk?.Transform.MoveBy(new Vector3(0, FloatHeight, 0), 2).Ease(Ease.InOutSine).OnComplete(zaduzFloatDown);
    }

    public void zaduzFloatDown() =>
        Character?.zaduz_walk?.Transform.MoveBy(new Vector3(0, -FloatHeight, 0), 2).Ease(Ease.InOutSine).OnComplete(zaduzFloatUp);

    public void healed()
    {
        BlendGrading(0, 1);
        if (highlightinterface != null)
        {
            highlightinterface.canHighlight = true;
        }
        healTween = null;
        if (isHealing)
        {
            // Only a request, as he may be in mid-air: floating from second 1, he is up at 3 and
            // down at 5, while the light is gone at 4.5.
            shouldEndFloating = true;
            return;
        }
        ReleaseCursor();
    }

    public void postHealed()
    {
        // Comes before the check for the character, so the cursor is freed even if he no longer
        // exists.
        ReleaseCursor();
        isHealing = false;
        if (Character is not { } zaduz)
        {
            return;
        }
        zaduz.canStart = true;
        zaduz.zaduz_walk?.m_zaduz_animation?.setHurt(false);
        // With no way open to a target he stands, so that a bell can still call him; a walk without a path never ends.
        if (zaduz.zaduz_walk?.m_zaduz_path is not { } path)
        {
            return;
        }
        if (path.handleBasic(true, true))
        {
            path.setState(ZaduzWalk.ZaduzState.traverse);
        }
        else
        {
            path.setIdle(null, null, false);
        }
    }

    void HoldCursor()
    {
        if (Manager?.m_cursor is not { } cursor || highlight == null)
        {
            return;
        }
        cursor.activePS()?.Stop();
        var at = highlight.Transform.Position;
        // Only X and Y come from the highlight; the cursor keeps its own depth.
        cursor.Transform.Position = new Vector3(at.X, at.Y, cursor.Transform.Position.Z);
        Manager.cursor_is_locked = true;
    }

    void ReleaseCursor()
    {
        if (Manager?.hasEyetracker != true)
        {
            Manager?.m_cursor?.PlayActive();
        }
        if (Manager != null)
        {
            Manager.cursor_is_locked = false;
        }
        Fade(animation?.Object.Get<Sprite>(), 0, 1);
    }

    static void BlendGrading(float a_blend, float a_seconds)
    {
        // Without a second table there is nothing to blend towards, so the grading is left alone.
        if (Manager?.color_grading is { } grading && grading.SecondTable.Length > 0)
        {
            Tweens.To(grading, () => grading.Blend, value => grading.Blend = value, a_blend, a_seconds).Ease(Ease.Linear);
        }
    }
}
