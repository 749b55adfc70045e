namespace Tarnholm;

/// <summary>A gate of a timed door: it slides up while the door is open and back down when it closes.</summary>
public class TimedSwitchFence : Component
{
    const string Sound = "timed_door_open";

    [SceneField] public string name = "";
    [SceneField] public float move_height = 50;
    [SceneField] public Sprite? complete_sprite;
    [SceneField] public Sprite? complete_light;
    [SceneField] public bool isBig;
    [SceneField] public CircleShape? coveringOrb;

    public Sprite? sprite;
    public Tween? tween;
    public Tween? complete_tween;
    public Tween? complete_light_tween;
    public float start_y;
    float start_z;
    Tile? ground;

    public void open()
    {
        LevelManager.instance?.playSound(Sound);
        PlayClip(isBig ? "timedDoorOpenBig" : "timedDoorOpen");
        checkTween();
        MoveTo(start_y + move_height, 0);
        ShowCompletion(1, 0, true);
    }

    public void close()
    {
        LevelManager.instance?.playSound(Sound);
        PlayClip(isBig ? "timedDoorCloseBig" : "timedDoorClose");
        checkTween();
        float delay = LevelManager.instance?.getCurrentLevel()?.getZaduzTile()?.tile_data.name == name ? 0.5f : 0;
        MoveTo(start_y, delay);
        ShowCompletion(0, delay, false);
    }

    /// <summary>A slow random flicker of the completion light; nothing starts it.</summary>
    public void updateLight()
    {
        if (!complete_light.IsAlive())
        {
            return;
        }
        complete_light_tween = complete_light!.ColorTo(complete_light.Color.WithAlpha(Chance.Range(0.5f, 1f)), Chance.Range(0.5f, 1f)).OnComplete(updateLight);
    }

    public void checkTween()
    {
        tween?.Kill();
        complete_tween?.Kill();
        complete_light_tween?.Kill();
        tween = complete_tween = complete_light_tween = null;
    }

    protected override void OnStart()
    {
        sprite = Object.Get<Sprite>();
        start_y = Transform.Position.Y;
        start_z = Transform.Position.Z;
        LevelManager.instance?.m_timed_switch_fence.Add(this);
        updateZ();
        if (coveringOrb != null)
        {
            coveringOrb.Enabled = false;
        }
        if (complete_sprite.IsAlive())
        {
            complete_sprite!.Color = complete_sprite.Color.WithAlpha(0);
            if (complete_light.IsAlive())
            {
                complete_light!.Color = complete_light.Color.WithAlpha(0);
            }
        }
    }

    protected override void OnDestroy() => LevelManager.instance?.m_timed_switch_fence.Remove(this);

    /// <summary>Sorts the gate with the tile it stands on. A block draws the tiles along its two lower screen edges
    /// in front of itself, and a gate standing on one of them stands in front of the block too, raised or shut.</summary>
    public void updateZ()
    {
        ground ??= GroundTile();
        if (ground != null)
        {
            Transform.Position = Transform.Position with { Z = start_z + ground.z_value - ground.z_safe };
        }
    }

    /// <summary>The tile at the gate's foot: at its place, on the layer nearest its depth.</summary>
    Tile? GroundTile()
    {
        var foot = new Vector2(Transform.Position.X, start_y);
        return LevelManager.instance?.getCurrentLevel()?.AllTiles
            .Where(tile => Vector2.Distance(tile.tile_data.position, foot) < 0.01f && MathF.Abs(tile.z_safe - start_z) < 5)
            .MinBy(tile => MathF.Abs(tile.z_safe - start_z));
    }

    void MoveTo(float a_y, float a_delay)
    {
        var mover = sprite.IsAlive() ? sprite!.Transform : Transform;
        // Only the height is tweened: a block's step may change the gate's depth while it moves.
        tween = mover.MoveY(a_y, 1).Delay(a_delay);
    }

    void ShowCompletion(float a_alpha, float a_delay, bool a_orb)
    {
        complete_tween = Fade(complete_sprite, a_alpha, a_delay, a_orb);
        complete_light_tween = Fade(complete_light, a_alpha, a_delay, a_orb);
    }

    Tween? Fade(Sprite? a_sprite, float a_alpha, float a_delay, bool a_orb) =>
        a_sprite.IsAlive() ? a_sprite!.ColorTo(a_sprite.Color.WithAlpha(a_alpha), 1).Delay(a_delay).OnStart(() => SetOrb(a_orb)) : null;

    void SetOrb(bool a_enabled)
    {
        if (coveringOrb != null)
        {
            coveringOrb.Enabled = a_enabled;
        }
    }

    void PlayClip(string a_clip)
    {
        if (Object.Get<SpriteAnimator>() is { } animator && animator.HasClip(a_clip))
        {
            animator.Play(a_clip);
        }
    }
}
