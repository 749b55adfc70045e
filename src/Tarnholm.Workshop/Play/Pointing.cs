namespace Tarnholm.Workshop;

/// <summary>What a hand may read of the game to aim: the thing, the cursor's choice and where things are on screen.</summary>
sealed class Pointing(Runtime runtime)
{
    /// <summary>How far inside the screen's edge a thing must be for a hand to point at it rather than bring it into view.</summary>
    public const float Margin = 20;

    public static readonly Vector2 Middle = Camera.NativeResolution / 2;

    public SceneObject Thing(string name, ScriptLine line) =>
        runtime.Find(name) ?? throw new ScriptFailure(line, $"there is no active thing \"{name}\" to use.{Spelling.Hint(name, runtime.Objects.Select(thing => thing.Name).Distinct())}");

    public Cursor Cursor(ScriptLine line) =>
        runtime.FindWithTag("cursor")?.Get<Cursor>() ?? throw new ScriptFailure(line, "the scene has no cursor to point with.");

    /// <summary>
    /// Whether the cursor has taken the thing (or something of it) as the interactable to use; in a close-up, lies
    /// on the thing's hotspot, which lights while the cursor is over it; or the player already has it in hand, as a
    /// raft that the eyes selected by resting on it. A hover light or a fixed light is used once the cursor over it
    /// has lit it, and the hand then rests there to keep it lit. A ball of a puzzle box is taken by a press on it,
    /// once it may be started, and a box's lever by a press within its circle while it is free.
    /// </summary>
    public static bool Chosen(Cursor cursor, SceneObject thing) =>
        thing.Get<LightBlockStatic>() is { } fixedLight ? fixedLight.isOn
            : thing.Get<OSFEnergyBall>() is { } ball ? ball.canActivate && OnBall(cursor, ball)
            : BoxLever(thing) is { } lever ? lever.canActivate && !lever.fadingSpak && OnLever(cursor, lever)
            : Within(cursor.m_closest_interact.target, thing) || Within(cursor.m_interact.target, thing)
            || thing.Get<OSFHighlight>() is { isActive: true }
            || Lit(thing)
            || (Zaduz.inst?.moveAble is { } moved && moved.IsAlive() && Within(moved.Object, thing));

    /// <summary>
    /// Where a hand points at a thing: a hover light or crystal, or a part of one, within the circle it lights by,
    /// anything else at its root. Within the circle it is the point farthest out of the reach of the things the cursor takes, as a player
    /// who knows that resting there would also use a lamp beside it keeps clear of that lamp.
    /// </summary>
    public static Vector3 Aim(SceneObject thing) =>
        LightingCircle(thing) is { } lamp
            ? new Vector3(ClearOfReaches(lamp), thing.Transform.Position.Z)
            : BoxLever(thing)?.spak?.Object.Get<CircleShape>() is { } grip
            ? new Vector3(grip.Center, thing.Transform.Position.Z)
            : thing.Transform.Position;

    /// <summary>The circle a hover light or crystal lights by, for the light itself or a part of it (a bulb) that lies within it.</summary>
    static CircleShape? LightingCircle(SceneObject thing)
    {
        if (HoverLight(thing))
        {
            return thing.Get<CircleShape>();
        }
        return thing.Transform.Parent?.Object is { } whole && HoverLight(whole) && whole.Get<CircleShape>() is { } circle
            && circle.Contains(thing.Transform.Position) ? circle : null;
    }

    /// <summary>Of the middle and rings of points inside a circle, the one with the most room outside every registered reach; the middle wins ties.</summary>
    static Vector2 ClearOfReaches(CircleShape circle)
    {
        if (LevelManager.instance?.m_interact_list is not { Count: > 0 } things)
        {
            return circle.Center;
        }
        var best = circle.Center;
        float bestRoom = Room(best, things);
        for (int ring = 1; ring <= 3 && bestRoom < 0; ring++)
        {
            for (int step = 0; step < 12; step++)
            {
                float angle = step * MathF.PI / 6;
                var point = circle.Center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * circle.WorldRadius * ring / 4;
                float room = Room(point, things);
                if (room > bestRoom)
                {
                    (best, bestRoom) = (point, room);
                }
            }
        }
        return best;
    }

    /// <summary>How far a point lies outside the nearest registered reach, in world units; negative within one.</summary>
    static float Room(Vector2 point, List<(SceneObject target, float radius)> things)
    {
        float room = float.MaxValue;
        foreach (var (target, radius) in things)
        {
            if (target.IsAlive() && target.ActiveInHierarchy)
            {
                var at = target.Transform.Position;
                room = Math.Min(room, Vector2.Distance(new Vector2(at.X, at.Y), point) - radius * 0.01f);
            }
        }
        return room;
    }

    /// <summary>A hover light, or a crystal, is used by resting on it until it lights; nothing is pressed.</summary>
    public static bool HoverLight(SceneObject thing) => thing.Get<BellAutomatic>() != null || thing.Get<Crystal>() != null;

    /// <summary>A flat's lamp is used by steering the cursor into it, with the keys or the stick, until it sparks; nothing is pressed.</summary>
    public static bool SteeredInto(SceneObject thing) => thing.Get<ApartmentLight>() != null;

    public static bool Sparks(SceneObject thing) => thing.Get<ApartmentLight>() is { overloaded: true };

    /// <summary>
    /// A lever already in hand needs no more: a beam telescope's, as touch and eye-tracker players are given it, or a
    /// puzzle box's that the hand has taken.
    /// </summary>
    public static bool InHand(SceneObject thing) =>
        thing.Transform.Parent?.Object.Get<MovingTelescope>() is { isOn: true } telescope && telescope.spak.Object == thing
        || BoxLever(thing) is { } lever && LeverInHand(lever);

    /// <summary>
    /// The ball of a puzzle box whose lever the thing is, or a part of the lever (its head); none for anything else.
    /// A press within the lever's circle takes it, and the ball goes once it has been pushed a quarter turn.
    /// </summary>
    public static OSFEnergyBall? BoxLever(SceneObject thing) =>
        OSFEnergyBall.allEnergyBalls.FirstOrDefault(ball => ball.IsAlive() && ball.spak is { } lever && lever.IsAlive()
            && (lever.Object == thing || thing.Transform.IsUnder(lever.Transform)));

    /// <summary>A box's lever is in hand from the press that takes it, through its push, until it is let go; pushed home, it needs no more.</summary>
    public static bool LeverInHand(OSFEnergyBall ball) => ball.spakDone || ball.fadingSpak != ball.fadingSpakDone;

    /// <summary>The lever box showing whose lever is in hand, if any.</summary>
    public static OSFEnergyBall? LeverHeld() =>
        OSFEnergyBall.allEnergyBalls.FirstOrDefault(ball => ball.IsAlive() && ball.spak.IsAlive() && !ball.spakDone && LeverInHand(ball));

    /// <summary>Whether the hover light of the thing, or of its parent, burns, or the crystal glows full.</summary>
    public static bool Lit(SceneObject thing) =>
        (thing.Get<BellAutomatic>() ?? thing.Transform.Parent?.Object.Get<BellAutomatic>()) is { isOn: true }
        || thing.Get<Crystal>()?.Object.Get<Sprite>() is { Color.A: >= 1 };

    public Vector2 Screen(Vector3 world) => Camera.Main?.WorldToScreen(world) ?? Middle;

    public Vector2 Screen(SceneObject thing) => Screen(thing.Transform.Position);

    public static bool OnScreen(Vector2 screen) =>
        screen.X > Margin && screen.X < Camera.ScreenWidth - Margin && screen.Y > Margin && screen.Y < Camera.ScreenHeight - Margin;

    /// <summary>The point of the window nearest to a screen point, for a thing at or beyond its edge.</summary>
    public static Vector2 Inside(Vector2 screen) =>
        new(Math.Clamp(screen.X, 1, Camera.ScreenWidth - 1), Math.Clamp(screen.Y, 1, Camera.ScreenHeight - 1));

    /// <summary>
    /// A point in the edge band of the screen, on the side of a thing that is out of view. On an edge alone it is where
    /// the line from the middle to the thing crosses that edge, as a hand moves towards what it reaches for, so that
    /// the pointer does not sweep over things to the side of the way.
    /// </summary>
    public static Vector2 EdgeTowards(Vector2 screen)
    {
        var way = screen - Middle;
        bool sideways = Math.Abs(way.X) > Middle.X - Margin;
        bool upOrDown = Math.Abs(way.Y) > Middle.Y - Margin;
        float x = sideways ? (way.X > 0 ? Camera.ScreenWidth - 10 : 10) : Middle.X;
        float y = upOrDown ? (way.Y > 0 ? Camera.ScreenHeight - 10 : 10) : Middle.Y;
        if (upOrDown && !sideways)
        {
            x = Middle.X + way.X * Math.Abs(y - Middle.Y) / Math.Abs(way.Y);
        }
        else if (sideways && !upOrDown)
        {
            y = Middle.Y + way.Y * Math.Abs(x - Middle.X) / Math.Abs(way.X);
        }
        return new Vector2(x, y);
    }

    static bool OnLever(Cursor cursor, OSFEnergyBall ball) =>
        ball.spak?.Object.Get<CircleShape>() is { } grip && grip.Contains(new Vector2(cursor.Transform.Position.X, cursor.Transform.Position.Y));

    static bool OnBall(Cursor cursor, OSFEnergyBall ball)
    {
        var (at, on) = (cursor.Transform.Position, ball.Transform.Position);
        return Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(on.X, on.Y)) <= 0.3f;
    }

    /// <summary>
    /// A bell whose highlight has taken the cursor, but which rings only for a press nearer the foot of its shape:
    /// the stick's cursor glides on a little after the stick is let go, and may leave its reach before the press
    /// counts, so a player steers on towards it. (A block may carry the bell it covers; the block is what is meant.)
    /// </summary>
    public static bool ShortOf(Cursor cursor, SceneObject thing) =>
        thing.Get<Block>() == null && thing.Tag != "BlockInteract" && thing.GetInChildren<Bell>() is { m_mid_go: { } foot } bell
        && Vector2.Distance(new(cursor.Transform.Position.X, cursor.Transform.Position.Y), new(foot.Transform.Position.X, foot.Transform.Position.Y)) >= bell.interaction_distance * 0.01f * 0.9f;

    static bool Within(SceneObject? chosen, SceneObject thing) =>
        chosen != null && (chosen == thing || chosen.Transform.IsUnder(thing.Transform) || thing.Transform.IsUnder(chosen.Transform));
}
