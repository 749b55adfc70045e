/*
 * Animates a block's light, which is either a pair of glow sprites driven by alpha or an engine
 * light driven by intensity and range. FadeOutWhileOff, Dim and Draw advance by the frame time,
 * while the pulse, the dark overlay and the indicator run as tweens whose completion starts the
 * opposite one. Draw raises the glow to full and then hands it to the pulse; fade_tweens is the
 * shared sign that a pulse is running, and cancelPulse must empty it before alpha can be stepped
 * by hand again. The twinkle is a separate loop of hiding, moving, waiting and playing.
 */
namespace Tarnholm;

/// <summary>How a block light looks: its glow fades in and pulses while on, fades out while off, and its
/// indicator breathes.</summary>
public sealed partial class BlockLight
{
    /// <summary>
    /// Holds the two tweens of the current half pulse. Empty means no pulse, which is what lets
    /// Draw raise alpha itself.
    /// </summary>
    public List<Tween> fade_tweens = [];
    /// <summary>
    /// The glow's alpha when its pulse was last cancelled; it scales the fade-out speed.
    /// </summary>
    public float alphaAtCancelPulse = 1;
    public Tween? block_light_tween;
    public Tween? light_tween;

    static readonly Color Clear = new(1, 1, 1, 0);

    /// <summary>
    /// Writes pure white with the given alpha, so any tint on either sprite is lost.
    /// </summary>
    void SetSpriteAlpha(float alpha)
    {
        if (sprite != null)
        {
            sprite.Color = new Color(1, 1, 1, alpha);
        }
        if (child_sprite != null)
        {
            child_sprite.Color = new Color(1, 1, 1, alpha);
        }
    }

    /// <summary>Off, a glow fades out in the same time whatever alpha its pulse had reached.</summary>
    void FadeOutWhileOff()
    {
        // A missing sprite also fails the pattern, and at alpha 0 the fade is finished, so both
        // cases stop here.
        if (isOn || !isSprite || sprite is not { Color.A: > 0 })
        {
            return;
        }
        // Stops the tweens from writing alpha against the fade. On later frames the list is empty
        // and the stored alpha stays put, which keeps the speed constant.
        cancelPulse();
        // With lightSpeed 1, a glow cancelled at 1 loses 5 per second and one cancelled at 0.5
        // loses 2.5 per second, so both reach 0 in 0.2 seconds.
        float alpha = Math.Clamp(sprite.Color.A + Clock.DeltaTime * (lightSpeed * -5 * alphaAtCancelPulse), 0, 1);
        SetSpriteAlpha(alpha);
        if (MenuManager.isDebugMode)
        {
            LevelLog.DebugError("New  alpha " + alpha);
        }
    }

    void Dim(Block block)
    {
        block.updateLitColor();
        if (!block.isInactive && !block.canLit() && !block.standingOnDarkness && !isSprite && child_light != null)
        {
            child_light.Intensity = 2;
        }
        if (isSprite && Manager is { } manager && manager.isOsfPlaying() && manager.osfManager().current?.name == "undergroundBox" && sprite != null)
        {
            // The box's close-up takes the block away, so its glow goes out with it.
            SetSpriteAlpha(Math.Max(sprite.Color.A - 5 * Clock.DeltaTime, 0));
        }
        if (block.in_shadow_overlay is { } overlay)
        {
            bool highlighted = block.highlightInterface?.isHighlighted == true;
            // Highlight is tested first, so a picked block that is highlighted still fades in;
            // picked without highlight holds its alpha, and otherwise it fades out. A full fade
            // takes 0.2 seconds.
            float step = highlighted ? 5 : block.isPicked() ? 0 : -5;
            overlay.Color = new Color(1, 1, 1, Math.Clamp(overlay.Color.A + step * Clock.DeltaTime, 0, 1));
        }
    }

    void Draw(Block block)
    {
        float step = 5 * Clock.DeltaTime;
        if (isSprite && isOn && sprite != null)
        {
            float alpha = sprite.Color.A;
            // While a pulse runs, its tweens own alpha and this ramp is skipped.
            if (alpha < 1 && fade_tweens.Count == 0)
            {
                alpha += step;
                if (alpha >= 1)
                {
                    // With alpha 0.95 and a step of 0.1 the sum is 1.05: the pulse starts and the
                    // clamp below writes 1. The filled list then keeps the ramp off on the next
                    // frame.
                    pulseOut();
                }
            }
            if (block.sprite is { } body)
            {
                body.Color = body.Color with { R = body.Color.R + step, G = body.Color.G + step, B = body.Color.B + step };
            }
            SetSpriteAlpha(Math.Clamp(alpha, 0, 1));
        }
        else if (isSprite)
        {
            // Whichever of this and FadeOutWhileOff cancels first records the alpha; the other
            // finds the list empty and leaves that value alone.
            cancelPulse();
            block.updateLitColor();
        }
        else if (light != null)
        {
            DrawEngineLight(step);
        }
    }

    void DrawEngineLight(float step)
    {
        // The caller has checked that light is not null. The bounds are tested on this light
        // alone, and child_light moves by the same change, not to the same value.
        if (isOn && light!.Intensity < m_max_intensity || !isOn && light!.Intensity > 0)
        {
            float change = isOn ? step : -step;
            light.Intensity += change;
            if (child_light != null)
            {
                child_light.Intensity += change;
            }
        }
    }

    /// <summary>
    /// Each half takes 2 seconds and starts the other, so the glow swings between 0.5 and 1 until
    /// it is cancelled.
    /// </summary>
    public void pulseOut() => Pulse(0.5f, pulseIn);

    public void pulseIn() => Pulse(1, pulseOut);

    void Pulse(float alpha, Action next)
    {
        // Drops the finished half's tweens. If either sprite is missing the list stays empty and
        // the chain ends.
        fade_tweens.Clear();
        if (sprite == null || child_sprite == null)
        {
            return;
        }
        fade_tweens.Add(sprite.ColorTo(new Color(1, 1, 1, alpha), 2).Ease(Ease.Linear));
        // Only this tween carries the callback, so the next half starts once and not twice.
        fade_tweens.Add(child_sprite.ColorTo(new Color(1, 1, 1, alpha), 2).Ease(Ease.Linear).OnComplete(next));
    }

    /// <summary>
    /// True only if a pulse was running; only then is the alpha recorded, with 1 standing in for a
    /// missing sprite.
    /// </summary>
    public bool cancelPulse()
    {
        if (fade_tweens.Count == 0)
        {
            return false;
        }
        alphaAtCancelPulse = sprite?.Color.A ?? 1;
        foreach (var tween in fade_tweens)
        {
            tween.Kill();
        }
        fade_tweens.Clear();
        return true;
    }

    public void setInactive(bool a_inactive)
    {
        // Running tweens are killed first, or they would overwrite the values set at once below.
        block_light_tween?.Kill();
        light_tween?.Kill();
        if (isSprite)
        {
            SetSpriteAlpha(a_inactive ? 0 : 1);
        }
        SetRange(a_inactive ? 0 : light_range);
        if (m_block?.m_block_light_dark is { } dark)
        {
            dark.Color = new Color(1, 1, 1, a_inactive ? 0 : 0.8f);
        }
    }

    void SetRange(float range)
    {
        if (light != null)
        {
            light.Range = range;
        }
        if (child_light != null)
        {
            child_light.Range = range;
        }
    }

    public void fadeIn(float a_time, float a_delay) => Fade(true, a_time, a_delay);

    public void fadeOut(float a_time, float a_delay) => Fade(false, a_time, a_delay);

    void Fade(bool a_in, float a_time, float a_delay)
    {
        block_light_tween?.Kill();
        if (m_block?.m_block_light_dark is { } dark)
        {
            block_light_tween = dark.ColorTo(new Color(1, 1, 1, a_in ? 0.8f : 0), a_time).Delay(a_delay).Ease(Ease.Linear);
            if (a_in)
            {
                // Fading in ends at 0.8, where the breathing begins: its first 2 seconds hold 0.8,
                // then it sinks to 0.5. Fading out has no callback and rests at 0.
                block_light_tween.OnComplete(blockLightDarkIn);
            }
        }
        if (light != null)
        {
            // Tweens the range, leaving intensity to DrawEngineLight.
            light_tween = Tweens.To(light, () => light.Range, value => light.Range = value, a_in ? light_range : 0, a_time).Delay(a_delay).Ease(Ease.Linear);
        }
    }

    public void blockLightDarkIn() => Breathe(0.8f, blockLightDarkOut);

    public void blockLightDarkOut() => Breathe(0.5f, blockLightDarkIn);

    void Breathe(float alpha, Action next)
    {
        if (m_block?.m_block_light_dark is { } dark)
        {
            // Kept in the same field as the fade, so that Fade and setInactive can stop the
            // breathing at either half.
            block_light_tween = dark.ColorTo(new Color(1, 1, 1, alpha), 2).Ease(Ease.Linear).OnComplete(next);
        }
    }

    void startIndicator()
    {
        // The random delay keeps indicators started together from breathing in step.
        light_center?.ColorTo(new Color(1, 1, 1, 0.2f), 3).Delay(Chance.Range(0f, 0.5f)).Ease(Ease.Linear).OnComplete(indicatorOn);
    }

    public void indicatorOn() => light_center?.ColorTo(new Color(1, 1, 1, 0.3f), 2.5f).Ease(Ease.Linear).OnComplete(indicatorOff);

    public void indicatorOff() => light_center?.ColorTo(new Color(1, 1, 1, 0.2f), 3).Ease(Ease.Linear).OnComplete(indicatorOn);

    /// <summary>A spark that comes and goes somewhere on the block, now and then: seen while the light is off.</summary>
    public void createTwinkle()
    {
        twinkle_collider = m_block?.Object.Get<BoxShape>();
        if (twinkle_collider == null || Twinkle.Make(Runtime) is not { } made)
        {
            return;
        }
        twinkle_animation = made;
        twinkle_callback = (_, _) => TwinkleEnded();
        twinkle_animation.CompletedHandler = twinkle_callback;
        // Called directly once to hide and place the spark and schedule its first play; afterwards
        // the animation's completion calls it.
        TwinkleEnded();
    }

    void TwinkleEnded()
    {
        if (twinkle_animation == null || twinkle_collider == null)
        {
            return;
        }
        if (twinkle_animation.Object.Get<Sprite>() is { } look)
        {
            look.Color = look.Color.WithAlpha(0);
        }
        var size = twinkle_collider.Size;
        var at = Transform.Position;
        var twinkle = twinkle_animation.Transform;
        // Stays within the middle 80 percent of the collider's width and 40 percent of its height:
        // for a size of 5 by 5, up to 2 sideways and 1 up or down.
        twinkle.Position = new Vector3(at.X + twinkle_collider.Offset.X + Chance.Range(-0.4f * size.X, 0.4f * size.X),
            at.Y + twinkle_collider.Offset.Y + Chance.Range(-0.2f * size.Y, 0.2f * size.Y), twinkle.Position.Z);
        After(Chance.Range(2f, 3f), playTwinkle);
    }

    public void playTwinkle()
    {
        if (twinkle_animation == null)
        {
            return;
        }
        if (twinkle_animation.Object.Get<Sprite>() is { } look)
        {
            // While the light is on the spark still plays, but invisibly, because its completion
            // is what schedules the next one.
            look.Color = look.Color.WithAlpha(isOn ? 0 : 1);
        }
        twinkle_animation.Play();
    }
}
