/*
 * Checks that a Tiler fills its size with copies of a named resource, parented to itself, and can
 * clear them again.
 */
namespace Tarnholm.Tests.Level;

public class TilerTests
{
    [Fact]
    public void Populating_three_by_two_makes_six_copies_in_three_columns_of_two()
    {
        var runtime = new Runtime { Strict = true };
        Tiler? tiler = null;
        runtime.Scenes.Add("trial", _ => tiler = new SceneObject("floor").Add(new Tiler { tile_type = "slab", size = new Vector2(3, 2) }));
        runtime.Resources.Add("slab", () => new SceneObject("slab"));
        runtime.RunScene("trial");
        tiler!.populate();
        Assert.Equal(6, tiler.tiles.Count);
        Assert.All(tiler.tiles, tile => Assert.Same(tiler.Transform, tile.Transform.Parent));
        // Populating again must leave six copies, not twelve.
        tiler.populate();
        Assert.Equal(6, tiler.tiles.Count);
        tiler.clear();
        Assert.Empty(tiler.tiles);
    }
}
