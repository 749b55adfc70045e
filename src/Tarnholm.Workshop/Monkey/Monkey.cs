using System.Globalization;

namespace Tarnholm.Workshop;

/// <summary>
/// Plays a scene with random but plausible input through a hand: taps and holds of the directions and the use
/// key, and now and then the use of a thing the cursor can take. It watches every frame for an exception, a
/// position that is no number, and a hero who stays walking on the spot while nothing holds him on purpose.
/// </summary>
sealed class Monkey(Runtime runtime, IHand hand, int seed, int fps)
{
    /// <summary>How long a hero may walk without moving before it counts as a fault, in game seconds.</summary>
    public const float StuckSeconds = 30;

    readonly Random dice = new(seed);
    readonly float frame = 1f / fps;
    readonly ScriptLine line = new(new Source("monkey", 1), "monkey", ["monkey"], null);
    readonly StuckWatch stuck = new(runtime);
    double nextMove;
    double releaseAt = double.MaxValue;
    string? held;
    string? using_;
    double useUntil;
    int moves, uses;
    readonly HashSet<string> tiles = new(StringComparer.Ordinal);

    /// <summary>What the monkey did, for the report: moves made, things used, tiles the hero stood on.</summary>
    public string Summary => $"{moves} moves, {uses} things used, the hero on {tiles.Count} tiles";

    public MonkeyResult Play(string scene, float seconds)
    {
        if (!runtime.Scenes.Has(scene))
        {
            return new MonkeyResult(0, $"there is no scene \"{scene}\".{Spelling.Hint(scene, runtime.Scenes.Names)}");
        }
        Input.Reset();
        runtime.Strict = true;
        double start = runtime.Clock.Time;
        try
        {
            runtime.RunScene(scene);
            while (runtime.Clock.Time - start < seconds)
            {
                Move();
                Frame();
                if (Fault() is { } fault)
                {
                    return new MonkeyResult(runtime.Clock.Time - start, $"{fault} {Situation()}");
                }
            }
        }
        catch (Exception fault)
        {
            return new MonkeyResult(runtime.Clock.Time - start, $"the game failed: {fault.GetType().Name}: {fault.Message} {Situation()}{Environment.NewLine}{fault.StackTrace}");
        }
        return new MonkeyResult(runtime.Clock.Time - start, null);
    }

    /// <summary>Lets go of a held key and of a use under way, as a player puts the things down before pausing.</summary>
    public void LetGo()
    {
        if (held != null)
        {
            hand.Release(held, line);
            held = null;
        }
        if (using_ != null)
        {
            hand.LetGo();
            using_ = null;
        }
    }

    void Frame()
    {
        hand.BeforeFrame();
        Input.NextFrame();
        runtime.Step(frame);
    }

    /// <summary>Goes on with the use under way, lets go of a held key when its time is up, or starts something new.</summary>
    void Move()
    {
        double now = runtime.Clock.Time;
        if (using_ != null)
        {
            if (now > useUntil || runtime.Find(using_) == null)
            {
                using_ = null;
            }
            else if (hand.Use(using_, line))
            {
                (using_, uses) = (null, uses + 1);
            }
            return;
        }
        if (held != null && now >= releaseAt)
        {
            hand.Release(held, line);
            held = null;
        }
        if (now < nextMove)
        {
            return;
        }
        nextMove = now + 0.15 + dice.NextDouble() * 1.2;
        moves++;
        Choose(now);
    }

    void Choose(double now)
    {
        int roll = dice.Next(10);
        if (roll < 2 && Things() is { Count: > 0 } things)
        {
            using_ = things[dice.Next(things.Count)];
            useUntil = now + 8;
            return;
        }
        string key = Keys[dice.Next(Keys.Length)];
        if (roll < 6 || held != null)
        {
            hand.Press(key, line);
            return;
        }
        held = key;
        releaseAt = now + 0.2 + dice.NextDouble();
        hand.Hold(key, line);
    }

    /// <summary>The keys of the hand: directions and the use key. A finger only swipes.</summary>
    string[] Keys => hand.Name switch
    {
        "pad" or "console" => ["DpadUp", "DpadDown", "DpadLeft", "DpadRight", "South", "South"],
        "touch" => ["Up", "Down", "Left", "Right"],
        _ => ["Up", "Down", "Left", "Right", "Space", "Space"],
    };

    /// <summary>Things the cursor can take: every active object that can be highlighted, by name; none without a cursor.</summary>
    List<string> Things() => runtime.FindWithTag("cursor")?.Get<Tarnholm.Cursor>() == null ? [] :
        [.. runtime.Objects.Where(thing => thing.ActiveInHierarchy && thing.Name.Length > 0 && thing.Get<Tarnholm.HighlightInterface>() != null).Select(thing => thing.Name).Distinct()];

    string? Fault()
    {
        if (runtime.FindFirst<Tarnholm.IScriptView>()?.HeroTile is { } tile)
        {
            tiles.Add(tile);
        }
        if (runtime.Objects.FirstOrDefault(thing => !IsNumber(thing.Transform.Position)) is { } lost)
        {
            return $"the position of \"{lost.Name}\" is no number: {lost.Transform.Position}.";
        }
        return stuck.Check(runtime.Clock.Time);
    }

    static bool IsNumber(Vector3 position) => float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z);

    string Situation()
    {
        string time = string.Create(CultureInfo.InvariantCulture, $"game time {runtime.Clock.Time:0.00} s, scene {runtime.Scene.Name}");
        return runtime.FindFirst<Tarnholm.IScriptView>() is { } view
            ? $"({time}; hero on tile {view.HeroTile ?? "none"}, state {view.HeroState ?? "none"}, clip {view.HeroClip ?? "none"})"
            : $"({time}; no hero)";
    }
}
