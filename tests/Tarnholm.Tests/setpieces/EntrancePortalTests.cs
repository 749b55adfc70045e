/*
 * Drives the two-sided portal machine by placing the hero on one pad and light on the other. Stage
 * builds the map, a walk controller that never starts, and the machine with one shelf. Stand and
 * HoldLight then change what the machine sees on the next frame. Each side has a state that
 * follows its pad at once and a later, finished state reached by timed steps, and the tests change
 * the pads between the two.
 */
namespace Tarnholm.Tests.Setpieces;

/// <summary>The portal machine on a small drawn level: the pads, the lighting chains of its two sides and the opening.</summary>
public sealed class EntrancePortalTests
{
    const float Frame = 1 / 60f;

    /// <summary>
    /// Five columns by three rows: his pad is at the far left, the light's pad at the far right,
    /// the portal at the top middle and the start at the bottom middle, away from both pads.
    /// </summary>
    const string Map = """
        theme: church
        layers:
          - name: ground
            depth: 0
            rows: |
              ..P..
              Z...B
              ..S..
        legend:
          S: { start: true, name: start, solid: true }
          ".": { solid: true }
          P: { solid: true, name: portal }
          Z: { solid: true, name: zaduzPortal, target: true }
          B: { solid: true, name: block_portal }
        """;

    sealed class Stage
    {
        public readonly Runtime Runtime = new() { Strict = true };
        public readonly Tarnholm.Tests.Level.TrialLevel Trial;
        public readonly ApartmentEntrancePortal Portal;
        public readonly ZaduzWalk Walk;

        public Stage()
        {
            Runtime.Scenes.Add("portal", _ => { });
            Runtime.RunScene("portal");
            Trial = Tarnholm.Tests.Level.Trial.Yaml(Map);
            var rig = new SceneObject("Rig");
            rig.SetActive(false);
            rig.Add(LevelManager.instance!);
            // His walk controller never starts here; the machine only holds and frees it.
            var body = new SceneObject("Zaduz");
            body.SetActive(false);
            Walk = body.Add<ZaduzWalk>();
            // The machine reaches the walk controller through the hero, so this must be set before
            // the first step; the tests then read dontUpdate to see whether he is held.
            Zaduz.inst!.zaduz_walk = Walk;
            Portal = new SceneObject("Portal").Add<ApartmentEntrancePortal>();
            var shelf = new SceneObject("Shelf");
            new SceneObject("Lit", shelf.Transform).Add<Sprite>().Color = new Color(1, 1, 1, 0);
            Portal.portal_furniture = [shelf.Add<PortalFurniture>()];
            Step(Frame * 2);
        }

        public void Step(float seconds)
        {
            for (float spent = 0; spent < seconds - 0.0001f; spent += Frame)
            {
                Runtime.Step(Frame);
            }
        }

        public void Stand(string tile) => Zaduz.inst!.onTile = Trial.Named(tile);

        /// <summary>
        /// The light counts as held when stuckTo is not null; the level manager serves here simply
        /// as an object to put there.
        /// </summary>
        public void HoldLight(bool held) => Trial.Named("block_portal").stuckTo = held ? LevelManager.instance : null;
    }

    [Fact]
    public void A_side_put_out_while_lighting_never_comes_on_later_and_the_light_level_never_drops_below_what_was_raised()
    {
        var stage = new Stage();
        stage.Stand("zaduzPortal");
        stage.Step(0.5f);
        Assert.True(stage.Portal.left_state && stage.Walk.dontUpdate);

        stage.Stand("start");
        // Leaving the pad takes effect within six frames: the side's state drops and he may walk
        // again, with no furniture level gained.
        stage.Step(0.1f);
        Assert.False(stage.Portal.left_state);
        Assert.False(stage.Walk.dontUpdate);
        Assert.Equal(0, stage.Portal.current_furniture_level);

        stage.Stand("zaduzPortal");
        // He leaves after 1.2 s, with the lighting under way, and 3 s more let any step still
        // planned come due. None may turn the side on or leave the shelf lit.
        stage.Step(1.2f);
        stage.Stand("start");
        stage.Step(3);
        Assert.False(stage.Portal.left_portal_on);
        Assert.Equal(0, stage.Portal.current_furniture_level);
        Assert.Equal(0, stage.Portal.portal_furniture[0].lit!.Color.A, 2);
    }

    [Fact]
    public void Taking_the_light_away_from_the_other_pad_leaves_his_side_lighting_and_frees_him_when_it_is_on()
    {
        var stage = new Stage();
        stage.Stand("zaduzPortal");
        stage.Step(0.3f);
        stage.HoldLight(true);
        stage.Step(0.3f);
        Assert.True(stage.Portal.right_state);
        stage.HoldLight(false);
        stage.Step(0.1f);
        Assert.False(stage.Portal.right_state);

        // His side has had 2.7 s by now, with the other side going on and off in between. The
        // level is 1 because only his side was completed.
        stage.Step(2);
        Assert.True(stage.Portal.left_portal_on);
        Assert.False(stage.Walk.dontUpdate);
        Assert.Equal(1, stage.Portal.current_furniture_level);
    }

    [Fact]
    public void Both_sides_lit_open_the_portal_and_the_late_side_plans_no_walk_of_its_own()
    {
        var stage = new Stage();
        var spark = new SceneObject("Spark").Add<Static>();
        stage.Portal.static_anim = [spark];
        stage.Stand("zaduzPortal");
        stage.Step(2.2f);
        stage.HoldLight(true);
        // His side has had 2.2 s to finish, so the portal opens within 0.1 s of the light
        // arriving, before the right side's own lighting has run. He is held and blocks are
        // locked.
        stage.Step(0.1f);
        Assert.True(stage.Portal.open);
        Assert.False(spark.first);
        Assert.True(stage.Walk.dontUpdate);
        Assert.False(Block.canUseBlock);

        // The portal sends him to its tile after a second; the late side's own end follows and plans nothing else.
        stage.Step(1.8f);
        Assert.Equal(2, stage.Portal.current_furniture_level);
        Assert.Equal("portal", stage.Trial.Level.m_current_path![^1].owner!.tile_data.name);
        // Opening the portal changes static switches, so they are set back for the tests that
        // follow.
        Block.canUseBlock = true;
        Bell.canCallZaduz = true;
    }
}
