namespace Tarnholm.Engine;

/// <summary>
/// A rectangle on an object. Added to an object with a <see cref="Sprite"/>, it takes the sprite's bounds as
/// its size and offset at once, unless a size was given first.
/// </summary>
public sealed class BoxShape : Shape
{
    Vector2 size = Vector2.One;
    bool sized;

    /// <summary>Width and height in the object's own space, before its scale.</summary>
    [SceneField]
    public Vector2 Size
    {
        get
        {
            SizeFromSprite();
            return size;
        }
        set
        {
            sized = true;
            size = Vector2.Abs(value);
        }
    }

    public override WorldRect Bounds
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            WriteCorners(corners);
            return WorldRect.Around(corners);
        }
    }

    /// <summary>The four corners in the world, counter-clockwise from the lower left before any mirroring.</summary>
    public Vector2[] Corners()
    {
        var corners = new Vector2[4];
        WriteCorners(corners);
        return corners;
    }

    /// <summary>Writes the four world corners into <paramref name="corners"/>, without making anything.</summary>
    public void WriteCorners(Span<Vector2> corners)
    {
        var half = Size / 2;
        corners[0] = World(Offset + new Vector2(-half.X, -half.Y));
        corners[1] = World(Offset + new Vector2(half.X, -half.Y));
        corners[2] = World(Offset + new Vector2(half.X, half.Y));
        corners[3] = World(Offset + new Vector2(-half.X, half.Y));
    }

    /// <summary>Takes the size and offset of the object's sprite now.</summary>
    public void FitToSprite()
    {
        if (Object.Get<Sprite>() is { } sprite)
        {
            size = Vector2.Abs(sprite.LocalBounds.Size);
            Offset = sprite.LocalBounds.Center;
            sized = true;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SizeFromSprite();
    }

    internal override bool ContainsLive(Vector2 world)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        WriteCorners(corners);
        return ShapeGeometry.InConvex(corners, world);
    }

    void SizeFromSprite()
    {
        if (!sized && this.IsAlive() && Object.Get<Sprite>() != null)
        {
            FitToSprite();
        }
    }

    Vector2 World(Vector2 local)
    {
        var point = Transform.TransformPoint(new Vector3(local, 0));
        return new(point.X, point.Y);
    }
}
