/*
 * Moves one satellite in one of two ways each frame. OnStart registers it with the level's cursor,
 * which assigns its offset. While m_hoover is alive, OnFrame calls Circle; otherwise it calls
 * Trail, which heads for the cursor plus that offset. Other code switches between the two through
 * hooverObject and unHoover.
 */
namespace Tarnholm;

/// <summary>A satellite of the cursor: it trails its place beside the cursor while the stick moves it, and circles the interactable the cursor rests on.</summary>
public sealed class CursorChild : Component
{
    public SceneObject? m_cursor;
    [SceneField] public float speed = 800;
    public Vector2 offset;
    public Vector2 center;
    public Tween? m_end_tween;
    public float hooverSpeed = -1;
    public SceneObject? m_hoover;

    public void hooverObject(SceneObject a_go) => m_hoover = a_go;

    public void unHoover() => m_hoover = null;

    public void endTween() => m_end_tween = null;

    /// <summary>Kept for scene bindings; it has no effect.</summary>
    public void startEndTween()
    {
    }

    protected override void OnStart()
    {
        m_cursor = Runtime.FindWithTag("cursor");
        // The cursor must already be published in the LevelManager; otherwise registration is
        // skipped and no offset is assigned.
        LevelManager.instance?.m_cursor?.registreChild(this);
        center = new Vector2(Transform.Position.X, Transform.Position.Y);
    }

    protected override void OnFrame()
    {
        if (m_hoover.IsAlive())
        {
            Circle();
            return;
        }
        // A negative speed tells Circle to draw a new one when the next hover begins.
        hooverSpeed = -1;
        Trail();
    }

    void Circle()
    {
        if (hooverSpeed < 0)
        {
            hooverSpeed = Chance.Range(50f, 400f);
        }
        float degrees = hooverSpeed * Clock.DeltaTime;
        var pivot = m_hoover!.Transform.Position;
        // Rotates the arm from pivot to satellite, so the distance stays the same: an arm of (10,
        // 0) turned by 90 degrees becomes (0, 10).
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        var at = Transform.Position - pivot;
        Transform.Position = pivot + new Vector3(at.X * cos - at.Y * sin, at.X * sin + at.Y * cos, at.Z);
        Transform.Angle += degrees;
    }

    void Trail()
    {
        if (!m_cursor.IsAlive())
        {
            return;
        }
        var cursorAt = m_cursor.Transform.Position;
        var target = new Vector2(cursorAt.X, cursorAt.Y) + offset;
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        var d = target - at;
        // Normalizing a zero vector would give NaN and spoil the position, hence the separate
        // case. At speed 800 and 60 frames a second a step is about 13.3 units, and the jitter
        // below adds up to 5 per axis.
        var step = d == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(d) * Clock.DeltaTime * speed;
        var jitter = new Vector2(Chance.Range(-300f, 300f), Chance.Range(-300f, 300f)) * Clock.DeltaTime;
        if (d.Length() > 20 && TarnholmInput.Stick.Value != Vector2.Zero)
        {
            m_end_tween?.Kill();
            m_end_tween = null;
            var next = at + step + jitter;
            Transform.Position = new Vector3(next, Transform.Position.Z);
        }
        else if (m_end_tween == null)
        {
            startEndTween();
        }
    }
}
