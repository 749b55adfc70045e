/*
 * Checks the hero's rig as it stands in the project's content folder. The rig is read once into a
 * static field, and the tests look up its clips by name. They check that clips end with the event
 * text expected of them, that a planted foot keeps pace with the ground, and that the whole rig
 * can be baked and written as a sheet. Content finds the file by climbing from the test output to
 * the solution file.
 */
using Tarnholm.Baker;

namespace Tarnholm.Tests.Baker.Rigs;

public class HeroRigTests
{
    /// <summary>A step between neighbouring cells: its time, and how far the figure moves on screen.</summary>
    const float StepSeconds = 0.328125f;

    /// <summary>
    /// A fault in the YAML shows up here, while the class is being initialised, so it fails the
    /// tests of this class together and not just one.
    /// </summary>
    static readonly Rig Hero = RigReader.Read(File.ReadAllText(Content("rigs/hero.yaml")), "content/rigs/hero.yaml", "hero");

    static RigClip Clip(string name) => Hero.Clips.Single(clip => clip.Name == name);

    [Theory]
    [InlineData("ZaduzStart", "ZaduzStarted")]
    [InlineData("ZaduzStartUp", "ZaduzStarted")]
    [InlineData("ZaduzLadderStartUp", "ladderStartUp")]
    [InlineData("ZaduzLadderStartDown", "ladderStartDown")]
    [InlineData("ZaduzLadderEndUp", "ladderEndUp")]
    [InlineData("ZaduzLadderEndDown", "ladderEndDown")]
    [InlineData("ZaduzHalfLadder", "ZaduzHalfLadder")]
    [InlineData("ZaduzJumpDown", "jumpedDown")]
    [InlineData("ZaduzJumpDownHigh", "jumpedDown")]
    [InlineData("ZaduzJumpDownTile", "jumpedDownTile")]
    [InlineData("ZaduzHitGround", "ZaduzHitGround")]
    [InlineData("ZaduzFallScaredStand", "zaduzFallScaredStand")]
    [InlineData("ZaduzHurtStand", "zaduzHurtStand")]
    [InlineData("ZaduzPickUp", "ZaduzPickUp")]
    [InlineData("Knock", "knockEnd")]
    [InlineData("ZaduzTurn", "zaduzTurned")]
    [InlineData("ZaduzOutOfWater", "outOfWater")]
    public void A_clip_that_the_walk_waits_for_ends_with_its_event(string clip, string ending)
    {
        var played = Clip(clip);

        Assert.False(played.Loops);
        // Frames count from 0, so the ending event must sit on the last one, Frames - 1. A looping
        // clip would have no such end.
        Assert.Equal(ending, played.Events[played.Frames - 1].Text);
    }

    [Theory]
    [InlineData("RunDown", 2)]
    [InlineData("RunUp", 2)]
    [InlineData("WalkDownHurt", 1)]
    [InlineData("ZaduzRunScaredUp", 2)]
    public void A_planted_foot_moves_with_the_ground_of_a_step(string name, int cells)
    {
        var clip = Clip(name);
        // A hurt step takes twice as long, so WalkDownHurt covers one cell in 0.65625 seconds, the
        // same time in which RunDown covers two.
        float stepTime = name.Contains("Hurt") ? 2 * StepSeconds : StepSeconds;
        // One cell is 60 across and 30 up or down on screen. Two cells therefore move the foot 120
        // by 60 over the clip, shared evenly among its frames; the view decides the sign of y.
        var perFrame = new Vector2(60, clip.View == "front" ? -30 : 30) * cells / clip.Frames;

        Assert.Equal(cells * stepTime, clip.Frames / clip.Fps, 4);
        var landed = RigPoser.PoseAt(clip, 0)["leg_near"].Offset;
        // The foot is measured against its place in frame 0, so it has to stay on the ground from
        // there through frame 5, in a straight line and at an even speed.
        for (int frame = 1; frame <= 5; frame++)
        {
            var planted = RigPoser.PoseAt(clip, frame)["leg_near"].Offset;
            Assert.Equal(landed.X + perFrame.X * frame, planted.X, 0.01f);
            Assert.Equal(landed.Y + perFrame.Y * frame, planted.Y, 0.01f);
        }
    }

    [Fact]
    public void The_hero_bakes_every_clip_into_a_contact_sheet()
    {
        var baked = RigBaker.Bake(Hero, "content/rigs/hero.yaml");
        string sheet = Path.Combine(AppContext.BaseDirectory, "hero_sheet.png");
        RigSheet.Write(baked, sheet, scale: 0.5f);
        RigSheet.Write(baked, Path.Combine(AppContext.BaseDirectory, "hero_walk.png"),
            ["ZaduzIdle", "ZaduzIdleBack", "RunDown", "RunUp", "ZaduzWalkDown", "ZaduzWalkUp"]);

        // The counts are compared clip by clip and in order, so a dropped, added or swapped clip
        // shows up as well as a missing frame.
        Assert.Equal(Hero.Clips.Select(clip => clip.Frames), baked.Clips.Clips.Select(clip => clip.Frames.Length));
        Assert.All(baked.Clips.Clips.SelectMany(clip => clip.Frames), frame => Assert.StartsWith("hero/", frame.Sprite));
        Assert.True(new FileInfo(sheet).Length > 0);
    }

    internal static string Content(string path)
    {
        // The parent of the topmost folder is null, which ends the climb, and the exception below
        // then reports that no solution file was found.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tarnholm.slnx")))
            {
                return Path.Combine(folder.FullName, "content", path);
            }
        }
        throw new DirectoryNotFoundException("No content folder above the test run.");
    }
}
