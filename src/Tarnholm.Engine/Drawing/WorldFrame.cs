namespace Tarnholm.Engine;

/// <summary>A transform taken once into the world: origin and axes, so that many corners cost little.</summary>
internal readonly struct WorldFrame(Vector3 origin, Vector3 right, Vector3 up, bool mirrored)
{
    public float Z => origin.Z;

    public bool Mirrored => mirrored;

    public static WorldFrame Of(Transform transform)
    {
        var origin = transform.TransformPoint(Vector3.Zero);
        return new(origin, transform.TransformPoint(Vector3.UnitX) - origin, transform.TransformPoint(Vector3.UnitY) - origin, transform.Handedness < 0);
    }

    public Vector2 At(Vector2 local)
    {
        var world = origin + right * local.X + up * local.Y;
        return new(world.X, world.Y);
    }
}
