namespace Tarnholm.Engine;

/// <summary>
/// What a tween reads and writes on its subject, as up to four floats. Channels are shared and hold no state,
/// so making a tween costs the tween alone.
/// </summary>
internal sealed class TweenChannel(Func<object, Vector4> read, Action<object, Vector4> write, bool isAngle = false)
{
    /// <summary>Writes nothing: the channel of a wait.</summary>
    public static readonly TweenChannel None = new(static _ => default, static (_, _) => { });

    public Func<object, Vector4> Read { get; } = read;

    public Action<object, Vector4> Write { get; } = write;

    /// <summary>An angle in degrees: a tween may take the short way round to its end.</summary>
    public bool IsAngle { get; } = isAngle;

    public static Vector4 Of(float value) => new(value, 0, 0, 0);

    public static Vector4 Of(Vector2 value) => new(value, 0, 0);

    public static Vector4 Of(Vector3 value) => new(value, 0);

    public static Vector4 Of(Color value) => new(value.R, value.G, value.B, value.A);

    public static Vector2 ToVector2(Vector4 value) => new(value.X, value.Y);

    public static Vector3 ToVector3(Vector4 value) => new(value.X, value.Y, value.Z);

    public static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
