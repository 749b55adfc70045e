namespace Tarnholm.Tests.Interactables;

/// <summary>The furniture trial scene from content, run headless through the real engine and played with the keys.</summary>
public sealed class FurnitureSceneTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), $"tarnholm-furniture-{Guid.NewGuid():N}");
    readonly Runtime runtime;

    public FurnitureSceneTests()
    {
        Reset();
        DataFolder.Path = data;
        Input.Reset();
        TarnholmInput.Destroy();
        _ = TarnholmInput.Activate;
        runtime = new Runtime { Strict = true };
        GameContent.Install(runtime);
        runtime.RunScene("trial_furniture");
        Seconds(0.2f);
    }

    static LevelManager Manager => LevelManager.instance!;

    static Tarnholm.Level Level => Manager.getCurrentLevel()!;

    BookShelf Shelf => runtime.FindFirst<BookShelf>()!;

    void Seconds(float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            Input.NextFrame();
            runtime.Step(1 / 60f);
        }
    }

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
    public void Debug_walk()
    {
        var hero = Zaduz.inst!;
        Console.WriteLine($"hero {Cell(Level.getZaduzTile())}");
        TakeHold();
        Assert.True(Shelf.selected);
        Console.WriteLine($"hero {Cell(Level.getZaduzTile())} shelf {Cell(Shelf.current_tile)} wp {Shelf.waypoints.Count}");
        Tap(Key.Up);
        Console.WriteLine($"hero {Cell(Level.getZaduzTile())} shelf {Cell(Shelf.current_tile)} closest {Shelf.closest_tile?.tile_data.name} first {Shelf.firstMove} len {Level.lengthToTile(Level.tileFromName("waypoint")!, true, Shelf.current_tile)}");
        Tap(Key.Up);
        Console.WriteLine($"hero {Cell(Level.getZaduzTile())} shelf {Cell(Shelf.current_tile)} closest {Shelf.closest_tile?.tile_data.name} selected {Shelf.selected}");
        Seconds(2);
        Console.WriteLine($"hero {Cell(Level.getZaduzTile())} marked {string.Join(" ", Shelf.marked_tiles.Select(Cell))}");
    }

    public void Dispose()
    {
        Reset();
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static void Reset()
    {
        Preferences.DeleteAll();
        Tarnholm.Save.prefs_string.Clear();
        Tarnholm.Save.prefs_int.Clear();
        Tarnholm.Save.prefs_float.Clear();
        Tarnholm.Save.level_name = "";
        Tarnholm.Save.save_data = "";
        LevelManager.instance = null;
        LevelManager.firstTime = true;
        BookShelf.runningForSign = false;
    }
}
