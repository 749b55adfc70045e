namespace Tarnholm.Engine;

/// <summary>
/// A flat region on an object, tested in x and y only, following the object's world position, turn and scale.
/// A disabled shape, or one on an inactive or destroyed object, contains and touches nothing.
/// </summary>
public abstract class Shape : Component
{
    bool trigger;
    bool created;

    /// <summary>Where the shape's centre lies in the object's own space.</summary>
    [SceneField]
    public Vector2 Offset { get; set; }

    /// <summary>A trigger reports enter and exit against other triggers every frame.</summary>
    [SceneField]
    public bool IsTrigger
    {
        get => trigger;
        set
        {
            if (trigger != value)
            {
                trigger = value;
                Triggers?.TriggerChanged(this);
            }
        }
    }

    /// <summary>Called when another trigger comes to overlap this one.</summary>
    public event Action<Shape>? Entered;

    /// <summary>Called when another trigger stops overlapping this one, or goes away.</summary>
    public event Action<Shape>? Exited;

    /// <summary>Whether the shape takes part now.</summary>
    public bool IsLive => Enabled && !IsDestroyed && Object.ActiveInHierarchy && !Object.IsDestroyed;

    /// <summary>The smallest upright rectangle around the shape in the world.</summary>
    public abstract WorldRect Bounds { get; }

    TriggerSystem? Triggers => created && this.IsAlive() ? Runtime.System<TriggerSystem>() : null;

    /// <summary>Whether a world point lies inside or on the edge.</summary>
    public bool Contains(Vector2 world) => IsLive && ContainsLive(world);

    public bool Contains(Vector3 world) => Contains(new Vector2(world.X, world.Y));

    /// <summary>Whether two shapes overlap; shapes that only touch count.</summary>
    public bool Overlaps(Shape other) => IsLive && other.IsLive && ShapeGeometry.Overlap(this, other);

    protected override void OnCreate()
    {
        created = true;
        if (trigger)
        {
            Triggers?.TriggerChanged(this);
        }
    }

    internal abstract bool ContainsLive(Vector2 world);

    internal void RaiseEntered(Shape other) => Entered?.Invoke(other);

    internal void RaiseExited(Shape other) => Exited?.Invoke(other);
}
