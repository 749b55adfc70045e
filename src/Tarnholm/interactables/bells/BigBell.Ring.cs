/*
 * Carries out the ring of the great bell and holds the swinging motions it shares with the
 * highlight. Ring first stops the highlight, then starts the effects, sounds, lightning and
 * breaking, and ends with bellFeedback. The motions work in pairs, each swing starting its
 * opposite on completion, and all of them turn the same Transform around m_start_rotation. That
 * angle must therefore be recorded before any of them runs.
 */
namespace Tarnholm;

public partial class BigBell
{
    /// <summary>Everything the one ring starts in its frame, in its order.</summary>
    void Ring()
    {
        // Comes first because the highlight and idle swings turn the same Transform as rotateRight
        // and would pull against it.
        PutHighlightAwayForGood();
        // Keeps RockWithHighlight from starting a new highlight swing during or after the ring.
        m_used = true;
        spawnBellEffect();
        Zaduz.inst?.zaduz_walk?.m_zaduz_animation?.setZaduzAnimation("ZaduzPrayBell", false);
        foreach (var sprite in m_fade_out.Where(sprite => sprite.IsAlive()))
        {
            Fade(sprite, 0, 1).Delay(0.5f);
        }
        Manager?.fadeOutCorners();
        Manager?.unlockCamera();
        rotateRight();
        Manager?.playSound("BigIntroBell");
        Manager?.playSound("ritual_bell");
        // OnFrame asks for this flag, so clearing it stops further presses from ringing the bell
        // again.
        m_unlocked = false;
        Manager?.playSound("thunder");
        Manager?.m_lightning.Clear();
        Manager?.lightningFlash(1, 0.5f, false, 0);
        FlashLightning();
        Break();
        bellFeedback();
    }

    public void spawnBellEffect()
    {
        var position = Transform.Position;
        for (int i = 0; i < m_bell_effect.Count; i++)
        {
            var effect = m_bell_effect[i];
            if (!effect.IsAlive())
            {
                continue;
            }
            effect.Color = effect.Color.WithAlpha(1);
            effect.Transform.Position = new Vector3(position.X, position.Y - 1, position.Z - 100.1f);
            // Effects start half a second apart: index 0 at once and index 1 after 0.5 seconds,
            // each fading while it grows.
            Fade(effect, 0, 1.5f).Delay(i * 0.5f);
            var scale = effect.Transform.LocalScale;
            effect.Transform.ScaleTo(new Vector3(2, 2, scale.Z), 1.5f).Ease(Ease.Linear).Delay(i * 0.5f);
        }
    }

    public void rotateRight()
    {
        // The speed is really the swing angle. It drops by 1.5 after each right swing, so these
        // reach 5, 3.5, 2 and 0.5, and the next call finds -1 and ends the chain.
        if (m_rotation_speed < 0.1f)
        {
            return;
        }
        Transform.LocalRotateTo(m_start_rotation + m_rotation_speed, 0.5f).OnComplete(rotateLeft);
        m_rotation_speed -= 1.5f;
    }

    public void rotateLeft() => Transform.LocalRotateTo(m_start_rotation - m_rotation_speed, 0.5f).OnComplete(rotateRight);

    public void rotateHighlightRight() =>
        highlight_tween = Transform.LocalRotateTo(m_start_rotation + 2, 0.5f).OnComplete(rotateHighlightLeft);

    public void rotateHighlightLeft() =>
        highlight_tween = Transform.LocalRotateTo(m_start_rotation - 2, 0.5f).OnComplete(rotateHighlightRight);

    public void idleRotateHighlightRight() =>
        idleRotateTween = Transform.LocalRotateTo(m_start_rotation + 2, 1).OnComplete(idleRotateHighlightLeft);

    public void idleRotateHighlightLeft() =>
        idleRotateTween = Transform.LocalRotateTo(m_start_rotation - 2, 1).OnComplete(idleRotateHighlightRight);

    void PutHighlightAwayForGood()
    {
        if (highlightInterface != null)
        {
            highlightInterface.off(false);
            highlightInterface.canHighlight = false;
        }
        highlight_tween?.Kill();
        highlight_tween = null;
        idleRotateTween?.Kill();
        idleRotateTween = null;
        Object.Get<Outline>()?.Destroy();
    }

    void FlashLightning()
    {
        // These are the bell's own flash sprites, not the manager's list that Ring clears. Each
        // lights at once and fades after its own random delay.
        foreach (var flash in m_lightning.Where(flash => flash.IsAlive()))
        {
            flash.Color = flash.Color.WithAlpha(1);
            Fade(flash, 0, 1).Delay(Chance.Range(0.1f, 0.5f));
        }
    }

    void Break()
    {
        if (broken_bell.IsAlive())
        {
            // The broken parts fade in with the same delay and length as the whole bell fades out,
            // so one picture turns into the other.
            Fade(broken_bell!, 1, 1).Delay(0.5f);
        }
        if (broken_bell_handle.IsAlive())
        {
            Fade(broken_bell_handle!, 1, 1).Delay(0.5f);
        }
        if (unbroken_bell.IsAlive())
        {
            Fade(unbroken_bell!, 0, 1).Delay(0.5f);
        }
    }

    /// <summary>
    /// Unlike the other doors' helper this has no check for a missing sprite, so callers test
    /// IsAlive first.
    /// </summary>
    static Tween Fade(Sprite a_sprite, float a_alpha, float a_seconds) =>
        a_sprite.ColorTo(a_sprite.Color.WithAlpha(a_alpha), a_seconds).Ease(Ease.Linear);
}
