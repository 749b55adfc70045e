namespace Tarnholm;

/// <summary>
/// The big underground door: it opens a crack under a rumbling camera, and later swings wide while the hero knocks,
/// then lets him walk to the way out just behind its left wall.
/// </summary>
public sealed class UndergroundGateBigDoor : Component
{
    [SceneField] public Sprite? inside;
    [SceneField] public Sprite? left_wall;
    [SceneField] public Sprite? right_wall;
    [SceneField] public Sprite? right_door;
    [SceneField] public Sprite? left_door;
    [SceneField] public Sprite? left_door_fg;
    [SceneField] public Sprite? shadow_center;
    [SceneField] public Sprite? shadow_right_wall;
    [SceneField] public Sprite? shadow_left_wall;
    [SceneField] public Sprite? shadow_big_door;
    [SceneField] public Sprite? left_platorm;
    [SceneField] public Sprite? top_bush;

    public const string RumbleSound = "waterhouse_rumble";

    static LevelManager? Manager => LevelManager.instance;

    public void firstStage()
    {
        StartRumble();
        if (Object.Get<SerialLamp>() is { } lamp)
        {
            // The lamp lights later; the door's own picture has gone by then and must stay gone.
            lamp.alphaOverride = true;
        }
        Timer(1.5f).OnComplete(Crack);
    }

    void Crack()
    {
        if (Object.Get<Sprite>() is { } own)
        {
            own.Color = LevelManager.spriteColor(own, true);
        }
        var opening = Slide(right_door, new Vector3(-0.57f, 0, 0), 2, 1);
        Slide(left_door, new Vector3(-0.57f, 0, 0), 2, 1);
        FadeIn(shadow_right_wall, 2);
        FadeIn(shadow_left_wall, 2);
        (opening ?? Timer(3)).OnComplete(Cracked);
    }

    void Cracked()
    {
        if (right_door.IsAlive())
        {
            var at = right_door.Transform.Position;
            right_door.Transform.Position = at with { Z = at.Z + 0.003f };
        }
        StopRumble();
    }

    public void secondStage()
    {
        var swing = Slide(right_door, new Vector3(1.6f, 0.8f, 0), 4, 3);
        (swing ?? Timer(3)).OnStart(StartRumble);
        var open = Slide(left_door, new Vector3(-0.6f, -0.3f, 0), 4, 3);
        if (Sleeper.Path is { } path)
        {
            path.resetTraverseData();
            path.setIdle(null, null, false);
        }
        Sleeper.Play("Knock");
        Sleeper.Hold();
        (open ?? Timer(7)).OnComplete(WalkOut);
    }

    void WalkOut()
    {
        // Without a way to the goal he is let go all the same, and the ground stops shaking.
        StopRumble();
        var goal = Manager?.getCurrentLevel()?.m_goal_tile;
        if (!Sleeper.WalkTo(goal))
        {
            Sleeper.Release();
            return;
        }
        if (left_wall.IsAlive() && Sleeper.Path is { } path && Zaduz.inst?.zaduz_walk?.Object is { } body)
        {
            left_wall.Transform.SetParent(null, keepWorld: true);
            path.z_override = left_wall.Transform.Position.Z + 0.001f;
            body.Transform.Position = body.Transform.Position with { Z = path.z_override };
        }
        if (Sleeper.Walk is { } walk)
        {
            walk.dontUpdate = false;
        }
    }

    static void StartRumble()
    {
        Manager?.playSound(RumbleSound);
        if (Manager?.camera is { } view)
        {
            view.rumble = true;
        }
    }

    /// <summary>The camera is still and the rumble fades out within a fifth of a second.</summary>
    public static void StopRumble()
    {
        if (Manager?.camera is { } view)
        {
            view.rumble = false;
        }
        Manager?.fadeOutAllOfSound(RumbleSound, 0.2f, true);
    }

    static Tween? Slide(Sprite? a_part, Vector3 a_by, float a_seconds, float a_delay) =>
        a_part.IsAlive() ? a_part.Transform.MoveBy(a_by, a_seconds).Ease(Ease.Linear).Delay(a_delay) : null;

    static void FadeIn(Sprite? a_sprite, float a_delay) =>
        a_sprite?.ColorTo(LevelManager.spriteColor(a_sprite, false), 1).Ease(Ease.Linear).Delay(a_delay);

    Tween Timer(float a_seconds) => Tweens.Wait(Object, a_seconds);
}
