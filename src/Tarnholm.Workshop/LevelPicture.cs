namespace Tarnholm.Workshop;

/// <summary>What <c>shot</c> does to a level before its picture: the camera fitted to the whole level, the tile map laid over it.</summary>
static class LevelPicture
{
    /// <summary>A margin around the level, in world units, when it is fitted in.</summary>
    const float Margin = 1.2f;

    static readonly Color Walkable = new(0.45f, 1, 0.55f, 0.9f), Closed = new(1, 0.35f, 0.3f, 0.9f), Start = new(1, 1, 1, 1), Goal = new(1, 0.8f, 0.3f, 1);

    /// <summary>The level of the running scene, or null when the scene is no level.</summary>
    public static Level? Current => LevelManager.instance.IsAlive() ? LevelManager.instance.getCurrentLevel() : null;

    public static IEnumerable<Tile> Tiles(Level level) => level.m_tiles.Values.SelectMany(tiles => tiles);

    /// <summary>Moves the main camera to the middle of the level's tiles and zooms out until they all show.</summary>
    public static void FitWhole(Level level)
    {
        var positions = Tiles(level).Select(tile => tile.tile_data.position).ToList();
        if (positions.Count == 0 || Camera.Main is not { } camera)
        {
            return;
        }
        var min = positions.Aggregate(Vector2.Min) - new Vector2(Margin);
        var max = positions.Aggregate(Vector2.Max) + new Vector2(Margin, 2 * Margin);
        var size = max - min;
        camera.Zoom = MathF.Min(Camera.ScreenWidth / (Camera.PixelsPerUnit * size.X), Camera.ScreenHeight / (Camera.PixelsPerUnit * size.Y));
        var middle = (min + max) / 2;
        var at = camera.Transform.Position;
        camera.Transform.Position = new(middle.X, middle.Y, at.Z);
    }

    /// <summary>Outlines every tile in front of everything: green where he may walk, red where not, the start white, goals amber.</summary>
    public static void LayTiles(Level level)
    {
        var overlay = new SceneObject("TileOverlay");
        foreach (var tile in Tiles(level))
        {
            var outline = new SceneObject(tile.tile_data.name.Length > 0 ? tile.tile_data.name : "tile", overlay.Transform).Add<LineRenderer>();
            var centre = tile.tile_data.position;
            const float z = -1990;
            outline.Points =
            [
                new(centre.X - 0.55f, centre.Y, z), new(centre.X, centre.Y + 0.27f, z), new(centre.X + 0.55f, centre.Y, z),
                new(centre.X, centre.Y - 0.27f, z), new(centre.X - 0.55f, centre.Y, z),
            ];
            outline.Width = 0.035f;
            outline.StartColor = outline.EndColor = tile.tile_data.start ? Start : tile.tile_data.goal ? Goal : tile.DISABLED ? Closed : Walkable;
        }
    }
}
