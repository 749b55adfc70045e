/*
 * Tests the ClipEvents rule against real files, because it reads baked clips and maps from a
 * folder. The first test compares the events and lengths of baked clips with what the sleep-walker
 * waits for, and the second compares tile messages with the clips they play. The Clip helpers
 * build four-frame clips, so a clip lasts 4 / fps seconds. Both tests write their files first,
 * then run the rule, and remove the folder afterwards.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class ClipEventsTests
{
    /// <summary>
    /// Gives clips whose length does not matter 12 frames a second, so they last a third of a
    /// second, well under the waits tested here.
    /// </summary>
    static BakedClip Clip(string name, params (int frame, string text)[] events) => Clip(name, 12, events);

    /// <summary>
    /// Builds frames 0 to 3 and gives each the text of the first event set on it. A frame without
    /// one gets null, since FirstOrDefault falls back to a default tuple, and an event on frame 4
    /// or later would be dropped unnoticed. At fps 1 the clip lasts 4 s, at 2 it lasts 2 s.
    /// </summary>
    static BakedClip Clip(string name, float fps, params (int frame, string text)[] events) =>
        new(name, fps, false, [.. Enumerable.Range(0, 4).Select(i => new BakedFrame($"hero/{name}_{i}", events.FirstOrDefault(e => e.frame == i).text))]);

    [Fact]
    public void Check_finds_clips_lacking_an_awaited_event_carrying_one_that_does_not_belong_or_outlasting_his_wait_and_names_the_rig_line()
    {
        string root = Directory.CreateTempSubdirectory("tarnholm-clips-").FullName;
        try
        {
            string baked = Path.Combine(root, "baked"), content = Path.Combine(root, "content");
            Directory.CreateDirectory(Path.Combine(baked, "clips"));
            Directory.CreateDirectory(Path.Combine(content, "rigs"));
            File.WriteAllText(Path.Combine(content, "rigs", "hero.yaml"), "clips:\n  ZaduzStart:\n    frames: 4\n  ZaduzStopUp:\n    frames: 4\n  ZaduzPrayLoop:\n    frames: 4\n");
            // Messages are expected in the order of these clips. ZaduzStart, ZaduzClimbTile,
            // RunDown and ZaduzIdleSpejj must stay silent. ZaduzStopUp and ZaduzPickUp do carry an
            // event, but not the awaited one, so having some event is not enough.
            File.WriteAllBytes(Path.Combine(baked, "clips", "hero.json"), BakedFile.Write(new BakedClips(
            [
                Clip("ZaduzStart", (3, "ZaduzStarted")),
                Clip("ZaduzStopUp", (0, "sound:step")),
                Clip("ZaduzClimbTile", (3, "jumpedDownTile")),
                Clip("ZaduzPickUp", (3, "ZaduzPickUp")),
                Clip("ZaduzPrayLoop", (3, "ZaduzPrayBellEnded")),
                Clip("RunDown", (0, "sound:step")),
                Clip("ZaduzJumpLadder", 1),
                Clip("ZaduzOutOfWaterReverse", (0, "sound:splash"), (3, "ladderEndUp")),
                Clip("ZaduzIdleSpejj", 2, (3, "spejjDone")),
            ])));
            var problems = new ContentProblems();

            // The rule is called directly because the Messages helper fixes the content folder as
            // "content", and this test needs its own folder for the rig file to be found.
            new ClipEvents().Check(new CheckedContent(Trial.Library(), content, baked), problems);

            Assert.Equal(
                [
                    "content/rigs/hero.yaml:4: The clip \"ZaduzStopUp\" has no frame event \"slideEnd\"; the sleep-walker waits for it and hangs. Put it on the clip's last frame.",
                    "content/clips:1: The clip \"ZaduzPickUp\" has no frame event \"ZaduzPickUpMid\"; the sleep-walker waits for it and hangs. Put it on the clip's last frame.",
                    "content/rigs/hero.yaml:6: The clip \"ZaduzPrayLoop\" carries the frame event \"ZaduzPrayBellEnded\", but it is reused where that event does not belong. Take the event off.",
                    "content/clips:1: The clip \"ZaduzJumpLadder\" lasts 4 s, but he waits in it only 3 s and walks on before its end. Make it 3 s or shorter.",
                    "content/clips:1: The clip \"ZaduzOutOfWaterReverse\" carries the frame event \"ladderEndUp\", but its length alone times his climb out of the water, and the event would act in the middle of it. Take the event off.",
                ],
                problems.All.Select(problem => problem.Message));
        }
        finally
        {
            // Runs even when the assertion fails, so no temporary folder is left behind.
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Check_finds_tile_messages_that_wait_on_a_clip_he_lacks_or_hold_him_for_less_than_the_clip()
    {
        using var baked = new BakedMapsFolder();
        Directory.CreateDirectory(Path.Combine(baked.Path, "clips"));
        // Four frames at 0.8 a second make ZaduzLook last 5 s, longer than the 4 s that an
        // "invest" message holds him; ZaduzNod lasts a third of a second and fits.
        File.WriteAllBytes(Path.Combine(baked.Path, "clips", "hero.json"), BakedFile.Write(new BakedClips([Clip("ZaduzLook", 0.8f), Clip("ZaduzNod")])));
        // None of the tiles sets a position, so the messages give (0, 0). "short", "clip" and
        // "time" must stay silent: the first fits its hold, the second waits on a clip that
        // exists, and the third waits a number of seconds.
        baked.Map("room",
            new TileData { layer = "ground", name = "long", message = "investZaduzLook" },
            new TileData { layer = "ground", name = "short", message = "investZaduzNod" },
            new TileData { layer = "ground", name = "typo", message = "callback:playAnim:ZaduzNad" },
            new TileData { layer = "ground", name = "clip", message = "callback:wait:ZaduzLook" },
            new TileData { layer = "ground", name = "time", message = "callback:wait:7" });
        var library = Trial.Library(("scene", "room", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room } }"));
        var problems = new ClipEvents().Messages(library, baked.Path);

        Assert.Equal(
            [
                "content/maps/room.map:1: The tile \"long\" (0, 0 on ground) plays his clip \"ZaduzLook\" for 4 s, and the clip lasts 5 s: he walks on before its end. Make it 4 s or shorter.",
                "content/maps/room.map:1: The tile \"typo\" (0, 0 on ground) has the message \"callback:playAnim:ZaduzNad\", which plays his clip \"ZaduzNad\" and waits on it, and he has no such clip. Did you mean \"ZaduzNod\"? Name one of his clips.",
            ],
            problems);
    }
}
