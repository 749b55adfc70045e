/*
 * Turns one step between two tiles into a clip, a facing and sometimes a new position. The tests
 * form a chain in which the first match wins, so their order is the precedence: slide and sudden
 * stop, then box, bridge and missing start tile, and only then drops, ladders and plain steps.
 * Drops and most ladder ends place or turn him here and answer false, while plain steps mostly
 * just name an up and a down clip. The choice reads flags on the character and the level's path
 * index, and a bridge also moves that index back.
 */
namespace Tarnholm;

public sealed partial class ZaduzAnimation
{
    /// <summary>
    /// Chooses the clip of a step. True: the caller moves him with its step tween. False: the clip carries him,
    /// or the step is cancelled. May replace <paramref name="a_to_tile"/> (a bridge steps him back).
    /// </summary>
    public bool animateToTile(Tile? a_from_tile, ref Tile a_to_tile)
    {
        var to = a_to_tile;
        if (zaduz.slide)
        {
            return PlayPair(to, ZaduzSlideUp, ZaduzSlideDown, true);
        }
        if (zaduz.suddenStop)
        {
            return PlayPair(to, ZaduzStopUp, ZaduzStopDown, false);
        }
        // No clip is chosen while he stands on a pushBox tile, so the one already playing runs on
        // under the caller's tween.
        if (zaduz.onTile?.tile_data.message.Contains("pushBox", StringComparison.Ordinal) == true)
        {
            return true;
        }
        // DiscoverBridge clears this flag, so the tile passes this test on a later try unless
        // something sets the flag again.
        if (to.tile_data.bridge && !to.tile_data.message.Contains("train", StringComparison.Ordinal))
        {
            a_to_tile = DiscoverBridge(a_from_tile, to);
            return false;
        }
        if (a_from_tile == null)
        {
            StartWalk(to);
            return true;
        }
        return StepBetween(a_from_tile, ref a_to_tile);
    }

    bool StepBetween(Tile from, ref Tile a_to_tile)
    {
        var to = a_to_tile;
        if (level is { } current && current.wasBridge(to) && !to.tile_data.ladder)
        {
            // The flag goes back on after animateToTile's bridge test, so it does not stop the
            // present step. It does keep PlainStep from treating the tiles as a linked pair.
            to.tile_data.bridge = true;
        }
        if (from.tile_data.objectGraphicsOverride == "runSide" && to.tile_data.objectGraphicsOverride == "runSide")
        {
            setZaduzAnimation("ZaduzRunSide", false);
            return true;
        }
        // Tested before the ladder case, so a one-way link leaving a rung is handled by Drop and
        // not as a climb.
        if (IsOneWayDrop(from, to))
        {
            return Drop(from, to);
        }
        // A topLadder target is enough by itself, even if the tile he leaves is no ladder. The
        // bottomLadder branches are reached only when both tiles are ladder tiles.
        if ((from.tile_data.ladder && to.tile_data.ladder) || Has(to, "topLadder"))
        {
            return Ladder(from, to);
        }
        return PlainStep(from, to);
    }

    bool PlainStep(Tile from, Tile to)
    {
        // Both tiles must have links, share a layer, and be neither block tiles nor bridges. Which
        // of them links to the other is tested separately below.
        bool linkedPair = !from.tile_data.block_tile && !to.tile_data.block_tile && from.tile_data.link.Length > 0 && to.tile_data.link.Length > 0
            && from.tile_data.layer == to.tile_data.layer && !from.tile_data.bridge && !to.tile_data.bridge;
        // A link from the target back to the tile he leaves means stairs. As this comes first,
        // tiles linked both ways also play the stair clips, or their scared versions.
        if (linkedPair && to.hasLink(from))
        {
            return zaduz.isScared ? PlayPair(to, ZaduzRunScaredUpStair, ZaduzRunScaredDownStair, true) : PlayPair(to, ZaduzStairsUp, ZaduzStairsDown, true);
        }
        if (zaduz.isScared)
        {
            return PlayPair(to, ZaduzRunScaredUp, ZaduzRunScaredDown, true);
        }
        // Reached only when the link runs one way, from the tile he leaves to the target. No clip
        // is chosen and the caller does not move him.
        if (linkedPair && from.hasLink(to))
        {
            return false;
        }
        if (zaduz.fallToTile != null)
        {
            return PlayPair(to, ZaduzRunScaredUp, ZaduzRunScaredDown, true);
        }
        if (from.tile_data.message == "swim")
        {
            return PlayPair(to, "ZaduzSwimUp", "ZaduzSwim", true);
        }
        if (to.tile_data.name == "walk" || zaduz.isWalking)
        {
            return PlayPair(to, "ZaduzWalkUp", "ZaduzWalkDown", true);
        }
        // At a count of 3 or more the alternative downward run is offered once and the count
        // restarts. An upward step also resets it, though its clip is the usual one.
        if (m_runDownCounter > 2)
        {
            m_runDownCounter = 0;
            return PlayPair(to, RunUpAnimation, RunDownAltAnimation, true);
        }
        return PlayPair(to, RunUpAnimation, RunDownAnimation, true);
    }

    Tile DiscoverBridge(Tile? from, Tile to)
    {
        current_bridge_tile = to;
        to.tile_data.bridge = false;
        from ??= level?.tileFromPosition(new Vector2(body.Position.X, body.Position.Y), to.tile_data.layer);
        setDirectionAnimation(to, "ZaduzDiscoverPath", "ZaduzDiscoverPathDown", null, false, null);
        // Facing has to be set before StepBack, which makes another tile the level's start tile
        // and hands it back as the target.
        setScaleDirection(to, from, body, m_current_animation, scaleDirectionExcemption);
        // Read after the clip has been set, so that the idle time is the length of the clip now
        // playing.
        m_path.m_max_idle_time = m_animated_sprite.Length;
        m_path.setState(ZaduzWalk.ZaduzState.idle);
        return StepBack(to);
    }

    /// <summary>Back onto the tile before the bridge: the one he stands on, or the path node before.</summary>
    Tile StepBack(Tile to)
    {
        var current = level!;
        Tile? back = zaduz.onTile;
        if (current.m_path_index != -1 && current.m_current_path is { } path)
        {
            current.m_path_index--;
            // From index 3 he goes back to node 2. From index 0 the index becomes -1, which is no
            // node, so the tile he stands on is kept.
            back = current.m_path_index >= 0 && current.m_path_index < path.Count ? path[current.m_path_index].owner : back;
        }
        if (back == null)
        {
            return to;
        }
        current.setHasZaduzTile(back);
        current.setStartTile(back, true);
        return back;
    }

    void StartWalk(Tile to)
    {
        LevelLog.Debug($"Start Animation {m_paused} {m_current_animation}");
        if (zaduz.isHurt)
        {
            m_path.traverse(true);
        }
        else
        {
            // Set directly because setZaduzAnimation leaves the pause flag as it was when the clip
            // is already current, and setDirectionAnimation may find no clip at all.
            m_paused = true;
            setDirectionAnimation(to, ZaduzStartUp, ZaduzStartAnimation, null, true, null);
        }
        zaduz.knockedDoor = null;
    }

    /// <summary>
    /// The target must not link back but must list a back link to a tile with this tile's name, and
    /// the tile he leaves must be single_linked.
    /// </summary>
    static bool IsOneWayDrop(Tile from, Tile to) =>
        from.hasLink(to) && !to.hasLink(from) && to.hasBackLinkedtiles() && to.hasBackLinedTileOf(from.tile_data.name) && from.tile_data.single_linked;

    bool Drop(Tile from, Tile to)
    {
        var manager = LevelManager.instance!;
        if (from.tile_data.ladder)
        {
            manager.stopBus("LadderBus");
            setZaduzAnimation(ZaduzHalfLadder, false);
            PlaceKeepingZ(to);
            return false;
        }
        if (to.tile_data.name.Contains("drop", StringComparison.Ordinal))
        {
            return DropOntoLedge(from, to);
        }
        LevelLog.Debug("Jump down");
        if (zaduz.zaduz_walk?.shadow is { } shadow)
        {
            // The shadow vanishes at once here, whereas the ledge and ladder branches fade it out
            // over 0.5.
            shadow.Color = shadow.Color with { A = 0 };
        }
        jumpDown(from, to);
        return false;
    }

    bool DropOntoLedge(Tile from, Tile to)
    {
        var manager = LevelManager.instance!;
        if (to.tile_data.tile_index.X < from.tile_data.tile_index.X)
        {
            // Exactly one column lower faces -1, anything further faces 1. From X 5, a target at X
            // 4 gives -1 and one at X 3 gives 1.
            float x = to.tile_data.tile_index.X == from.tile_data.tile_index.X - 1 ? -1 : 1;
            if (m_current_animation == "ZaduzPushBox")
            {
                setZaduzAnimation("ZaduzPushBoxEnd", false);
                body.LocalScale = new Vector3(x, body.LocalScale.Y, 0);
                level!.setHasZaduzTile(to);
                // A box push ends here, before the shadow fades or he is moved; only the occupied
                // tile has changed.
                return false;
            }
            setZaduzAnimation("ZaduzClimbTile", false);
            body.LocalScale = new Vector3(x, body.LocalScale.Y, 0);
        }
        else
        {
            setZaduzAnimation(ZaduzJumpDownTile, false);
        }
        manager.fadeOutZaduzShadow(0.5f, false);
        PlaceWithDepth(to);
        level!.setHasZaduzTile(to);
        manager.updateBlockTransparancy();
        return false;
    }

    bool Ladder(Tile from, Tile to)
    {
        // Compares drawn heights, not tile indices. Equal heights count as down.
        bool up = to.tile_data.position.Y > from.tile_data.position.Y;
        if (up)
        {
            return LadderUp(from, to);
        }
        return LadderDown(from, to);
    }

    bool LadderUp(Tile from, Tile to)
    {
        var manager = LevelManager.instance!;
        if (Has(to, "topLadder"))
        {
            if (NextNodeIsLampDark())
            {
                // No clip starts here. The flag makes animateToTile choose the stop pair on a
                // later call, ahead of any test on the tiles.
                zaduz.suddenStop = true;
                return false;
            }
            level!.setHasZaduzTile(to);
            manager.stopBus("LadderBus");
            setZaduzAnimation(ZaduzLadderEndUp, false);
            if (to.tile_data.upper)
            {
                Block.blockMove = true;
            }
            return false;
        }
        if (Has(from, "bottomLadder"))
        {
            // A bottomLadderRight message also contains bottomLadder, so both kinds enter this
            // branch and only the right-hand one faces -1.
            body.LocalScale = new Vector3(Has(from, "bottomLadderRight") ? -1 : 1, 1, 1);
            manager.stopBus("LadderBus");
            // Returns before blocks are held, the shadow fades or the climber's depth is given, so
            // none of that applies to a hurt start.
            if (zaduz.isHurt)
            {
                setZaduzAnimation(ZaduzHurtLadder, false);
                return false;
            }
            Block.blockMove = true;
            setZaduzAnimation(zaduz.inDarkness ? "ZaduzLadderFromWater" : ZaduzLadderStartUp, false);
            manager.fadeOutZaduzShadow(0.5f, false);
            DrawAsClimber(to);
            return false;
        }
        if (from.tile_data.ladder && to.tile_data.ladder)
        {
            // From rung to rung the clip name stays the same, so setZaduzAnimation lets it run on
            // without a restart while the caller's tween moves him.
            setZaduzAnimation(ClimbUpAnimation, false);
        }
        return true;
    }

    bool LadderDown(Tile from, Tile to)
    {
        var manager = LevelManager.instance!;
        if (Has(to, "topLadder"))
        {
            FaceReverse(to, from);
            manager.stopBus("LadderBus");
            manager.fadeOutZaduzShadow(0.5f, false);
            // A top tile that is not single_linked starts the full climb down. A single_linked one
            // plays the half-ladder clip and puts him on the following node at once.
            if (!to.tile_data.single_linked)
            {
                if (from.tile_data.upper)
                {
                    Block.blockMove = true;
                }
                setZaduzAnimation(ZaduzLadderStartDown, false);
                // Depth is taken only from a following node that is a ladder tile; otherwise he
                // keeps the depth he has.
                if (NodeAfterCurrent() is { tile_data.ladder: true } rung)
                {
                    DrawAsClimber(rung);
                }
                return false;
            }
            setZaduzAnimation(ZaduzHalfLadder, false);
            if (NodeAfterCurrent() is { } next)
            {
                FaceReverse(to, next);
                PlaceKeepingZ(next);
            }
            return false;
        }
        if (Has(to, "bottomLadder"))
        {
            // Turns round whatever facing he climbed with, so -1 becomes 1; the result depends on
            // the facing set earlier.
            body.LocalScale = new Vector3(-body.LocalScale.X, 1, 1);
            manager.stopBus("LadderBus");
            if (zaduz.hasBlock is { } held)
            {
                held.isLadderTile(from);
                Block.blockMove = true;
            }
            setZaduzAnimation(ZaduzLadderEndDown, false);
            return false;
        }
        if (from.tile_data.ladder && to.tile_data.ladder)
        {
            setZaduzAnimation(ClimbDownAnimation, false);
        }
        return true;
    }

    /// <summary>
    /// A clip that takes him from the foot or over the top onto the rungs gives him their depth as it starts, so that
    /// he sorts as a climber for the whole climb, not as he did where he stood before it.
    /// </summary>
    void DrawAsClimber(Tile a_rung) => body.Position = body.Position with { Z = a_rung.z_value };

    /// <summary>Faces the step from <paramref name="a_from"/> to <paramref name="a_to"/>, then mirrors that.</summary>
    void FaceReverse(Tile a_from, Tile a_to)
    {
        setScaleDirection(a_to, a_from, body, "", []);
        Mirror();
    }

    bool NextNodeIsLampDark() => NodeAfterCurrent() is { disabledByLamp: not null };

    static Tile? NodeAfterCurrent()
    {
        var current = level;
        if (current?.m_current_path is not { } path)
        {
            return null;
        }
        int next = current.m_path_index + 1;
        // An index of -1 gives node 0, and the last index gives null.
        return next >= 0 && next < path.Count ? path[next].owner : null;
    }

    public void jumpDown(Tile a_from_tile, Tile a_to_tile)
    {
        float d = Vector2.Distance(a_from_tile.tile_data.tile_index, a_to_tile.tile_data.tile_index);
        PlaceKeepingZ(a_to_tile);
        // The distance is in tile indices: under 0.03 is a drop in place, 5 or more a high jump,
        // the rest an ordinary one. From (0, 0) to (3, 4) is exactly 5 and so high; from (1, 1) to
        // (1, 3) is 2 and ordinary.
        setZaduzAnimation(d < 0.03f ? ZaduzJumpDownTile : d >= 5 ? ZaduzJumpDownHigh : ZaduzJumpDown, true);
        if (Has(a_to_tile, "setName"))
        {
            string message = a_to_tile.tile_data.message;
            // Cuts the first seven characters, the length of setName, so setNameledge renames the
            // tile to ledge. A bare setName leaves an empty name.
            a_to_tile.tile_data.name = message.Length > 7 ? message[7..] : "";
        }
    }

    /// <summary>
    /// Hands back result unchanged, whether or not a clip was started, so that callers can choose
    /// and return in one line.
    /// </summary>
    bool PlayPair(Tile to, string up, string down, bool result)
    {
        setDirectionAnimation(to, up, down, null, false, null);
        return result;
    }

    static bool Has(Tile tile, string word) => tile.tile_data.message.Contains(word, StringComparison.Ordinal);
}
