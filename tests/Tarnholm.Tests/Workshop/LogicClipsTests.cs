/*
 * Checks that animation clips carry the frame events, length and looping that the game logic waits
 * for. Clip builds a baked clip in memory, and Check writes such clips into a temporary baked
 * folder, runs LogicClips over it and returns the texts of the problems found. The theory feeds
 * one clip at a time from the Clips table, while the last test needs several clips and a scene, as
 * its faults lie between a clip and its partner or the object that plays it.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

/// <summary>
/// Frames are counted from 0 and run at 10 a second, so a clip of 8 frames lasts 0.8 s.
/// </summary>
public sealed class LogicClipsTests
{
    /// <summary>A clip of <paramref name="frames"/> frames at 10 a second, with events on the frames given.</summary>
    static BakedClip Clip(string name, int frames, bool loops = false, params (int frame, string text)[] events) =>
        new(name, 10, loops, [.. Enumerable.Range(0, frames).Select(i => new BakedFrame($"osf/{name}_{i}", events.FirstOrDefault(e => e.frame == i).text))]);

    /// <summary>
    /// Returns the problem texts without their file and line, in the order they were reported. The
    /// tuple's library name becomes the file name under baked/clips, and so is what a scene's
    /// LibraryName must match.
    /// </summary>
    static List<string> Check(SceneLibrary library, params (string library, BakedClip[] clips)[] baked)
    {
        string root = Directory.CreateTempSubdirectory("tarnholm-logic-clips-").FullName;
        try
        {
            string content = Path.Combine(root, "content"), bakedFolder = Path.Combine(root, "baked");
            Directory.CreateDirectory(Path.Combine(bakedFolder, "clips"));
            Directory.CreateDirectory(Path.Combine(content, "rigs"));
            File.WriteAllText(Path.Combine(content, "rigs", "hero.yaml"), "clips:\n");
            foreach (var (name, clips) in baked)
            {
                File.WriteAllBytes(Path.Combine(bakedFolder, "clips", name + ".json"), BakedFile.Write(new BakedClips(clips)));
            }
            var problems = new ContentProblems();
            new LogicClips().Check(new CheckedContent(library, content, bakedFolder), problems);
            return [.. problems.All.Select(problem => problem.Problem)];
        }
        finally
        {
            // Runs even when the check throws, so a failing case leaves no folder behind.
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// A null fault means the clip must pass; otherwise the text is a fragment of the one message
    /// expected. In the first row the rewind at frame 8 of 12 mirrors to 12 - 8 = 4, before
    /// "crystalFull" at 5, so that event is still to come. In the second, 4 lies past "crystalFull"
    /// at 3, so it would be missed. The two bellPoint rows bracket the length needed: 0.8 s passes
    /// and 0.5 s fails.
    /// </summary>
    public static TheoryData<BakedClip, string?> Clips => new()
    {
        { Clip("CrystalLeft", 12, false, (5, "crystalFull"), (8, "rewind")), null },
        { Clip("CrystalRight", 12, false, (3, "crystalFull"), (8, "rewind")), "mirrors it back to frame 4 or later, past \"crystalFull\" (frame 3)" },
        { Clip("CrystalRight", 12, false, (8, "crystalFull"), (5, "rewind")), "needs the frame event \"crystalFull\" where it is full and a later \"rewind\"" },
        { Clip("CrystalLeftLoop", 2, true), null },
        { Clip("CrystalLeftLoop", 2, true, (1, "crystalFull")), "must loop and carry no frame event" },
        { Clip("TurnKeyReverse", 6, true), "loops, so it never ends" },
        { Clip("ZaduzFloatAirLoop", 6), "plays once, so he stops floating" },
        { Clip("ZaduzPrayStart", 6, false, (5, "ZaduzPrayLoop")), null },
        { Clip("ZaduzPrayStart", 6), "no frame event \"ZaduzPrayLoop\"" },
        { Clip("ZaduzHurtIntoHunch", 6, false, (2, "hurtStandShort"), (5, "zaduzHurtIntoHunch")), "carries \"hurtStandShort\"" },
        { Clip("bellPoint", 8), null },
        { Clip("bellPoint", 5), "lasts 0.5 s" },
        { Clip("SwitchStart", 4, false, (3, "switchStart")), "leads to \"SwitchLoop\", which no library holds" },
        { Clip("ZaduzRunScared", 16, true), null },
        { Clip("ZaduzRunOff", 8), "has \"Run\" in its name but plays once" },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Check_finds_a_clip_whose_events_length_or_looping_would_hang_the_logic_waiting_on_it(BakedClip clip, string? fault)
    {
        // The clip stands alone in its library, so a clip that leads on to another by name, as
        // SwitchStart does to "SwitchLoop", finds no partner.
        var found = Check(Trial.Library(), ("hero", [clip]));

        if (fault == null)
        {
            Assert.Empty(found);
        }
        else
        {
            // Single also fails on a second problem, so a row cannot pass while its clip sets off
            // another rule as well.
            Assert.Contains(fault, Assert.Single(found));
        }
    }

    [Fact]
    public void Check_finds_a_scared_idle_and_its_reverse_of_unequal_length_and_door_leaves_that_never_fade()
    {
        // Left is the sound leaf, with one "doorOpen". Right is both a leaf of its own and the
        // bell door's door_right, yet its doubled event is expected once. Wing has no
        // DoorSwitchHalf and is reached through door_left alone.
        var library = Trial.Library(
            ("scene", "gate", """
                objects:
                  - name: Left
                    SpriteAnimator: { LibraryName: doors, DefaultClip: LeafOnce }
                    DoorSwitchHalf: {}
                  - name: Right
                    SpriteAnimator: { LibraryName: doors, DefaultClip: LeafTwice }
                    DoorSwitchHalf: {}
                  - name: Bell
                    Bell: {}
                    BellDoor: { door_left: Wing, door_right: Right }
                    children:
                      - { name: Wing, SpriteAnimator: { LibraryName: doors, DefaultClip: LeafNone } }
                """));

        var found = Check(library,
            ("hero", [Clip("ZaduzScaredIdleStart", 8), Clip("ZaduzScaredIdleStartReverse", 6)]),
            ("doors", [Clip("LeafOnce", 4, false, (3, "doorOpen")), Clip("LeafTwice", 4, false, (1, "doorOpen"), (3, "doorOpen")), Clip("LeafNone", 4)]));

        // Collection demands exactly these three problems in this order, so it also proves that
        // Left draws none.
        Assert.Collection(found,
            problem => Assert.StartsWith("\"ZaduzScaredIdleStartReverse\" has 6 frames and \"ZaduzScaredIdleStart\" 8", problem),
            problem => Assert.StartsWith("The leaf \"Right\" opens with \"LeafTwice\", which carries \"doorOpen\" 2 times", problem),
            problem => Assert.StartsWith("The bell door \"Bell\" opens its door_left with \"LeafNone\", which carries no \"doorOpen\"", problem));
    }
}
