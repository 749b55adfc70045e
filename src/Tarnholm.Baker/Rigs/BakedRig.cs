namespace Tarnholm.Baker;

/// <summary>A rig made into pictures and the clip library that shows them.</summary>
public sealed record BakedRig(IReadOnlyList<SpriteImage> Sprites, BakedClips Clips);
