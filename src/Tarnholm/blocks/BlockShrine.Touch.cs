/*
 * Polls the touch once a frame and turns it into a hold that can be started, cancelled or
 * completed. Once canActivateTouch is set, a finger on touch_collider runs StartHold, and lifting
 * it early runs CancelHold, which allows a new try after a cooldown. If the cursor's upgrade tween
 * ends first, CompleteHold fades the effects out and leads on to finished.
 */
namespace Tarnholm;

/// <summary>On touch phones the player finishes the prayer by holding a finger on the shrine for 4 s.</summary>
public partial class BlockShrine
{
    public bool canActivateTouch;
    public bool startedTransform;
    public bool upgradeCooldown;
    public List<Tween> upgradeTweeners = [];

    protected override void OnFrame()
    {
        // During the cooldown no hold can start; the cancel check below is still reached, but
        // startedTransform is already false then.
        if (!upgradeCooldown)
        {
            if (!canActivateTouch)
            {
                return;
            }
            if (!startedTransform && touch_collider != null && TarnholmInput.hasTouch() != null && touch_collider.Contains(TarnholmInput.touchPoint()))
            {
                StartHold();
                return;
            }
        }
        if (canActivateTouch && startedTransform && TarnholmInput.hasTouch() == null)
        {
            CancelHold();
        }
    }

    void StartHold()
    {
        // Fades left from a cancelled try would otherwise pull the same sprites the opposite way.
        ForgetTweens();
        Manager?.stopAllOfSound("forcefield");
        Manager?.playSound("block_upgrade2");
        Keep(tri_glow, false, 1);
        Keep(Last(circle_effects), true, 2);
        Keep(Last(shrine_effects), true, 2);
        Manager?.fadeInOSFoverlay(true, false, 1);
        m_cursor?.touchUpgrade(false)?.OnComplete(CompleteHold);
        startedTransform = true;
    }

    void CancelHold()
    {
        upgradeCooldown = true;
        Manager?.FadeSoundGroupToVolume("block_upgrade2", 0, 0.5f, true, false, () => upgradeCooldown = false);
        Manager?.fadeOutOSFoverlay(true, 1);
        startedTransform = false;
        m_cursor?.stopTouchUpgrade();
        ForgetTweens();
        Keep(tri_glow, true, 1);
        Keep(Last(circle_effects), false, 1);
        Keep(Last(shrine_effects), false, 1);
    }

    void CompleteHold()
    {
        // A completion that arrives after CancelHold is ignored.
        if (!startedTransform)
        {
            return;
        }
        m_cursor?.instantUpgrade(false);
        m_cursor?.finalTouchUpgrade();
        Manager?.playSound("BigIntroBell");
        Manager?.playSound("ritual_bell");
        Manager?.playSound("lastportal");
        // Closes both branches of OnFrame, so lifting the finger now cancels nothing, though
        // startedTransform stays true.
        canActivateTouch = false;
        if (Last(shrine_effects) is { } effect)
        {
            FadeOut(effect, 1).OnComplete(finished);
        }
        if (Last(circle_effects) is { } circle)
        {
            FadeOut(circle, 1);
        }
    }

    /// <summary>
    /// Records the fade so ForgetTweens can kill it; a null sprite, as Last gives for an empty
    /// list, is skipped.
    /// </summary>
    void Keep(Sprite? sprite, bool fadeIn, float seconds)
    {
        if (sprite != null)
        {
            upgradeTweeners.Add(fadeIn ? FadeIn(sprite, seconds) : FadeOut(sprite, seconds));
        }
    }

    void ForgetTweens()
    {
        foreach (var tween in upgradeTweeners)
        {
            tween.Kill();
        }
        upgradeTweeners.Clear();
    }
}
