/*
 * Sends one small YAML rig, held as a constant, through RigReader.Read and RigBaker.Bake and
 * checks the clips and sprites that come out. The first four tests bake the rig unchanged; the
 * last swaps a piece of its text for a faulty one and expects an error at the right line. The
 * frame counts, offsets and line numbers in the asserts follow from the constant, so an edit to it
 * has to be carried into them.
 */
using Tarnholm.Baker;

namespace Tarnholm.Tests.Baker.Rigs;

public class RigBakerTests
{
    const string File = "content/rigs/trial.yaml";

    // A stick on a hinge: three poses, a looping clip of six frames with two events, and a drop that carries it.
    const string Trial = """
        canvas: [-20, -60, 40, 70]
        views:
          front:
            parts:
              - { name: stick, pivot: [0, 0], svg: '<rect x="-2" y="-50" width="4" height="50" fill="#e2deec"/>' }
        poses:
          upright: {}
          left: { stick: [-30] }
          right: { base: left, stick: [30] }
        clips:
          Sway:
            view: front
            frames: 6
            fps: 12
            loop: true
            ease: linear
            keys: [[0, upright], [2, left], [4, right]]
            events: { 0: "sound:step", 3: swayed }
          Drop:
            view: front
            frames: 3
            seconds: 0.25
            keys: [{ at: 0, pose: upright, set: { root: [0, 0, -40] } }, [2, upright]]
            events: { 2: landed }
          SwayBack:
            from: Sway
            reverse: true
            fps: 12
        """;

    /// <summary>
    /// The file name goes to both calls because either can report a mistake by its place. "trial"
    /// is the rig's name and returns as the front part of its sprite names.
    /// </summary>
    static BakedRig Bake(string text = Trial) => RigBaker.Bake(RigReader.Read(text, File, "trial"), File);

    [Fact]
    public void Clips_keep_their_frame_counts_speeds_and_events()
    {
        var clips = Bake().Clips.Clips.ToDictionary(clip => clip.Name);

        Assert.Equal([6, 3, 6], [clips["Sway"].Frames.Length, clips["Drop"].Frames.Length, clips["SwayBack"].Frames.Length]);
        // Drop sets seconds instead of fps: 3 frames in 0.25 s make 12 a second.
        Assert.Equal(12, clips["Drop"].Fps);
        Assert.True(clips["Sway"].Loops);
        Assert.Equal(["sound:step", null, null, "swayed", null, null], clips["Sway"].Frames.Select(frame => frame.Event));
        Assert.Equal("landed", clips["Drop"].Frames[2].Event);
        // Reversing Sway takes over its pictures but not its events, so neither "sound:step" nor
        // "swayed" turns up here.
        Assert.All(clips["SwayBack"].Frames, frame => Assert.Null(frame.Event));
    }

    [Fact]
    public void Alike_frames_share_a_picture_and_a_reversed_clip_shows_them_backwards()
    {
        var baked = Bake();
        var clips = baked.Clips.Clips.ToDictionary(clip => clip.Name);

        // Sway 0 is upright and so are the last two frames of Drop; the loop eases 4 -> 0 through the upright middle.
        Assert.Equal(clips["Sway"].Frames[0].Sprite, clips["Drop"].Frames[2].Sprite);
        Assert.Equal(clips["Sway"].Frames.Select(frame => frame.Sprite).Reverse(), clips["SwayBack"].Frames.Select(frame => frame.Sprite));
        // Frames refer to sprites by name, so two sprites under one name would leave a frame's
        // picture ambiguous.
        Assert.Equal(baked.Sprites.Count, baked.Sprites.Select(sprite => sprite.Name).Distinct().Count());
        Assert.StartsWith("trial/Sway_", clips["Sway"].Frames[1].Sprite);
    }

    [Fact]
    public void The_root_carries_the_figure_as_the_frame_offset_and_not_in_the_picture()
    {
        var clips = Bake().Clips.Clips.ToDictionary(clip => clip.Name);

        // Frame 1 lies halfway between the keys on 0 and 2, so its offset is halfway from -40 to
        // 0. An offset of zero is stored as null.
        Assert.Equal([0f, -40f], clips["Drop"].Frames[0].Offset!);
        Assert.Equal([0f, -20f], clips["Drop"].Frames[1].Offset!);
        Assert.Null(clips["Drop"].Frames[2].Offset);
        Assert.Equal(clips["Drop"].Frames[0].Sprite, clips["Drop"].Frames[2].Sprite);
    }

    [Fact]
    public void The_same_rig_bakes_byte_for_byte_the_same()
    {
        var first = Bake();
        var second = Bake();

        Assert.Equal(BakedFile.Write(first.Clips), BakedFile.Write(second.Clips));
        Assert.Equal(first.Sprites.Select(sprite => sprite.Pixels.Bytes), second.Sprites.Select(sprite => sprite.Pixels.Bytes));
    }

    /// <summary>
    /// Lines count from 1 at "canvas". The case with both "fps" and "seconds" is reported at 12,
    /// where Sway's block begins, and not at either key. `good` must occur in the rig exactly as
    /// written, or Replace changes nothing, no error is thrown and the test fails.
    /// </summary>
    [Theory]
    [InlineData("keys: [[0, upright], [2, left], [4, right]]", "keys: [[0, upright], [2, lefft]]", 17, "no pose \"lefft\". Did you mean \"left\"?")]
    [InlineData("right: { base: left, stick: [30] }", "right: { stik: [30] }", 9, "no part \"stik\". Did you mean \"stick\"?")]
    [InlineData("events: { 2: landed }", "events: { 3: landed }", 24, "An event stands on a frame from 0 to 2.")]
    [InlineData("from: Sway", "from: Swing", 26, "There is no clip \"Swing\"")]
    [InlineData("fps: 12\n    loop: true", "fps: 12\n    seconds: 1\n    loop: true", 12, "either \"fps\" or \"seconds\"")]
    public void A_mistake_in_a_rig_names_its_line(string good, string bad, int line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Bake(Trial.Replace(good, bad)));

        Assert.Equal(new Source(File, line), error.Where);
        Assert.Contains(problem, error.Problem);
    }
}
