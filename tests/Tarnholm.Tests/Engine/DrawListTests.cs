/*
 * Checks how sprites in a scene become quads to draw: their order, the split into passes, what is
 * left out and where the corners lie. Each test calls Stage, places sprites with Put, then
 * compares what DrawList.Build returns. Scene objects are handed no runtime, yet Build finds them
 * through the one from Stage, so Stage has to run before Put.
 */
namespace Tarnholm.Tests.Engine;

public sealed class DrawListTests
{
    static (Runtime Runtime, Camera Camera) Stage()
    {
        var runtime = new Runtime { Strict = true };
        var camera = new SceneObject("camera").Add<Camera>();
        return (runtime, camera);
    }

    static Sprite Put(string name, float z, string layer = "Default")
    {
        var sprite = new SceneObject(name) { Layer = layer }.Add<Sprite>();
        sprite.Collection = SpriteCollectionTests.Trial();
        sprite.SpriteName = "lamp";
        sprite.Transform.Position = new(0, 0, z);
        return sprite;
    }

    static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-5f, $"{actual} is not {expected}");

    /// <summary>
    /// The cast limits this to passes made up of sprites; a quad from any other source would throw.
    /// </summary>
    static string[] Order(DrawList list) => [.. list.Quads.Select(quad => ((Sprite)quad.Source!).Name)];

    [Fact]
    public void Quads_are_drawn_far_to_near_by_world_z_and_in_the_order_made_on_ties()
    {
        var (runtime, camera) = Stage();
        Put("hero", -100.0002f);
        Put("tile a", -100);
        Put("shadow", 0.1f);
        Put("tile b", -100);
        Put("arrow", -1000);
        Put("fade", -1999.5f);
        Put("close 1", -1.0001f);
        Put("close 2", -1.0002f);
        Put("close 0", -1);
        Put("tile c", -100);
        var pass = DrawList.Build(runtime, camera)[0];
        // A larger z is farther away, so 0.1 comes first and -1999.5 last. Steps as small as
        // 0.0001 still count, while the three tiles at exactly -100 keep the order they were made
        // in.
        Assert.Equal(["shadow", "close 0", "close 1", "close 2", "tile a", "tile b", "tile c", "hero", "arrow", "fade"], Order(pass));
    }

    [Fact]
    public void Children_sort_by_their_world_z_and_the_sorting_offset()
    {
        var (runtime, camera) = Stage();
        var block = Put("block", -10);
        var top = Put("top", 0);
        top.Transform.SetParent(block.Transform, keepWorld: false);
        top.Transform.LocalPosition = new(0, 0, 5);
        var late = Put("late", -7);
        late.SortingOffset = 3;
        // The offset is added to z: late counts as -7 + 3 = -4, top stands at -10 + 5 = -5 and
        // block at -10. Without the offset late would fall between top and block.
        Assert.Equal(["late", "top", "block"], Order(DrawList.Build(runtime, camera)[0]));
    }

    [Fact]
    public void The_overlay_layer_is_a_pass_of_its_own_drawn_last_by_its_camera()
    {
        var (runtime, main) = Stage();
        Put("tile", -100);
        Put("letter", -1500, "OSF");
        Put("cursor", -1800, "OSF");
        var passes = DrawList.Build(runtime, main);
        // With a single camera both layers are drawn by it, as two passes.
        Assert.Equal(["Default", "OSF"], passes.Select(pass => pass.Layer));
        Assert.Equal(["letter", "cursor"], Order(passes[1]));
        var overlay = new SceneObject("osf camera").Add<Camera>();
        overlay.Layers = ["OSF"];
        overlay.PassOrder = 1;
        passes = DrawList.Build(runtime, main);
        Assert.Same(overlay, passes[^1].Camera);
        Assert.Equal(2, passes.Count);
        // Once a camera claims the overlay layer, the main camera gives it up; otherwise there
        // would be three passes.
        Assert.Equal(["tile"], Order(passes[0]));
    }

    [Fact]
    public void Inactive_disabled_and_unknown_sprites_draw_nothing()
    {
        var (runtime, camera) = Stage();
        Put("hidden", 0).Object.SetActive(false);
        Put("off", 0).Enabled = false;
        // This name is not in the collection, so there is no picture to draw.
        Put("none", 0).SpriteName = "2.5";
        Put("shown", 0);
        Assert.Equal(["shown"], Order(DrawList.Build(runtime, camera)[0]));
    }

    [Fact]
    public void A_sprite_quad_has_its_corners_around_the_anchor_counter_clockwise_under_any_flip()
    {
        var (runtime, camera) = Stage();
        var lamp = Put("lamp", 0);
        lamp.Transform.Position = new(1, 2, 0);
        lamp.Transform.LocalScale = new(-1, 1, 1);
        var quad = Assert.Single(DrawList.Build(runtime, camera)[0].Quads);
        // Unflipped, the lamp would reach from x = 1 to 1.32. The scale of -1 turns that into 0.68
        // to 1, and the corners are still listed from the lower left, counter-clockwise.
        Near(new(0.68f, 2.32f), quad.A);
        Near(new(1, 2.32f), quad.B);
        Near(new(1, 2.64f), quad.C);
        Near(new(0.68f, 2.64f), quad.D);
        // Mirrored: the left corner shows the right edge of the picture.
        Assert.Equal(new Vector2(0.75f, 0.5f), quad.UvA);
        Assert.Equal(new Vector2(0.5f, 0), quad.UvC);
        Assert.Equal("unlit", quad.Material);
    }

    [Fact]
    public void Things_parked_beyond_the_far_depth_are_out_of_view()
    {
        var (runtime, camera) = Stage();
        Put("backdrop", 100);
        Put("parked", 200);
        Put("glow", 2000);
        Put("highlight", 20000);
        Put("fade", -1999.5f);
        // The far limit falls between 100 and 200 in front of nothing else: a z far below zero,
        // such as -1999.5, stays in view.
        Assert.Equal(["backdrop", "fade"], Order(DrawList.Build(runtime, camera)[0]));
    }
}
