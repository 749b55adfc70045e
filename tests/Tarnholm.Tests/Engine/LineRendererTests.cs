/*
 * Checks that a line is cut into one flat-coloured quad for each pair of neighbouring points, with
 * the colour taken from the middle of the segment.
 */
namespace Tarnholm.Tests.Engine;

public sealed class LineRendererTests
{
    [Fact]
    public void A_line_of_nine_points_is_eight_flat_quads_shading_from_start_to_end_colour()
    {
        var runtime = new Runtime { Strict = true };
        var camera = new SceneObject("camera").Add<Camera>();
        var line = new SceneObject("thread").Add<LineRenderer>();
        line.Points = [.. Enumerable.Range(0, 9).Select(i => new Vector3(i, 0, -5))];
        line.StartColor = new Color(1, 0, 0, 1);
        line.EndColor = new Color(0, 0, 1, 0);
        line.Width = 0.2f;
        var quads = DrawList.Build(runtime, camera)[0].Quads;
        Assert.Equal(8, quads.Count);
        Assert.All(quads, quad => Assert.Same(TexturePage.White, quad.Page));
        var first = quads.Single(quad => quad.A.X == 0);
        // Half the width lies on either side of the line, so 0.2 gives -0.1 to 0.1.
        Assert.Equal(new Vector2(0, -0.1f), first.A);
        Assert.Equal(new Vector2(1, 0.1f), first.C);
        // The middle of the first of eight segments is 1/16 of the way. Red is not multiplied by
        // the fading alpha.
        Assert.Equal(1 - 1 / 16f, first.Tint.R, 5);
        Assert.Equal(-5, first.Z);
        Assert.True(quads.Single(quad => quad.A.X == 7).Tint.B > 0.9f);
    }
}
