namespace Tarnholm.Engine;

/// <summary>One finger on the screen in this frame, in logical screen pixels (y up). Id 0 is the left mouse button.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta);
