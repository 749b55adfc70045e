/*
 * Moves its object a small step each frame while isMoving is set, turning round each time the
 * travelled distance reaches move. doMove starts it and remembers the place, and doStop puts the
 * object back there. OnFrame does the movement itself and draws a new speed at each turn.
 */
namespace Tarnholm;

/// <summary>Bobs up and down by <see cref="move"/> at a slow random speed between <see cref="doMove"/> and <see cref="doStop"/>.</summary>
public sealed class MoveUpDown : Component
{
    [SceneField] public float move = 0.2f;
    [SceneField] public Vector2 speed_val = new(0.05f, 0.1f);

    public Tween?[] tweeners = new Tween?[2];
    public bool isMoving;
    public bool moveUp = true;
    public Vector3 start_pos;
    public float startTime;
    public float speed = 1;
    public float moved;

    protected override void OnStart() => start_pos = Transform.Position;

    public void doMove()
    {
        // A repeated call while bobbing keeps the first resting place, so doStop does not return
        // to a point in mid-bob.
        if (!isMoving)
        {
            start_pos = Transform.Position;
        }
        isMoving = true;
        startTime = (float)Clock.Time;
        speed = Chance.Range(speed_val.X, speed_val.Y);
    }

    public void doStop()
    {
        isMoving = false;
        Transform.Position = start_pos;
        // Only a sprite already partly transparent is hidden; a fully opaque one stays visible.
        if (Object.Get<Sprite>() is { Color.A: < 1 } sprite)
        {
            sprite.Color = Color.White.WithAlpha(0);
        }
    }

    protected override void OnFrame()
    {
        if (!isMoving)
        {
            return;
        }
        float step = speed * Clock.DeltaTime;
        moved += step;
        Transform.Position += new Vector3(0, moveUp ? step : -step, 0);
        // moved counts distance in either direction. With the defaults a leg of 0.2 takes about 2
        // to 4 seconds.
        if (moved >= move)
        {
            moved = 0;
            moveUp = !moveUp;
            speed = Chance.Range(speed_val.X, speed_val.Y);
        }
    }
}
