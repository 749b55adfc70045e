namespace Tarnholm.Engine;

/// <summary>
/// A circle on an object. Its world radius follows the larger of the object's x and y scales. A radius of 0
/// contains nothing, not even its centre.
/// </summary>
public sealed class CircleShape : Shape
{
    float radius = 0.5f;

    /// <summary>In the object's own space; a change counts at once.</summary>
    [SceneField]
    public float Radius
    {
        get => radius;
        set => radius = float.IsFinite(value) ? Math.Max(0, value) : 0;
    }

    /// <summary>The centre in the world.</summary>
    public Vector2 Center
    {
        get
        {
            var point = Transform.TransformPoint(new Vector3(Offset, 0));
            return new(point.X, point.Y);
        }
    }

    public float WorldRadius
    {
        get
        {
            var scale = Transform.WorldScale;
            return radius * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
        }
    }

    public override WorldRect Bounds
    {
        get
        {
            var reach = new Vector2(WorldRadius);
            return new(Center - reach, Center + reach);
        }
    }

    internal override bool ContainsLive(Vector2 world)
    {
        float reach = WorldRadius;
        return reach > 0 && Vector2.DistanceSquared(world, Center) <= reach * reach;
    }
}
