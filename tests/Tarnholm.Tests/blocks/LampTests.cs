/*
 * Checks which tiles a lamp closes, what switches it, and what switching it does to other lamps,
 * to a walker and to Zaduz on his path. A test takes its level from RoomWithCamera, adds lamps
 * with MakeLamp, which also runs the frame that starts them, and then switches one by key, by
 * touch, by a tile's callback or by a direct call. Neighbouring tiles lie 0.6 across and 0.3 up or
 * down from each other, about 0.67 apart, and the reaches passed to MakeLamp are chosen against
 * that distance.
 */
namespace Tarnholm.Tests.Blocks;

public sealed class LampTests
{
    static readonly string[] Room = ["S.........", "..........", ".........."];

    /// <summary>A lamp as a level holds it: a hot spot, the lamp with its shadow sprite, and a first child at the shadow's centre.</summary>
    static Lamp MakeLamp(BlockTrial trial, Tile centre, float reach, bool on, string id = "")
    {
        // The lamp is added last, when its parent, its sprite and its first child are already
        // there, and the frame run afterwards starts it. The sprite is the shadow, so it is clear
        // (alpha 0) for a lit lamp and full (alpha 1) for one that is off.
        var spot = new SceneObject("hotspot");
        spot.Transform.Position = new Vector3(centre.tile_data.position, 0);
        var lampObject = new SceneObject("lamp");
        lampObject.Transform.SetParent(spot.Transform);
        var shadow = lampObject.Add(new Sprite { Color = new Color(1, 1, 1, on ? 0 : 1) });
        var marker = new SceneObject("centre");
        marker.Transform.Position = new Vector3(centre.tile_data.position, 0);
        marker.Transform.SetParent(lampObject.Transform);
        marker.Add<Sprite>();
        var lamp = lampObject.Add(new Lamp { distance = reach, isOn = on, id = id });
        trial.Step();
        Assert.NotNull(shadow);
        return lamp;
    }

    /// <summary>
    /// Camera and cursor tag are set up before a test makes its lamps, so both are there when a
    /// lamp starts.
    /// </summary>
    static BlockTrial RoomWithCamera()
    {
        var trial = BlockTrial.Ground(Room);
        BlockTrial.Manager.m_camera = new SceneObject("rig").Add<TarnholmCamera>();
        trial.Cursor.Object.Tag = "cursor";
        return trial;
    }

    [Fact]
    public void A_lamp_that_is_off_closes_its_shadow_to_all_but_a_scared_sleepwalker_and_switching_it_on_opens_it()
    {
        var trial = RoomWithCamera();
        var middle = trial.At(5, 1);
        // A reach of 0.7 takes in the direct neighbours at 0.67, such as (5, 0), but not (7, 1),
        // which is two steps or 1.34 away.
        var lamp = MakeLamp(trial, middle, 0.7f, on: false);
        var shadowed = trial.Level.AllTiles.Where(tile => tile.disabledByLamp == lamp).ToList();

        Assert.Contains(middle, shadowed);
        Assert.Contains(trial.At(5, 0), shadowed);
        Assert.DoesNotContain(trial.At(7, 1), shadowed);
        Assert.All(shadowed, tile => Assert.True(trial.Level.checkDisable(tile)));
        Zaduz.inst!.scared = true;
        Assert.All(shadowed, tile => Assert.False(trial.Level.checkDisable(tile)));
        // Being scared opens the shadowed tiles by itself, so it is taken back before the press.
        // What is open afterwards is then owed to the lamp alone.
        Zaduz.inst.scared = false;

        trial.Cursor.Transform.Position = new Vector3(middle.tile_data.position, 0);
        trial.Tap(Key.Space);

        Assert.True(lamp.isOn);
        Assert.All(shadowed, tile => Assert.False(tile.DISABLED || trial.Level.checkDisable(tile)));
        Assert.True(Zaduz.inst.lampHasChange);
        Assert.Equal(1, SaveManager.INST!.getLampSaveData(-1).on);
    }

    /// <summary>Two lamps within each other's reach: a press by one switches that one alone, whichever it is.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void A_press_by_one_of_two_close_lamps_switches_that_one_alone(int pressedX)
    {
        var trial = RoomWithCamera();
        var lamps = new[] { 4, 5 }.ToDictionary(x => x, x => MakeLamp(trial, trial.At(x, 1), 0.4f, on: false));
        var by = trial.At(pressedX, 1).tile_data.position;
        // 9 - pressedX turns 4 into 5 and 5 into 4, which gives the other lamp. The cursor then
        // stands three tenths of the way towards it, about 0.20 from the pressed lamp and 0.47
        // from the other.
        var other = trial.At(9 - pressedX, 1).tile_data.position;
        trial.Cursor.Transform.Position = new Vector3(Vector2.Lerp(by, other, 0.3f), 0);
        trial.Tap(Key.Space);

        Assert.True(lamps[pressedX].isOn);
        Assert.False(lamps[9 - pressedX].isOn);
    }

    [Fact]
    public void A_tile_can_have_the_first_lamp_switched_on_three_seconds_later_with_the_cursor_far_away()
    {
        var trial = RoomWithCamera();
        var lamp = MakeLamp(trial, trial.At(5, 1), 0.7f, on: false);
        trial.Cursor.Transform.Position = new Vector3(trial.At(0, 0).tile_data.position, 0);

        Assert.False(trial.Walk.m_zaduz_path.doCallback("callback:turnOnLight"));
        // Seconds rounds up and adds a frame, so this check falls at about 2.92 s and the next at
        // about 3.13 s, on either side of the three seconds. The cursor stays at (0, 0), so the
        // lamp is not lit by a press.
        trial.Seconds(2.9f);
        Assert.False(lamp.isOn);
        trial.Seconds(0.2f);
        Assert.True(lamp.isOn);
        Assert.False(lamp.forceTurnOn);
    }

    [Fact]
    public void Lamps_of_one_id_are_lit_one_at_a_time()
    {
        var trial = RoomWithCamera();
        // Six steps lie between the lamps and each reaches only 0.5, so the shadows do not overlap
        // and each tile checked below speaks for one lamp.
        var west = MakeLamp(trial, trial.At(2, 1), 0.5f, on: true, id: "hall");
        var east = MakeLamp(trial, trial.At(8, 1), 0.5f, on: false, id: "hall");

        Assert.True(BlockTrial.Manager.setActiveLamp(east));

        Assert.True(east.isOn);
        Assert.False(west.isOn);
        Assert.True(trial.Level.checkDisable(trial.At(2, 1)));
        Assert.False(trial.Level.checkDisable(trial.At(8, 1)));
    }

    [Theory]
    [InlineData("hall", true)]
    [InlineData("", false)]
    public void Switching_a_lamp_on_sets_its_walker_going_only_when_it_put_out_another_of_its_group(string id, bool going)
    {
        var trial = RoomWithCamera();
        MakeLamp(trial, trial.At(2, 1), 0.5f, on: true, id: id);
        var east = MakeLamp(trial, trial.At(8, 1), 0.5f, on: false, id: id);
        // The first lamp is lit in both cases and only the id differs, so the id alone decides
        // whether lighting this one puts the other out and sets the walker going.
        east.walker = new SceneObject("moths").Add<SplineWalker>();
        trial.Step();

        trial.Cursor.Transform.Position = new Vector3(trial.At(8, 1).tile_data.position, 0);
        trial.Tap(Key.Space);

        Assert.True(east.isOn);
        Assert.Equal(going, east.walker.start_automatic);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, true)]
    [InlineData(4, false, false)]
    public void A_shadow_falling_on_his_next_steps_stops_him_and_one_further_on_lets_him_slide(int step, bool stop, bool slide)
    {
        var trial = RoomWithCamera();
        trial.Stand(trial.At(0, 1));
        trial.Level.setStartTile(trial.At(0, 1), true);
        // The path has to be set before turnOff, which judges the new shadow against it. He stands
        // at index 0 of a straight walk along row 1, so step n is the tile (n, 1), and a reach of
        // 0.2 shades that tile alone. A shadow on step 1 stops him, on 2 or 3 lets him slide, and
        // under his feet or on step 4 it does neither.
        trial.Level.m_current_path = trial.Level.getPathTo(trial.At(9, 1), true, trial.At(0, 1), null);
        trial.Level.m_path_index = 0;
        var lamp = MakeLamp(trial, trial.At(step, 1), 0.2f, on: true);

        lamp.turnOff();

        Assert.Equal((stop, slide), (Zaduz.inst!.suddenStop, Zaduz.inst.slide));
    }

    /// <summary>
    /// On a phone a lamp answers a tap: a short, still touch lifted within its reach. A finger that ends a drag or a
    /// long rest there (on a hover light, a held block, a pan of the view) lifts without switching it.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(40, 0, false)]
    [InlineData(4, 12, false)]
    public void On_a_phone_a_tap_switches_a_lamp_and_a_finger_lifted_after_a_rest_or_a_drag_does_not(int frames, float dragged, bool switched)
    {
        var trial = RoomWithCamera();
        new SceneObject("touch clock").Add<TouchClock>();
        var spot = trial.At(5, 1);
        var lamp = MakeLamp(trial, spot, 0.7f, on: false);
        // These flags are static and outlive the test, so they are put back in the finally block
        // even when an assertion fails.
        bool wasTouch = MenuManager.isTouch, wasMobile = MenuManager.isMobile;
        MenuManager.isTouch = MenuManager.isMobile = true;
        try
        {
            // Without a camera the room's screen is its world.
            var at = spot.tile_data.position;
            var from = at - new Vector2(dragged, 0);
            Input.TouchBegan(3, from);
            trial.Step();
            // The frame of the first touch counts as one, so the finger is down for as many frames
            // as the case says: 2 are about 0.03 s, a tap, and 40 about 0.67 s, a rest. In the
            // third case it covers 3, 6 and 9 of its 12 units in these moves and is lifted on the
            // lamp, so only the drag tells it from a tap.
            for (int i = 1; i < frames; i++)
            {
                Input.TouchMoved(3, Vector2.Lerp(from, at, i / (float)frames));
                trial.Step();
            }
            Input.TouchEnded(3, at);
            trial.Step(2);

            Assert.Equal(switched, lamp.isOn);
        }
        finally
        {
            (MenuManager.isTouch, MenuManager.isMobile) = (wasTouch, wasMobile);
        }
    }

    /// <summary>Counts how long the finger has been down, as the level controller does each frame before the level's pieces.</summary>
    sealed class TouchClock : Component
    {
        protected override void OnFrame() => TarnholmInput.updateTouchTime();
    }
}
