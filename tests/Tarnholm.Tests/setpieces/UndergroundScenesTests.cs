/*
 * Plays the underground's set pieces and checks their timing, mostly by waiting until the hero
 * stands on a named tile. Four tests start a real scene on their own StoryStage; the last two
 * build a PortalGate or a HouseWater by hand in a bare Runtime and step it frame by frame.
 * StoryStage.Step with a condition returns the time it took, so comparing it with the limit
 * asserts that the condition was met before time ran out. The order of waits within a test
 * matters, since each later time is counted from the moment the one before it ended.
 */
namespace Tarnholm.Tests.Setpieces;

/// <summary>The underground's set pieces played in their trial scenes, and the particle gate in a bare one.</summary>
public sealed class UndergroundScenesTests
{
    static ZaduzWalk Walk => Zaduz.inst!.zaduz_walk!;

    /// <summary>
    /// A missing hero or tile counts as not being there, so this can be polled while a scene is
    /// still setting up.
    /// </summary>
    static bool On(string tile) => Zaduz.inst?.onTile?.tile_data.name == tile;

    /// <summary>
    /// Press and release fall on separate frames, so the game sees the key go down and come up
    /// again.
    /// </summary>
    static void Tap(StoryStage stage, Key key)
    {
        Input.KeyDown(key);
        stage.Step(stage.Frame);
        Input.KeyUp(key);
        stage.Step(stage.Frame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_big_door_cracks_keeps_its_seal_dark_and_lets_him_go_after_the_knock_even_with_no_way_out(bool wayOut)
    {
        using var stage = new StoryStage();
        stage.Start("trial_gate");
        var door = stage.Get<UndergroundGateBigDoor>("GateDoor");
        var camera = LevelManager.instance!.camera!;
        // The halves' places are taken before anything moves, because the crack is measured as a
        // shift from them.
        var leftAt = door.left_door!.Transform.Position;
        var rightAt = door.right_door!.Transform.Position;

        // The mirror drops him from its terrace to the walk while the wolf's head snarls at six tenths of its pace.
        Assert.True(stage.Step(12, () => On("landing")) < 12);
        var wolf = stage.Get<SpriteAnimator>("WolfHead");
        Assert.Equal(wolf.CurrentClip!.Fps * UndergroundTarnholmMirror.WolfClipPace, wolf.Fps, 3);

        Assert.True(stage.Step(30, () => On("lanterns")) < 30);
        Assert.True(camera.rumble);

        // Everything after is timed from the knock, which holds him while the halves wait three seconds to swing.
        Assert.True(stage.Step(30, () => Walk.m_zaduz_animation!.m_animated_sprite!.CurrentClipName == "Knock") < 30);
        Assert.True(On("knock"));
        // At 2.5 s the crack is there but the three seconds before the swing are not over, so the
        // halves can be measured at rest.
        stage.Step(2.5f);

        // The crack: both halves a little to the left, the right one drawn just behind, the seal gone for good.
        Assert.Equal(leftAt.X - 0.57f, door.left_door.Transform.Position.X, 3);
        Assert.Equal(rightAt.X - 0.57f, door.right_door.Transform.Position.X, 3);
        Assert.Equal(rightAt.Z + 0.003f, door.right_door.Transform.Position.Z, 4);
        Assert.Equal((0f, 1f), (stage.Alpha("GateDoor"), stage.Alpha("GateShadowLeft")));
        Assert.True(door.Object.Get<SerialLamp>()!.isOn);
        Assert.False(camera.rumble);

        if (!wayOut)
        {
            // A goal up on the mirror's terrace, which no way leads to from the walk.
            var level = LevelManager.instance.getCurrentLevel()!;
            // The goal is changed only now, after the knock, so his way to the door is the same in
            // both cases and only the release differs.
            level.m_goal_tile = level.tileFromName("mirror");
        }
        // This makes 6.8 s since the knock, and he is still held with the camera shaking. The next
        // 0.4 s brings it to 7.2 s, so the release must fall between the two.
        stage.Step(4.3f);
        Assert.True(On("knock"));
        Assert.True(Walk.dontUpdate);
        Assert.True(camera.rumble);

        stage.Step(0.4f);
        Assert.False(Walk.dontUpdate);
        Assert.False(camera.rumble);
        float wall = stage.Get<Sprite>("GateWallLeft").Transform.Position.Z;
        // He is given a depth just off the wall's only when there is a way to walk; without one
        // the override must not be set to it.
        Assert.Equal(wayOut, Walk.m_zaduz_path!.z_override == wall + 0.001f);
        // With no way out the first half of the condition is already true, so the stage is not
        // stepped and no arrival is expected.
        Assert.True(!wayOut || stage.Step(10, () => On("goal")) < 10);
    }

    /// <summary>
    /// Follows the den from the visions to the hero leaving, with a press before, at and after the
    /// one moment when it counts.
    /// </summary>
    [Fact]
    public void One_Activate_takes_the_rose_once_the_cage_falls_two_seconds_later_and_he_walks_on_at_its_end()
    {
        using var stage = new StoryStage();
        stage.Start("trial_den");
        var den = stage.Get<UndergroundDen>("Den");

        Assert.True(stage.Step(30, () => On("visions")) < 30);
        stage.Step(5);
        Assert.Equal(0.5f, stage.Alpha("Vision0"), 2);
        Assert.Equal(0.5f, stage.Alpha("Vision1"), 2);
        Assert.True(Walk.dontUpdate);

        Assert.True(stage.Step(30, () => On("den")) < 30);
        // A press before the rose has come is nothing.
        Tap(stage, Key.Space);
        Assert.True(stage.Step(5, () => den.canActivate) < 5);
        // Had the early press been remembered, it could have broken the cage by now.
        Assert.False(den.tarnholmBroken);

        Tap(stage, Key.Space);
        Assert.False(den.canActivate);
        // This second press comes after the rose was taken, and must neither take it again nor
        // upset the timing that follows.
        Tap(stage, Key.Space);
        stage.Step(2.1f);
        Assert.True(den.tarnholmBroken);
        Assert.Equal(0f, stage.Alpha("Rose"), 2);

        // About 21 s after the rose was taken he still stands in the den, and he must leave it
        // within the next three.
        stage.Step(19);
        Assert.True(On("den"));
        Assert.True(stage.Step(3, () => !On("den")) < 3);
        var piece = stage.Get<Sprite>("Piece0").Transform;
        // The piece may tilt to either side, so only the size of the angle is checked.
        Assert.Equal(7f, MathF.Abs(piece.LocalAngle), 1);
        Assert.Equal(stage.Runtime.Find("Depth")!.Transform.Position.Y, piece.Position.Y, 2);
    }

    [Fact]
    public void The_box_tile_holds_him_bars_the_blocks_and_opens_its_box_once_the_view_stands_at_the_box_point()
    {
        using var stage = new StoryStage();
        stage.Start("a1_underground_gate");
        var manager = LevelManager.instance!;
        var point = stage.Runtime.Find("BoxView")!.Transform.Position;

        Assert.True(stage.Step(20, () => On("box") && Walk.dontUpdate) < 20);
        Assert.False(Block.canUseBlock);
        Assert.False(manager.isOsfPlaying(), "the box waits for the view to arrive");

        Assert.True(stage.Step(3, manager.isOsfPlaying) < 3);
        var view = manager.camera!.Transform.Position;
        // Only x and y are compared, since the camera keeps a depth of its own.
        Assert.True(Vector2.Distance(new Vector2(view.X, view.Y), new Vector2(point.X, point.Y)) < 0.5f, $"the view stands at {view}, not at the box's point {point}");
        Assert.Equal("gate_box", manager.osfManager().current!.misc);
        // The box points only mark where the view goes: the close-up and its veil are drawn once, by one camera.
        Assert.Single(stage.Runtime.FindAll<Camera>(), camera => camera.Draws(Camera.OverlayLayer));
    }

    [Fact]
    public void A_box_without_a_camera_point_opens_at_once()
    {
        using var stage = new StoryStage();
        stage.Start("a1_underground_gate");
        // The short run sets the scene going but leaves him short of the box tile, so the callback
        // below is what opens the box.
        stage.Step(0.2f);
        var manager = LevelManager.instance!;

        // The last part of the callback's text names the box and turns up as misc. No step follows
        // the call, so the box has to open within it rather than on a later frame.
        Walk.m_zaduz_path!.doCallback("callback:undergroundBox:box_one");
        Assert.False(Block.canUseBlock, "the callback ran");
        Assert.True(manager.isOsfPlaying());
        Assert.Equal("box_one", manager.osfManager().current!.misc);
        Assert.False(Block.canUseBlock);
    }

    /// <summary>
    /// Starts an empty strict scene in which each named resource yields an empty object. Call it
    /// before making scene objects: they are given no runtime, yet runtime.Step drives them.
    /// </summary>
    static Runtime Bare(params string[] resources)
    {
        var runtime = new Runtime { Strict = true };
        runtime.Scenes.Add("gate", _ => { });
        foreach (string name in resources)
        {
            runtime.Resources.Add(name, () => new SceneObject(name));
        }
        runtime.RunScene("gate");
        // Both are static and may still point at another test's level and hero, so they are
        // cleared to leave the gate or house on its own.
        LevelManager.instance = null;
        Zaduz.inst = null;
        return runtime;
    }

    /// <summary>
    /// Builds a small gate with one opaque white ring as its child; the ring's alpha later tells
    /// when the gate has vanished.
    /// </summary>
    static PortalGate Gate(int particles)
    {
        var gate = new SceneObject("Gate").Add<PortalGate>();
        gate.maxParticles = particles;
        gate.Transform.LocalScale = new Vector3(0.2f);
        var ring = new SceneObject("Ring");
        ring.Transform.SetParent(gate.Transform);
        ring.Add<Sprite>().Color = Color.White;
        gate.sprites = [ring.Get<Sprite>()!];
        return gate;
    }

    [Theory]
    [InlineData(0, 60)]
    [InlineData(12, 60)]
    [InlineData(12, 30)]
    public void The_gate_grows_gathers_every_spark_into_its_centre_and_then_vanishes(int particles, int fps)
    {
        var runtime = Bare(PortalGate.ParticleResource);
        var gate = Gate(particles);
        // A value of -1 means the gate has not vanished yet. If it never does within 30 simulated
        // seconds, the -1 fails the range check below.
        float frame = 1f / fps, clock = 0, gathered = -1;
        while (clock < 30 && gathered < 0)
        {
            runtime.Step(frame);
            clock += frame;
            // The array can be empty at first, so its length is checked before the first sprite is
            // read.
            if (gate.all_sprites.Length > 0 && gate.all_sprites[0].Color.A == 0)
            {
                gathered = clock;
            }
        }

        // With no sparks to wait for, the gate vanishes almost exactly at 5 s; with twelve it may
        // take up to 14. The run at 30 frames a second holds it to the same bounds as the one at
        // 60.
        Assert.InRange(gathered, 5, particles == 0 ? 5.1f : 14);
        Assert.False(gate.toCenter);
        Assert.Equal(particles, gate.particles.Count);
        // Gathered sparks are switched off but stay in the list, which is why the count above
        // still equals the number asked for.
        Assert.All(gate.particles, spark => Assert.False(spark.ActiveSelf));
        // The first ring turns at eight degrees a second.
        Assert.Equal(-8 * clock, gate.sprites[0].Transform.Angle, 0);
    }

    [Fact]
    public void The_house_rises_for_eight_seconds_the_water_is_gone_after_one_and_the_foreground_comes_forward()
    {
        var runtime = Bare();
        var house = new SceneObject("House").Add<HouseWater>();
        house.house_to = new SceneObject("To");
        house.house_to.Transform.Position = new Vector3(0, 3, 0);
        house.water = new SceneObject("Water").Add<Sprite>();
        var front = new SceneObject("Front").Add<Sprite>();
        house.foregrounds = [front];
        runtime.Step(1 / 60f);
        house.show();
        // Seventy frames are about 1.17 s: the water has faded, while a steady rise of 3 over 8 s
        // has brought the house to about 0.44. The foreground has not moved yet.
        for (int i = 0; i < 70; i++)
        {
            runtime.Step(1 / 60f);
        }
        Assert.Equal(0, house.water.Color.A, 2);
        Assert.InRange(house.Transform.Position.Y, 0.3f, 0.5f);
        Assert.Equal(0, front.Transform.Position.Z);
        // Together with the first seventy these make 490 frames, about 8.17 s, just past the end
        // of the rise.
        for (int i = 0; i < 60 * 7; i++)
        {
            runtime.Step(1 / 60f);
        }
        Assert.Equal(3, house.Transform.Position.Y, 3);
        Assert.Equal(-110, front.Transform.Position.Z);
    }
}
