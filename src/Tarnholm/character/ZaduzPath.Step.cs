/*
 * Carries out one step of the walk along level.m_current_path and starts the movement for it.
 * StepOn advances m_path_index first, so its helpers see the index of the tile being entered.
 * Water, sub-goals and the wolf are handled before the checks that can end the step; after those
 * come the box, the step animation, and Move with TweenStep, whose tween calls callbackTraverse
 * when it completes. A check that ends the step has already settled what he does next, so StepOn
 * just returns.
 */
namespace Tarnholm;

public partial class ZaduzPath
{
    /// <summary>The step itself: from the tile he stands on (T) to the next node (N).</summary>
    void StepOn()
    {
        var current = level!;
        // A callback or rule of this step may have dropped the path or rewound it; then there is no next node.
        if (current.m_current_path is not { } path || current.m_path_index < 0 || current.m_path_index + 1 >= path.Count)
        {
            // With five nodes, index 4 is the end (4 + 1 >= 5) and the walk finishes here; an
            // index rewound to -1 by a tile rule ends the same way.
            EndWalkIdle();
            return;
        }
        var from = current.getStartTile() ?? path[current.m_path_index].owner!;
        current.m_path_index++;
        var to = path[current.m_path_index].owner!;
        bool lastNode = current.m_path_index == path.Count - 1;
        StepIntoWater(to);
        PassSubGoal(to, lastNode);
        WakeWolf(from, path, lastNode);
        // The order counts, because these checks act as well as answer: the first that ends the
        // step keeps the later ones from running. A pending block or lamp change is handled before
        // the tile ahead is judged.
        if (hasTraverseChanged(true) || !MayEnter(to, from) || Events(to, from) || (checkForceDirection(from) && forceDirection(null, from)))
        {
            return;
        }
        PushBox();
        // The tile is passed by ref and may be another one afterwards, so the code below must use
        // it and not the path node.
        bool tweened = animation.animateToTile(from, ref to);
        if (rules.suddenStops && zaduz.suddenStop)
        {
            SuddenStop(to);
            return;
        }
        if (from.index == flood_pressed_at)
        {
            flood_pressed_at = -1;
        }
        Move(from, to, tweened);
    }

    void EndWalkIdle()
    {
        resetTraverseData();
        setIdle(null, null, false);
    }

    void StepIntoWater(Tile to)
    {
        if (!rules.water)
        {
            return;
        }
        if (to.tile_data.message.Contains("water", StringComparison.Ordinal))
        {
            manager.playSound("water footstep");
            zaduz.water = true;
            Splash(to);
        }
        else if (zaduz.water)
        {
            zaduz.water = false;
        }
    }

    /// <summary>
    /// Uses up a goal tile as he reaches it. Without ownCallbacks the last node counts too, but a
    /// tile that unlocks a door is left as it is; with ownCallbacks the last node is left alone and
    /// a door tile loses just its own goal flag.
    /// </summary>
    void PassSubGoal(Tile to, bool lastNode)
    {
        var current = level!;
        if (!to.tile_data.goal)
        {
            return;
        }
        if (!rules.ownCallbacks)
        {
            if (to.tile_data.unlockDoor.Length == 0)
            {
                current.disableGoalTiles(to.tile_data.name);
            }
            return;
        }
        if (!current.isSubGoal(to) || lastNode)
        {
            return;
        }
        if (to.tile_data.unlockDoor.Length > 0)
        {
            to.tile_data.goal = false;
        }
        else
        {
            current.disableGoalTiles(to.tile_data.name);
        }
        if (manager.m_dark_level && current.current_underground_wp?.index == to.index)
        {
            current.nextUndergroundWp();
        }
    }

    /// <summary>A ripple where he treads into the water, just behind his foot when he runs sideways.</summary>
    void Splash(Tile to)
    {
        if (step_animator is not { } pool)
        {
            return;
        }
        float rise = animation.m_current_animation == "ZaduzRunSide" ? -0.03f : 0.03f;
        var at = to.tile_data.position;
        pool.playAt(new Vector3(at.X, at.Y + rise, pool.Transform.Position.Z), "");
    }

    void WakeWolf(Tile from, List<SearchNode> path, bool lastNode)
    {
        // The index already points at the tile being entered, so this is the node after it: on the
        // step from node 2 to node 3, node 4 is examined. The wolf thus rears one step before the
        // scare tile.
        int after = level!.m_path_index + 1;
        if (lastNode || after >= path.Count || path[after].owner!.tile_data.message is not ("scareRight" or "scareLeft" or "scare"))
        {
            return;
        }
        wakeWolfNear(from);
    }

    /// <summary>The wolf nearest the tile rears up and howls at him, and holds him until he stands again.</summary>
    protected void wakeWolfNear(Tile a_tile)
    {
        if (manager.closestWolf(a_tile) is not { } wolf)
        {
            return;
        }
        zaduz.m_wolf = wolf;
        wolf.Play(rules.wolfClip);
        manager.playSound("wolf");
    }

    bool MayEnter(Tile to, Tile from)
    {
        // A sudden stop skips canWalkTile altogether, with its gate and fence effects; SuddenStop
        // ends the step later.
        if ((rules.suddenStops && zaduz.suddenStop) || canWalkTile(to, from))
        {
            return true;
        }
        var current = level!;
        if (rules.idleWhenUnhandled)
        {
            endTraverse(null);
            return false;
        }
        // Takes back the advance made in StepOn. Refused on the first step, the index goes 0, 1, 0
        // and the target is dropped; refused between nodes 3 and 4 it returns to 3 and the target
        // stays.
        current.m_path_index--;
        if (current.m_path_index == 0)
        {
            zaduz.current_target = null;
        }
        endTraverse(null);
        return false;
    }

    bool Events(Tile to, Tile from)
    {
        if (!checkEvent(to, from))
        {
            return false;
        }
        if (rules.ownCallbacks && animation.m_current_animation.Contains("ZaduzScaredIdle", StringComparison.Ordinal))
        {
            return true;
        }
        // The event has used up the step, so the way to the goal is planned afresh, and the target
        // is set when that succeeds. The old step is not taken in either case.
        if (manager.walkTo(level!.m_goal_tile, false, null))
        {
            zaduz.current_target = level.m_goal_tile;
        }
        return true;
    }

    void PushBox()
    {
        if (!rules.boxes || zaduz.box is not { } box)
        {
            return;
        }
        box.animate();
        if (box.zaduzWait)
        {
            zaduz.shouldStop = true;
        }
        else
        {
            zaduz.box = null;
        }
    }

    /// <summary>
    /// Takes the index back by one, since the step is not completed. Away from a ladder top he is
    /// held with suddenStop still set; at one the flag is cleared and a new walk to the goal is
    /// tried.
    /// </summary>
    void SuddenStop(Tile to)
    {
        var current = level!;
        current.m_path_index--;
        if (!to.tile_data.message.Contains("topLadder", StringComparison.Ordinal))
        {
            pause(-2, false);
            return;
        }
        zaduz.suddenStop = false;
        endTraverse(null);
        if (manager.walkTo(current.m_goal_tile, false, null))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
        }
    }

    void Move(Tile from, Tile to, bool tweened)
    {
        var current = level!;
        current.setStartTile(to, true);
        // This is a duration, so larger factors make him slower: a step of 0.35 takes 0.7 when he
        // is hurt. Fixed step times ignore speed_multiplier.
        float d = getSpeedForTile(from, to) * (rules.fixedStepTimes ? 1 : speed_multiplier) * (zaduz.isHurt ? 2 : 1);
        if (!rules.fixedStepTimes && from.tile_data.ladder && from.tile_data.block && to.tile_data.ladder && to.tile_data.block)
        {
            Block.blockMove = true;
        }
        if (!tweened)
        {
            return;
        }
        manager.fadeOutBlock(to);
        current.setHasZaduzTile(to);
        var body = animation.body;
        ZaduzAnimation.setScaleDirection(to, from, body, animation.m_current_animation, animation.scaleDirectionExcemption);
        TweenStep(from, to, d);
        manager.moveDarkZaduz(to.xIndex - from.xIndex, to.yIndex - from.yIndex, d, animation.m_current_animation, body.LocalScale.X);
    }

    void TweenStep(Tile from, Tile to, float d)
    {
        var body = animation.body;
        if (rules.fixedStepTimes)
        {
            m_traverse_tween = body.MoveTo(new Vector3(to.tile_data.position, to.z_value), d).Ease(Ease.Linear).OnComplete(callbackTraverse);
            KeepOverBlockTopInFront(m_traverse_tween, from, to);
            return;
        }
        // NaN means that no depth is forced and the tile's own depth counts.
        float z = float.IsNaN(z_override) ? to.z_value : z_override;
        var end = new Vector3(to.tile_data.position + pos_offset, z);
        m_traverse_tween = body.MoveTo(end, d).Ease(m_tween_ease).Delay(delay).OnComplete(callbackTraverse);
        if (float.IsNaN(z_override))
        {
            KeepOverBlockTopInFront(m_traverse_tween, from, to);
        }
        if (zaduz_walk?.m_mirror_layer is { } mirror)
        {
            var at = mirror.Transform.Position;
            mirror.Transform.MoveTo(new Vector3(at.X, at.Y, to.z_value + 0.1f + offset), d).Ease(Ease.Linear).Delay(delay);
        }
        // The delay holds for one step; it is cleared after both tweens have taken it.
        delay = 0;
    }

    /// <summary>
    /// A block's top is drawn just in front of the block, but a cell beside the top may lie behind it. On a step
    /// between the two he is drawn, for as long as he is over the top, no farther back than the top tile he leaves or
    /// comes to, so that the block's own top never hides his feet.
    /// </summary>
    void KeepOverBlockTopInFront(Tween a_step, Tile a_from, Tile a_to)
    {
        var leaving = manager.blockFromUpperTile(a_from);
        var coming = manager.blockFromUpperTile(a_to);
        if (leaving == coming)
        {
            return;
        }
        var body = animation.body;
        Vector2 from = a_from.tile_data.position, to = a_to.tile_data.position;
        a_step.OnUpdate(() =>
        {
            var at = body.Position;
            bool nearerFrom = Vector2.DistanceSquared(new Vector2(at.X, at.Y), from) < Vector2.DistanceSquared(new Vector2(at.X, at.Y), to);
            // Example: he leaves a top at depth 1 for open ground at depth 3. A depth of 1.8
            // before the midpoint is set back to 1; past the midpoint coming is null and the
            // tween's depth stands.
            var top = nearerFrom ? (leaving == null ? null : a_from) : (coming == null ? null : a_to);
            if (top != null && at.Z > top.z_value)
            {
                body.Position = at with { Z = top.z_value };
            }
        });
    }
}
