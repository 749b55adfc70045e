namespace Tarnholm.Engine;

/// <summary>A clip library on disk: <c>clips/NAME.json</c>.</summary>
public sealed record BakedClips(BakedClip[] Clips);

/// <summary>One clip of a library.</summary>
public sealed record BakedClip(string Name, float Fps, bool Loops, BakedFrame[] Frames);

/// <summary>One frame: a sprite written <c>collection/name</c>, and the event it raises, if any.</summary>
/// <param name="Offset">
/// Where the frame is drawn from the object's position, in logical pixels, x right and y down as in the drawing;
/// null for none. A rig clip that carries the figure (a drop, a climb) keeps its pictures small this way.
/// </param>
public sealed record BakedFrame(string Sprite, string? Event = null, int Number = 0, float[]? Offset = null);
