/*
 * Runs the mansion portal's gate counter through arrivals, a restart and the opening of the
 * portal, on a level of five tiles. Hall builds the runtime, the level and a rig for the level
 * manager. Enter must write the door to the save and put him on that tile before the portal is
 * made, and Leave names the next level before the old portal is destroyed. The counter outlives
 * each portal through the "gateState" entry of the save. The last test needs no hall, as it only
 * calls the static step of the particle gate.
 */
namespace Tarnholm.Tests.Setpieces;

/// <summary>The mansion hall's gate counter on arrival and on a restart, and the particle gate's gathering step.</summary>
public sealed class MansionHallTests
{
    const float Frame = 1 / 60f;

    const string Map = """
        theme: church
        layers:
          - name: ground
            depth: 0
            rows: |
              L.R
              .S.
        legend:
          S: { start: true, name: start, solid: true }
          L: { start: true, name: startLeft, solid: true }
          R: { start: true, name: startRight, solid: true }
          ".": { solid: true }
        """;

    sealed class Hall
    {
        public readonly Runtime Runtime = new() { Strict = true };
        public readonly Tarnholm.Tests.Level.TrialLevel Trial;

        /// <summary>
        /// The order matters: the scene has to be running before the level is built, and
        /// LevelManager.instance is read only after Trial.Yaml. The rig is switched off before the
        /// manager is added, so the manager has an owner that is not active.
        /// </summary>
        public Hall()
        {
            Runtime.Scenes.Add("hall", _ => { });
            Runtime.RunScene("hall");
            Trial = Tarnholm.Tests.Level.Trial.Yaml(Map);
            var rig = new SceneObject("Rig");
            rig.SetActive(false);
            rig.Add(LevelManager.instance!);
        }

        /// <summary>He comes in by that start tile, as the level change saved it, and the hall starts.</summary>
        public MansionPortal Enter(string door)
        {
            Tarnholm.Save.SetString("door", door);
            Zaduz.inst!.onTile = Trial.Named(door);
            var portal = new SceneObject("Hall").Add<MansionPortal>();
            // One frame is enough for the portal to read the door and settle its counter, which
            // the tests check straight after this call.
            Runtime.Step(Frame);
            return portal;
        }

        public void Leave(MansionPortal portal, string next)
        {
            // The portal lives one more frame with the next level set, so it can tell a restart of
            // "hall" from a real departure. The second frame lets the destruction go through
            // before another portal is made.
            LevelManager.instance!.m_nextLevel = next;
            Runtime.Step(Frame);
            portal.Object.Destroy();
            Runtime.Step(Frame);
        }
    }

    /// <summary>
    /// A kept value of -1 means nothing is written to the save. Coming by a side door takes one off
    /// the counter but leaves the save as it was: with 2 kept, the portal shows 1 and the save
    /// still holds 2. With nothing kept the count runs from 3, and a kept 1 stays 1. The plain
    /// "start" door gives 3 whatever was kept.
    /// </summary>
    [Theory]
    [InlineData(-1, "startLeft", 2, 3)]
    [InlineData(-1, "start", 3, 3)]
    [InlineData(2, "startRight", 1, 2)]
    [InlineData(1, "startLeft", 1, 1)]
    [InlineData(1, "start", 3, 3)]
    public void Each_return_counts_the_gate_down_to_one_and_any_other_arrival_resets_it(int kept, string door, int counter, int stored)
    {
        var hall = new Hall();
        if (kept >= 0)
        {
            Tarnholm.Save.SetInt("gateState", kept);
        }
        var portal = hall.Enter(door);
        Assert.Equal(counter, portal.gateState);
        Assert.Equal(stored, Tarnholm.Save.GetInt("gateState", 0));
    }

    [Fact]
    public void A_restart_of_the_hall_after_the_first_crystal_counts_from_the_counter_it_was_entered_with()
    {
        var hall = new Hall();
        var first = hall.Enter("startLeft");
        first.openGate("left");
        // Opening the gate is what writes the lowered counter, 2 in place of 3.
        Assert.Equal(2, Tarnholm.Save.GetInt("gateState", 0));

        hall.Leave(first, "hall");
        var again = hall.Enter("startLeft");
        // The answer is 2 and not 1, although 2 was already saved: leaving for the same scene must
        // not count as a return.
        Assert.Equal(2, again.gateState);
        Assert.False(again.openGate("left"));

        // Out to the other wing and back: that is a real second return, and the portal opens.
        hall.Leave(again, "a1_mansion_right");
        var back = hall.Enter("startRight");
        Assert.Equal(1, back.gateState);
        // openGate answers true only at a counter of 1; at 2, above, the same call gave false.
        Assert.True(back.openGate("right"));

        // A hall without lever, particle gate or goal tiles still finishes opening its portal.
        for (float spent = 0; spent < 8; spent += Frame)
        {
            hall.Runtime.Step(Frame);
        }
        Assert.True(back.portalIsDone);
        Assert.True(Block.canUseBlock);
    }

    [Fact]
    public void A_crystal_tile_lights_its_side_and_holds_him_and_the_run_to_the_portal_waits_for_both_crystals()
    {
        var hall = new Hall();
        var portal = hall.Enter("startLeft");
        portal.Object.Tag = "MansionPortal";
        var body = new SceneObject("Zaduz");
        body.SetActive(false);
        var path = new ZaduzPath();
        path.m_animation = new ZaduzAnimation(path, body.Add<SpriteAnimator>());
        var here = Zaduz.inst!.onTile!;
        here.tile_data.message = "callback:runToPortalEnding";

        // With no crystal lit the run is refused, yet the message on the tile is used up and no
        // path is laid.
        Assert.False(path.doCallback("callback:runToPortalEnding"));
        Assert.Equal("", here.tile_data.message);
        Assert.Equal(-1, hall.Trial.Level.m_path_index);

        Assert.True(path.doCallback("callback:mansionGate:left"));
        Assert.Equal("left", portal.last_side);
        // The save key is "mansionGate" with the side joined on directly, here "mansionGateleft".
        Assert.Equal(1, Tarnholm.Save.GetInt("mansionGateleft", 0));
        Assert.False(Zaduz.inst.canAffect);
    }

    /// <summary>
    /// The cases cover a step longer than the way left (0.033 against 0.02), many steps from far
    /// off, a start just outside the 0.01 that counts as arrived, and steps shorter than the
    /// distance.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.033f)]
    [InlineData(0.5f, 0.033f)]
    [InlineData(0.011f, 0.0167f)]
    [InlineData(0.02f, 0.0069f)]
    public void A_gathering_spark_reaches_the_centre_and_never_steps_across_it(float distance, float step)
    {
        var centre = new Vector2(3, -1);
        // (0.6, 0.8) has length 1, so the spark starts exactly the given distance away; 0.5 gives
        // an offset of (0.3, 0.4).
        var at = centre + new Vector2(distance * 0.6f, distance * 0.8f);
        for (int frame = 0; frame < 1000 && Vector2.Distance(at, centre) > 0.01f; frame++)
        {
            float before = Vector2.Distance(at, centre);
            at = PortalGate.StepTowards(at, centre, step);
            Assert.True(Vector2.Distance(at, centre) < before);
            // The dot product is what is left of the way along the starting direction. Below zero
            // the spark would be past the centre; the small margin is for rounding.
            Assert.True(Vector2.Dot(at - centre, new Vector2(0.6f, 0.8f)) >= -0.0001f);
        }
        Assert.True(Vector2.Distance(at, centre) <= 0.01f);
    }
}
