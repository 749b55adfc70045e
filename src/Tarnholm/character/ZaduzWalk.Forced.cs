/*
 * Moves him when a block forces him, and draws the outline used while Activate is held. forceMove
 * clears his planned walk, then either slides him to the tile or, when the tile is an upper one
 * with no block there, hands over to FallOffUpper to find a landing. A slide ends in forceMoveEnd,
 * which runs the tile's callback or, in a dark level, may send him on to the underground waypoint.
 * A true result means a slide or fall has begun. highlight is separate and keeps its progress in
 * highlightCounter.
 */
namespace Tarnholm;

public partial class ZaduzWalk
{
    /// <summary>A block pushes or chases him onto a tile. False when the move is refused or there is nowhere to fall.</summary>
    public bool forceMove(Tile a_to_tile, float a_speed, Tile? a_last_tile, string a_block_layer, bool a_close_to_block)
    {
        var zaduz = Zaduz.inst!;
        var manager = LevelManager.instance!;
        zaduz.fallToTile = null;
        // The planned walk is dropped before the checks, so even a call that returns false leaves
        // his traverse data reset.
        m_zaduz_path.resetTraverseData();
        var under = zaduz.onTile != null ? manager.hasBlockUpperTile(zaduz.onTile, null) : null;
        var a = m_zaduz_animation;
        var (up, down) = a_close_to_block ? (a.ZaduzChasedBlockUp, a.ZaduzChasedBlockDown) : (a.RunUpAnimation, a.RunDownAnimation);
        if (a_to_tile.tile_data.upper && manager.hasBlockUpperTile(a_to_tile, null) == null)
        {
            return FallOffUpper(a_to_tile, a_last_tile, a_block_layer, under);
        }
        bool fromBlock = a_last_tile?.tile_data.block_tile == true;
        bool refused = a_to_tile.tile_data.block_tile || fromBlock || a_to_tile.tile_data.message.Contains("blocked", StringComparison.Ordinal);
        // Block tiles, tiles whose message contains "blocked", and moves off a block tile need a
        // link from the last tile. With no last tile there is no link, so such a move is refused.
        if (refused && a_last_tile?.hasLink(a_to_tile) != true)
        {
            return false;
        }
        Transform.MoveTo(new Vector3(a_to_tile.tile_data.position, a_to_tile.z_value), a_speed).Ease(Ease.Linear).OnComplete(forceMoveEnd);
        // His tile is changed at once while the body is still sliding. forceMoveEnd then reads
        // zaduz.onTile on arrival, so it acts on his tile at that moment rather than on a_to_tile.
        level!.setStartTile(a_to_tile, true);
        level.setHasZaduzTile(a_to_tile);
        ZaduzAnimation.setScaleDirection(a_to_tile, a_last_tile, Transform, "", []);
        a.setDirectionAnimation(a_to_tile, up, down, null, false, a_last_tile);
        m_zaduz_path.setState(ZaduzState.idle);
        return true;
    }

    /// <summary>
    /// Chooses where he lands. A tile named in the target's message comes first and must not be
    /// disabled; without one, he needs a block over his present tile, and a diagonal below is
    /// searched. False means no fall was started.
    /// </summary>
    bool FallOffUpper(Tile a_to_tile, Tile? a_last_tile, string a_block_layer, Block? a_under)
    {
        LevelLog.Debug("Fall to tile");
        var current = level!;
        var zaduz = Zaduz.inst!;
        var named = a_to_tile.tile_data.message.Length > 0 ? current.tileFromName(a_to_tile.tile_data.message, a_block_layer) : null;
        if (named == null)
        {
            if (a_under == null || zaduz.onTile is not { } here)
            {
                return false;
            }
            Transform.LocalScale = new Vector3(a_to_tile.tile_data.tile_index.X > here.tile_data.tile_index.X ? 1 : -1, 1, 1);
            // Tries five tiles, each one further in x and one lower in y, and takes the first that
            // exists and is enabled. From index (10, 8) these are (11, 7), (12, 6), (13, 5), (14,
            // 4) and (15, 3).
            for (int i = 0; i <= 4; i++)
            {
                var at = a_to_tile.tile_data.tile_index + new Vector2(1 + i, -1 - i);
                if (current.tileFromIndex((int)at.X, (int)at.Y, "", "") is { DISABLED: false } landing)
                {
                    current.setHasZaduzTile(landing);
                    m_zaduz_path.fallToTile(landing, landing, "", "", false, true);
                    return true;
                }
            }
            return false;
        }
        if (named.DISABLED)
        {
            return false;
        }
        if (a_to_tile.tile_data.name == "left")
        {
            Transform.LocalScale = Transform.LocalScale with { X = -Transform.LocalScale.X };
        }
        current.setHasZaduzTile(named);
        m_zaduz_path.fallToTile(named, a_last_tile, "", "", false, true);
        return true;
    }

    public void forceMoveEnd()
    {
        var zaduz = Zaduz.inst!;
        var manager = LevelManager.instance!;
        if (zaduz.onTile is not { } tile)
        {
            return;
        }
        // A callback on the tile takes precedence: the waypoint walk below is not considered,
        // whatever the callback did.
        if (tile.tile_data.message.Contains("callback", StringComparison.Ordinal))
        {
            m_zaduz_path.doCallback(tile.tile_data.message);
            zaduz.endedBlock = false;
            return;
        }
        // Walks on only when the path to the waypoint has one to five entries; an empty path, or
        // one of six or more, leaves him where the push ended.
        if (tile.tile_data.block_tile && manager.m_dark_level && level?.current_underground_wp is { } waypoint
            && level.getPathTo(waypoint, true, null, null).Count is >= 1 and <= 5)
        {
            m_zaduz_path.resetTraverseData();
            if (manager.walkTo(waypoint, true, null))
            {
                m_zaduz_path.setState(ZaduzState.traverse);
            }
            zaduz.endedBlock = false;
        }
    }

    /// <summary>The outline that grows while the player holds Activate over him.</summary>
    public void highlight(bool a_on)
    {
        if (highlightObj == null)
        {
            return;
        }
        float before = highlightCounter;
        if (a_on)
        {
            isHighlight = true;
            if (highlightObj.Color.A < 1)
            {
                highlightCounter += Clock.DeltaTime;
            }
        }
        else
        {
            isHighlight = false;
            if (highlightObj.Color.A > 0)
            {
                highlightCounter = Math.Max(highlightCounter - Clock.DeltaTime, 0);
            }
        }
        if (highlightCounter != before)
        {
            // The counter holds seconds and sets the opacity: 0.425 gives 127.5 / 255 = 0.5, and
            // 0.85 gives 1. Growth stops once the outline is opaque, so releasing starts the fade
            // without a long wait.
            highlight_color = new Color(197 / 255f, 175 / 255f, 55 / 255f, Math.Clamp(300 * highlightCounter / 255f, 0, 1));
            highlightObj.Color = highlight_color;
        }
    }
}
