/*
 * Checks the geometry of box and circle shapes, and the enter and exit events that triggers raise.
 * The geometry tests ask Contains, Overlaps and Bounds directly and need no step. The trigger
 * tests move objects and then call runtime.Step, because overlaps are compared there and the
 * events come out of it. Hotspot records events through the component interface, while a later
 * test listens to the shape's own Entered and Exited.
 */
namespace Tarnholm.Tests.Engine;

public sealed class ShapeTests
{
    readonly Runtime runtime = new() { Strict = true };

    /// <summary>
    /// Unturned, the box covers x from 0 to 2 and y from -0.5 to 0.5. A turn of 90 swings it up the
    /// y axis, so (0, 1.9) is inside. A scale of -1 mirrors it to x from -2 to 0, and a further
    /// turn of 180 brings it back to the right. A scale of 0 leaves no area, so even its own
    /// position is outside.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1.9f, 0.4f, true)]
    [InlineData(0, 1, 1, 2.1f, 0, false)]
    [InlineData(90, 1, 1, 0, 1.9f, true)]
    [InlineData(90, 1, 1, 1.9f, 0, false)]
    [InlineData(0, -1, 1, -1.9f, 0.4f, true)]
    [InlineData(0, -1, 1, 1.9f, 0.4f, false)]
    [InlineData(180, -1, 1, 1.9f, -0.4f, true)]
    [InlineData(0, 0, 1, 0, 0, false)]
    public void A_box_follows_turn_and_mirror_scale(float angle, float scaleX, float scaleY, float x, float y, bool inside)
    {
        // A 2 x 1 box whose centre sits one unit to the right of its object at (0, 0).
        var box = new SceneObject("box").Add(new BoxShape { Size = new(2, 1), Offset = new(1, 0) });
        box.Transform.LocalAngle = angle;
        // The z scale of 0 must not matter, as the shapes are flat.
        box.Transform.LocalScale = new(scaleX, scaleY, 0);
        Assert.Equal(inside, box.Contains(new Vector2(x, y)));
    }

    [Fact]
    public void A_box_under_a_turned_mirrored_parent_uses_its_world_corners()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new(10, 0, 0);
        parent.Transform.LocalScale = new(-2, 1, 1);
        parent.Transform.LocalAngle = 30;
        var box = new SceneObject("box", parent.Transform).Add(new BoxShape { Size = new(1, 1), Offset = new(1, 0) });
        var center = parent.Transform.TransformPoint(new(1, 0, 0));
        Assert.True(box.Contains(center));
        // In the parent's space the box covers x from 0.5 to 1.5 and y from -0.5 to 0.5, so (1.49,
        // 0.49) is just inside a corner and 1.6 is past the edge. TransformPoint puts both through
        // the same mirror and turn as the box.
        Assert.True(box.Contains(parent.Transform.TransformPoint(new(1.49f, 0.49f, 0))));
        Assert.False(box.Contains(parent.Transform.TransformPoint(new(1.6f, 0, 0))));
        Assert.Equal(new Vector2(center.X, center.Y), box.Bounds.Center, new Vector2Near());
    }

    [Fact]
    public void A_circle_of_radius_zero_contains_nothing_not_even_its_centre()
    {
        var circle = new SceneObject("light").Add(new CircleShape { Radius = 1 });
        circle.Transform.LocalPosition = new(3, 3, 0);
        Assert.True(circle.Contains(new Vector2(3, 3.99f)));
        circle.Radius = 0;
        // The point is at distance 0 from the centre, so a plain "distance within radius" test
        // would accept it; radius 0 has to count as no shape at all. The same goes for overlaps,
        // even with a circle of radius 10 around other objects.
        Assert.False(circle.Contains(new Vector2(3, 3)));
        Assert.False(circle.Overlaps(new SceneObject("other").Add(new CircleShape { Radius = 10 })));
    }

    [Fact]
    public void A_circle_follows_world_scale()
    {
        var parent = new SceneObject("parent");
        // The size of the scale counts and not its sign: radius 1 times 3 reaches x = 3, which the
        // points 2.9 and 3.1 straddle.
        parent.Transform.LocalScale = new(-3, 1, 0);
        var circle = new SceneObject("orb", parent.Transform).Add(new CircleShape { Radius = 1 });
        Assert.True(circle.Contains(new Vector2(2.9f, 0)));
        Assert.False(circle.Contains(new Vector2(3.1f, 0)));
    }

    [Fact]
    public void Disabled_shapes_and_shapes_on_inactive_objects_contain_nothing()
    {
        var box = new SceneObject("orb").Add(new BoxShape { Size = new(1, 1) });
        Assert.True(box.Contains(Vector2.Zero));
        box.Enabled = false;
        Assert.False(box.Contains(Vector2.Zero));
        box.Enabled = true;
        // The shape is enabled again first, so that the inactive object alone accounts for the
        // second refusal.
        box.Object.SetActive(false);
        Assert.False(box.Contains(Vector2.Zero));
    }

    /// <summary>
    /// Two boxes of 2 x 1 touch when their centres are 2 apart in x or 1 apart in y. The limits
    /// themselves count as overlap, and 0.01 more does not.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(2.01f, 0, false)]
    [InlineData(2, 1, true)]
    [InlineData(1.5f, 1.01f, false)]
    public void Boxes_that_only_touch_overlap(float x, float y, bool overlap)
    {
        var a = new SceneObject("a").Add(new BoxShape { Size = new(2, 1) });
        var b = new SceneObject("b").Add(new BoxShape { Size = new(2, 1) });
        b.Transform.LocalPosition = new(x, y, 0);
        Assert.Equal(overlap, a.Overlaps(b));
    }

    [Fact]
    public void A_box_added_to_a_sprite_takes_its_bounds_at_once()
    {
        var thing = new SceneObject("block");
        // 120 x 240 logical pixels with the anchor at the bottom middle.
        var art = new SpriteCollection("trial", new BakedCollection(["page.png"], [new BakedSprite("block", 0, 0, 0, 120, 240, -60, -240)]), ".");
        // The sprite must be set before the box is added, since the box takes its size on being
        // added. At 100 pixels to the unit, 120 x 240 becomes 1.2 x 2.4, and the bottom anchor
        // puts the centre 1.2 up.
        thing.Add<Sprite>().SetSprite(art, 1);
        var box = thing.Add<BoxShape>();
        Assert.Equal(new Vector2(1.2f, 2.4f), box.Size);
        Assert.Equal(new Vector2(0, 1.2f), box.Offset);
    }

    sealed class Hotspot : Component, ITriggerHandler
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Shape mine, Shape other) => Heard.Add("enter " + other.Name);

        public void OnTriggerExit(Shape mine, Shape other) => Heard.Add("exit " + other.Name);
    }

    [Fact]
    public void A_box_that_appears_or_slides_under_a_resting_cursor_is_entered()
    {
        new SceneObject("cursor").Add(new CircleShape { Radius = 0.05f, IsTrigger = true });
        var letter = new SceneObject("letter");
        var hotspot = letter.Add<Hotspot>();
        var box = letter.Add(new BoxShape { Size = new(1, 2), IsTrigger = true });
        letter.Transform.LocalAngle = 62;
        // A depth of -2000 against the cursor's 0 shows that z plays no part in the overlap.
        letter.Transform.LocalPosition = new(0, 0, -2000);
        // The first step runs with the letter inactive, so the cursor is already at rest when the
        // letter appears.
        letter.SetActive(false);
        runtime.Step(1 / 60f);

        letter.SetActive(true);
        runtime.Step(1 / 60f);
        Assert.Equal(["enter cursor"], hotspot.Heard);

        letter.Transform.LocalPosition = new(5, 0, 0);
        runtime.Step(1 / 60f);
        letter.Transform.LocalPosition = new(0, 0, 0);
        runtime.Step(1 / 60f);
        Assert.Equal(["enter cursor", "exit cursor", "enter cursor"], hotspot.Heard);

        // The box still overlaps the cursor when it stops being a trigger, and moving it away then
        // raises no exit, so the count stays at 3.
        box.IsTrigger = false;
        letter.Transform.LocalPosition = new(5, 0, 0);
        runtime.Step(1 / 60f);
        Assert.Equal(3, hotspot.Heard.Count);
    }

    [Fact]
    public void Enters_are_delivered_before_leaves()
    {
        List<string> heard = [];
        var cursor = new SceneObject("cursor").Add(new CircleShape { Radius = 0.1f, IsTrigger = true });
        cursor.Entered += other => heard.Add("enter " + other.Name);
        cursor.Exited += other => heard.Add("exit " + other.Name);
        new SceneObject("first").Add(new BoxShape { Size = new(1, 1), IsTrigger = true });
        var second = new SceneObject("second").Add(new BoxShape { Size = new(1, 1), IsTrigger = true });
        second.Transform.LocalPosition = new(3, 0, 0);
        // The cursor starts on "first", so this step raises that enter by itself.
        runtime.Step(1 / 60f);

        // One jump leaves "first" and reaches "second" within the same step, which makes the order
        // of the two events visible.
        cursor.Transform.LocalPosition = new(3, 0, 0);
        runtime.Step(1 / 60f);
        Assert.Equal(["enter first", "enter second", "exit first"], heard);
    }

    sealed class Vector2Near : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// World corners go through sines and cosines, so exact equality would fail on rounding.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Values that are nearly equal must share a hash, and a constant is a simple way to ensure
        /// it.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
