namespace Tarnholm.Baker;

/// <summary>One painted sprite of a level's scenery and where it stands: world units, z smaller is nearer.</summary>
public sealed record SceneryPiece(string Sprite, string Svg, float X, float Y, float Z);
