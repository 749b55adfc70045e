/*
 * Exercises the flat's portals, lamps, walls, fuse, aquarium and visit callback against one
 * ten-tile map. Tests build a Stage first, because it runs a scene and loads the map that sets up
 * the level and the hero. They then add the set piece under test, step the engine frame by frame
 * and read the piece's fields or the map's tiles. Input, the level manager, the hero and the touch
 * setting are static, so the Stage clears the input and a test that turns touch on puts it back.
 */
namespace Tarnholm.Tests.Setpieces;

/// <summary>The flat's set pieces on a small drawn room: the bookshelf portal, the portal lamp, the walls, the fuse and the aquarium.</summary>
public sealed class ApartmentTests
{
    const float Frame = 1 / 60f;

    /// <summary>
    /// Two rows of five tiles, the dots being plain solid tiles too. He starts at the lower right,
    /// with the portal at the upper left and the waypoint between them in the top row. Tests find
    /// tiles by the legend's names, so renaming one here breaks the lookups.
    /// </summary>
    const string Map = """
        theme: apartment
        layers:
          - name: ground
            depth: 0
            rows: |
              P.W.A
              T.X.S
        legend:
          S: { start: true, name: start, solid: true }
          ".": { solid: true }
          P: { solid: true, name: portal }
          W: { solid: true, name: waypoint }
          A: { solid: true, name: fish }
          T: { solid: true, name: target, target: true }
          X: { solid: true, name: portalStopper }
        """;

    /// <summary>
    /// The engine, the map and a tagged cursor for one test. Its constructor replaces the static
    /// level and input state, so a test must make it before it touches LevelManager.instance,
    /// Zaduz.inst or Input.
    /// </summary>
    sealed class Stage
    {
        public readonly Runtime Runtime = new() { Strict = true };
        public readonly Tarnholm.Tests.Level.TrialLevel Trial;
        public readonly SceneObject Cursor;

        public Stage(string scene = "flat")
        {
            // Keys and pointer state are static and would carry over from an earlier test, so they
            // are cleared before the new scene runs.
            Input.Reset();
            TarnholmInput.Destroy();
            Runtime.Scenes.Add(scene, _ => { });
            Runtime.RunScene(scene);
            Trial = Tarnholm.Tests.Level.Trial.Yaml(Map);
            var rig = new SceneObject("Rig");
            // The rig is made inactive before the level manager is added, so the manager can be
            // reached through its instance without being started by the engine.
            rig.SetActive(false);
            rig.Add(LevelManager.instance!);
            Cursor = new SceneObject("Cursor") { Tag = "cursor" };
            Stand("start");
        }

        public void Step(float seconds)
        {
            // The small tolerance absorbs the rounding of the summed frames: 0.1 s gives six steps
            // and not a seventh, and Step(Frame) gives exactly one.
            for (float spent = 0; spent < seconds - 0.0001f; spent += Frame)
            {
                Input.NextFrame();
                Runtime.Step(Frame);
            }
        }

        /// <summary>
        /// The key is down for one frame and up for the next, so two calls in a row count as two
        /// separate presses.
        /// </summary>
        public void Press(Key key)
        {
            Input.KeyDown(key);
            Step(Frame);
            Input.KeyUp(key);
            Step(Frame);
        }

        /// <summary>
        /// Puts him on the tile at once, with no walk and no path, so a piece that watches his tile
        /// sees the change on the next frame.
        /// </summary>
        public void Stand(string tile) => Zaduz.inst!.onTile = Trial.Named(tile);

        public static Sprite Sprite(string name, float alpha = 1, SceneObject? parent = null)
        {
            var sprite = new SceneObject(name, parent?.Transform).Add<Sprite>();
            sprite.Color = new Color(1, 1, 1, alpha);
            return sprite;
        }

        /// <summary>A ghost shows through the animated figures among its children.</summary>
        public static SceneObject Ghost(string name)
        {
            var ghost = new SceneObject(name);
            var figure = Sprite(name + "Figure", 1, ghost);
            figure.Object.Add<SpriteAnimator>();
            return ghost;
        }
    }

    [Fact]
    public void The_portal_starts_only_when_every_piece_is_fully_lit_and_only_once()
    {
        // Six frames at an alpha of 0.99 must not start the portal, which shows that the piece has
        // to be at full alpha and that nearly lit is not enough.
        var stage = new Stage();
        var piece = Stage.Sprite("Piece", 0.99f);
        var portal = new SceneObject("Portal").Add<PortalApartment>();
        portal.portals = [piece];
        portal.portal_tile_name = "portal";
        stage.Step(0.1f);
        Assert.False(portal.started);

        piece.Color = Color.White;
        stage.Step(0.1f);
        Assert.True(portal.started);
        // The path's last step belongs to the portal tile, so starting the portal also sent him
        // walking there.
        Assert.Equal("portal", stage.Trial.Level.m_current_path![^1].owner!.tile_data.name);
    }

    [Fact]
    public void Passing_the_waypoint_shifts_the_depths_once_and_the_float_needs_no_colour_grading()
    {
        var stage = new Stage();
        var black = Stage.Sprite("Black");
        var front = Stage.Sprite("Front");
        var portal = new SceneObject("Portal").Add<PortalApartment>();
        portal.portal_tile_name = "portal";
        portal.waypoint_tile_name = "waypoint";
        portal.offset_black = black;
        portal.offset_sprites = [front];
        portal.offset_on_activation = 5;
        // No portal pieces are listed here, so nothing holds the start back and the portal is
        // running after the first six frames.
        stage.Step(0.1f);
        Assert.True(portal.started);

        float before = front.Transform.Position.Z;
        stage.Stand("waypoint");
        // He stays on the waypoint for sixty frames. A shift made on each of them would add up to
        // 300, so a difference of 5 shows that it happened once.
        stage.Step(1);
        Assert.Equal(before - 5, front.Transform.Position.Z, 3);

        stage.Stand("portal");
        stage.Step(0.1f);
        // Reaching the portal tile empties the name, so his standing there is not taken for a new
        // arrival on the next frame.
        Assert.Equal("", portal.portal_tile_name);
        // Nothing is asserted after this stretch; the run itself is the check, as an exception
        // thrown out of it would fail the test.
        stage.Step(11);
        LevelManager.instance!.m_camera = null;
    }

    [Fact]
    public void A_single_ghost_comes_once_and_stays_and_two_take_turns_until_they_are_hidden()
    {
        var stage = new Stage();
        var lone = Stage.Ghost("Lone");
        var alone = new SceneObject("Alone").Add<PortalApartment>();
        alone.ghosts = [lone];
        stage.Step(3);
        // Ghost names its child after itself plus Figure, which is how the sprite is found here.
        // The alpha is read on that child, since the ghost object has no sprite of its own.
        Assert.Equal(1, stage.Runtime.Objects.First(thing => thing.Name == "LoneFigure").Get<Sprite>()!.Color.A, 3);
        // With one ghost there is nobody to change places with, so no further call of setNewGhost
        // may be waiting.
        Assert.False(alone.IsPending(nameof(PortalApartment.setNewGhost)));

        var pair = new SceneObject("Pair").Add<PortalApartment>();
        pair.ghosts = [Stage.Ghost("One"), Stage.Ghost("Two")];
        stage.Step(25);
        // After 25 s the next change is still planned, so the turns go on by themselves.
        // hideGhosts has to cancel that call as well as fade the figures, or a ghost would come
        // back later.
        Assert.True(pair.IsPending(nameof(PortalApartment.setNewGhost)));
        pair.hideGhosts();
        stage.Step(2.1f);
        Assert.False(pair.IsPending(nameof(PortalApartment.setNewGhost)));
        Assert.All(pair.ghosts, ghost => Assert.Equal(0, ghost.Transform.Children.First().Object.Get<Sprite>()!.Color.A, 3));
    }

    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(3f, true)]
    public void The_portal_lamp_answers_the_cursor_within_its_reach_only(float away, bool far)
    {
        // The lamp stays at the origin and the cursor is moved to 1.5 or 3 from it, so the two
        // cases lie on either side of its reach.
        var stage = new Stage();
        var background = new SceneObject("Background");
        background.SetActive(false);
        var collision = new SceneObject("Collision");
        var lamp = new SceneObject("Lamp");
        var sprite = lamp.Add<Sprite>();
        var switching = lamp.Add<PortalLamp>();
        switching.second_background = background;
        switching.portal_collision = collision;
        stage.Step(0.1f);
        // The map leaves this tile enabled, so it is the lamp that disabled it on starting.
        Assert.True(stage.Trial.Named("portalStopper").DISABLED);

        stage.Cursor.Transform.Position = new Vector3(away, 0, 0);
        stage.Press(Key.Space);
        // Within reach the press turns the lamp on and frees the tile, so DISABLED becomes false.
        // Out of reach nothing changes and it stays true, which is why far serves as the expected
        // value.
        Assert.Equal(far, stage.Trial.Named("portalStopper").DISABLED);
        Assert.Equal(!far, switching.isOn);

        // Switched off again from the same place, the freed tile stays free.
        stage.Press(Key.Space);
        Assert.Equal(far, stage.Trial.Named("portalStopper").DISABLED);
        Assert.False(switching.isOn);
        Assert.Equal(1, sprite.Color.A);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(3f, false)]
    public void On_a_pointer_build_a_click_on_the_portal_lamp_switches_it(float away, bool switched)
    {
        // The setting is static and must be in place before the lamp runs, and the finally block
        // puts it back even when an assertion fails, or later tests would run as touch builds.
        MenuManager.isTouch = true;
        try
        {
            var stage = new Stage();
            var camera = new SceneObject("Camera").Add<Camera>();
            var background = new SceneObject("Background");
            background.SetActive(false);
            var collision = new SceneObject("Collision");
            var switching = new SceneObject("Lamp").Add<PortalLamp>();
            switching.second_background = background;
            switching.portal_collision = collision;
            stage.Step(0.1f);

            // The stage's cursor object is left alone in both cases, so only the pointer decides:
            // the camera turns the world point into the screen position that a real click would
            // have.
            Input.MouseMoved(camera.WorldToScreen(new Vector3(away, 0, 0)));
            Input.MouseButtonChanged(MouseButton.Left, true);
            stage.Step(Frame);
            Input.MouseButtonChanged(MouseButton.Left, false);
            stage.Step(Frame);
            Assert.Equal(switched, switching.isOn);
            Assert.Equal(!switched, stage.Trial.Named("portalStopper").DISABLED);
        }
        finally
        {
            MenuManager.isTouch = false;
        }
    }

    [Fact]
    public void Walls_without_a_child_stop_stay_still()
    {
        var stage = new Stage();
        var walls = new SceneObject("Walls").Add<PortalWalls>();
        var spark = new SceneObject("Spark");
        spark.Add<Sprite>();
        walls.sparkle = spark.Add<SpriteAnimator>();
        // Seven seconds leave time for a timed move to happen, yet with no child stops to go to
        // the waypoint index has to stay at 0.
        stage.Step(7);
        Assert.Equal(0, walls.current_waypoint);
    }

    [Fact]
    public void The_fuse_blows_when_every_lamp_sparks_at_once_and_the_dark_lamps_stay_dark()
    {
        var stage = new Stage();
        // The lamps answer the cursor only while this ability is on, so without it neither would
        // spark and the fuse would have nothing to react to.
        LevelManager.instance!.ability_manager.setAbility("light_block", true);
        var room = new SceneObject("Room").Add<Light>();
        room.Intensity = 1;
        // The lamps must be put into an array: a bare Select would build new lamps every time it
        // was enumerated, and the loop and the final check would look at different objects.
        var lamps = new[] { -4f, 4f }.Select(x =>
        {
            var lamp = new SceneObject("Lamp" + x) { };
            lamp.Transform.Position = new Vector3(x, 0, 0);
            lamp.Add<Light>().Intensity = 1;
            return lamp.Add<ApartmentLight>();
        }).ToArray();
        var fuse = new SceneObject("Fuse").Add<ApartmentPropp>();
        fuse.room_light = room;

        Input.KeyDown(Key.Right);
        foreach (var lamp in lamps)
        {
            // With the lamps at -4 and 4, the cursor is 0.5 from the one it works and at least 7.5
            // from the other, so each is overloaded by its own visit. The first must still be
            // sparking when the second starts.
            stage.Cursor.Transform.Position = lamp.Transform.Position + new Vector3(0.5f, 0, 0);
            stage.Step(0.2f);
            Assert.True(lamp.overloaded);
        }
        stage.Step(Frame * 2);
        Assert.True(fuse.overloaded);
        Assert.Equal(0, room.Intensity);

        // By now the sparks are over: overloaded has gone back to false, but the intensity stays
        // at 0 although the key was held the whole time.
        stage.Step(3.5f);
        Input.KeyUp(Key.Right);
        Assert.All(lamps, lamp => Assert.Equal((0f, false), (lamp.light!.Intensity, lamp.overloaded)));
    }

    /// <summary>While the cursor cannot work them the lamps burn low and do not spark; given back, they burn full again.</summary>
    [Fact]
    public void Lamps_the_cursor_cannot_work_burn_low_until_they_can_again()
    {
        var stage = new Stage();
        var abilities = LevelManager.instance!.ability_manager;
        abilities.setAbility("light_block", true);
        var warm = new Color(1, 0.85f, 0.63f, 1);
        var lamp = new SceneObject("Lamp");
        var light = lamp.Add<Light>();
        (light.Intensity, light.Color) = (0.5f, warm);
        var shade = lamp.Add<ApartmentLight>();
        new SceneObject("Fuse").Add<ApartmentPropp>();
        // The first check is made with the ability on and sets the baseline: the lamp keeps the
        // colour it was given.
        stage.Step(Frame * 2);
        Assert.Equal(warm, light.Color);

        abilities.setAbility("light_block", false);
        stage.Step(Frame * 2);
        // Low means 0.4 of each colour channel with alpha untouched, so (1, 0.85, 0.63) becomes
        // about (0.4, 0.34, 0.252).
        Assert.Equal(new Color(warm.R * 0.4f, warm.G * 0.4f, warm.B * 0.4f, 1), light.Color);
        Input.KeyDown(Key.Right);
        stage.Cursor.Transform.Position = lamp.Transform.Position + new Vector3(0.5f, 0, 0);
        stage.Step(0.2f);
        Assert.False(shade.overloaded);

        // The key is still down and the cursor still beside the lamp, so giving the ability back
        // is the only change. Both the full colour and the overload must follow from it.
        abilities.setAbility("light_block", true);
        stage.Step(0.2f);
        Input.KeyUp(Key.Right);
        Assert.Equal(warm, light.Color);
        Assert.True(shade.overloaded);
    }

    [Fact]
    public void The_aquarium_covered_stops_the_shelf_in_hand_and_without_tiles_counts_as_covered()
    {
        var stage = new Stage();
        var fish = Stage.Sprite("Fish");
        var empty = Stage.Sprite("Empty", 0);
        var aquarium = new SceneObject("Aquarium").Add<ApartmentAquarium>();
        aquarium.id = "fish";
        aquarium.sprites = [fish, empty];
        var none = new SceneObject("Nothing").Add<ApartmentAquarium>();
        none.id = "nothing";
        stage.Step(0.1f);
        // The aquarium finds its tile through its id. The map has a fish tile that is enabled, so
        // this one is open, while no tile carries the other id and that one counts as covered.
        Assert.False(aquarium.covered);
        Assert.True(none.covered);

        stage.Trial.Named("fish").DISABLED = true;
        stage.Step(0.6f);
        Assert.True(aquarium.covered);
        // Covering swaps the pictures: the sprite that was visible fades to 0 and the hidden one
        // comes up to 1, both within 0.6 s.
        Assert.Equal((0f, 1f), (fish.Color.A, empty.Color.A));
    }

    [Fact]
    public void The_visit_follows_the_start_tile_and_skips_what_is_gone()
    {
        var stage = new Stage();
        var flat = LevelManager.instance!.Object.Add<ApartmentManager>();
        var first = new SceneObject("First");
        var second = new SceneObject("Second");
        var gone = new SceneObject("Gone");
        flat.m_first_time = [first, gone];
        flat.m_second_time = [second];
        // Destroyed only after it was put into the list, so the callback meets an entry whose
        // object no longer exists and has to pass over it.
        gone.Destroy();
        var body = new SceneObject("Zaduz");
        body.SetActive(false);
        var path = new ZaduzPath();
        path.m_animation = new ZaduzAnimation(path, body.Add<SpriteAnimator>());

        path.doCallback("callback:startApartment");
        Assert.Equal((true, false), (first.ActiveSelf, second.ActiveSelf));

        stage.Trial.Level.setStartTile(stage.Trial.Named("start"), true);
        // The rename comes after setStartTile, so the second visit is recognised only if the name
        // is read when the callback runs.
        stage.Trial.Named("start").tile_data.name = "start_second";
        path.doCallback("callback:startApartment");
        Assert.Equal((false, true), (first.ActiveSelf, second.ActiveSelf));
    }

    [Theory]
    [InlineData("start", "a1_coast_first", "start")]
    [InlineData("start_second", "a1_infront_church", "bridge_start")]
    public void The_light_portal_starts_only_in_the_dark_and_leads_each_visit_to_its_own_next_scene(string door, string link, string unlock)
    {
        var stage = new Stage("a1_apartment_first");
        var room = new SceneObject("Room").Add<Light>();
        room.Intensity = 1;
        var portal = new SceneObject("LightPortal").Add<ApartmentPortal>();
        portal.main_light = room;
        portal.goal_name = "portal";
        // He stands on the goal while the room is bright, so being there is not enough to start
        // the portal. He is moved off before the light goes down, so that the dark alone starts
        // it.
        stage.Stand("portal");
        stage.Step(0.5f);
        Assert.False(portal.isStarting);
        Assert.Null(portal.goal_tile);

        stage.Stand("start");
        room.Intensity = 0.1f;
        stage.Step(Frame * 2);
        Assert.True(portal.isStarting);
        Assert.Same(stage.Trial.Named("portal"), portal.goal_tile);

        var entry = stage.Trial.Named("start");
        entry.tile_data.name = door;
        stage.Trial.Level.setStartTile(entry, true);
        // Called directly, so the test does not wait for the portal's own timing. It reads the
        // start tile's current name and writes the exit onto the goal tile: start leads to
        // a1_coast_first, start_second to a1_infront_church.
        portal.portalStarted();
        var goal = stage.Trial.Named("portal").tile_data;
        Assert.Equal((true, link, unlock), (goal.goal, goal.link, goal.unlockDoor));
    }
}
