namespace Tarnholm;

/// <summary>
/// A butterfly (or moth) that rests, takes off when the cursor, a bell or a callback starts it, flutters in
/// short hops inside its area, and after a while flies back to the nearest free resting place.
/// </summary>
public sealed class Butterfly : Component
{
    const int MostDraws = 32;

    [SceneField] public string id = "";
    [SceneField] public CircleShape? area;
    [SceneField] public bool idle;
    [SceneField] public float returnToIdleTime = -1;
    [SceneField] public List<SceneObject> idle_positions = [];
    [SceneField] public bool stayMovingAfterIdle;
    [SceneField] public bool activateByCursor;

    public bool returnToIdle;
    public float returnToIdleTimer;
    public SceneObject? current_idle_pos;

    SpriteAnimator? Animator => Object.GetInChildren<SpriteAnimator>();

    protected override void OnStart()
    {
        if (idle)
        {
            After(Chance.Range(0f, 2f), doIdle);
        }
        else
        {
            move();
        }
    }

    /// <summary>One hop to a point inside the area, then the next.</summary>
    public void move()
    {
        if (returnToIdle || idle)
        {
            return;
        }
        float r = Chance.Range(0.2f, 0.4f);
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        var offset = Offset(here, r);
        Transform.MoveBy(new(offset, 0), Chance.Range(0.2f, 0.4f)).Ease(Ease.Linear).OnComplete(move);
    }

    /// <summary>Takes off; a resting butterfly draws how long it will fly before it comes back.</summary>
    public void startMove()
    {
        if (idle && !stayMovingAfterIdle)
        {
            returnToIdleTime = Chance.Range(8f, 10f);
            current_idle_pos = null;
        }
        idle = false;
        Animator?.Play("Butterfly");
        move();
    }

    public void doIdle()
    {
        if (!idle || returnToIdle)
        {
            return;
        }
        Animator?.Play("ButterflyIdle");
        After(Chance.Range(0f, 2f), doIdle);
    }

    public void doReturnToIdle() => returnToIdle = true;

    protected override void OnFrame()
    {
        if (idle && activateByCursor && CursorBox() is { } box && box.Contains(Transform.Position))
        {
            startMove();
        }
        if (returnToIdleTime <= 0)
        {
            return;
        }
        returnToIdleTimer += Clock.DeltaTime;
        if (returnToIdleTimer >= returnToIdleTime)
        {
            ReturnToRest();
        }
    }

    // With no free resting place it flies on.
    void ReturnToRest()
    {
        returnToIdleTimer = 0;
        returnToIdleTime = -1;
        if (ClosestFreeRest() is not { } rest)
        {
            return;
        }
        returnToIdle = true;
        current_idle_pos = rest;
        var to = rest.Transform.Position;
        Transform.MoveTo(new(to.X, to.Y, Transform.Position.Z), Chance.Range(0.4f, 0.6f)).Ease(Ease.Linear).OnComplete(Rested);
    }

    void Rested()
    {
        idle = true;
        returnToIdle = false;
        doIdle();
    }

    SceneObject? ClosestFreeRest()
    {
        var taken = Runtime.FindAll<Butterfly>().Where(other => other != this).Select(other => other.current_idle_pos).ToHashSet();
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        SceneObject? closest = null;
        float best = float.MaxValue;
        foreach (var rest in idle_positions.Where(rest => rest.IsAlive() && !taken.Contains(rest)))
        {
            float distance = Vector2.Distance(here, new(rest.Transform.Position.X, rest.Transform.Position.Y));
            if (distance < best)
            {
                (closest, best) = (rest, distance);
            }
        }
        return closest;
    }

    // Without a point inside the area after a bounded number of draws it hovers where it is for this hop.
    Vector2 Offset(Vector2 here, float r)
    {
        for (int draw = 0; draw < MostDraws; draw++)
        {
            var offset = new Vector2(Chance.Range(-r, r), Chance.Range(-r, r));
            if (area == null || area.Contains(here + offset))
            {
                return offset;
            }
        }
        return Vector2.Zero;
    }

    static BoxShape? CursorBox() => LevelManager.instance?.m_cursor is { } cursor && cursor.IsAlive() ? cursor.Object.Get<BoxShape>() : null;
}
