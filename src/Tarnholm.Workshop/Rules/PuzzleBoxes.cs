namespace Tarnholm.Workshop;

/// <summary>
/// The puzzle boxes: the prefab a box callback names, and the parts of its energy balls. A ball needs its sprite, a
/// halo child, a spline walker that goes there and back once and waits to be started, and per leg a spline, a
/// time and a resting crystal, and a glow to be started by gaze unless a lever starts it. At least one ball shows when
/// the box opens, and the lamps and callback the box runs are those of the last ball that shows. Opening a box
/// clears its tile's message: a box the player can leave unsolved needs another way to be opened again.
/// </summary>
public sealed class PuzzleBoxes : ICheckRule
{
    const string Opener = "callback:undergroundBox:";

    /// <summary>The glow the ball adds over each of its indicators.</summary>
    const string IndicatorGlow = "underground_box_0000_LIGHT_glow";

    public void Check(CheckedContent content, ContentProblems problems)
    {
        var clips = new BakedClipLibraries(content);
        var boxes = new Dictionary<string, ScenePlan>(StringComparer.Ordinal);
        foreach (var plan in content.Prefabs)
        {
            if (Balls(plan).Count > 0)
            {
                boxes[plan.Name] = plan;
                CheckBox(plan, clips, content.Library.Names, problems);
            }
        }
        CheckOpeners(content, boxes, problems);
    }

    static List<ObjectPlan> Balls(ScenePlan box) => [.. box.All().Where(thing => thing.Find<OSFEnergyBall>() != null)];

    static ComponentPlan Ball(ObjectPlan thing) => thing.Find<OSFEnergyBall>()!;

    static string Text(ComponentPlan component, string field) => component.Field(field)?.Written is TextNode text ? text.Text : "";

    static int Count(ComponentPlan component, string field) => component.Field(field)?.Written.AsList().Count ?? 0;

    /// <summary>A ball that waits for an unlock shows only once it is reached.</summary>
    static bool ShowsAlways(ObjectPlan ball) => ball.Active && Text(Ball(ball), "activde_id").Length == 0;

    static void CheckBox(ScenePlan box, BakedClipLibraries clips, ContentNames names, ContentProblems problems)
    {
        var balls = Balls(box);
        if (!balls.Any(ShowsAlways))
        {
            problems.Add(Ball(balls[0]).Where, $"Every ball of the puzzle box \"{box.Name}\" starts hidden (inactive, or waiting for an unlock id), so the first opening shows none and cannot be solved. Let one ball show from the start.");
        }
        foreach (var ball in balls)
        {
            CheckBall(box, ball, clips, problems);
            CheckIndicators(box, ball, names, problems);
        }
        CheckHandedOver(box, balls, problems);
    }

    static void CheckBall(ScenePlan box, ObjectPlan ball, BakedClipLibraries clips, ContentProblems problems)
    {
        var energy = Ball(ball);
        var missing = new List<string>();
        if (ball.Find<Sprite>() == null)
        {
            missing.Add("a Sprite of its own");
        }
        if (!ball.Children.Any(child => child.Find<Sprite>() != null))
        {
            missing.Add("a child Sprite for its halo");
        }
        if (ball.Find<SplineWalker>() is not { } walker || Text(walker, "mode") != nameof(SplineWalkerMode.PingPongOnce) || Text(walker, "start_automatic") == "true")
        {
            missing.Add("a SplineWalker with mode PingPongOnce that does not start by itself");
        }
        int legs = Count(energy, "splines");
        if (legs == 0)
        {
            missing.Add("at least one spline");
        }
        if (Count(energy, "durations") != legs)
        {
            missing.Add($"one duration per spline ({legs})");
        }
        if (Count(energy, "dark_crystal") < legs)
        {
            missing.Add($"a dark_crystal to rest on per spline ({legs})");
        }
        if (energy.Field("spak") == null && Count(energy, "glows") < legs)
        {
            missing.Add($"one glow per spline ({legs}), without which gaze never starts it");
        }
        if (energy.Field("spak") != null && (new[] { "spak_highlight", "spak_on", "spak_head", "spak_direction" }.Any(part => energy.Field(part) == null)
            || PlanReferences.Reach(box, ball, energy, "spak")?.Find<CircleShape>() == null))
        {
            missing.Add("for its lever a CircleShape on the lever, spak_highlight, spak_on, spak_head and spak_direction");
        }
        if (PlanReferences.Reach(box, ball, energy, "crystal_anim") is { } crystal && CrystalFault(crystal, clips) is { } fault)
        {
            missing.Add(fault);
        }
        foreach (var sparkle in new[] { "sparkles_1", "sparkles_2" }.SelectMany(field => energy.Field(field)?.Written.AsList() ?? []).Select(node => PlanReferences.Reach(box, ball, node.AsText())).OfType<ObjectPlan>())
        {
            if (!sparkle.SelfAndBelow().Any(thing => thing.Find<SpriteAnimator>() != null) || sparkle.SelfAndBelow().Count(thing => thing.Find<Sprite>() != null) < 2)
            {
                missing.Add($"a SpriteAnimator and two Sprites on its sparkle \"{sparkle.Name}\"");
            }
        }
        if (missing.Count > 0)
        {
            problems.Add(energy.Where, $"The energy ball \"{ball.Name}\" of the puzzle box \"{box.Name}\" lacks {string.Join("; ", missing)}. Add them.");
        }
    }

    /// <summary>Each indicator gets a glow drawn from its own sprite collection.</summary>
    static void CheckIndicators(ScenePlan box, ObjectPlan ball, ContentNames names, ContentProblems problems)
    {
        if (!names.Checks(ContentKind.Sprite))
        {
            return;
        }
        foreach (var indicator in Ball(ball).Field("indicators_on")?.Written.AsList() ?? [])
        {
            string collection = PlanReferences.Reach(box, ball, indicator.AsText())?.Find<Sprite>()?.Field("CollectionName")?.Written.AsText() ?? "";
            if (collection.Length > 0 && names.Problem(ContentKind.Sprite, $"{collection}/{IndicatorGlow}") != null)
            {
                problems.Add(Ball(ball).Where, $"The indicator \"{indicator.AsText()}\" of the ball \"{ball.Name}\" in \"{box.Name}\" lights with \"{IndicatorGlow}\" of its own collection {collection}, which lacks it. Add that sprite to {collection}, or take the indicator from a collection that has it.");
            }
        }
    }

    /// <summary>The crystal plays its default clip, and the ball times its wait and picks its loop by the left or right one.</summary>
    static string? CrystalFault(ObjectPlan crystal, BakedClipLibraries clips)
    {
        string side = crystal.Name.Contains("left", StringComparison.Ordinal) ? "Left" : "Right";
        string played = crystal.Find<SpriteAnimator>()?.Field("DefaultClip")?.Written.AsText() ?? "";
        if (played != "Crystal" + side)
        {
            return $"a crystal whose default clip is \"Crystal{side}\" (its name {(side == "Left" ? "holds" : "lacks")} \"left\", but it plays \"{played}\")";
        }
        return clips.Exists && clips.Named("Crystal" + side + "Loop").FirstOrDefault() == null ? $"the clip \"Crystal{side}Loop\" for its crystal" : null;
    }

    /// <summary>The box runs the lamps and callback of the ball that started last among those that show.</summary>
    static void CheckHandedOver(ScenePlan box, List<ObjectPlan> balls, ContentProblems problems)
    {
        int lastShown = balls.FindLastIndex(ShowsAlways);
        var handing = balls.Where((ball, at) => at >= Math.Max(lastShown, 0)).ToList();
        foreach (var ball in balls.Except(handing))
        {
            foreach (string field in new[] { "on_complete_callback", "start_lamps_on_complete" })
            {
                string carried = Values(Ball(ball), field);
                if (carried.Length > 0 && handing.Any(last => Values(Ball(last), field) != carried))
                {
                    problems.Add(Ball(ball).Where, $"The ball \"{ball.Name}\" of \"{box.Name}\" sets {field}, but the box runs it only from the last ball that shows ({string.Join(" or ", handing.Select(last => last.Name))}). Move it there.");
                }
            }
        }
    }

    /// <summary>A field's value or values, written out for comparing; empty when unset.</summary>
    static string Values(ComponentPlan component, string field) =>
        string.Join(",", component.Field(field)?.Written.AsList().Select(node => node.AsText()) ?? []);

    static void CheckOpeners(CheckedContent content, Dictionary<string, ScenePlan> boxes, ContentProblems problems)
    {
        var maps = new BakedMaps(content, problems);
        if (!maps.Exists)
        {
            return;
        }
        var reopeners = boxes.Values.SelectMany(box => Balls(box).Select(Ball).Select(ball => (box: box.Name, tile: Text(ball, "external_tile_name"), message: Text(ball, "external")))).ToList();
        foreach (var scene in content.Scenes)
        {
            if (!maps.Levels.TryGetValue(scene.Name, out var rig) || maps.Tiles(rig) is not { } tiles)
            {
                continue;
            }
            var where = BakedMaps.Where(rig.Field("current_level")!.Written);
            var bells = scene.All().Where(thing => thing.Find<Bell>() != null).Select(thing => (thing.Name, opens: Text(thing.Find<Bell>()!, "callback_on_interaction"), thing.Find<Bell>()!.Where)).ToList();
            foreach (var bell in bells.Where(bell => bell.opens.StartsWith(Opener, StringComparison.Ordinal)))
            {
                string name = bell.opens[Opener.Length..];
                if (!boxes.ContainsKey(name))
                {
                    problems.Add(bell.Where, $"The bell \"{bell.Name}\" opens the puzzle box \"{name}\", and no prefab with energy balls has that name.{Spelling.Hint(name, boxes.Keys)} Add prefabs/{name}.yaml, or mend the name.");
                }
            }
            var names = tiles.Select(tile => tile.name).ToHashSet(StringComparer.Ordinal);
            foreach (var tile in tiles.Where(tile => tile.message.StartsWith(Opener, StringComparison.Ordinal)))
            {
                string name = tile.message[Opener.Length..];
                if (!boxes.TryGetValue(name, out var box))
                {
                    problems.Add(where, $"The tile {TileWays.Describe(tile)} opens the puzzle box \"{name}\", and no prefab with energy balls has that name.{Spelling.Hint(name, boxes.Keys)} Add prefabs/{name}.yaml, or mend the name.");
                    continue;
                }
                bool again = bells.Any(bell => bell.opens == tile.message)
                    || reopeners.Any(other => other.box != name && other.message == tile.message && names.Contains(other.tile));
                if (CanBeLeft(box) && !again)
                {
                    problems.Add(where, $"The tile {TileWays.Describe(tile)} opens the puzzle box \"{name}\", which the player can leave unsolved; opening it clears the tile's message and nothing opens it again, so {scene.Name} is lost. Take the balls' close area (BoxShape) off so that the box is left only solved, or reopen it from a bell's callback_on_interaction or another box's external.");
                }
            }
        }
    }

    /// <summary>A press outside a ball's close area leaves the box, and a dead end leaves it by itself.</summary>
    static bool CanBeLeft(ScenePlan box)
    {
        var balls = Balls(box);
        bool hidden = balls.Any(ball => !ShowsAlways(ball));
        return balls.Any(ball => ball.Find<BoxShape>() != null || Ball(ball).Field("error_crystal") != null)
            || (hidden && box.All().Any(parent => parent.Children.Any(balls.Contains) && parent.Find<BoxShape>() != null));
    }
}
