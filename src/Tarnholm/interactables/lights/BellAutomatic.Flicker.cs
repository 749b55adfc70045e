/*
 * Runs the flicker of a fully lit lamp as a chain of timed steps, each scheduling the next.
 * flicker_counter measures how long the chain has run, and it decides the choice of sprite, the
 * start of the overload glow and the push on the fuse box. A step also redraws the arcs to the
 * cursor and changes the extra sprites. The chain ends when a step finds stopAnimate raised, or
 * when its pending call is cancelled.
 */
namespace Tarnholm;

public partial class BellAutomatic
{
    static readonly Color ArcStart = new(255 / 255f, 205 / 255f, 129 / 255f, 1);
    static readonly Color ArcEnd = new(229 / 255f, 111 / 255f, 187 / 255f, 1);

    /// <summary>One flicker step; it schedules the next after its own random length.</summary>
    public void animate()
    {
        // The pending step uses up the flag and schedules nothing, so raising stopAnimate ends the
        // chain one step later.
        if (stopAnimate)
        {
            stopAnimate = false;
            return;
        }
        // One length times the sprite's fade, the arcs' fade and the next call, so the effects of
        // a step run out as the next begins.
        float step = Chance.Range(0.1f, max_flickr_time) * (isOverloadToggled ? overload_speed : 1);
        flicker_counter++;
        DriveFuseBox();
        if (extra_sound.Length > 0)
        {
            Manager?.playSound(extra_sound);
        }
        int index = ChooseSuffix();
        DrawArcs(step);
        ShowFlickerSprite(index, step);
        FlickerFadeSprites();
        After(step, animate);
    }

    /// <summary>
    /// The first call with a_show sets the first glow to 1 and the rest to 0.25. Later calls find
    /// the state unchanged and, with a_change_alpha, roll new random strengths instead. Without
    /// overload sprites isOverloadToggled stays as it is, though the sound still plays or stops.
    /// </summary>
    public void toggleOverload(bool a_show, bool a_change_alpha)
    {
        if (a_show)
        {
            Manager?.playSound(overload_sound);
        }
        else
        {
            Manager?.stopAllOfSound(overload_sound);
        }
        if (overload_sprites.Count > 0 && isOverloadToggled != a_show)
        {
            isOverloadToggled = a_show;
            for (int i = 0; i < overload_sprites.Count; i++)
            {
                SetOverloadAlpha(i, a_show ? (i == 0 ? 1 : 0.25f) : 0);
            }
        }
        else if (a_change_alpha)
        {
            for (int i = 0; i < overload_sprites.Count; i++)
            {
                SetOverloadAlpha(i, i == 0 ? Chance.Range(0.25f, 1f) : Chance.Range(0.05f, 0.25f));
            }
        }
    }

    public void updateLineAlpha()
    {
        foreach (var line in line_renderes.Where(line => line.IsAlive()))
        {
            line.StartColor = ArcStart.WithAlpha(lineAlpha);
            line.EndColor = ArcEnd.WithAlpha(lineAlpha);
        }
    }

    void DriveFuseBox()
    {
        // With flickerSpeed 3 the box is first pushed on step 6. canActivateFuseBox then drops, so
        // the following steps do not push it again.
        if (!isOn || fuse_box == null || fuse_box.isMaxState() || !canActivateFuseBox || flicker_counter < 2 * flickerSpeed)
        {
            return;
        }
        activatedFuseBoxCount++;
        fuse_box.nextState();
        canActivateFuseBox = false;
        // Stages left for this light: a countdown of one second, run down in KeepFuseBoxBooks,
        // arms the next push.
        if (activatedFuseBoxCount < fuseBoxState)
        {
            resetFuseBoxActivation = 1;
        }
        // A single-stage light may take its push back; the timer starts from zero here and runs
        // once the light is off.
        if (fuseBoxState == 1)
        {
            canDeactivateFuseBoxTimer = 0;
            canDeactivateFuseBox = true;
        }
    }

    /// <summary>
    /// With flickerSpeed 3 and three animations, steps 1 to 3 choose between indices 0 and 1, steps
    /// 4 to 6 between 1 and 2, and later steps use 2 with the overload glow. An empty list can give
    /// -1, which ShowFlickerSprite turns away.
    /// </summary>
    int ChooseSuffix()
    {
        int n = animations.Count;
        if (flicker_counter > 2 * flickerSpeed)
        {
            toggleOverload(true, true);
            return n == 2 ? 1 : Chance.Between(Math.Min(2, n - 1), n - 1);
        }
        Manager?.playSound("lamp_spark");
        return flicker_counter <= flickerSpeed ? Chance.Between(0, Math.Max(n - 2, 0)) : Chance.Between(Math.Min(1, n - 1), n - 1);
    }

    void DrawArcs(float a_step)
    {
        if (line_render == null || !overlapCollider || !(inApartment || !MenuManager.isTouch))
        {
            return;
        }
        lineAlpha = 0.5f;
        updateLineAlpha();
        var cursor = Manager?.m_cursor?.Transform.Position ?? Vector3.Zero;
        foreach (var line in line_renderes.Where(line => line.IsAlive()))
        {
            var points = new Vector3[9];
            var box = line.Object.Get<BoxShape>();
            var offset = box?.Offset ?? Vector2.Zero;
            var size = box?.Size ?? Vector2.Zero;
            var origin = line.Transform.Position;
            // Each round fills three points: a random start in the box, a jittered midpoint and
            // the cursor. Round k = 1 fills indices 3 to 5, so the line runs back from the cursor
            // to a new start.
            for (int k = 0; k < 3; k++)
            {
                var start = new Vector3(origin.X + offset.X + Chance.Range(-size.X / 2, size.X / 2), origin.Y + offset.Y + Chance.Range(-size.Y / 2, size.Y / 2), origin.Z);
                var middle = start + (cursor - start) * 0.5f;
                points[3 * k] = start;
                points[3 * k + 1] = new Vector3(middle.X + Chance.Range(-0.2f, 0.2f), middle.Y + Chance.Range(-0.2f, 0.2f), cursor.Z);
                points[3 * k + 2] = cursor;
            }
            line.Points = points;
        }
        Tweens.To(this, () => lineAlpha, value => lineAlpha = value, 0, a_step).Ease(Ease.Linear).OnUpdate(updateLineAlpha);
    }

    void ShowFlickerSprite(int a_index, float a_step)
    {
        if (sprite == null || a_index < 0 || a_index >= animations.Count)
        {
            return;
        }
        // Cleared first, so a name without a sprite leaves the lamp invisible for this step.
        sprite.Color = new Color(1, 1, 1, 0);
        if (sprite.GetSpriteIdByName(animation_name + animations[a_index]) != 0)
        {
            sprite.SetSprite(animation_name + animations[a_index]);
            sprite_tween = sprite.ColorTo(Color.White, a_step).Ease(Ease.Linear);
        }
    }

    void FlickerFadeSprites()
    {
        var living = fade_sprites.Where(fade => fade.IsAlive()).ToList();
        if (living.Count == 0)
        {
            return;
        }
        if (isOverloadToggled)
        {
            // In overload one random sprite shows at a time; otherwise the first living one blinks
            // between 0 and 1.
            living.ForEach(fade => fade.Color = new Color(1, 1, 1, 0));
            living[Chance.Range(0, living.Count)].Color = Color.White;
            return;
        }
        var first = living[0];
        first.Color = first.Color.WithAlpha(first.Color.A > 0.5f ? 0 : 1);
    }

    void SetOverloadAlpha(int a_index, float a_alpha)
    {
        if (!overload_sprites[a_index].IsAlive())
        {
            return;
        }
        foreach (var glow in overload_sprites[a_index].GetAllInChildren<Sprite>(includeInactive: true))
        {
            glow.Color = new Color(1, 1, 1, a_alpha);
        }
    }
}
