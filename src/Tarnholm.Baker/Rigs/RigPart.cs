namespace Tarnholm.Baker;

/// <summary>One cut-out piece of a rig's view, drawn where it sits at rest.</summary>
/// <param name="Parent">The part it hangs from, or null for one that hangs from the root.</param>
/// <param name="Pivot">The point it turns about, in the drawing's space at rest.</param>
/// <param name="Svg">SVG elements, in the same space.</param>
public sealed record RigPart(string Name, string? Parent, Vector2 Pivot, string Svg, Source Where);
