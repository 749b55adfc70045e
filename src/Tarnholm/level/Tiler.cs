/*
 * Rebuilds a grid of copies on each populate call, which first destroys the copies recorded in
 * tiles by the call before.
 */
namespace Tarnholm;

/// <summary>An authoring aid that lays copies of one resource out in columns and rows, each a copy's drawn size apart.</summary>
public sealed class Tiler : Component
{
    [SceneField] public string tile_type = "";
    [SceneField] public Vector2 size;

    public List<SceneObject> tiles = [];

    public void clear()
    {
        foreach (var tile in tiles)
        {
            tile.Destroy();
        }
        tiles.Clear();
    }

    public void populate()
    {
        clear();
        Vector2? step = null;
        var origin = Transform.Position;
        // A fractional size rounds up: 2.5 gives columns 0, 1 and 2.
        for (int a = 0; a < size.X; a++)
        {
            for (int c = 0; c < size.Y; c++)
            {
                if (Runtime.Resources.Instantiate(tile_type) is not { } tile)
                {
                    return;
                }
                // Measured once, from the first copy; without a Sprite the step is zero and the
                // copies all land on the origin.
                step ??= tile.Get<Sprite>()?.WorldBounds.Size ?? Vector2.Zero;
                tile.Transform.Position = origin + new Vector3(a * step.Value.X, c * step.Value.Y, 0);
                tile.Transform.SetParent(Transform);
                tiles.Add(tile);
            }
        }
    }
}
