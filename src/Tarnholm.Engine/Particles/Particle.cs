namespace Tarnholm.Engine;

/// <summary>One speck of a <see cref="Particles"/> emitter, in world units.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public Color Color;
}
