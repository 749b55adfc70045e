/*
 * Builds and searches the ladders on the two climbable sides of a block. createLadder resets both
 * sides and then has BuildSide look up the foot, rungs and top for each allowed side, rename them
 * and link them into a chain stored in that side's BlockLadder. The chain runs from the foot
 * upwards, and tiles refer to each other both through linked-tile lists and by name in
 * tile_data.link, so a tile must be named before another links to it. The query methods read the
 * finished chains and tops.
 */
namespace Tarnholm;

public sealed partial class Block
{
    /// <summary>
    /// Cells on this layer serve as rungs; the one at the top position can also name the tile the
    /// ladder leads on to.
    /// </summary>
    public const string LadderLayer = "blockLadder";

    /// <summary>Rungs up the face of one block, between its foot and its top.</summary>
    const int RungsPerBlock = 3;

    /// <summary>Where one side's ladder stands, from the corner (x, y) of this block and the corner of the block under it.</summary>
    sealed record LadderSide(string Name, string BottomMessage, Func<int, int, (int x, int y)> Base, Func<int, int, int, (int x, int y)> Rung, Func<int, int, (int x, int y)> Top);

    /// <summary>
    /// For a block at (10, 10) the foot is (9, 9), the rungs are (8, 10), (7, 11) and (6, 12), and
    /// the top is (5, 13). The top continues the diagonal of the rungs, so these offsets must
    /// change together.
    /// </summary>
    static readonly LadderSide LeftSide = new("Left", "bottomLadderRight", (x, y) => (x - 1, y - 1), (bx, by, k) => (bx - 1 - k, by + 1 + k), (x, y) => (x - 5, y + 3));

    /// <summary>
    /// For a block at (10, 10) the foot is (11, 11), the rungs run from (10, 12) to (8, 14) and the
    /// top is (7, 15). The foot's message names the opposite side to the ladder's own name.
    /// </summary>
    static readonly LadderSide RightSide = new("Right", "bottomLadderLeft", (x, y) => (x + 1, y + 1), (bx, by, k) => (bx - 1 - k, by + 1 + k), (x, y) => (x - 3, y + 5));

    /// <summary>Tears both sides down and builds again those the ladder type allows, from where the block stands now.</summary>
    public void createLadder(Block? a_extended_left, Block? a_extended_right)
    {
        // An empty type allows both sides. The BlockLadder objects are made once and reused by
        // later rebuilds.
        if (ladder_type is "left" or "")
        {
            m_left_block_ladder ??= new BlockLadder(this);
        }
        if (ladder_type is "right" or "")
        {
            m_right_block_ladder ??= new BlockLadder(this);
        }
        m_left_block_ladder?.resetLadder();
        bool onLadder = Character?.onBlockLadder ?? false;
        m_right_block_ladder?.resetLadder();
        // If resetting the right ladder took the climbing flag from the character, it is given
        // back, so he still counts as climbing while the ladder is rebuilt.
        if (onLadder && Character is { onBlockLadder: false } character)
        {
            character.onBlockLadder = true;
        }
        if (ladder_type != "right" && !createLeftLadder(a_extended_left))
        {
            LevelLog.Debug("Can't create left ladder");
        }
        if (ladder_type != "left" && !createRightLadder(a_extended_right))
        {
            LevelLog.Debug("Can't create right ladder");
        }
    }

    /// <summary>
    /// Fails without touching a tile when the type rules this side out or createLadder has not yet
    /// made its BlockLadder.
    /// </summary>
    public bool createLeftLadder(Block? a_extended_block) =>
        ladder_type != "right" && m_left_block_ladder != null && BuildSide(m_left_block_ladder, LeftSide, a_extended_block);

    public bool createRightLadder(Block? a_extended_block) =>
        ladder_type != "left" && m_right_block_ladder != null && BuildSide(m_right_block_ladder, RightSide, a_extended_block);

    /// <summary>
    /// Builds one side and returns false if it cannot be completed. With a_extended the ladder
    /// starts at that lower block's foot and runs past it to this block's top. Either a foot or a
    /// top is enough to begin, but the rungs must be complete.
    /// </summary>
    bool BuildSide(BlockLadder a_side, LadderSide a_where, Block? a_extended)
    {
        if (m_current_tile is not { } at || CurrentLevel is not { } level)
        {
            return false;
        }
        // The foot is measured from the lower block when there is one, while the top is measured
        // from this block in both cases.
        var foot = a_extended?.m_current_tile ?? at;
        var (bx, by) = a_where.Base(foot.xIndex, foot.yIndex);
        var bottom = level.tileFromIndex(bx, by, foot.tile_data.layer, "");
        var top = LadderTop(level, a_where.Top(at.xIndex, at.yIndex));
        // The exit is found by name, so it is looked up before any tile is renamed below.
        var exit = top == null ? null : LadderExit(level, a_where.Top(at.xIndex, at.yIndex));
        if (bottom == null && top == null)
        {
            return false;
        }
        LevelLog.Debug("Got ladder tiles");
        // Depths from where the blocks rest: while a step is under way the block is still drawn where it was.
        float landing = at.z_value - 10;
        string idx = at.index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        a_side.m_ladder_bottom_tile = bottom;
        a_side.m_ladder_top_tile = top;
        if (top != null)
        {
            a_side.keep(top);
            top.DISABLED = false;
            a_side.setDepth(top, landing);
            top.tile_data.name = "topLadder" + a_where.Name + idx;
            top.tile_data.message = "";
        }
        // One block takes 3 rungs. Two take 7: three on each face and one where they meet. With
        // the lower block at (14, 6) and this one at (10, 10), the left rungs run from (12, 6) to
        // (6, 12), just short of the top at (5, 13).
        int expected = a_extended == null ? RungsPerBlock : 2 * RungsPerBlock + 1;
        int first = TakeBottom(a_side, a_where, bottom, idx) ? 1 : 0;
        // A foot that joins the chain raises the expected count to 4 or 8; it is taken off again
        // for TakeRungs, which counts rungs only.
        expected += first;
        TakeRungs(a_side, a_where, level, bx, by, expected - first, first, a_extended ?? this, idx);
        // When the foot is in the chain it is entry 0 and entry 1 is the first rung. This has to
        // follow TakeRungs, which gives that rung its name.
        if (bottom != null && a_side.m_ladder_tiles.Count >= 2)
        {
            a_side.keep(bottom);
            bottom.tile_data.link = a_side.m_ladder_tiles[1].tile_data.name;
        }
        // TakeRungs passes over missing cells, so a gap shows up as a short chain. The side is
        // then torn down rather than left broken. Passing this check also guarantees the last
        // entry LinkTop reads.
        if (a_side.m_ladder_tiles.Count < expected)
        {
            a_side.resetLadder();
            return false;
        }
        ChainUp(a_side.m_ladder_tiles, top);
        if (top != null)
        {
            LinkTop(a_side, a_where, top, exit);
        }
        return true;
    }

    /// <summary>
    /// A tile on the upper layer qualifies only if it is marked upper and its message does not
    /// contain "jumpto". Without a top the ladder can still be built from its foot.
    /// </summary>
    Tile? LadderTop(Level a_level, (int x, int y) a_at)
    {
        var candidate = a_level.tileFromIndex(a_at.x, a_at.y, upper_layer, "");
        return candidate == null || candidate.tile_data.message.Contains("jumpto") || !candidate.tile_data.upper ? null : candidate;
    }

    /// <summary>
    /// The marker lies on the ladder layer at the top's position, and its link holds the exit's
    /// name. No marker or an empty link means the ladder simply ends at the top.
    /// </summary>
    static Tile? LadderExit(Level a_level, (int x, int y) a_at)
    {
        var marker = a_level.tileFromIndex(a_at.x, a_at.y, LadderLayer, "");
        return marker == null || marker.tile_data.link.Length == 0 ? null : a_level.tileFromName(marker.tile_data.link);
    }

    /// <summary>A foot already flagged as a ladder belongs to a fixed ladder: it stays out of the chain.</summary>
    static bool TakeBottom(BlockLadder a_side, LadderSide a_where, Tile? a_bottom, string a_idx)
    {
        if (a_bottom == null || a_bottom.tile_data.ladder)
        {
            return false;
        }
        a_side.keep(a_bottom);
        a_bottom.tile_data.name = "bottomLadder" + a_where.Name + a_idx;
        a_bottom.tile_data.message = a_where.BottomMessage;
        // While this flag is set the check above refuses the tile, so a second build without
        // clearing it would leave the foot out of the chain.
        a_bottom.tile_data.ladder = true;
        a_side.m_ladder_tiles.Add(a_bottom);
        return true;
    }

    /// <summary>
    /// The rungs, from the foot up. Each is drawn at the depth of the face it is fixed to, so he climbs in front of
    /// the block and behind what stands before it: the first three on the face of the block at the foot, any above
    /// them on this block's own face.
    /// </summary>
    void TakeRungs(BlockLadder a_side, LadderSide a_where, Level a_level, int a_bx, int a_by, int a_count, int a_first, Block a_foot_block, string a_idx)
    {
        float lower = Tile.ClimbingDepth(a_foot_block.m_current_tile!.z_value);
        float upper = Tile.ClimbingDepth(m_current_tile!.z_value);
        for (int k = 0; k < a_count; k++)
        {
            var (x, y) = a_where.Rung(a_bx, a_by, k);
            if (a_level.tileFromIndex(x, y, LadderLayer, "") is not { } rung)
            {
                continue;
            }
            // Numbers follow the chain: with the foot as entry 0 the first rung ends in "-1",
            // without it in "-0".
            int number = k + a_first;
            a_side.keep(rung);
            rung.tile_data.name = "ladder" + a_where.Name + a_idx + "-" + number;
            rung.tile_data.ladder = true;
            // For a single block both depths are equal, as the foot block is this block. In an
            // extended ladder the fourth rung, k = 3, is the first at the upper depth.
            a_side.setDepth(rung, k < RungsPerBlock ? lower : upper);
            // Links each rung down to the previous chain entry. The count test covers a first rung
            // that was missing, when there is nothing below to link to.
            if (number >= 1 && a_side.m_ladder_tiles.Count > 0)
            {
                var below = a_side.m_ladder_tiles[^1];
                rung.tile_data.link = below.tile_data.name;
                rung.addLinkedTile(below);
                rung.addBackLinkedTile(below);
            }
            a_side.m_ladder_tiles.Add(rung);
        }
    }

    /// <summary>
    /// Adds the upward links that TakeRungs does not make. The last entry is joined to the top, or
    /// gets no upward link if there is none.
    /// </summary>
    static void ChainUp(List<Tile> a_chain, Tile? a_top)
    {
        for (int k = 0; k < a_chain.Count; k++)
        {
            var next = k + 1 < a_chain.Count ? a_chain[k + 1] : a_top;
            if (next != null)
            {
                a_chain[k].addLinkedTile(next);
                a_chain[k].addBackLinkedTile(next);
            }
        }
    }

    /// <summary>
    /// Expects a chain with at least one tile. Without an exit the top's link names the last rung;
    /// with one it names the exit, and the rung is reachable only through the linked tiles. In that
    /// case the message stays empty, as BuildSide left it.
    /// </summary>
    static void LinkTop(BlockLadder a_side, LadderSide a_where, Tile a_top, Tile? a_exit)
    {
        a_top.tile_data.ladder = true;
        var last = a_side.m_ladder_tiles[^1];
        if (a_exit == null)
        {
            a_top.tile_data.link = last.tile_data.name;
            a_top.tile_data.message = "topLadder";
            a_top.addLinkedTile(last);
            a_top.addBackLinkedTile(last);
            return;
        }
        a_top.addLinkedTile(last);
        a_top.addBackLinkedTile(last);
        a_top.tile_data.link = a_exit.tile_data.name;
        a_top.addLinkedTile(a_exit);
        a_top.addBackLinkedTile(a_exit);
        a_exit.addLinkedTile(a_top);
        a_exit.addBackLinkedTile(a_top);
        if (a_where == RightSide)
        {
            a_exit.tile_data.message = "";
        }
    }

    /// <summary>The nearest enabled ladder tile within the limit, looking on into a block that stands on this one's top.</summary>
    public Tile? closestLadderTile(Vector2 a_position, float a_min_distance)
    {
        Tile? best = null;
        // The limit is exclusive: a tile at exactly this distance is not chosen. It shrinks with
        // each closer find.
        float nearest = a_min_distance;
        foreach (var side in new[] { ladder_type is "left" or "" ? m_left_block_ladder : null, ladder_type is "right" or "" ? m_right_block_ladder : null })
        {
            foreach (var tile in side?.m_ladder_tiles ?? [])
            {
                float distance = Vector2.Distance(a_position, tile.tile_data.position);
                if (!tile.DISABLED && distance < nearest)
                {
                    (best, nearest) = (tile, distance);
                }
            }
        }
        // The search moves up only when other blocks hold the full nine tiles of the top; eight
        // are not enough. It passes on the best distance so far, so with a find at 2 under a limit
        // of 5 the upper block must offer something nearer than 2, or the find here stands.
        if (upper_check_list.Count == 9 && upper_check_list.All(tile => HolderBlock(tile) is { } other && other != this) && HolderBlock(upper_check_list[0]) is { } above)
        {
            return above.closestLadderTile(a_position, best != null ? nearest : a_min_distance) ?? best;
        }
        return best;
    }

    static Block? HolderBlock(Tile a_tile) => a_tile.stuckTo is SceneObject holder ? holder.Get<Block>() : null;

    /// <summary>
    /// BuildSide does not add the top to the chain, so that tile is tested with isLadderTopTile
    /// instead.
    /// </summary>
    public bool isLadderTile(Tile a_tile) =>
        (m_left_block_ladder?.m_ladder_tiles.Contains(a_tile) ?? false) || (m_right_block_ladder?.m_ladder_tiles.Contains(a_tile) ?? false);

    public bool isLadderTopTile(Tile a_tile) =>
        m_left_block_ladder?.m_ladder_top_tile?.index == a_tile.index || m_right_block_ladder?.m_ladder_top_tile?.index == a_tile.index;

    /// <summary>
    /// Returns the side whose top shares the tile's x and y. The layer is not compared, so a tile
    /// on another layer at that position matches too; the left side is tried first.
    /// </summary>
    public BlockLadder? hasLadderTile(Tile a_tile)
    {
        bool SameCell(BlockLadder? side) => side?.m_ladder_top_tile is { } top && top.xIndex == a_tile.xIndex && top.yIndex == a_tile.yIndex;
        return SameCell(m_left_block_ladder) ? m_left_block_ladder : SameCell(m_right_block_ladder) ? m_right_block_ladder : null;
    }

    public bool zaduzOnLadder() => m_right_block_ladder?.hasZaduz() ?? m_left_block_ladder?.hasZaduz() ?? false;

    /// <summary>
    /// Accepts null and then does nothing, so a side that was never created can be passed in.
    /// </summary>
    public void resetLadder(BlockLadder? a_ladder) => a_ladder?.resetLadder();

    public void connectLadderTiles(BlockLadder a_link_ladder, Tile a_new_ladder_tile) => a_link_ladder.reLinkTopLadder(a_new_ladder_tile);
}
