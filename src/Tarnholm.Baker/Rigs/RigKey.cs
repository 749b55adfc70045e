namespace Tarnholm.Baker;

/// <summary>A pose that a clip passes through at a frame, and how it eases into the next key.</summary>
/// <param name="View">The view shown from this key on, or null to keep the one before.</param>
public sealed record RigKey(int Frame, IReadOnlyDictionary<string, PartPose> Pose, Ease Ease, string? View = null);
