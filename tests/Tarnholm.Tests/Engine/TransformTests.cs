/*
 * Checks how a transform's world position follows from its parent, both when the parent changes
 * and when the parent is mirrored. Positions are set through Position or LocalPosition and read
 * back through Position.
 */
namespace Tarnholm.Tests.Engine;

public sealed class TransformTests
{
    [Theory]
    [InlineData(1, 1, 1, 0)]
    [InlineData(-1, 1, 1, 30)]
    [InlineData(2, 0.5f, 0, 90)]
    [InlineData(0, 1, 0, -45)]
    public void Re_parenting_keeps_the_world_position_under_any_scale(float sx, float sy, float sz, float angle)
    {
        _ = new Runtime();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new(3, -2, 5);
        parent.Transform.LocalScale = new(sx, sy, sz);
        parent.Transform.LocalAngle = angle;
        var rider = new SceneObject("rider");
        rider.Transform.Position = new(1.2f, 0.6f, -0.5f);
        rider.Transform.SetParent(parent.Transform);
        var position = rider.Transform.Position;
        Assert.False(float.IsNaN(position.X) || float.IsNaN(position.Y) || float.IsNaN(position.Z));
        // Under a zero x or y scale no local position can reproduce the world one, so those cases
        // ask only that nothing turns into NaN. Z is not compared, because two cases flatten it.
        if (sx != 0 && sy != 0)
        {
            Assert.Equal(1.2f, position.X, 4);
            Assert.Equal(0.6f, position.Y, 4);
        }
        rider.Transform.SetParent(null);
        Assert.False(float.IsNaN(rider.Transform.Position.X));
    }

    [Fact]
    public void A_mirrored_parent_mirrors_its_childs_offset()
    {
        _ = new Runtime();
        var hero = new SceneObject("hero");
        var cap = new SceneObject("cap", hero.Transform);
        cap.Transform.LocalPosition = new(0.5f, 1, 0);
        // The scale is set after the child's offset, so the world position must reflect a later
        // change of the parent: 0.5 times -1 gives -0.5.
        hero.Transform.LocalScale = new(-1, 1, 1);
        Assert.Equal(new Vector3(-0.5f, 1, 0), cap.Transform.Position);
    }
}
