/*
 * Lights up a 16 by 9 field in which every tile but the start is disabled, so a tile found open
 * later was opened by a light. Each test builds the field with DarkField, places lights with Light
 * or Fixed, and lets two frames run before it reads tile lists or highlight interfaces. Fixed
 * lights are then driven either by setting isHighlighted or by moving the cursor. Results are read
 * from Open, from isOn, and from active_block_light on the manager, which is reached statically
 * and therefore cleared while the field is built.
 */
namespace Tarnholm.Tests.Blocks;

/// <summary>Static lights and fixed light blocks in a dark field, run frame by frame through the engine.</summary>
public sealed class StaticLightTests
{
    /// <summary>
    /// Returns a field with nothing lit, no light recorded as active and the start as the only open
    /// tile.
    /// </summary>
    static BlockTrial DarkField()
    {
        string[] rows = [.. Enumerable.Range(0, 9).Select(row => new string('.', 16))];
        // The mark replaces the first character of the row, so all rows keep their width of 16.
        rows[8] = "S" + rows[8][1..];
        var trial = BlockTrial.Ground(rows);
        BlockTrial.Manager.m_dark_level = true;
        // The start is passed over both here and in Open, so an unlit field reads as an empty set.
        foreach (var tile in trial.Level.AllTiles.Where(tile => !tile.tile_data.start))
        {
            tile.DISABLED = true;
        }
        BlockTrial.Manager.ability_manager.setAbility("light_block", true);
        BlockTrial.Manager.active_block_light = null;
        Input.MouseMoved(new Vector2(960, 540));
        return trial;
    }

    /// <summary>A static light over a cell; with a radius its circle decides, without one the cell and its eight neighbours.</summary>
    static StaticLight Light(BlockTrial trial, int x, int y, float radius, SceneObject? parent = null)
    {
        var light = new SceneObject("static light");
        light.Transform.Position = new Vector3(trial.At(x, y).tile_data.position, 0);
        if (radius > 0)
        {
            light.Add<CircleShape>().Radius = radius;
        }
        if (parent != null)
        {
            light.Transform.SetParent(parent.Transform);
        }
        // The component goes on last, when the circle and the parent are already in place.
        return light.Add<StaticLight>();
    }

    /// <summary>
    /// Builds a lamp with a sprite and a child light of radius 1.3 on the same cell, and adds
    /// LightBlockStatic only after both exist. Tests reach that light again through static_light.
    /// </summary>
    internal static LightBlockStatic Fixed(BlockTrial trial, int x, int y)
    {
        var lamp = new SceneObject("fixed light");
        lamp.Transform.Position = new Vector3(trial.At(x, y).tile_data.position, 0);
        lamp.Add<Sprite>();
        Light(trial, x, y, 1.3f, lamp);
        return lamp.Add<LightBlockStatic>();
    }

    /// <summary>
    /// Coordinates are gathered into a set, so two lit areas compare equal whatever order their
    /// tiles come in.
    /// </summary>
    static HashSet<(int, int)> Open(BlockTrial trial) =>
        [.. trial.Level.AllTiles.Where(tile => !tile.DISABLED && !tile.tile_data.start).Select(tile => (tile.xIndex, tile.yIndex))];

    /// <summary>
    /// The light at column 5, row 4 has all eight neighbours, which makes nine tiles. The one at
    /// column 15, row 0 sits in a corner, where only columns 14 and 15 in rows 0 and 1 exist, which
    /// makes four.
    /// </summary>
    [Fact]
    public void A_light_without_a_circle_holds_its_cell_and_the_neighbours_that_exist()
    {
        var trial = DarkField();
        var middle = Light(trial, 5, 4, 0);
        var edge = Light(trial, 15, 0, 0);
        trial.Step(2);

        Assert.Equal(9, middle.tile_list.Count);
        Assert.Equal(4, edge.tile_list.Count);
        Assert.All(middle.tile_list, tile => Assert.True(!tile.DISABLED && tile.hasStuckTo && StaticLight.isTileStaticLight(tile)));

        // Taken before the call, because deactivate drops the tile from the list even though it
        // leaves it open. The last assertion relies on this first entry not being the tile at 6,
        // 4.
        var spared = middle.tile_list[0];
        middle.deactivate([spared]);
        Assert.False(spared.DISABLED);
        Assert.False(middle.hasTile(spared));
        Assert.True(trial.At(6, 4).DISABLED);
    }

    [Fact]
    public void A_fixed_light_block_lights_its_tiles_while_the_cursor_rests_on_it_and_hands_over_to_the_next()
    {
        var trial = DarkField();
        var west = Fixed(trial, 4, 4);
        var east = Fixed(trial, 7, 4);
        trial.Step(2);
        // Placing fixed lights opens nothing by itself; their tiles stay shut until one is
        // highlighted.
        Assert.Empty(Open(trial));

        west.highlightinterface!.isHighlighted = true;
        trial.Step();
        Assert.True(west.isOn);
        var westTiles = Open(trial);
        Assert.NotEmpty(westTiles);

        // Both flags change before a single step, so going out and lighting up have to happen
        // within the same frame.
        west.highlightinterface.isHighlighted = false;
        east.highlightinterface!.isHighlighted = true;
        trial.Step();
        var eastTiles = east.static_light!.tile_list.Select(tile => (tile.xIndex, tile.yIndex)).ToHashSet();
        Assert.False(west.isOn);
        // Comparing whole sets also proves that any tile only the west light had opened is shut
        // again.
        Assert.Equal(eastTiles, Open(trial));
        Assert.Same(east.Object, BlockTrial.Manager.active_block_light);

        east.highlightinterface.isHighlighted = false;
        // A light that loses its highlight lingers: it is still whole after 0.3 seconds and gone
        // by 0.7, so the delay lies between the two.
        trial.Seconds(0.3f);
        Assert.Equal(eastTiles, Open(trial));
        trial.Seconds(0.4f);
        Assert.Empty(Open(trial));
    }

    [Fact]
    public void A_resting_pointer_moved_straight_from_one_fixed_light_to_the_next_leaves_only_the_next_lit()
    {
        var trial = DarkField();
        var west = Fixed(trial, 4, 4);
        var east = Fixed(trial, 7, 4);
        trial.Step(2);
        // No key is held and the pointer rests, so the test asks for the highlight itself once the
        // cursor has been placed.
        trial.Cursor.Transform.Position = west.Transform.Position;
        trial.Cursor.updateHighlight();
        trial.Step();
        Assert.True(west.isOn);

        trial.Cursor.Transform.Position = east.Transform.Position;
        trial.Cursor.updateHighlight();
        // One second is longer than the 0.7 seconds in which a light without highlight goes out in
        // the test above, so east can still be on only because it kept its highlight.
        trial.Seconds(1);
        Assert.False(west.highlightinterface!.isHighlighted);
        Assert.False(west.isOn);
        Assert.True(east.isOn);
        Assert.Same(east.Object, BlockTrial.Manager.active_block_light);
    }

    [Fact]
    public void A_cursor_steered_from_one_fixed_light_to_the_next_puts_the_first_out_and_the_next_stays_lit()
    {
        var trial = DarkField();
        var west = Fixed(trial, 4, 4);
        var east = Fixed(trial, 9, 4);
        trial.Step(2);
        // The key stays down across both moves and updateHighlight is not called here, so the
        // highlight has to follow the cursor from the frames alone.
        Input.KeyDown(Key.Right);
        trial.Cursor.Transform.Position = west.Transform.Position;
        trial.Step(2);
        Assert.True(west.isOn);

        trial.Cursor.Transform.Position = east.Transform.Position;
        trial.Step(10);
        Input.KeyUp(Key.Right);

        Assert.False(west.highlightinterface!.isHighlighted);
        Assert.False(west.isOn);
        Assert.True(east.isOn);
        Assert.Same(east.Object, BlockTrial.Manager.active_block_light);
    }

    /// <summary>
    /// A fixed light lit while no other burns calls an idle man on towards the dark level's next waypoint, however
    /// it went out before: never lit, out on its own, or out for the next light, which then went out on its own.
    /// </summary>
    [Theory]
    [InlineData("never lit")]
    [InlineData("out on its own")]
    [InlineData("out for the next")]
    public void A_fixed_light_lit_alone_calls_him_on_to_the_waypoint_however_it_went_out_before(string before)
    {
        var trial = DarkField();
        var west = Fixed(trial, 4, 4);
        var east = Fixed(trial, 7, 4);
        var hero = trial.At(1, 1);
        trial.Level.setStartTile(hero, false);
        trial.Stand(hero);
        var waypoint = trial.At(12, 6);
        trial.Level.current_underground_wp = waypoint;
        trial.Step(2);
        // Both other histories light west first. In one it simply loses its highlight; in the
        // other east takes over in the same frame and then loses its own.
        if (before != "never lit")
        {
            west.highlightinterface!.isHighlighted = true;
            trial.Step(2);
            west.highlightinterface.isHighlighted = false;
            if (before == "out for the next")
            {
                east.highlightinterface!.isHighlighted = true;
                trial.Step();
                Assert.Same(east.Object, BlockTrial.Manager.active_block_light);
                east.highlightinterface.isHighlighted = false;
            }
            // The wait brings both histories to the same point, no active light and no open tile,
            // so the final lighting starts alike in all three cases.
            trial.Seconds(1);
            Assert.Null(BlockTrial.Manager.active_block_light);
            Assert.Empty(Open(trial));
        }
        // He is put back to idle and his path is cleared, so a path found at the end can only come
        // from the lighting that follows.
        trial.Walk.m_zaduz_animation.setZaduzAnimation(trial.Walk.m_zaduz_animation.IdleAnimation, false);
        trial.Level.m_current_path = null;

        west.highlightinterface!.isHighlighted = true;
        trial.Step(2);

        Assert.True(west.isOn);
        // The null-conditional chain turns a missing or empty path into a failed assertion instead
        // of an exception.
        Assert.Same(waypoint, trial.Level.m_current_path?.LastOrDefault()?.owner);
    }

    /// <summary>
    /// Lit while another burns, a fixed light beyond a run's reach calls nobody: standing in the dark, he stays as calm
    /// as he was, and a later walk of his finds no way through the dark (as he would walk out of a dark level unled);
    /// standing in the light that went out, he still flees it, to the lantern two steps off.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 0, 8, false)]
    [InlineData(1, 7, 1, 7, true)]
    public void A_fixed_light_out_of_reach_leaves_him_scared_only_when_the_light_he_stood_in_went_out(int nearX, int nearY, int heroX, int heroY, bool flees)
    {
        // In the first case the near light is four columns and four rows away from him, so he
        // stands in the dark. In the second it is on his own cell, so its going out takes the
        // light from under him.
        var trial = DarkField();
        var near = Fixed(trial, nearX, nearY);
        var far = Fixed(trial, 15, 0);
        // Without a circle this lantern covers columns 3 to 5, so from column 1 he is two steps
        // from its edge.
        Light(trial, 4, 7, 0).addLightTiles = false;
        var hero = trial.At(heroX, heroY);
        trial.Level.setStartTile(hero, false);
        trial.Stand(hero);
        trial.Step(2);
        near.highlightinterface!.isHighlighted = true;
        trial.Step();
        Assert.True(near.isOn);

        near.highlightinterface.isHighlighted = false;
        far.highlightinterface!.isHighlighted = true;
        trial.Step();

        Assert.True(far.isOn);
        Assert.False(near.isOn);
        // One flag decides both results: he is scared and has a path, or he is calm and has none.
        Assert.Equal(flees, Zaduz.inst!.scared);
        Assert.Equal(flees, trial.Level.m_current_path != null);
        if (!flees)
        {
            // A search that finds no way gives back an empty path, not null.
            Assert.Empty(trial.Level.getPathTo(trial.At(8, 4), true, null, null));
        }
    }
}
