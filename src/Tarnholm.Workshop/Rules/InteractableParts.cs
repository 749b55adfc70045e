/*
 * Looks at the planned objects one at a time and reports an interactable whose needed field or
 * neighbouring component is missing or too short. Check runs most of its tests over scenes and
 * prefabs alike, and the orb lock's over scenes alone. Each test first finds its component and
 * passes over an object without it, so every object can go through all of them; they share nothing
 * but the problem list.
 */
namespace Tarnholm.Workshop;

/// <summary>
/// The parts an interactable needs to show itself: a real bell's highlight sprite, a switch's three sprites, a fuse
/// box's five stages, a door leaf's glow, a hover light's circle, a bell door's bell, an orb lock's indicators and each
/// shrine orb's circle. Without them the game goes on and logs once; the check says so before anyone plays.
/// </summary>
public sealed class InteractableParts : ICheckRule
{
    public void Check(CheckedContent content, ContentProblems problems)
    {
        foreach (var thing in content.Scenes.Concat(content.Prefabs).SelectMany(plan => plan.All()))
        {
            CheckBell(thing, problems);
            AtLeast<Switch>(thing, "sprites", 3, "a Switch needs its body, idle glow and flash (and a hover sprite last)", problems);
            AtLeast<FuseBox>(thing, "stages", 5, "a FuseBox needs its three stages, the flash and the broken box", problems);
            AtLeast<DoorSwitchHalf>(thing, "idle", 1, "a door leaf cycles its glow sprites while it waits", problems);
            CheckHoverLight(thing, problems);
            CheckBellDoor(thing, problems);
            CheckOrbs(thing, problems);
        }
        // A prefab leaves the count to the scene that places it.
        foreach (var thing in content.Scenes.SelectMany(plan => plan.All()))
        {
            CheckOrbLock(thing, problems);
        }
    }

    static void CheckBell(ObjectPlan thing, ContentProblems problems)
    {
        // A bell whose isBell is unset counts as a real one; just the written text "false" frees
        // it from needing the sprite.
        if (thing.Find<Bell>() is { } bell && bell.Field("isBell")?.Written is not TextNode { Text: "false" } && bell.Field("highlight_Sprite") == null)
        {
            problems.Add(bell.Where, $"The bell \"{thing.Name}\" has no highlight_Sprite. Give it the sprite that lights when the cursor rests on it.");
        }
    }

    static void AtLeast<T>(ObjectPlan thing, string field, int count, string why, ContentProblems problems)
    {
        if (thing.Find<T>() is not { } component)
        {
            return;
        }
        // A field that is not written counts as 0 and is reported like a short list. For a Switch,
        // 2 sprites are reported while 3 or 4 pass, so the hover sprite stays optional.
        int given = component.Field(field)?.Written.AsList().Count ?? 0;
        if (given < count)
        {
            problems.Add(component.Where, $"\"{thing.Name}\" lists {given} {field}; {why}. List {count}.");
        }
    }

    static void CheckHoverLight(ObjectPlan thing, ContentProblems problems)
    {
        // The circle must be on the light's own object; one on a child or a parent does not count.
        if (thing.Find<BellAutomatic>() is { } light && thing.Find<CircleShape>() == null)
        {
            problems.Add(light.Where, $"The hover light \"{thing.Name}\" has no CircleShape on its object, so the cursor can never light it. Add one round its glow.");
        }
    }

    static void CheckBellDoor(ObjectPlan thing, ContentProblems problems)
    {
        if (thing.Find<BellDoor>() is { } door && thing.Find<Bell>() == null)
        {
            problems.Add(door.Where, $"The bell door \"{thing.Name}\" has no Bell on the same object. Put it on the bell it closes off.");
        }
    }

    static void CheckOrbLock(ObjectPlan thing, ContentProblems problems)
    {
        if (thing.Find<OrbLock>() is not { } orbLock)
        {
            return;
        }
        // -1 stands for a noOfOrbs that is unset or no whole number. A negative number written out
        // takes the same branch below, while 0 passes.
        int needed = orbLock.Field("noOfOrbs")?.Written is TextNode text && int.TryParse(text.Text, out int orbs) ? orbs : -1;
        // A missing list counts as 0 indicators. With noOfOrbs 3, two indicators are reported and
        // three or more pass; the comparison is reached only when the number itself is usable.
        int shown = orbLock.Field("orbs")?.Written.AsList().Count ?? 0;
        if (needed < 0)
        {
            problems.Add(orbLock.Where, $"The orb lock \"{thing.Name}\" sets no noOfOrbs, so it never opens. Give the number of orbs that opens it.");
        }
        else if (shown < needed)
        {
            problems.Add(orbLock.Where, $"The orb lock \"{thing.Name}\" waits for {needed} orbs but shows {shown}. List one indicator sprite per orb.");
        }
    }

    static void CheckOrbs(ObjectPlan thing, ContentProblems problems)
    {
        if (thing.Find<OrbShrine>() is not { } shrine)
        {
            return;
        }
        // The circle is sought on each listed orb and not on the shrine. Each orb without one
        // gives its own problem, placed at the shrine, where the orbs are listed.
        foreach (var orb in shrine.Objects("orbSprites").Where(orb => orb.Find<CircleShape>() == null))
        {
            problems.Add(shrine.Where, $"The orb \"{orb.Name}\" of the shrine \"{thing.Name}\" has no CircleShape, so the cursor can never take it. Add one round its sprite.");
        }
    }
}
