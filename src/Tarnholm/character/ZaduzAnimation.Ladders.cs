/*
 * Carries the character along the ladder nodes of the level's current path and gets the walk going
 * again at the top or foot. A handler reads the node at the level's path index, puts him on it
 * without touching his depth, and then hands over to m_path to traverse, idle or end. The path and
 * its index belong to the level and are shared with the code that chooses step clips, so moving
 * the index here changes what that code sees as the next node. Where a needed node is missing,
 * EndWithoutNode settles him.
 */
namespace Tarnholm;

public sealed partial class ZaduzAnimation
{
    /// <summary>The tile of path node k; null when there is no path or no such node.</summary>
    static Tile? Node(int k)
    {
        var path = level?.m_current_path;
        return path != null && k >= 0 && k < path.Count ? path[k].owner : null;
    }

    /// <summary>
    /// With no level this is -1, which Node answers with null.
    /// </summary>
    static int Index => level?.m_path_index ?? -1;

    static int NodeCount => level?.m_current_path?.Count ?? 0;

    /// <summary>
    /// A clip that needs a further node found none: the walk ends where the path ends, or, with no path, he idles,
    /// rather than hanging in a clip nothing will end.
    /// </summary>
    void EndWithoutNode()
    {
        // An empty path counts as no path, because path[^1] would throw on it.
        if (level?.m_current_path is { Count: > 0 } path)
        {
            var last = path[^1].owner!;
            // The index moves to the last node first, so that index, position, occupied tile and
            // start tile agree when endTraverse runs.
            level.m_path_index = path.Count - 1;
            PlaceKeepingZ(last);
            level.setHasZaduzTile(last);
            level.setStartTile(last, true);
            m_paused = false;
            m_path.endTraverse(last);
        }
        else
        {
            m_paused = false;
            m_path.resetTraverseData();
            m_path.setIdle(null, null, false);
        }
    }

    static void ClimbSound(Tile tile) =>
        LevelManager.instance?.playSound(tile.tile_data.name.Contains("vine", StringComparison.Ordinal) || tile.tile_data.name.Contains("Vine", StringComparison.Ordinal) ? "climb_vines" : "ladder");

    /// <summary>
    /// Leaves the path index alone, unlike ladderStartDown, so he is put on the node the index
    /// already names.
    /// </summary>
    void ladderStartUp()
    {
        setZaduzAnimation(ClimbUpAnimation, false);
        if (Node(Index) is not { } tile)
        {
            EndWithoutNode();
            return;
        }
        PlaceKeepingZ(tile);
        ClimbSound(tile);
        m_path.startTraverse();
    }

    void ladderStartDown()
    {
        setZaduzAnimation(ClimbDownAnimation, false);
        Mirror();
        // The index advances before the nodes are read, so previous is the node he leaves. From
        // index 3 it becomes 4, previous is node 3 and next is node 4.
        level!.m_path_index++;
        var previous = Node(Index - 1);
        var next = Node(Index);
        if (previous == null || next == null)
        {
            EndWithoutNode();
            return;
        }
        // A one-way drop off a rung swaps in the half-ladder clip and returns without a climb
        // sound or startTraverse.
        if (IsOneWayDrop(previous, next) && previous.tile_data.ladder)
        {
            setZaduzAnimation(ZaduzHalfLadder, false);
            PlaceKeepingZ(next);
            return;
        }
        PlaceKeepingZ(next);
        if (next.DISABLED)
        {
            ClimbBack(next, previous);
            return;
        }
        ClimbSound(next);
        if (zaduz.endedBlock)
        {
            m_animated_sprite.Paused = true;
            m_path.setState(ZaduzWalk.ZaduzState.idle);
        }
        else
        {
            m_path.startTraverse();
        }
    }

    /// <summary>
    /// The path is dropped only after animateToTile, which may read it to choose the clip. That
    /// call may also replace previous, and the replacement is the tile marked as occupied.
    /// </summary>
    void ClimbBack(Tile next, Tile previous)
    {
        animateToTile(next, ref previous);
        level!.m_path_index = -1;
        level.m_current_path = null;
        level.setHasZaduzTile(previous);
    }

    void zaduzHalfLadder()
    {
        var manager = LevelManager.instance!;
        manager.fadeInZaduzShadow(0.5f);
        if (Node(Index) is not { } tile)
        {
            EndWithoutNode();
            return;
        }
        PlaceKeepingZ(tile);
        // The node ahead is needed only to choose the clip and facing of the step off the ladder;
        // the index itself does not move here.
        if (Node(Index + 1) is not { } next)
        {
            EndWithoutNode();
            return;
        }
        animateToTile(tile, ref next);
        m_path.startTraverse();
    }

    void ladderEndDown()
    {
        var manager = LevelManager.instance!;
        manager.fadeInZaduzShadow(0.5f);
        if (Node(Index) is not { } tile)
        {
            EndWithoutNode();
            return;
        }
        PlaceKeepingZ(tile);
        if (Node(Index + 1) is not { } next)
        {
            EndWithoutNode();
            return;
        }
        // Passing tile as the reference measures the direction from the foot of the ladder instead
        // of the level's start tile. The idle clip stays if animateToTile then picks none.
        setDirectionAnimation(next, IdleAnimation, IdleBackAnimation, null, false, tile);
        animateToTile(tile, ref next);
        m_path.startTraverse();
    }

    void ladderEndUp()
    {
        if (level?.m_current_path == null)
        {
            LookForLightFromLadder();
            return;
        }
        // From index 0 this goes to 2, skipping node 1; from any other index it moves on by one,
        // so 4 becomes 5.
        level.m_path_index += level.m_path_index == 0 ? 2 : 1;
        if (Node(Index) is not { } top)
        {
            EndWithoutNode();
            return;
        }
        LeaveLadderTop(top);
        LevelManager.instance!.fadeInZaduzShadow(0.5f);
    }

    void LeaveLadderTop(Tile top)
    {
        var current = level!;
        PlaceKeepingZ(top);
        current.setStartTile(top, true);
        // Tiles are compared by index, and a null target never matches. The climb also counts as
        // finished when no node follows, which is why atTarget is worked out again inside.
        if (zaduz.current_target?.index == top.index || Node(Index + 1) is not { } next)
        {
            bool atTarget = zaduz.current_target?.index == top.index;
            if (m_path.handleBasic(true, true))
            {
                m_path.setState(ZaduzWalk.ZaduzState.traverse);
            }
            else if (atTarget)
            {
                m_path.setIdle(Node(Index - 1), top, false);
            }
            else
            {
                // Uses the last two nodes: with five nodes these are 4 and 3. With a single node
                // the second argument is Node(-1), which is null.
                m_path.setIdle(Node(NodeCount - 1), Node(NodeCount - 2), false);
            }
            return;
        }
        animateToTile(top, ref next);
        m_path.startTraverse();
    }

    void LookForLightFromLadder()
    {
        var current = level;
        zaduz.isScared = true;
        // Without a level the list is empty, so current is not null inside the loop.
        foreach (var (tile, _) in current?.closestLightTilesList() ?? [])
        {
            var path = current!.getPathTo(tile, true, null, null);
            if (path.Count == 0)
            {
                zaduz.isScared = false;
                m_path.setIdle(null, null, true);
                continue;
            }
            // Only a path of one to six nodes is taken; he is then put straight on its last node
            // and the search stops. Seven or more moves on to the next light.
            if (path.Count >= 7)
            {
                zaduz.isScared = false;
                continue;
            }
            var last = path[^1].owner!;
            current.setHasZaduzTile(last);
            current.setStartTile(last, true);
            PlaceKeepingZ(last);
            m_path.setIdle(null, null, false);
            m_path.endTraverse(last);
            return;
        }
        zaduz.isScared = false;
    }

    void zaduzHurtLadder()
    {
        var manager = LevelManager.instance!;
        var current = level!;
        var previous = zaduz.current_target;
        // A shrine he was already heading for is disabled while the closest one is looked up, and
        // enabled again straight after.
        bool disabledForSearch = previous != null && previous.tile_data.name.Contains("healShrine", StringComparison.Ordinal);
        if (disabledForSearch)
        {
            previous!.DISABLED = true;
        }
        current.m_path_index--;
        if (Node(Index) is { } start)
        {
            current.setStartTile(start, true);
        }
        m_path.resetTraverseData();
        var shrine = manager.walkToClosestTileByName("healShrine", true);
        if (previous != null)
        {
            previous.DISABLED = false;
        }
        zaduz.current_target = shrine;
        // The train tile is looked up and tried only if the walk to the shrine is refused.
        if (manager.walkTo(shrine, true, null) || manager.walkTo(Train.closestTrainTile(), true, null))
        {
            current.m_path_index++;
            m_path.setState(ZaduzWalk.ZaduzState.traverse);
            m_path.traverse(false);
        }
        else
        {
            m_path.setIdle(null, null, false);
            m_path.setState(ZaduzWalk.ZaduzState.idle);
        }
    }
}
