namespace Tarnholm;

/// <summary>
/// The act 4 walk after the cursor: once the cursor has gone far enough, he is sent to the walkable tile nearest it;
/// the shrine's spot light opens while he walks and closes slowly while he stands.
/// </summary>
public sealed class ChaseCursor
{
    /// <summary>How far the cursor must go from where he was last sent before he follows again, in world units.</summary>
    const float MoveToChase = 200;

    public bool hasMoved = true;
    public bool hasTarget;
    public ZaduzPathAct4? path;
    public Vector2 last_cursor_pos = Vector2.Zero;
    public float cool_down_counter = -1;
    public float idle_counter;
    public Light? level_ligth;

    static LevelManager? Manager => LevelManager.instance;

    public void update(ZaduzWalk.ZaduzState a_state)
    {
        float dt = Runtime.Current.Clock.DeltaTime;
        level_ligth ??= Runtime.Current.FindWithTag("blockShrine")?.Get<Light>();
        WidenOrNarrowLight(a_state, dt);
        if (cool_down_counter > -0.5f)
        {
            float counted = cool_down_counter + dt;
            cool_down_counter = counted > 1 ? -1 : counted;
            return;
        }
        if (Vector2.Distance(CursorAt(), last_cursor_pos) > MoveToChase)
        {
            hasMoved = true;
            chase();
        }
        else if (hasMoved)
        {
            chase();
        }
    }

    void WidenOrNarrowLight(ZaduzWalk.ZaduzState a_state, float dt)
    {
        if (a_state != ZaduzWalk.ZaduzState.idle)
        {
            idle_counter = 0;
            if (level_ligth != null)
            {
                level_ligth.SpotAngle = 2000;
            }
            return;
        }
        idle_counter += dt;
        if (idle_counter > 1 && level_ligth != null)
        {
            level_ligth.SpotAngle -= 100 * dt;
        }
    }

    /// <summary>Plans the walk to the base tile nearest the cursor; the path he walked is dropped either way.</summary>
    public void chase()
    {
        var manager = Manager;
        var cursor = CursorAt();
        var tile = manager?.getCurrentLevel()?.closestAvailableTile(cursor, "base_layer");
        path?.resetTraverseData();
        if (tile == null || manager == null || !manager.walkTo(tile, false, null))
        {
            return;
        }
        path?.setState(ZaduzWalk.ZaduzState.traverse);
        cool_down_counter = 0;
        hasMoved = false;
        hasTarget = true;
        last_cursor_pos = cursor;
    }

    public bool shouldChase() => hasMoved;

    static Vector2 CursorAt() => Manager?.m_cursor?.Transform.Position is { } at ? new Vector2(at.X, at.Y) : Vector2.Zero;
}
