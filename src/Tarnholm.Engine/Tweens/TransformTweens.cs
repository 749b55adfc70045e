namespace Tarnholm.Engine;

/// <summary>
/// Tweens of a transform: world or local position (whole or one axis), relative moves, scale and the turn about z.
/// A tween ends silently when the transform's object is destroyed; deactivating it does not stop the tween.
/// </summary>
public static class TransformTweens
{
    static readonly TweenChannel Position = new(
        static subject => TweenChannel.Of(((Transform)subject).Position),
        static (subject, value) => ((Transform)subject).Position = TweenChannel.ToVector3(value));

    static readonly TweenChannel LocalPosition = new(
        static subject => TweenChannel.Of(((Transform)subject).LocalPosition),
        static (subject, value) => ((Transform)subject).LocalPosition = TweenChannel.ToVector3(value));

    static readonly TweenChannel[] PositionAxes = [Axis(0, local: false), Axis(1, local: false), Axis(2, local: false)];

    static readonly TweenChannel[] LocalPositionAxes = [Axis(0, local: true), Axis(1, local: true), Axis(2, local: true)];

    static readonly TweenChannel Scale = new(
        static subject => TweenChannel.Of(((Transform)subject).LocalScale),
        static (subject, value) => ((Transform)subject).LocalScale = TweenChannel.ToVector3(value));

    static readonly TweenChannel Angle = new(
        static subject => TweenChannel.Of(((Transform)subject).Angle),
        static (subject, value) => ((Transform)subject).Angle = value.X,
        isAngle: true);

    static readonly TweenChannel LocalAngle = new(
        static subject => TweenChannel.Of(((Transform)subject).LocalAngle),
        static (subject, value) => ((Transform)subject).LocalAngle = value.X,
        isAngle: true);

    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 position, float seconds) =>
        Add(transform, Position, TweenChannel.Of(position), seconds);

    /// <summary>Moves by an offset in world space from where it stands when the delay ends. A zero offset writes nothing.</summary>
    public static Tween MoveBy(this Transform transform, Vector3 offset, float seconds) =>
        transform.MoveTo(offset, seconds).Relative();

    public static Tween MoveX(this Transform transform, float x, float seconds) => Add(transform, PositionAxes[0], TweenChannel.Of(x), seconds);

    public static Tween MoveY(this Transform transform, float y, float seconds) => Add(transform, PositionAxes[1], TweenChannel.Of(y), seconds);

    public static Tween MoveZ(this Transform transform, float z, float seconds) => Add(transform, PositionAxes[2], TweenChannel.Of(z), seconds);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 position, float seconds) =>
        Add(transform, LocalPosition, TweenChannel.Of(position), seconds);

    /// <summary>Moves by an offset in the parent's space. A zero offset writes nothing.</summary>
    public static Tween LocalMoveBy(this Transform transform, Vector3 offset, float seconds) =>
        transform.LocalMoveTo(offset, seconds).Relative();

    public static Tween LocalMoveX(this Transform transform, float x, float seconds) => Add(transform, LocalPositionAxes[0], TweenChannel.Of(x), seconds);

    public static Tween LocalMoveY(this Transform transform, float y, float seconds) => Add(transform, LocalPositionAxes[1], TweenChannel.Of(y), seconds);

    public static Tween LocalMoveZ(this Transform transform, float z, float seconds) => Add(transform, LocalPositionAxes[2], TweenChannel.Of(z), seconds);

    /// <summary>Scales to a local scale.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 scale, float seconds) => Add(transform, Scale, TweenChannel.Of(scale), seconds);

    public static Tween ScaleTo(this Transform transform, float scale, float seconds) => transform.ScaleTo(new Vector3(scale), seconds);

    /// <summary>
    /// Turns to a world angle about z, in degrees. Angles are kept as written, so by default the plain numbers run:
    /// 0 to 540 turns one and a half times, 0 to -112 turns back. With <paramref name="shortWay"/> it takes the short
    /// way round over 0/360 instead, and ends on the angle as written when that lies within half a turn.
    /// </summary>
    public static Tween RotateTo(this Transform transform, float degrees, float seconds, bool shortWay = false) =>
        Add(transform, Angle, TweenChannel.Of(degrees), seconds, shortWay);

    /// <summary>Turns to a local angle about z, in degrees; see <see cref="RotateTo"/>.</summary>
    public static Tween LocalRotateTo(this Transform transform, float degrees, float seconds, bool shortWay = false) =>
        Add(transform, LocalAngle, TweenChannel.Of(degrees), seconds, shortWay);

    /// <summary>Turns the local angle by that many degrees, as plain numbers, from where it stands when the delay ends.</summary>
    public static Tween LocalRotateBy(this Transform transform, float degrees, float seconds) =>
        Add(transform, LocalAngle, TweenChannel.Of(degrees), seconds).Relative();

    static Tween Add(Transform transform, TweenChannel channel, Vector4 end, float seconds, bool shortWay = false) =>
        Tweens.Of(transform.Object.Runtime).Add(transform, transform, channel, end, seconds, shortWay);

    static TweenChannel Axis(int axis, bool local) => new(
        subject =>
        {
            var transform = (Transform)subject;
            var position = local ? transform.LocalPosition : transform.Position;
            return TweenChannel.Of(axis == 0 ? position.X : axis == 1 ? position.Y : position.Z);
        },
        (subject, value) =>
        {
            var transform = (Transform)subject;
            var position = local ? transform.LocalPosition : transform.Position;
            position[axis] = value.X;
            if (local)
            {
                transform.LocalPosition = position;
            }
            else
            {
                transform.Position = position;
            }
        });
}
