/*
 * Checks how a sliced sprite lays out its nine quads when it is drawn larger than its art: the
 * borders keep their pixel size and the middle takes up the rest.
 */
namespace Tarnholm.Tests.Engine;

public sealed class SlicedSpriteTests
{
    [Fact]
    public void Borders_keep_their_size_while_the_middle_stretches_around_the_anchor()
    {
        var runtime = new Runtime { Strict = true };
        var camera = new SceneObject("camera").Add<Camera>();
        var panel = new SceneObject("panel").Add<SlicedSprite>();
        panel.Collection = SpriteCollectionTests.Trial();
        panel.SpriteName = "bell";
        panel.Size = new(3, 4);
        panel.Borders = new(10, 20, 10, 20);
        var bounds = panel.LocalBounds;
        Assert.Equal(new Vector2(3, 4), bounds.Size);
        Assert.Equal(-1.5f, bounds.Min.X, 5);
        // The art is 220 pixels high and reaches 20 below its anchor, so the same share, 20/220,
        // of the new height 4 lies below it.
        Assert.Equal(-4 * 20 / 220f, bounds.Min.Y, 5);
        var quads = DrawList.Build(runtime, camera)[0].Quads;
        Assert.Equal(9, quads.Count);
        var lowerLeft = quads[0];
        Assert.Equal(0.1f, lowerLeft.B.X - lowerLeft.A.X, 5);
        Assert.Equal(0.2f, lowerLeft.D.Y - lowerLeft.A.Y, 5);
        Assert.Equal(10 / 256f, lowerLeft.UvB.X - lowerLeft.UvA.X, 5);
        var middle = quads[4];
        // The width 3 less two borders of 10 pixels, 0.1 each, leaves 2.8.
        Assert.Equal(2.8f, middle.B.X - middle.A.X, 5);
    }
}
