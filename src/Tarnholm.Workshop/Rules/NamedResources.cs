namespace Tarnholm.Workshop;

/// <summary>
/// The prefabs that bells and bats make by name: a bell's ring ("BellAnimation", an animator whose default clip is the
/// ring), the big bell's wave ("BigBellAlt", a sprite), a bat of the swarm ("Bird": a sprite, the circle the cursor
/// zaps, the line of the zap, and a depth near the screen's, so that its flight spends no time on depth) and the
/// cursor's flash light ("FlashLight", whose circle is what it lights). Without them the game goes on and logs once.
/// </summary>
public sealed class NamedResources : ICheckRule
{
    /// <summary>The depth the swarm flies at; a bat that starts far from it spends its flight closing in on it.</summary>
    const float BatDepth = -1990;

    /// <summary>Each prefab, and the component whose object makes it.</summary>
    static readonly (string Name, Type MadeBy)[] Made =
        [("BellAnimation", typeof(Bell)), ("BigBellAlt", typeof(BigBell)), ("Bird", typeof(BirdSpawner)), ("FlashLight", typeof(BirdSpawner))];

    public void Check(CheckedContent content, ContentProblems problems)
    {
        var names = content.Library.PrefabNames.ToHashSet(StringComparer.Ordinal);
        var placed = content.Scenes.Concat(content.Prefabs).SelectMany(plan => plan.All()).SelectMany(thing => thing.Components).Select(component => component.Type).ToHashSet();
        foreach (var (name, madeBy) in Made)
        {
            if (names.Contains(name))
            {
                if (content.Library.PlanPrefab(name).Roots.FirstOrDefault() is { } root)
                {
                    CheckResource(name, root, problems);
                }
            }
            else if (placed.Any(type => type.IsAssignableTo(madeBy)))
            {
                problems.Add(new Source($"prefabs/{name}.yaml", 1), $"There is no prefab \"{name}\", which every {madeBy.Name} makes by name. Add prefabs/{name}.yaml.");
            }
        }
    }

    static void CheckResource(string name, ObjectPlan root, ContentProblems problems)
    {
        var below = root.SelfAndBelow().ToList();
        switch (name)
        {
            case "BellAnimation":
                if (!below.Any(thing => thing.Find<SpriteAnimator>()?.Field("DefaultClip")?.Written is TextNode { Text.Length: > 0 }))
                {
                    problems.Add(root.Where, "\"BellAnimation\" has no SpriteAnimator with a DefaultClip, so bells ring without their ring. Give it an animator whose default clip is the ring.");
                }
                break;
            case "BigBellAlt":
                if (!below.Any(thing => thing.Find<Sprite>() != null))
                {
                    problems.Add(root.Where, "\"BigBellAlt\" has no Sprite, so the big bell tolls without its waves. Give it the wave's sprite.");
                }
                break;
            case "Bird":
                Need(root, root.Find<Bird>() != null && root.Find<Sprite>() != null && root.Find<CircleShape>() != null,
                    "\"Bird\" needs a Bird, a Sprite and a CircleShape on its own object: the spawner makes bats of it, and the circle is what the cursor zaps. Add them.", problems);
                Need(root, below.Any(thing => thing.Find<LineRenderer>() != null), "\"Bird\" has no LineRenderer, so a zap draws no lightning. Add one on a child.", problems);
                Need(root, Math.Abs(root.Position.Z - BatDepth) <= 10,
                    $"\"Bird\" stands at z {root.Position.Z:0.##}; bats fly at z {BatDepth}, and one that starts elsewhere spends its flight on depth. Set its z to {BatDepth}.", problems);
                break;
            case "FlashLight":
                Need(root, root.Find<CircleShape>() != null, "\"FlashLight\" has no CircleShape on its own object, so the flash light lights nothing. Give it the circle it lights.", problems);
                break;
        }
    }

    static void Need(ObjectPlan root, bool holds, string problem, ContentProblems problems)
    {
        if (!holds)
        {
            problems.Add(root.Where, problem);
        }
    }
}
