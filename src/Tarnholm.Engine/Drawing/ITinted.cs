namespace Tarnholm.Engine;

/// <summary>Something drawn in a colour that game code sets and reads back: sprites, labels, meshes.</summary>
public interface ITinted
{
    /// <summary>Stored as given, never clamped: clamped only when drawn.</summary>
    Color Color { get; set; }
}
