/*
 * Plays the change from the standard cursor to the upgraded one. upgrade runs the whole show on
 * timers, while the touch variant is driven from outside: touchUpgrade starts the growth,
 * stopTouchUpgrade takes it back and finalTouchUpgrade completes it. Both ways end in stopUpgrade,
 * which swaps the cursor objects, shrinks the two sprites and unlocks the cursor. The idle fade of
 * the standard glow is kept here too, with resetCursorColor as its counterpart.
 */
namespace Tarnholm;

public sealed partial class Cursor
{
    static readonly Color Gold = new(1, 0.8f, 0, 1);

    Sprite? FirstSprite => cursorAnimations?.Object.Get<Sprite>();

    Sprite? SecondSprite => cursorAnimation2?.Object.Get<Sprite>();

    public void instantUpgrade(bool a_set_new_ps)
    {
        standard_cursor?.Stop();
        upgrade_cursor?.Object.SetActive(true);
        fireParticles(upgrade_cursor);
        // Otherwise the standard cursor's object stays active and only its particles are stopped.
        if (a_set_new_ps)
        {
            standard_cursor?.Object.SetActive(false);
        }
    }

    /// <summary>The cursor takes an ability: both layers flash white, the second grows, then both fade to gold and out.</summary>
    public void upgrade()
    {
        upgradeSound();
        PlayDefaultClips();
        beginning_particles?.Stop();
        if (FirstSprite is { } first)
        {
            first.Color = Color.White;
            // The start callback fires after the 4 s delay, so stopUpgrade swaps the cursors just
            // as the fade begins.
            upgradeTween = first.ColorTo(LevelManager.spriteColor(first, true), 0.5f).Delay(4).Ease(Ease.Linear).OnStart(stopUpgrade);
        }
        if (SecondSprite is { } second)
        {
            second.Color = Color.White;
            second.ColorTo(LevelManager.spriteColor(second, true), 0.5f).Delay(4).Ease(Ease.Linear);
            // A scale of 1 starts at 0.5 and is back at 1 after 4 s, when the swap comes. X is
            // used for all three axes.
            float x = second.Transform.LocalScale.X;
            second.Transform.LocalScale = new Vector3(x / 2);
            second.Transform.ScaleTo(new Vector3(x), 4);
        }
        Manager?.playSound("thunder");
        Manager?.lightningFlash(0.5f, 0.5f, false, 0);
        foreach (var sprite in new[] { FirstSprite, SecondSprite })
        {
            if (sprite != null)
            {
                sprite.Color = sprite.Color with { A = 1 };
                // Runs alongside the fade above, and both end at 4.5 s, the fade's being 4 s of
                // delay plus 0.5 s.
                sprite.ColorTo(Gold, 4.5f).Ease(Ease.Linear);
            }
        }
    }

    public void stopUpgrade()
    {
        // Called from a tween, possibly after the cursor's object is gone.
        if (!Object.IsAlive())
        {
            return;
        }
        Manager?.osfManager().blurOut();
        Manager?.closestBlock()?.highlightInterface?.off(false);
        standard_cursor?.Object.SetActive(false);
        upgrade_cursor?.Object.SetActive(true);
        if (Manager is not { hasEyetracker: true })
        {
            fireParticles(upgrade_cursor);
        }
        // The unlocking hangs on the first sprite: the cursor is released once that has shrunk for
        // 0.5 s.
        FirstSprite?.Transform.ScaleTo(Vector3.Zero, 0.5f).OnComplete(unlockCursor);
        SecondSprite?.Transform.ScaleTo(Vector3.Zero, 0.5f);
        old_directon = NoGlide;
    }

    /// <summary>
    /// Pulses the first sprite by calling itself: 0.25 s to 0.6, a rest until 0.5 s, then 0.25 s to
    /// 0.8, so a round takes 0.75 s.
    /// </summary>
    public void upgradeScale()
    {
        if (FirstSprite is { } first)
        {
            first.Transform.ScaleTo(new Vector3(0.6f, 0.6f, 1), 0.25f);
            first.Transform.ScaleTo(new Vector3(0.8f, 0.8f, 1), 0.25f).Delay(0.5f).OnComplete(upgradeScale);
        }
    }

    public void upgradeSound() => Manager?.playSound("CursorCreation");

    /// <summary>
    /// Returns the growth tween so that the caller can wait for it, or null when a sprite is
    /// missing.
    /// </summary>
    public Tween? touchUpgrade(bool a_continue)
    {
        KillUpgradeTweens();
        PlayDefaultClips();
        if (FirstSprite is not { } first || SecondSprite is not { } second)
        {
            return null;
        }
        first.Color = second.Color = Color.White;
        // NaN marks sizes not yet taken. They are read once, since a second reading would enlarge
        // an already enlarged sprite: a second sprite of scale 1 gives scale 2 and halfScale 1,
        // and later calls start from 1 again.
        if (float.IsNaN(scale))
        {
            var own = first.Transform.LocalScale;
            first.Transform.LocalScale = new Vector3(1.5f * own.X, 1.5f * own.Y, 1);
            scale = 2 * second.Transform.LocalScale.X;
            halfScale = scale / 2;
        }
        second.Transform.LocalScale = new Vector3(halfScale);
        var grow = second.Transform.ScaleTo(new Vector3(scale), 4).Ease(Ease.Linear);
        upgradeTweeers.AddRange([grow, first.ColorTo(Gold, 4.5f).Ease(Ease.Linear), second.ColorTo(Gold, 4.5f).Ease(Ease.Linear)]);
        return grow;
    }

    /// <summary>
    /// Needs an earlier touchUpgrade, which sets halfScale. The returned fade lasts 1.5 s and so
    /// outlives the 1 s shrink.
    /// </summary>
    public Tween? stopTouchUpgrade()
    {
        KillUpgradeTweens();
        if (FirstSprite is not { } first || SecondSprite is not { } second)
        {
            return null;
        }
        var gone = new Color(1, 1, 1, 0);
        upgradeTweeers.AddRange([second.Transform.ScaleTo(new Vector3(halfScale), 1), first.ColorTo(gone, 1.5f).Ease(Ease.Linear)]);
        var last = second.ColorTo(gone, 1.5f).Ease(Ease.Linear);
        upgradeTweeers.Add(last);
        return last;
    }

    public void finalTouchUpgrade()
    {
        Manager?.playSound("thunder");
        Manager?.lightningFlash(0.5f, 0.5f, false, 0);
        if (SecondSprite is { } second)
        {
            second.ColorTo(LevelManager.spriteColor(second, true), 0.5f).Ease(Ease.Linear);
        }
        if (FirstSprite is { } first)
        {
            // With no delay here, stopUpgrade comes as soon as this fade starts.
            first.ColorTo(LevelManager.spriteColor(first, true), 0.5f).Ease(Ease.Linear).OnStart(stopUpgrade);
        }
    }

    public void resetCursorColor()
    {
        if (standard_cursor != null)
        {
            standard_cursor.StartColor = cursor_color;
        }
        // StickStep comes through here, so steering with the stick restarts the 4 s wait of
        // setCursorAlpha.
        cursor_alpha_counter = 0;
    }

    /// <summary>The idle fade: after 4 s without a stick step the glow dims by one unit a second, down to about 0.1.</summary>
    public void setCursorAlpha()
    {
        cursor_alpha_counter += Clock.DeltaTime;
        if (standard_cursor is { } glow && glow.StartColor.A > 0.1f && cursor_alpha_counter >= 4)
        {
            float fall = Clock.DeltaTime;
            var c = glow.StartColor;
            // From alpha 1 the fade takes about 0.9 s to reach 0.1. Colour and alpha fall
            // together, and resetCursorColor brings both back.
            glow.StartColor = new Color(c.R - fall, c.G - fall, c.B - fall, c.A - fall);
        }
    }

    void PlayDefaultClips()
    {
        cursorAnimations?.Play();
        cursorAnimation2?.Play();
    }

    /// <summary>
    /// Covers the tweens of touchUpgrade and stopTouchUpgrade, so that growing and shrinking do not
    /// pull at the same sprites; those of upgrade and finalTouchUpgrade are not in the list.
    /// </summary>
    void KillUpgradeTweens()
    {
        upgradeTweeers.ForEach(tween => tween.Kill());
        upgradeTweeers.Clear();
    }
}
