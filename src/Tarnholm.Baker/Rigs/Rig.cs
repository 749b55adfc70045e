namespace Tarnholm.Baker;

/// <summary>A cut-out character: views of parts, and clips that pose them.</summary>
/// <param name="Canvas">The drawing's area around the anchor: x, y, width, height in logical pixels.</param>
public sealed record Rig(
    string Name,
    string Collection,
    float Resolution,
    float[] Canvas,
    IReadOnlyDictionary<string, RigView> Views,
    IReadOnlyList<RigClip> Clips);
