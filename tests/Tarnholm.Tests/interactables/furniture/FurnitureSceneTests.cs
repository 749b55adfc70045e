namespace Tarnholm.Tests.Interactables;

/// <summary>The furniture trial scene from content, run headless through the real engine and played with the keys.</summary>
public sealed class FurnitureSceneTests() : ContentScene("trial_furniture")
{
    BookShelf Shelf => runtime.FindFirst<BookShelf>()!;

    void Tap(Key key, float after = 0.7f)
    {
        Input.KeyDown(key);
        Input.KeyUp(key);
        Seconds(after);
    }

    void TakeHold()
    {
        Manager.m_cursor!.Transform.Position = Shelf.Transform.Position;
        Seconds(0.1f);
        Tap(Key.Space, 1);
    }

    static (int, int) Cell(Tile? tile) => (tile!.xIndex, tile.yIndex);

    [Fact]
    public void Slid_two_tiles_up_the_shelf_clears_the_walk_and_he_watches_from_the_waypoint_then_leaves()
    {
        var goal = Level.tileFromName("goal")!;
        Assert.Equal([(5, 2), (5, 3), (5, 1)], Shelf.marked_tiles.Select(Cell));
        Assert.Empty(Level.getPathTo(goal, true, null, null));

        TakeHold();
        Assert.True(Shelf.selected);
        Assert.Same(Shelf, Zaduz.inst!.moveAble);
        Tap(Key.Up);
        Tap(Key.Up);

        Assert.Equal((5, 4), Cell(Shelf.current_tile));
        Assert.Equal([(5, 4), (5, 5), (5, 3)], Shelf.marked_tiles.Select(Cell));
        Assert.False(Level.tileFromName("shelf")!.DISABLED);
        Assert.Equal("waypoint", Shelf.closest_tile?.tile_data.name);
        Tap(Key.Space, 0.1f);
        Assert.False(Shelf.selected);
        Assert.Null(Zaduz.inst.moveAble);
        Assert.True(Until(() => Level.getZaduzTile()?.tile_data.name == "goal", 8));
    }

    /// <summary>
    /// Once the flat's picture is whole the first step of a slide still stops him, so the slide has to send him to the
    /// portal again: it once left him standing for good.
    /// </summary>
    [Fact]
    public void A_slide_after_the_picture_is_whole_sends_him_to_the_portal_again()
    {
        var picture = new SceneObject("Picture").Add<PortalApartment>();
        picture.portal_tile_name = "goal";
        Shelf.portal_apartment = picture;
        Seconds(0.2f);
        Assert.True(picture.started);
        Assert.Empty(Level.getPathTo(Level.tileFromName("goal")!, true, null, null));

        TakeHold();
        Tap(Key.Up);
        Tap(Key.Up);
        Tap(Key.Space, 0.1f);

        Assert.True(Until(() => Level.getZaduzTile()?.tile_data.name == "goal", 8));
    }

    /// <summary>Keys by the piece's axis: along y Right does nothing and Left goes to y - 1; along x Down does nothing.</summary>
    [Theory]
    [InlineData(true, Key.Up, 5, 3)]
    [InlineData(true, Key.Right, 5, 2)]
    [InlineData(true, Key.Down, 5, 2)]
    [InlineData(true, Key.Left, 5, 2)]
    [InlineData(false, Key.Up, 6, 2)]
    [InlineData(false, Key.Right, 6, 2)]
    [InlineData(false, Key.Left, 4, 2)]
    [InlineData(false, Key.Down, 5, 2)]
    public void A_key_steps_the_piece_only_along_its_own_axis_and_onto_free_tiles(bool alongY, Key key, int x, int y)
    {
        Shelf.flipped = alongY;
        Assert.True(Shelf.markTiles(Shelf.current_tile!));
        TakeHold();

        Tap(key);

        Assert.Equal((x, y), Cell(Shelf.current_tile));
        Assert.Equal(3, Shelf.marked_tiles.Count(tile => tile.DISABLED));
        Assert.Equal("", Shelf.auto_move);
    }

    [Fact]
    public void A_piece_put_away_frees_its_floor_and_takes_it_again_when_brought_back()
    {
        var piece = Shelf;
        var floor = piece.marked_tiles.ToList();

        piece.Object.SetActive(false);
        Seconds(0.1f);
        Assert.All(floor, tile => Assert.False(tile.DISABLED));

        piece.Object.SetActive(true);
        Seconds(0.1f);
        Assert.All(floor, tile => Assert.True(tile.DISABLED));
    }

    [Fact]
    public void A_shut_way_changes_nothing_but_the_lit_arrow()
    {
        TakeHold();
        Shelf.direction = "down";

        Assert.False(Shelf.moveShelf(0, -1, -0.6f, -0.3f));

        Assert.Equal((5, 2), Cell(Shelf.current_tile));
        Assert.Equal([(5, 2), (5, 3), (5, 1)], Shelf.marked_tiles.Select(Cell));
        Assert.All(Shelf.marked_tiles, tile => Assert.True(tile.DISABLED));
        Assert.Equal(1, Shelf.down_dir!.Object.Get<Sprite>()!.Color.A);
        Assert.Equal(0, Shelf.up_dir!.Object.Get<Sprite>()!.Color.A);
    }

    /// <summary>A sign run of an earlier visit once kept the furniture from ever sending him to a waypoint again.</summary>
    [Fact]
    public void A_sign_run_of_an_earlier_visit_is_forgotten_when_the_level_starts_again()
    {
        BookShelf.runningForSign = true;
        runtime.RunScene("trial_furniture");
        Seconds(0.2f);

        Assert.False(BookShelf.runningForSign);
        TakeHold();
        Tap(Key.Up);
        Assert.Equal("waypoint", Shelf.closest_tile?.tile_data.name);
    }

    /// <summary>On a touch build the piece is pressed, dragged away from by more than a unit to step, and let go by lifting the finger.</summary>
    [Fact]
    public void A_finger_pressed_on_the_shelf_and_dragged_up_its_length_slides_it_and_lifting_lets_go()
    {
        MenuManager.isTouch = true;
        try
        {
            var camera = Manager.camera!;
            var on = Screen(camera, Shelf.Transform.Position);
            var away = Screen(camera, Shelf.Transform.Position + new Vector3(1.2f, 0.9f, 0));
            Input.TouchBegan(5, on);
            Seconds(2 / 60f);
            Assert.True(Shelf.selected);

            Input.TouchMoved(5, away);
            Seconds(1 / 60f);
            Assert.Equal((5, 3), Cell(Shelf.current_tile));
            Seconds(0.7f);
            Input.TouchEnded(5, away);
            Seconds(2 / 60f);

            Assert.False(Shelf.selected);
            Assert.Null(Zaduz.inst!.moveAble);
        }
        finally
        {
            MenuManager.isTouch = false;
        }
    }

    /// <summary>With the eye tracker a glance onto an arrow steps at once, and the piece slides on that way until a step fails.</summary>
    [Fact]
    public void A_gaze_onto_an_arrow_slides_the_shelf_that_way_until_the_way_is_shut()
    {
        Manager.hasEyetracker = true;
        Shelf.toggleActivate(true);
        Seconds(0.1f);

        Input.MouseMoved(Screen(Manager.camera!, Shelf.up_dir!.Transform.Position));
        Seconds(1 / 60f);
        Assert.Equal((5, 3), Cell(Shelf.current_tile));
        Assert.Equal("up", Shelf.auto_move);
        Seconds(1.5f);

        Assert.Equal((5, 4), Cell(Shelf.current_tile));
        Assert.Equal("", Shelf.auto_move);
    }

    static Vector2 Screen(TarnholmCamera camera, Vector3 world)
    {
        var at = camera.WorldToScreenPoint(world);
        return new Vector2(at.X, at.Y);
    }

    bool Until(Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds * 60 && !condition(); i++)
        {
            Seconds(1 / 60f);
        }
        return condition();
    }
}
