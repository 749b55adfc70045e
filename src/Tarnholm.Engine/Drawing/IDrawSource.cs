namespace Tarnholm.Engine;

/// <summary>
/// A component that adds its own quads to a camera's draw list: sprites, lines and meshes here, particles and the
/// like elsewhere. It is asked only while enabled, on an active object whose layer the camera draws.
/// </summary>
public interface IDrawSource
{
    void Emit(DrawList list, Camera camera);
}
