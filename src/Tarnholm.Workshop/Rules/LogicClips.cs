/*
 * Clips are tested against what is expected of their exact names, in two passes over the baked
 * content. The first goes library by library: CheckClip judges one clip at a time, while
 * CheckScaredIdle needs the whole library because it compares a pair. The second goes over the
 * objects of scenes and prefabs, since a door leaf's clip is known by the animator that plays it
 * and not by its name. Frame events are found through BakedClipLibraries.FramesOf, whose result is
 * read as frame numbers. Renaming a clip can therefore take it out of a test without any report.
 */
namespace Tarnholm.Workshop;

/// <summary>
/// Clips whose events, length or looping the game's logic waits on: the puzzle box's crystals, the locket's key, the
/// ritual's prayer, the shrine's float and hunch, the door leaves, the bell point and the end portal's switch; and the
/// sleep-walker's clip names that the logic reads (a "Run" clip is one he runs in; the scared idle and its reverse
/// pick up each other's frame).
/// </summary>
public sealed class LogicClips : ICheckRule
{
    public void Check(CheckedContent content, ContentProblems problems)
    {
        var clips = new BakedClipLibraries(content);
        // Without baked libraries there is nothing to look clips up in, so the door leaves go
        // unchecked too.
        if (!clips.Exists)
        {
            return;
        }
        foreach (var (library, all) in clips.Libraries)
        {
            foreach (var clip in all)
            {
                CheckClip(clip, library, clips, problems);
            }
            CheckScaredIdle(all, clips, problems);
        }
        foreach (var plan in content.Scenes.Concat(content.Prefabs))
        {
            foreach (var thing in plan.All())
            {
                CheckLeaves(plan, thing, clips, problems);
            }
        }
    }

    static void CheckClip(BakedClip clip, string library, BakedClipLibraries clips, ContentProblems problems)
    {
        var where = clips.Where(clip.Name);
        // Names match exactly and by case; a clip with another name falls through to the "Run"
        // test at the end, which also applies to the clips handled here.
        switch (clip.Name)
        {
            case "CrystalLeft" or "CrystalRight":
                CheckCrystal(clip, where, problems);
                break;
            case "CrystalLeftLoop" or "CrystalRightLoop":
                // Any event at all is reported here, whatever its text.
                if (!clip.Loops || clip.Frames.Any(frame => frame.Event != null))
                {
                    problems.Add(where, $"The crystal clip \"{clip.Name}\" of {library} must loop and carry no frame event: it stands while the others come in, and an event there would run the box's effects again. Make it loop, without events.");
                }
                break;
            case "TurnKey" or "TurnKeyReverse" or "ZaduzFloatAirStart" or "ZaduzFloatAirEnd":
                if (clip.Loops)
                {
                    problems.Add(where, $"The clip \"{clip.Name}\" loops, so it never ends and what waits for its end hangs. Let it play once.");
                }
                break;
            case "ZaduzFloatAirLoop":
                if (!clip.Loops)
                {
                    problems.Add(where, $"The clip \"{clip.Name}\" plays once, so he stops floating while the shrine still heals him. Make it loop.");
                }
                break;
            case "ZaduzPrayStart":
                NeedEvent(clip, "ZaduzPrayLoop", "the cursor comes to the big bell and frees it only then", where, problems);
                break;
            case "SwitchStart":
                NeedEvent(clip, "switchStart", "the end portal goes on to \"SwitchLoop\" only then", where, problems);
                // This is tested apart from the event, so one "SwitchStart" can give two problems.
                if (clips.Find(library, "SwitchLoop") == null)
                {
                    problems.Add(where, $"The clip \"SwitchStart\" of {library} leads to \"SwitchLoop\", which no library holds. Add it.");
                }
                break;
            case "ZaduzHurtIntoHunch":
                // Each of the two events found gives a problem of its own, however many frames
                // carry it.
                foreach (string healing in new[] { "hurtStandShort", "zaduzHurtHunch" }.Where(text => BakedClipLibraries.FramesOf(clip, text).Length > 0))
                {
                    problems.Add(where, $"The clip \"ZaduzHurtIntoHunch\" carries \"{healing}\", so he is healed as he kneels, before the player heals him. Take the event off.");
                }
                break;
            case "bellPoint":
                // Exactly 0.8 s passes. A looping clip is reported at any length, so one of 1 s
                // reads "lasts 1 s and loops".
                if (clip.Loops || BakedClipLibraries.Seconds(clip) < 0.8f)
                {
                    problems.Add(where, $"The clip \"bellPoint\" lasts {BakedClipLibraries.Seconds(clip):0.##} s{(clip.Loops ? " and loops" : "")}; a rung point plays it three times and dims by a step at each end, each step 0.8 s. Let it play once, at least 0.8 s.");
                }
                break;
        }
        // Only libraries in Rigs are held to this. The match is by case and anywhere in the name,
        // so "ZaduzRunStop" counts and "Trunk" does not.
        if (clips.Rigs.Contains(library) && clip.Name.Contains("Run", StringComparison.Ordinal) && !clip.Loops)
        {
            problems.Add(where, $"The clip \"{clip.Name}\" has \"Run\" in its name but plays once: while it plays, a lit hover light or a pushed piece stops him as if he ran. Rename it without \"Run\".");
        }
    }

    /// <summary>
    /// The crystal fills, is full ("crystalFull"), then falls ("rewind"). A ball that comes in while it falls mirrors
    /// the clip to the same height on the rise; from there the clip must pass "crystalFull" again.
    /// </summary>
    static void CheckCrystal(BakedClip clip, Source where, ContentProblems problems)
    {
        // The tests below take full[0] as the first full frame and rewind[^1] as the last rewind,
        // which relies on FramesOf giving frames in rising order.
        int[] full = BakedClipLibraries.FramesOf(clip, "crystalFull"), rewind = BakedClipLibraries.FramesOf(clip, "rewind");
        // Looping is judged apart from the events, so a looping clip can also get one of the
        // problems below.
        if (clip.Loops)
        {
            problems.Add(where, $"The crystal clip \"{clip.Name}\" loops, so the crystal never falls and the ball never turns back. Let it play once.");
        }
        // The length tests must come first, as they keep the indexing off empty arrays. They also
        // guard the mirror test in the else branch, which indexes both arrays without asking
        // again.
        if (full.Length == 0 || rewind.Length == 0 || rewind[^1] <= full[0])
        {
            problems.Add(where, $"The crystal clip \"{clip.Name}\" needs the frame event \"crystalFull\" where it is full and a later \"rewind\" where it starts to fall; without them the box is never solved. Add both.");
        }
        else if (full[0] <= clip.Frames.Length - rewind[^1])
        {
            // With 20 frames and the last "rewind" at 14, the mirrored frame is 20 - 14 = 6.
            // "crystalFull" at 5 or 6 is reported, since the rise would not pass it again; at 7 or
            // later it passes.
            problems.Add(where, $"In the crystal clip \"{clip.Name}\", a ball that comes in after \"rewind\" (frame {rewind[^1]}) mirrors it back to frame {clip.Frames.Length - rewind[^1]} or later, past \"crystalFull\" (frame {full[0]}), so the box is never solved. Put \"crystalFull\" after frame {clip.Frames.Length - rewind[^1]}, or \"rewind\" later.");
        }
    }

    /// <summary>
    /// Asks only that the event occurs at least once; which frame carries it is not judged. The
    /// reason is set into the middle of the message, so it must be a clause without a capital or a
    /// full stop.
    /// </summary>
    static void NeedEvent(BakedClip clip, string text, string why, Source where, ContentProblems problems)
    {
        if (BakedClipLibraries.FramesOf(clip, text).Length == 0)
        {
            problems.Add(where, $"The clip \"{clip.Name}\" has no frame event \"{text}\"; {why}. Put it on the frame where that happens.");
        }
    }

    /// <summary>Taking a scare back starts the reverse at the frame the start had reached, counted from its end.</summary>
    static void CheckScaredIdle(BakedClip[] library, BakedClipLibraries clips, ContentProblems problems)
    {
        // Both clips must be in the same library for the test to apply; a library with only one of
        // them is passed over. Only the frame counts are compared: 12 against 10 is reported, at
        // the reverse clip.
        if (library.FirstOrDefault(clip => clip.Name == "ZaduzScaredIdleStart") is { } start
            && library.FirstOrDefault(clip => clip.Name == "ZaduzScaredIdleStartReverse") is { } reverse
            && start.Frames.Length != reverse.Frames.Length)
        {
            problems.Add(clips.Where(reverse.Name), $"\"ZaduzScaredIdleStartReverse\" has {reverse.Frames.Length} frames and \"ZaduzScaredIdleStart\" {start.Frames.Length}; the reverse picks up where the start stopped, so they need as many. Give both the same frames.");
        }
    }

    /// <summary>A door's leaf counts one "doorOpen" each before both fade; a bell door's leaves fade at their first.</summary>
    static void CheckLeaves(ScenePlan plan, ObjectPlan thing, BakedClipLibraries clips, ContentProblems problems)
    {
        // Exactly one is asked for, so a clip with none and a clip with two are both reported.
        // OpeningClip gives null when there is no animator, no default clip or no such clip, and
        // the leaf is then skipped.
        if (thing.Find<DoorSwitchHalf>() is { } half && OpeningClip(thing, clips) is { } leaf && BakedClipLibraries.FramesOf(leaf, "doorOpen").Length != 1)
        {
            problems.Add(half.Where, $"The leaf \"{thing.Name}\" opens with \"{leaf.Name}\", which carries \"doorOpen\" {BakedClipLibraries.FramesOf(leaf, "doorOpen").Length} times; the door fades its leaves after one from each. Put it once, on the frame the leaf is open.");
        }
        if (thing.Find<BellDoor>() is not { } door)
        {
            return;
        }
        // These are the names of the door's fields, and they also go into the message as they
        // stand.
        foreach (string side in new[] { "door_left", "door_right" })
        {
            // The field is followed from the door's own object, and the plan is needed because the
            // search climbs to the objects above it. A field that is unset or leads nowhere gives
            // null and no problem here. Unlike a DoorSwitchHalf, a leaf may carry the event more
            // than once.
            if (PlanReferences.Reach(plan, thing, door, side) is { } leafObject && OpeningClip(leafObject, clips) is { } opening && BakedClipLibraries.FramesOf(opening, "doorOpen").Length == 0)
            {
                problems.Add(door.Where, $"The bell door \"{thing.Name}\" opens its {side} with \"{opening.Name}\", which carries no \"doorOpen\", so the leaves stay drawn. Put it on the frame the leaf is open.");
            }
        }
    }

    /// <summary>The default clip of the animator on an object, as baked.</summary>
    static BakedClip? OpeningClip(ObjectPlan thing, BakedClipLibraries clips) =>
        thing.Find<SpriteAnimator>() is { } animator && animator.Field("DefaultClip")?.Written is TextNode { Text.Length: > 0 } name
            ? clips.Find(animator.Field("LibraryName")?.Written.AsText() ?? "", name.Text)
            : null;
}
