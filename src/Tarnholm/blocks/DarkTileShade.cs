namespace Tarnholm;

/// <summary>
/// In a dark level, lays the night over every stone that is closed to the sleepwalker and lifts it where light
/// opens the way, so the player reads exactly where he may walk. The shades are feathered and run together, and
/// ease in and out, so the edge of the light moves like light, not like a grid.
/// </summary>
public sealed class DarkTileShade : Component
{
    [SceneField] public float darkness = 0.82f;
    [SceneField] public float fadeSpeed = 2.5f;

    readonly List<(Tile tile, Sprite shade)> shades = [];

    protected override void OnStart()
    {
        if (LevelManager.instance is not { m_dark_level: true } manager || manager.getCurrentLevel() is not { } level)
        {
            return;
        }
        var look = SpriteCollection.Find(Block.ArtCollection);
        foreach (var tile in level.AllTiles.Where(Shaded))
        {
            var holder = new SceneObject($"shade {tile.xIndex},{tile.yIndex}", Transform);
            // Between the stone's painting and whatever stands on the stone.
            holder.Transform.Position = new Vector3(tile.tile_data.position, tile.z_value + 0.3f);
            var shade = holder.Add(new Sprite { Collection = look });
            shade.SetSprite("dark_tile_shade");
            shade.Color = new Color(1, 1, 1, tile.DISABLED ? darkness : 0);
            shades.Add((tile, shade));
        }
    }

    /// <summary>Floors only: tops and rungs of blocks come and go with their block, and the lit layer is never dark.</summary>
    static bool Shaded(Tile a_tile) =>
        !a_tile.tile_data.upper && !a_tile.tile_data.ladder && a_tile.tile_data.layer is not ("illumiLayer" or "blockLadder");

    protected override void OnFrame()
    {
        float step = fadeSpeed * Clock.DeltaTime;
        foreach (var (tile, shade) in shades)
        {
            float target = tile.DISABLED && (tile.stuckTo as SceneObject)?.Get<Block>() == null ? darkness : 0;
            float now = shade.Color.A;
            if (now != target)
            {
                shade.Color = new Color(1, 1, 1, now < target ? Math.Min(now + step, target) : Math.Max(now - step, target));
            }
        }
    }
}
