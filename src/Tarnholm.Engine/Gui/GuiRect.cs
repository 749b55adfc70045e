namespace Tarnholm.Engine;

/// <summary>A rectangle of the immediate-mode GUI in logical screen pixels, measured from the top left, y down.</summary>
public readonly record struct GuiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>The same rectangle moved in by <paramref name="margin"/> on every side.</summary>
    public GuiRect Inset(float margin) => new(X + margin, Y + margin, Math.Max(0, Width - 2 * margin), Math.Max(0, Height - 2 * margin));
}
