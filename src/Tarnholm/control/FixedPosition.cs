/*
 * Recomputes the object's position late in each frame from a followed object, its own start
 * position, or both. OnStart settles the target, the offset and the start coordinates once, and
 * updatePosition applies them.
 */
namespace Tarnholm;

/// <summary>Pins its object to another object, or holds chosen axes at their start coordinates.</summary>
public sealed class FixedPosition : Component
{
    [SceneField] public bool fixed_y;
    [SceneField] public bool fixed_x;
    [SceneField] public bool fixed_z;
    public Vector3 start_position;
    [SceneField] public Vector3 start_offset;
    [SceneField] public SceneObject? follow_position;
    [SceneField] public SceneObject? follow_position_fallback;
    [SceneField] public bool offset;

    protected override void OnStart()
    {
        // The choice is made only here: a target deactivated later is still followed.
        if (follow_position_fallback != null && (follow_position == null || !follow_position.ActiveSelf))
        {
            follow_position = follow_position_fallback;
        }
        if (offset && follow_position != null)
        {
            var own = Transform.Position;
            var followed = follow_position.Transform.Position;
            // Depth is left out, so the followed object's z is taken over unless fixed_z is set.
            // Own (5, 2, 1) and followed (3, 2, 7) give (2, 0, 0).
            start_offset = new Vector3(own.X - followed.X, own.Y - followed.Y, 0);
        }
        start_position = Transform.Position;
    }

    protected override void OnLateFrame() => updatePosition();

    public void updatePosition()
    {
        var at = Transform.Position;
        if (follow_position.IsAlive())
        {
            at = follow_position.Transform.Position + start_offset;
        }
        // The x and y locks count only without an offset; the z lock below applies either way.
        if (start_offset == Vector3.Zero)
        {
            at.X = fixed_x ? start_position.X : at.X;
            at.Y = fixed_y ? start_position.Y : at.Y;
        }
        at.Z = fixed_z ? start_position.Z : at.Z;
        Transform.Position = at;
    }
}
