/*
 * Runs the machine each frame: a puzzle, a fall or a pause may hold it, and otherwise the cursor
 * chase and the branch for the current state follow. In the traverse state a planned path, marked
 * by index -1, is started through BeginWalk() and FirstStep(), which choose between climbing, a
 * plain walk and pressing a trigger. Later steps are not driven from here but by traverse(). The
 * virtual hooks let derived machines delay a start or prepare for it without replacing the frame's
 * order.
 */
namespace Tarnholm;

public partial class ZaduzPath
{
    public override void update()
    {
        // The order counts: a puzzle or a fall skips Paused(), so pause time stands still during
        // either.
        if (PuzzleShowing() || FallInProgress() || Paused())
        {
            return;
        }
        if (rules.chasesCursor)
        {
            FollowCursor();
        }
        switch (m_state)
        {
            case ZaduzWalk.ZaduzState.traverse: TraverseBranch(); break;
            case ZaduzWalk.ZaduzState.idle: IdleBranch(); break;
        }
    }

    /// <summary>The act 4 machine's cursor chase; the acts 1 to 3 machines have none.</summary>
    protected virtual void FollowCursor()
    {
    }

    /// <summary>Whether a planned path may start now, beyond the tests every machine makes.</summary>
    protected virtual bool MayStartPath() => true;

    /// <summary>Runs as a planned path starts, before the bell is looked at.</summary>
    protected virtual void PathStarting()
    {
    }

    /// <summary>
    /// Holds the frame through the pick-up clip as well. m_osf_ended becomes true while the manager
    /// reports playing, and false on frames held by the clip alone.
    /// </summary>
    bool PuzzleShowing()
    {
        bool showing = manager.isOsfPlaying();
        if (!showing && animation.m_current_animation != animation.ZaduzPickUp)
        {
            return false;
        }
        m_osf_ended = showing;
        return true;
    }

    /// <summary>
    /// Holds every frame until fallToTile is cleared, which is not done here. The camera test plays
    /// the hurt stand once, because it clears its own flag.
    /// </summary>
    bool FallInProgress()
    {
        if (zaduz.fallToTile == null)
        {
            return false;
        }
        if (rules.cameraWaitAfterFall && zaduz.waitForCamera
            && Vector2.Distance(new Vector2(animation.body.Position.X, animation.body.Position.Y), new Vector2(manager.Transform.Position.X, manager.Transform.Position.Y)) <= 8)
        {
            zaduz.waitForCamera = false;
            animation.setZaduzAnimation(animation.ZaduzHurtStand, false);
        }
        return true;
    }

    /// <summary>True while a pause holds the machine this frame.</summary>
    protected virtual bool Paused()
    {
        // -2 holds without counting, until something else changes the field; other values up to 0
        // mean no pause. A pause of 1 with frames of 0.25 holds four frames, the fourth included,
        // on which resetPause() is called.
        if (m_pause_time == -2)
        {
            return true;
        }
        if (m_pause_time <= 0)
        {
            return false;
        }
        m_pause_current += Runtime.Current.Clock.DeltaTime;
        if (m_pause_current >= m_pause_time)
        {
            resetPause();
        }
        return true;
    }

    void TraverseBranch()
    {
        if (!ReadyToStart())
        {
            // Reached on each frame without a path to start, so also while a step is running.
            WaitForCamera();
        }
        else if (!BeginWalk())
        {
            // The bell took the frame, so the block ladder is left for the next one.
            return;
        }
        RideBlockLadder();
    }

    /// <summary>
    /// A path planned during a step also has index -1; under steppedOnlyByTween it waits here until
    /// the tween stops playing.
    /// </summary>
    bool ReadyToStart()
    {
        bool stepping = rules.steppedOnlyByTween && m_traverse_tween is { IsPlaying: true };
        var current = level;
        return !stepping && MayStartPath() && !animation.m_paused && !zaduz.block_is_moving
            && current?.m_current_path is { Count: > 0 } && current.m_path_index == -1;
    }

    void WaitForCamera()
    {
        if (zaduz.isWaiting && manager.withinCamera(new Vector2(animation.body.Position.X, animation.body.Position.Y), Vector2.Zero))
        {
            zaduz.isWaiting = false;
            startTraverse();
        }
        else if (manager.hasEyetracker && zaduz.block_is_moving && rules.steppedOnlyByTween)
        {
            setState(ZaduzWalk.ZaduzState.idle);
        }
    }

    /// <summary>Starts a planned path; false when a bell took the frame.</summary>
    bool BeginWalk()
    {
        PathStarting();
        var path = level!.m_current_path!;
        if (zaduz.tempUpgrade.Length > 0 && rules.ownCallbacks)
        {
            EndTemporaryUpgrade();
        }
        // The result of the bell call is not used: either way the walk planned before it does not
        // begin on this frame.
        if (next_target != null)
        {
            handleBellCall();
            return false;
        }
        zaduz.current_target = path[^1].owner;
        zaduz.endedBlock = false;
        manager.stopAllOfSound("fire");
        if (animation.isStarting())
        {
            animation.setZaduzAnimation(animation.IdleAnimation, false);
        }
        FirstStep(path);
        return true;
    }

    void EndTemporaryUpgrade()
    {
        zaduz.onTile?.disableMessage(1);
        zaduz.tempUpgrade = "";
        if (Runtime.Current.FindWithTag("tmpUpgradeShrine")?.Get<Sprite>() is { } shrine)
        {
            shrine.FadeTo(0, 0.5f).Ease(Ease.Linear);
        }
    }

    /// <summary>
    /// The cases are tried in order, climbing first, so a ladder start skips the trigger test. A
    /// trigger is pressed when its tile is unvisited, unlocks a door, is not single-linked and is
    /// not the flood trigger already pressed on this visit. The pause after the press leaves the
    /// walk to resume later.
    /// </summary>
    void FirstStep(List<SearchNode> path)
    {
        var first = path[0].owner!;
        var second = path.Count > 1 ? path[1].owner : null;
        if (animation.isClimbing() || (second != null && first.tile_data.ladder && second.tile_data.ladder))
        {
            ClimbingStart(first, second);
        }
        else if (zaduz.isHurt && first.tile_data.name.Contains("Hurt", StringComparison.Ordinal))
        {
            traverse(false);
        }
        else if (first.visited || first.tile_data.unlockDoor.Length == 0 || first.tile_data.single_linked || flood_pressed_at == first.index)
        {
            OrdinaryStart(first, second);
        }
        else
        {
            PressTrigger(first);
            pause(1, true);
        }
    }

    void ClimbingStart(Tile first, Tile? second)
    {
        if (rules.ladderSound)
        {
            manager.playSound("ladder");
        }
        // RideBlockLadder() leaves the sprite paused, so it has to run again before he climbs.
        animation.m_animated_sprite.Paused = false;
        if (second != null)
        {
            animation.animateToTile(first, ref second);
        }
        traverse(false);
    }

    void OrdinaryStart(Tile first, Tile? second)
    {
        var here = zaduz.onTile;
        // On a "pushBox" tile the planned path is not followed: he chooses anew, and stays put
        // when there is nothing to choose.
        if (rules.pauseMessages && here != null && here.tile_data.message.Contains("pushBox", StringComparison.Ordinal))
        {
            if (handleBasic(true, true))
            {
                traverse(false);
            }
            return;
        }
        if (rules.pauseMessages && here != null && here.index == first.index && here.tile_data.message.Length > 0)
        {
            ActivateMessageFade(here.tile_data.message);
        }
        if (second == null)
        {
            // With a single node there is no tile to animate towards; traverse() sets the index to
            // 0, which is also the last, so ArrivedOnTarget() can end the walk.
            traverse(false);
            return;
        }
        animation.animateToTile(null, ref second);
    }

    /// <summary>A message that names a fade layer switches it; "forceFade"/"forceFadeIn" name it after the colon.</summary>
    void ActivateMessageFade(string a_message)
    {
        // This one test catches both words, since "forceFadeIn" contains "forceFade".
        // "forceFadeIn:mist" then gives the layer "mist" and 1, while "forceFade:mist" gives 2; a
        // message with neither word is passed on whole.
        if (!a_message.Contains("forceFade", StringComparison.Ordinal))
        {
            manager.activateFade(a_message, 0, 0);
            return;
        }
        string[] tokens = a_message.Split(':');
        if (tokens.Length < 2)
        {
            LevelLog.Warning($"The message \"{a_message}\" names no fade after its colon.");
            return;
        }
        manager.activateFade(tokens[1], 0, tokens[0] == "forceFadeIn" ? 1 : 2);
    }

    void RideBlockLadder()
    {
        // Under steppedOnlyByTween he is attached only while the block moves; otherwise standing
        // on its ladder is enough.
        if (!zaduz.onBlockLadder || (!zaduz.block_is_moving && rules.steppedOnlyByTween))
        {
            return;
        }
        // He rides only the block whose ladder he is on; the held block may also have been dropped in mid-step.
        if (zaduz.hasBlock is not { } block || !block.IsAlive() || zaduz.setLadderBlock != block)
        {
            return;
        }
        if (rules.ladderSound)
        {
            manager.stopAllOfSound("ladder");
        }
        // The path goes before he is locked to the block, so that ReadyToStart() finds nothing to
        // start while he rides.
        resetTraverseData();
        animation.m_animated_sprite.Paused = true;
        manager.lockZaduzToObject(animation.m_animated_sprite.Object, block.Object);
    }
}
