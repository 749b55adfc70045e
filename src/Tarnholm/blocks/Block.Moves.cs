/*
 * Carries out one tile step of a block, from the first refusal check to the tween that slides it.
 * moveBlock takes the target's tiles into check_list, has the character pushed, carried or led,
 * moves m_current_tile on, and lets Commit start the tween. The order matters: refusals come
 * before the point where the character rides along and m_current_tile changes, and a refusal after
 * the tiles are taken goes through PutBack. The tween's callback ends the step, endBlockMove for a
 * step of the block's own and endBlockMoveControlled for a block carried on top of another, which
 * CarryBlockOnTop moves by calling moveBlock on it.
 */
namespace Tarnholm;

public sealed partial class Block
{
    /// <summary>The world step of a grid step: up (+0.6, +0.3), right (+0.6, -0.3), left (-0.6, +0.3), down (-0.6, -0.3).</summary>
    public static Vector2 moveValuesFromMoveDirection(Vector2 a_direction)
    {
        // The vertical part is half the horizontal one, so grid step (0, 1) gives (a, b) and (-1,
        // 0) gives (-a, b).
        float a = 64 * TileData.RESOLUTION_FIX * 0.01f, b = 32 * TileData.RESOLUTION_FIX * 0.01f;
        // X wins when both parts are set: (1, 1) gives the same result as (1, 0).
        if (a_direction.X != 0)
        {
            return new Vector2(a_direction.X * a, -a_direction.X * b);
        }
        return a_direction.Y != 0 ? new Vector2(a_direction.Y * a, a_direction.Y * b) : Vector2.Zero;
    }

    /// <summary>
    /// One tile step. True when the step's tween started. A refused step leaves the block holding its old footprint
    /// exactly as it was, and everything the step had already moved is put back before anything else moves.
    /// </summary>
    public bool moveBlock(int a_index_x, int a_index_y, float a_move_x, float a_move_y, bool a_controlled, int a_ladder_side)
    {
        // Cleared first, so that RefuseWithFeedback can't charge a wooden tower with a tile left
        // over from an earlier step.
        failTile = null;
        if (isInactive)
        {
            return false;
        }
        if (stuck)
        {
            cantMoveBlockFeedback(a_index_x, a_index_y, false);
            auto_move = "";
            return false;
        }
        if (!a_controlled)
        {
            setDirectionSprites(a_index_x, a_index_y);
        }
        var old = m_current_tile!;
        LightAheadForFlashlight(old, a_index_x, a_index_y);
        var target = CurrentLevel?.getTileAt(old.xIndex + a_index_x, old.yIndex + a_index_y, old.tile_data.layer);
        // Commit sets auto_move and EndOfMove clears it, so a step chained on by endBlockMove can
        // still find text here. Such a run halts on a blockPoint tile, while RequestStep asks for
        // its step with auto_move empty and gets past.
        if (auto_move.Length > 0 && old.tile_data.message.Contains("blockPoint"))
        {
            cantMoveBlockData = "blockPoint";
            auto_move = "";
            return false;
        }
        int onTop = hasBlockOnTop().count;
        // A count of 1 to 8 on top refuses the step, while 0 passes and 9 passes with the upper
        // block carried along below. markTiles stands last because it changes the footprint: the
        // earlier tests refuse before it has run.
        if (target == null || onTop is >= 1 and <= 8 || !markTiles(target, FootprintSize, check_list, tmp_occupied, true, true))
        {
            RefuseWithFeedback(a_index_x, a_index_y);
            return false;
        }
        boostZ(m_z_boost, target);
        // The block now holds the target's tiles, so from here on a refusal has to go through
        // PutBack.
        if (!BlockOrb.canPushAll(this, check_list, a_index_x, a_index_y))
        {
            PutBack(old);
            return false;
        }
        // Comes after the orb check because it moves the character at once: orbs that refuse the
        // step must do so before he is shoved.
        int push = pushZaduz(a_index_x, a_index_y);
        // The numbers here are the results of pushZaduz: 1 for Pushed, 2 for CannotPush, 3 for
        // NobodyInFront.
        if (push == 3 && !canIlluminate && Character?.canAffect == true)
        {
            CharacterPath?.setIdle(null, null, false);
        }
        if (push == 2)
        {
            PutBack(old);
            return false;
        }
        // Nothing refuses the step past this point, so what follows may change the world without a
        // way back.
        DarkZaduzPray.updateBlockBeforeMove(this, a_index_x, a_index_y);
        PickUp.updatePickupBeforeMove(this, a_index_x, a_index_y);
        var from = markUpper(target.xIndex, target.yIndex, a_index_x, a_index_y, FootprintSize);
        MoveCharacterWithTop(from, a_index_x, a_index_y);
        if (!a_controlled)
        {
            Manager?.playSound("block", null, 0, 1);
            Manager?.FadeSoundGroupToVolume("block", 0.4f, 0.2f, false, false, null);
        }
        // Has to change before LightTheStep and StandOnOtherBlock, which both work from the tile
        // the block is going to.
        m_current_tile = target;
        LightTheStep(push, a_index_x, a_index_y);
        JumpAlongLadderUnderWay();
        int side = StandOnOtherBlock(a_ladder_side);
        // With a full block on top the ladders are left as they are; the rider sorts out its own
        // side in its own moveBlock.
        if (onTop != 9 && ladder)
        {
            RebuildLaddersOnCarrier(side);
        }
        if (!a_controlled)
        {
            PuffSmoke();
        }
        MoveOrbs(a_index_x, a_index_y);
        Commit(target, a_move_x, a_move_y, a_controlled);
        // The arriving half of the pair: endBlockMove runs the same commands with false once the
        // tween is over.
        runBlockCommands(target, true);
        if (onTop == 9)
        {
            CarryBlockOnTop(a_index_x, a_index_y, a_move_x, a_move_y);
        }
        return true;
    }

    /// <summary>
    /// Tests a square without taking it. Fewer than a_size * a_size tiles means part of it lies off
    /// the grid, so size 3 needs 9. A disabled tile still counts as free when it is stuck to this
    /// block, since a one-tile step overlaps the block's own footprint.
    /// </summary>
    public bool canMoveBlockTo(Tile? a_tile, int a_size)
    {
        if (a_tile == null)
        {
            return false;
        }
        var square = SquareTiles(a_tile.xIndex, a_tile.yIndex, a_tile.tile_data.layer, a_size);
        return square.Count >= a_size * a_size
            && square.All(tile => CurrentLevel?.checkDisable(tile) != true || tile.stuckTo == Object);
    }

    /// <summary>
    /// Ends a carried block's step by freeing its flags alone. Saving, switches and chained steps
    /// belong to endBlockMove, which runs for the block that carries it.
    /// </summary>
    public void endBlockMoveControlled()
    {
        m_block_is_moving = false;
        auto_move = "";
    }

    /// <summary>
    /// Enables the destination tiles outside the present footprint, and has to run before moveBlock
    /// tries to take them.
    /// </summary>
    void LightAheadForFlashlight(Tile a_from, int a_dx, int a_dy)
    {
        if (!HasAbility("flashLight") || Manager?.m_dark_level != true)
        {
            return;
        }
        foreach (var tile in SquareTiles(a_from.xIndex + a_dx, a_from.yIndex + a_dy, a_from.tile_data.layer, FootprintSize).Where(tile => !check_list.Contains(tile)))
        {
            tile.DISABLED = false;
        }
    }

    /// <summary>
    /// Serves refusals that come before the block has taken the target, which is why it puts no
    /// tiles back.
    /// </summary>
    void RefuseWithFeedback(int a_dx, int a_dy)
    {
        // A step refused by a wooden tower's tile is a hit on that tower.
        if (failTile is { } refused)
        {
            Manager?.m_wooderTowers.Find(tower => tower.IsAlive() && tower.hasTile(refused.tile_data.name))?.collide();
        }
        cantMoveBlockFeedback(a_dx, a_dy, false);
        auto_move = "";
    }

    /// <summary>Undoes a take without checks: a check here could itself refuse and leave the block on the wrong tiles.</summary>
    void PutBack(Tile a_old)
    {
        m_current_tile = a_old;
        markTiles(a_old, FootprintSize, check_list, tmp_occupied, true, false);
        // moveBlock has already boosted for the target, so the boost is set again from the old
        // tile.
        boostZ(m_z_boost, a_old);
        auto_move = "";
    }

    /// <summary>
    /// Handles a character locked to a moving object, or else one whose upper tile markUpper
    /// reports in a_left_top. On a block ladder he is left alone.
    /// </summary>
    void MoveCharacterWithTop(Tile? a_left_top, int a_dx, int a_dy)
    {
        var character = Character;
        var level = CurrentLevel;
        if (character == null || level == null || character.onBlockLadder)
        {
            return;
        }
        if (character.lockedObject != null && character.zaduz_walk is { } walk && character.onTile is { } on)
        {
            var near = level.closestAvailableTile(new Vector2(walk.Transform.Position.X, walk.Transform.Position.Y), on.tile_data.layer);
            var next = near == null ? null : level.tileFromIndex(near.xIndex + a_dx, near.yIndex + a_dy, near.tile_data.layer, "");
            // The tile he would be carried onto is missing or disabled, so he is unlocked,
            // unparented and left standing on the tile nearest to him.
            if (near != null && (next == null || next.DISABLED))
            {
                character.lockedObject = null;
                walk.Transform.SetParent(null);
                level.setHasZaduzTile(near);
            }
        }
        else if (a_left_top != null)
        {
            // The landing tile lies four columns on and four rows back, on the block's layer: from
            // upper tile (10, 10) he falls to (14, 6).
            var ground = level.tileFromIndex(a_left_top.xIndex + 4, a_left_top.yIndex - 4, m_current_tile!.tile_data.layer, "");
            if (ground != null)
            {
                level.setHasZaduzTile(ground);
                CharacterPath?.fallToTile(ground, a_left_top, a_dx == -1 || a_dy == -1 ? "right" : "left", "", false, true);
            }
        }
    }

    void LightTheStep(int a_push, int a_dx, int a_dy)
    {
        var character = Character;
        if (character is not { canAffect: true } || !lightBlock || !canLit() || Manager?.isOsfPlaying() == true)
        {
            return;
        }
        var on = character.onTile;
        // Read before illuminate rebuilds the light, as the last test needs to know whether he
        // stood in the old light.
        bool wasLit = on != null && illuminated_tiles.Exists(tile => tile.index == on.index);
        shouldUpdateIllumanation = true;
        illuminate(Manager?.m_block_light_size ?? 3, true, null, false);
        // After a push he has already been moved for this step, so he is not led as well.
        if (a_push != 1 && character.withinIllumination != null && on != null && prio_illumi_tiles_extra.Exists(tile => tile.index == on.index))
        {
            zaduzFollow(a_dx, a_dy);
        }
        if (wasLit && character.withinIllumination == null && character.onTile is { DISABLED: true })
        {
            CharacterPath?.setIdle(null, null, true);
        }
    }

    /// <summary>
    /// When the character's path goes from a ladder top to a ladder tile, puts him straight on that
    /// ladder tile. Index -1 or a missing next node means there is no such step to look at.
    /// </summary>
    void JumpAlongLadderUnderWay()
    {
        var level = CurrentLevel;
        if (level?.m_current_path is not { } path || level.m_path_index == -1 || level.m_path_index + 1 >= path.Count)
        {
            return;
        }
        var current = path[level.m_path_index].owner!;
        var next = path[level.m_path_index + 1].owner!;
        if (isLadderTile(next) && isLadderTopTile(current) && Character?.zaduz_walk is { } walk)
        {
            walk.Transform.Position = new Vector3(next.tile_data.position, next.z_value);
        }
    }

    /// <summary>
    /// Returns which ladder sides are shared with the block underneath: 0 both, 1 left, 2 right,
    /// otherwise a_ladder_side unchanged. Starting from -1, a left match gives 1, and a right match
    /// after it turns that into 0. It counts only when the lower block is fully covered, a count of
    /// 9.
    /// </summary>
    int StandOnOtherBlock(int a_ladder_side)
    {
        int side = a_ladder_side;
        var other = Manager?.hasBlockUpperTile(m_current_tile!, this);
        if (other == null || other.hasBlockOnTop().count != 9)
        {
            return side;
        }
        standingOnBlock = other;
        if (m_left_block_ladder != null && other.m_left_block_ladder != null)
        {
            other.m_left_block_ladder.resetLadder();
            side = 1;
        }
        if (m_right_block_ladder != null && other.m_right_block_ladder != null)
        {
            other.m_right_block_ladder.resetLadder();
            side = side == 1 ? 0 : 2;
        }
        return side;
    }

    void RebuildLaddersOnCarrier(int a_side)
    {
        var other = standingOnBlock;
        var (left, right) = a_side switch
        {
            0 => (other, other),
            1 => (other, null),
            2 => ((Block?)null, other),
            _ => (null, null),
        };
        createLadder(left, right);
        // No side is shared, so the block last stood on gets its own ladders back and the link to
        // it is dropped.
        if (left == null && right == null && standingOnBlock != null)
        {
            standingOnBlock.createLadder(null, null);
            standingOnBlock = null;
        }
    }

    void MoveOrbs(int a_dx, int a_dy)
    {
        // The lists are copied so that an orb may change allBlockOrbs during the loop. The first
        // pass brings the orbs up to date with the move before the second moves them, with ok
        // passed on from orb to orb.
        foreach (var orb in BlockOrb.allBlockOrbs.ToList())
        {
            orb.updateBlockMove(this, a_dx, a_dy);
        }
        bool ok = true;
        foreach (var orb in BlockOrb.allBlockOrbs.ToList())
        {
            orb.moveBlockOrbs(check_list, a_dx, a_dy, ref ok);
        }
    }

    void Commit(Tile a_target, float a_move_x, float a_move_y, bool a_controlled)
    {
        var character = Character;
        if (character != null)
        {
            character.block_is_moving = true;
        }
        m_block_is_moving = true;
        add_block_shadow(a_target);
        Manager?.updateBlockTransparancy();
        block_moved += new Vector2(a_move_x, a_move_y);
        if (character is { tempUpgrade.Length: > 0 } && hasUpperZaduz())
        {
            character.tempUpgrade = "";
        }
        // Tested before auto_move is set below, so the arrows change on the first step of a run
        // and not on chained ones.
        if (Manager?.hasEyetracker == true && auto_move.Length == 0)
        {
            showAllDirectionSprites(false, tmp_auto_move);
        }
        auto_move = tmp_auto_move;
        var to = new Vector3(Transform.Position.X + a_move_x, Transform.Position.Y + a_move_y, a_target.z_value);
        // Linear easing keeps the speed even where one step runs on into the next.
        // m_block_is_moving stays set until the callback, which holds off RequestStep meanwhile.
        m_traverse_tween = Transform.MoveTo(to, m_block_speed).Ease(Ease.Linear).OnComplete(a_controlled ? endBlockMoveControlled : endBlockMove);
    }

    void CarryBlockOnTop(int a_dx, int a_dy, float a_move_x, float a_move_y)
    {
        // Index 4 is the middle of the nine upper tiles, and the block that tile is stuck to is
        // the rider.
        if (upper_check_list.Count > 4 && upper_check_list[4].stuckTo is SceneObject carried && carried.Get<Block>() is { } rider)
        {
            int side = (m_left_block_ladder != null, m_right_block_ladder != null) switch
            {
                (true, true) => 0,
                (true, false) => 1,
                (false, true) => 2,
                _ => -1,
            };
            // Moved as controlled, so it plays no sound or smoke of its own and ends in
            // endBlockMoveControlled.
            rider.moveBlock(a_dx, a_dy, a_move_x, a_move_y, true, side);
        }
    }
}
