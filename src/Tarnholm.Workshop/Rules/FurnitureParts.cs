namespace Tarnholm.Workshop;

/// <summary>
/// What draggable furniture and bats need to work: a placed piece names the tile it stands on, a table lies along y
/// so that gaze can move it both ways and has its side arrows, and a guarding bat has the area it guards.
/// </summary>
public sealed class FurnitureParts : ICheckRule
{
    public void Check(CheckedContent content, ContentProblems problems)
    {
        foreach (var thing in content.Scenes.Concat(content.Prefabs).SelectMany(plan => plan.All()))
        {
            CheckTable(thing, problems);
        }
        // A prefab leaves the tile and the guarded area to the scene that places it.
        foreach (var thing in content.Scenes.SelectMany(plan => plan.All()))
        {
            CheckStartTile(thing, problems);
            CheckGuard(thing, problems);
        }
    }

    static bool IsTrue(ComponentPlan component, string field) => component.Field(field)?.Written is TextNode { Text: "true" };

    static void CheckTable(ObjectPlan thing, ContentProblems problems)
    {
        if (thing.Find<BookShelf>() is not { } shelf || !IsTrue(shelf, "table"))
        {
            return;
        }
        if (!IsTrue(shelf, "flipped"))
        {
            problems.Add(shelf.Where, $"The table \"{thing.Name}\" is not flipped, so gaze can never move it along y. Set flipped: true.");
        }
        if (shelf.Field("left_dir") == null || shelf.Field("right_dir") == null)
        {
            problems.Add(shelf.Where, $"The table \"{thing.Name}\" lacks its left_dir or right_dir arrow; a table moves four ways. Give it all four arrows.");
        }
    }

    static void CheckStartTile(ObjectPlan thing, ContentProblems problems)
    {
        if (thing.Find<BookShelf>() is { } shelf && shelf.Field("start_tile")?.Written is not TextNode { Text.Length: > 0 })
        {
            problems.Add(shelf.Where, $"The piece \"{thing.Name}\" names no start_tile, so it covers nothing and every step is refused. Name the tile it stands on.");
        }
    }

    static void CheckGuard(ObjectPlan thing, ContentProblems problems)
    {
        if (thing.Find<Bird>() is { } bird && IsTrue(bird, "individual") && bird.Field("attackCollider") == null)
        {
            problems.Add(bird.Where, $"The white bat \"{thing.Name}\" guards no area. Set attackCollider to a circle of its own object beside it.");
        }
    }
}
