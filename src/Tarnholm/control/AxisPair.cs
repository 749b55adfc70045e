namespace Tarnholm;

/// <summary>
/// Two axes made of four named button actions: x is right minus left, y is up minus down. A clamped pair is at
/// most 1 long, so that a held diagonal of keys is no faster than a full stick; the mouse's pair is not clamped.
/// </summary>
public sealed class AxisPair(ButtonAction left, ButtonAction right, ButtonAction down, ButtonAction up, bool clamped = true)
{
    public ButtonAction Left { get; } = left;

    public ButtonAction Right { get; } = right;

    public ButtonAction Down { get; } = down;

    public ButtonAction Up { get; } = up;

    /// <summary>The direction in this frame; zero when nothing is pushed.</summary>
    public Vector2 Value
    {
        get
        {
            var value = new Vector2(Right.Value - Left.Value, Up.Value - Down.Value);
            float length = value.Length();
            return clamped && length > 1 ? value / length : value;
        }
    }

    public float X => Value.X;

    public float Y => Value.Y;

    /// <summary>Whether any of the four directions is held.</summary>
    public bool IsPressed => Left.IsPressed || Right.IsPressed || Down.IsPressed || Up.IsPressed;
}
