namespace Tarnholm;

/// <summary>
/// The act 4 path machine: act 3's, and he follows the cursor. A walk planned while a step runs waits for that
/// step to end before it starts from the tile just reached.
/// </summary>
public class ZaduzPathAct4 : ZaduzPathAct3
{
    public bool canStart = true;
    public bool shouldStop;
    public ChaseCursor m_chase_cursor;

    public ZaduzPathAct4()
        : base(PathRules.Act4)
    {
        m_chase_cursor = new ChaseCursor { path = this };
    }

    protected override void FollowCursor() => m_chase_cursor.update(m_state);

    protected override bool MayStartPath() => canStart;

    protected override void PathStarting()
    {
        m_traverse_tween?.Kill();
        m_traverse_tween = null;
    }

    /// <summary>Drops the path; a step under way is not cut but asked to end the walk when it is done.</summary>
    public override void resetTraverseData()
    {
        if (level is { } current)
        {
            current.m_current_path = null;
            current.m_path_index = -1;
        }
        zaduz.isScared = false;
        if (m_traverse_tween != null)
        {
            shouldStop = true;
        }
    }

    public override void traverse(bool a_restart)
    {
        if (shouldStop)
        {
            canStart = true;
            shouldStop = false;
            return;
        }
        canStart = false;
        base.traverse(a_restart);
        // A walk planned inside the step itself (a bell taken between steps) has no step running to hand it over,
        // and nothing else would let it start.
        if (m_traverse_tween is not { IsPlaying: true } && level?.m_current_path is { Count: > 0 } && level.m_path_index == -1)
        {
            canStart = true;
        }
    }

    public override void endTraverse(Tile? a_tile)
    {
        canStart = true;
        m_chase_cursor.hasTarget = false;
        base.endTraverse(a_tile);
    }
}
