/*
 * Rings bells in a level of one row and checks how cursor, press, tap and gaze are answered.
 * InteractableTrial.Start takes the furniture as text and the row as a string in which a
 * character's position is the tile's x. A test usually hovers a bell's m_mid_go and presses, then
 * reads Zaduz.inst.bell, which holds the bell that called the character, and m_spam, which is true
 * while a bell is locked after its ring. Before a further press the tests set Zaduz.inst.bell to
 * null, so that the earlier call cannot pass for a new one.
 */
namespace Tarnholm.Tests.Interactables;

public sealed class BellTests
{
    /// <summary>
    /// Some tests add settings by replacing the text "linked_target: west" in this string, so that
    /// piece must stay as it is; a Replace that finds nothing would silently leave the settings
    /// out.
    /// </summary>
    const string WestBell = "- { prefab: bell, name: WestBell, cell: [2, 0], children: [{ name: Body, Bell: { linked_target: west } }] }";

    [Fact]
    public void A_rung_bell_calls_the_character_and_rings_again_only_after_its_lock()
    {
        using var trial = InteractableTrial.Start(WestBell, "S...W");
        var bell = trial.Get<Bell>("WestBell");
        trial.Hover(bell.m_mid_go!);
        Assert.True(bell.highlightInterface!.isHighlighted);

        trial.Press();
        Assert.Same(bell, Zaduz.inst!.bell);
        Assert.True(bell.m_spam);
        Assert.Equal("BellRing", bell.bell_animation!.CurrentClipName);

        Zaduz.inst.bell = null;
        // The press at 0.5 falls inside the lock and must do nothing. By 1.25 after the ring the
        // lock has ended.
        trial.Wait(0.5f);
        trial.Press();
        Assert.Null(Zaduz.inst.bell);

        trial.Wait(0.75f);
        Assert.False(bell.m_spam);
        trial.Press();
        Assert.Same(bell, Zaduz.inst.bell);
    }

    /// <summary>
    /// The second bell stands one tile to the right of the first and calls to the same target.
    /// </summary>
    const string TwoBells = WestBell + "\n  - { prefab: bell, name: EastBell, cell: [3, 0], children: [{ name: Body, Bell: { linked_target: west } }] }";

    /// <summary>
    /// Two bells closer than their reach: the cursor passes the one, comes to rest on the other and presses. The
    /// first keeps its light, but only the bell the cursor rests on rings; a second press while that bell is locked
    /// rings nothing, not its neighbour.
    /// </summary>
    [Fact]
    public void A_press_on_one_of_two_close_bells_rings_that_one_alone()
    {
        using var trial = InteractableTrial.Start(TwoBells, "S...W");
        var west = trial.Get<Bell>("WestBell");
        var east = trial.Get<Bell>("EastBell");
        trial.Hover(east.m_mid_go!);
        trial.Hover(west.m_mid_go!);
        Assert.Same(west.m_mid_go, trial.Cursor.m_closest_interact.target);

        trial.Press();
        Assert.Same(west, Zaduz.inst!.bell);
        Assert.False(east.m_spam);

        Zaduz.inst.bell = null;
        // A wait of 0.3 is still within the lock of the west bell, so neither bell may answer the
        // next press.
        trial.Wait(0.3f);
        trial.Press();
        Assert.Null(Zaduz.inst.bell);
        Assert.False(east.m_spam);
    }

    /// <summary>
    /// The cursor comes from a shelf to the bell beside it: the shelf keeps its light, but the press rings the bell
    /// and leaves the shelf where it stands.
    /// </summary>
    [Fact]
    public void A_press_on_a_bell_beside_a_shelf_does_not_take_the_shelf()
    {
        using var trial = InteractableTrial.Start(
            WestBell + "\n  - { prefab: bookshelf, name: Shelf, cell: [4, 0], BookShelf: { start_tile: west } }", "S...W.");
        var bell = trial.Get<Bell>("WestBell");
        var shelf = trial.Get<BookShelf>("Shelf");
        trial.Hover(shelf.Object);
        trial.Hover(bell.m_mid_go!);
        Assert.True(shelf.highlightInterface!.isHighlighted);

        trial.Press();
        Assert.Same(bell, Zaduz.inst!.bell);
        Assert.False(shelf.selected);
        Assert.Null(Zaduz.inst.moveAble);
    }

    /// <summary>A bell put away, as a visit's furniture is, no longer takes the cursor from the bell beside it.</summary>
    [Fact]
    public void A_bell_put_away_leaves_the_cursor_to_its_neighbour()
    {
        using var trial = InteractableTrial.Start(TwoBells, "S...W");
        var west = trial.Get<Bell>("WestBell");
        var east = trial.Get<Bell>("EastBell");
        trial.Named("EastBell").SetActive(false);
        // The point lies 70 percent of the way to the east bell. With both bells active that one
        // would be the nearer, so the west bell can win only because the other is out of play.
        trial.HoverAt(Vector3.Lerp(west.m_mid_go!.Transform.Position, east.m_mid_go!.Transform.Position, 0.7f));
        Assert.Same(west.m_mid_go, trial.Cursor.m_closest_interact.target);

        trial.Press();
        Assert.Same(west, Zaduz.inst!.bell);
    }

    /// <summary>A finger between two close bells rings the nearer alone, whichever of the two it is.</summary>
    [Theory]
    [InlineData("WestBell", "EastBell")]
    [InlineData("EastBell", "WestBell")]
    public void A_tap_between_two_close_bells_rings_the_nearer(string nearer, string farther)
    {
        using var trial = InteractableTrial.Start(TwoBells, "S...W");
        MenuManager.isTouch = true;
        var bell = trial.Get<Bell>(nearer);
        var other = trial.Get<Bell>(farther);
        var key = bell.m_mid_go!.Transform.Position;
        // At 30 percent of the way the finger is clearly closer to the first bell. Running both
        // orders shows that distance decides, and not the order in which the bells were created.
        var screen = trial.Manager.camera!.WorldToScreenPoint(Vector3.Lerp(key, other.m_mid_go!.Transform.Position, 0.3f));
        Input.TouchBegan(1, new Vector2(screen.X, screen.Y));
        trial.Step();

        Assert.True(bell.m_spam);
        Assert.False(other.m_spam);
    }

    [Fact]
    public void The_ring_swing_dies_away_and_rests_half_a_degree_over()
    {
        using var trial = InteractableTrial.Start(WestBell, "S...W");
        var bell = trial.Get<Bell>("WestBell");
        trial.Hover(bell.m_mid_go!);
        trial.Press();
        // The cursor leaves the bell first, because the highlight rocks it too and would disturb
        // the resting angle.
        trial.HoverNothing();
        trial.Wait(7.2f);
        Assert.Equal(bell.m_start_rotation + 0.5f, bell.Transform.LocalAngle, 3);
    }

    /// <summary>
    /// Each wait of 0.6 is a little longer than the fade. The rocking tween lives as long as the
    /// highlight; once that has faded out the tween must be gone and the bell back at its starting
    /// angle, or repeated hovering would leave it tilted.
    /// </summary>
    [Fact]
    public void The_highlight_fades_in_white_over_half_a_second_and_rocks_the_bell()
    {
        using var trial = InteractableTrial.Start(WestBell, "S...W");
        var bell = trial.Get<Bell>("WestBell");
        var glow = trial.Named("WestBell").Transform.Find("Body")!.Find("Highlight")!.Object.Get<Sprite>()!;
        Assert.Equal(0, glow.Color.A);
        trial.Hover(bell.m_mid_go!);
        trial.Wait(0.6f);
        Assert.Equal(1, glow.Color.A, 3);
        Assert.NotNull(bell.highlight_tween);

        trial.HoverNothing();
        trial.Wait(0.6f);
        Assert.Equal(0, glow.Color.A, 3);
        Assert.Null(bell.highlight_tween);
        Assert.Equal(bell.m_start_rotation, bell.Transform.LocalAngle, 3);
    }

    [Fact]
    public void An_unusable_bell_is_not_offered_and_cannot_ring()
    {
        using var trial = InteractableTrial.Start(WestBell.Replace("linked_target: west", "linked_target: west, m_can_use: false"), "S...W");
        var bell = trial.Get<Bell>("WestBell");
        Assert.Equal(0, bell.Object.Get<Sprite>()!.Color.A);
        trial.Hover(bell.m_mid_go!);
        trial.Press();
        Assert.False(bell.highlightInterface!.isHighlighted);
        Assert.Null(Zaduz.inst!.bell);

        // The cursor is not moved after this call, so the last press also shows that a bell made
        // usable under a resting cursor can be rung without a new hover. The wait of 1.05 covers
        // its fade-in.
        bell.setCanUse(true, true, true);
        trial.Wait(1.05f);
        Assert.Equal(1, bell.Object.Get<Sprite>()!.Color.A, 3);
        trial.Press();
        Assert.Same(bell, Zaduz.inst.bell);
    }

    /// <summary>
    /// Unlike the hanging bell, a switch has no long lock: a single step after the first press the
    /// second one already counts. Each press flips the lamp, and the character is called when it
    /// goes off as well as when it goes on.
    /// </summary>
    [Fact]
    public void A_switch_toggles_its_lamp_and_calls_the_character_at_every_use()
    {
        using var trial = InteractableTrial.Start("- { prefab: bell_switch, name: Switch, cell: [2, 0], Bell: { linked_target: west } }", "S...W");
        var bell = trial.Get<Bell>("Switch");
        trial.Hover(bell.m_mid_go!);
        Assert.True(trial.Named("Switch").Get<Outline>()!.Enabled);

        trial.Press();
        Assert.True(bell.isOn());
        Assert.Same(bell, Zaduz.inst!.bell);
        Zaduz.inst.bell = null;

        trial.Step();
        trial.Press();
        Assert.False(bell.isOn());
        Assert.Same(bell, Zaduz.inst.bell);
    }

    /// <summary>
    /// No press is made here; resting the gaze is enough. The switch is on after 0.8 and must still
    /// be on at 1.1, when its highlight is allowed again. By 1.7 a second dwell has turned it off,
    /// so a gaze that simply stays does not toggle it in quick succession.
    /// </summary>
    [Fact]
    public void With_the_eye_tracker_a_switch_gets_its_highlight_back_and_needs_a_new_dwell()
    {
        using var trial = InteractableTrial.Start("- { prefab: bell_switch, name: Switch, cell: [2, 0], Bell: { linked_target: west } }", "S...W");
        trial.Manager.hasEyetracker = true;
        var bell = trial.Get<Bell>("Switch");
        trial.Hover(bell.m_mid_go!);
        trial.Wait(0.8f);
        Assert.True(bell.isOn());

        trial.Wait(0.3f);
        Assert.True(bell.isOn());
        Assert.True(bell.highlightInterface!.canHighlight);
        trial.Wait(0.6f);
        Assert.False(bell.isOn());
    }

    /// <summary>
    /// A press on the bell has no effect while the door is closed. Opening makes the bell usable at
    /// once, but the test waits 1.05 and hovers again before it presses.
    /// </summary>
    [Fact]
    public void A_bell_behind_a_closed_door_rings_only_once_the_door_opened()
    {
        using var trial = InteractableTrial.Start("- { prefab: bell_door, name: DoorBell, cell: [2, 0], children: [{ name: Body, Bell: { linked_target: west } }] }", "Sb..W");
        var bell = trial.Get<Bell>("DoorBell");
        var door = trial.Get<BellDoor>("DoorBell");
        Assert.Same(bell, door.bell);
        trial.Hover(bell.m_mid_go!);
        trial.Press();
        Assert.Null(Zaduz.inst!.bell);

        trial.PressTrigger("DoorBell");
        Assert.True(door.isOpen);
        Assert.True(bell.canUse());
        trial.Wait(1.05f);
        trial.Hover(bell.m_mid_go!);
        trial.Press();
        Assert.Same(bell, Zaduz.inst.bell);
    }

    /// <summary>
    /// The last number is the x of the chosen tile, with -1 for no target; as a limit, -1 means
    /// none. In "W..S.W" the tile at 5 wins, being two steps from the start and not three. In
    /// "PDS.W" the P is cut off by the D, so the W at 4 is taken, and in "S.3.2" the second choice
    /// goes before the nearer third. The same row gives no target under a limit of 3 but tile 2
    /// under 4.
    /// </summary>
    [Theory]
    [InlineData("S.W.W", -1, 2)]
    [InlineData("W..S.W", -1, 5)]
    [InlineData("S.W....", 3, -1)]
    [InlineData("S.W....", 4, 2)]
    [InlineData("S.P.W", -1, 2)]
    [InlineData("S.W.P", -1, 4)]
    [InlineData("PDS.W", -1, 4)]
    [InlineData("S.3.2", -1, 4)]
    [InlineData("SDW.DW", -1, 2)]
    public void The_closest_target_follows_prio_nearest_second_third(string row, int limit, int expectedX)
    {
        using var trial = InteractableTrial.Start(WestBell.Replace("linked_target: west", $"linked_target: west, max_tile_distance: {limit}"), row);
        var target = trial.Get<Bell>("WestBell").closest_target();
        Assert.Equal(expectedX, target?.xIndex ?? -1);
    }

    /// <summary>
    /// The D lies between the start and the only W, so no path exists, yet tile 4 is returned: with
    /// a single candidate and no limit there is nothing to compare.
    /// </summary>
    [Fact]
    public void One_target_without_a_limit_is_chosen_even_without_a_path()
    {
        using var trial = InteractableTrial.Start(WestBell, "S.D.W");
        Assert.Equal(4, trial.Get<Bell>("WestBell").closest_target()?.xIndex);
    }

    [Fact]
    public void A_ring_lights_the_bell_points_of_its_target_until_the_character_arrives()
    {
        using var trial = InteractableTrial.Start(WestBell + "\n  - { prefab: bell_point, name: Point, cell: [4, 0], BellPoint: { name: west } }", "S...W");
        var point = trial.Get<BellPoint>("Point");
        // Target and tile are set by hand, so the test need not wait for a walk. Moving onTile to
        // the target later stands for the arrival, which must put the light out; each wait of 1.05
        // covers one fade.
        Zaduz.inst!.target = trial.Tile("west");
        Zaduz.inst.onTile = trial.Tile("start");
        trial.Hover(trial.Get<Bell>("WestBell").m_mid_go!);
        trial.Press();
        trial.Wait(1.05f);
        Assert.True(point.glowing);
        Assert.Equal(1, point.sprites[1].Color.A, 3);

        Zaduz.inst.onTile = trial.Tile("west");
        trial.Wait(1.05f);
        Assert.False(point.glowing);
        Assert.Equal(0, point.sprites[1].Color.A, 3);
    }

    [Fact]
    public void The_sleep_walker_answers_a_ring_by_walking_to_the_bells_target()
    {
        using var trial = InteractableTrial.Start(WestBell, "S...W");
        trial.Wait(1);
        var bell = trial.Get<Bell>("WestBell");
        trial.Hover(bell.m_mid_go!);
        trial.Press();
        // Until gives him up to 15 to arrive. If he does not, the message names the x of the tile
        // he is on.
        Assert.True(trial.Until(() => Zaduz.inst!.onTile?.tile_data.name == "west", 15), $"he stopped on {Zaduz.inst!.onTile?.xIndex}");
    }
}
