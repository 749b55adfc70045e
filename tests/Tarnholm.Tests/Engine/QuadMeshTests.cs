/*
 * Checks that a tween on one corner of a quad mesh reaches the draw list, and that a disabled mesh
 * draws nothing.
 */
namespace Tarnholm.Tests.Engine;

public sealed class QuadMeshTests
{
    [Fact]
    public void A_corner_moved_by_a_vector_tween_moves_the_drawn_quad_and_turning_it_off_hides_it()
    {
        var runtime = new Runtime { Strict = true };
        var camera = new SceneObject("camera").Add<Camera>();
        var foam = new SceneObject("foam").Add<QuadMesh>();
        foam.Transform.Position = new(2, 0, 0);
        Tweens.To(foam, () => foam.GetCorner(2), corner => foam.SetCorner(2, corner), new Vector2(1, 1.5f), 0.1f);
        runtime.Step(0.1f);
        var quad = Assert.Single(DrawList.Build(runtime, camera)[0].Quads);
        // Corner 2 ends at (1, 1.5) and the object stands at x = 2, which gives (3, 1.5); the
        // untouched corner A is still half a unit left of and below the object.
        Assert.Equal(new Vector2(3, 1.5f), quad.C);
        Assert.Equal(new Vector2(1.5f, -0.5f), quad.A);
        foam.Enabled = false;
        Assert.Empty(DrawList.Build(runtime, camera)[0].Quads);
    }
}
