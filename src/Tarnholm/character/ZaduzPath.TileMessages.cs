/*
 * Applies the messages of the tile he stands on before a step and tells the caller whether the
 * step may still be taken. tileMessagesBeforeStep runs the rules in stages: MessageRules first,
 * then DoorTriggerRules or TileRules according to the kind of tile, then LastRules, and a stage
 * that ends the step keeps the later ones from running. The stages share level.m_path_index, which
 * several rules set to -1 to drop the current node, and tile flags such as visited, which keep
 * many rules from firing again. NodeAt turns an index outside the path into null, so a rewound
 * walk can still be queried.
 */
namespace Tarnholm;

public partial class ZaduzPath
{
    /// <summary>The messages of the tile he stands on before a step. False when a rule ended the step.</summary>
    bool tileMessagesBeforeStep()
    {
        var t = level!.getStartTile() ?? zaduz.onTile!;
        // Read and cleared together, so the pause is skipped for a single pass, the one in which
        // the walk resumes.
        bool skipPause = resumingFromTilePause;
        resumingFromTilePause = false;
        var first = MessageRules(t, skipPause);
        if (first == Outcome.Ends)
        {
            return false;
        }
        // A single_linked door tile is left to checkEvent, which handles it when he is about to
        // enter it.
        bool trigger = t.tile_data.unlockDoor.Length > 0 && !t.tile_data.single_linked;
        var second = first == Outcome.SkipToStage4 ? Outcome.GoesOn : trigger ? DoorTriggerRules(t) : TileRules(t);
        return second != Outcome.Ends && LastRules(t);
    }

    enum Outcome { GoesOn, Ends, SkipToStage4 }

    Outcome MessageRules(Tile t, bool a_skip_pause)
    {
        string message = t.tile_data.message;
        if (message.Contains("callback", StringComparison.Ordinal) && rules.tileCallbacks)
        {
            return doCallback(message) ? Outcome.Ends : Outcome.GoesOn;
        }
        // Does not fire on the tile where the path began, so a walk that starts on a scare tile
        // can leave it. With no path at all the comparison is true and the scare applies.
        if (message == "scare" && level!.m_current_path?[0].owner?.index != t.index && !zaduz.isScared)
        {
            if (rules.plainTileRules)
            {
                return RunDown(t);
            }
            Run(t, "right", NumberOr(t.tile_data.name, 2));
        }
        else if (rules.pauseMessages && message.Contains("run", StringComparison.Ordinal) && zaduz.isScared)
        {
            RunAsTold(t, message);
        }
        else if (rules.pauseMessages && message.Contains("pause", StringComparison.Ordinal) && !a_skip_pause)
        {
            return PauseAsTold(message);
        }
        return Outcome.GoesOn;
    }

    /// <summary>
    /// The message "run:left" on a tile named "3" runs three tiles left. A direction other than
    /// right, down or left counts as up, and a length of 2.7 is cut to 2.
    /// </summary>
    void RunAsTold(Tile t, string message)
    {
        string[] tokens = message.Split(':');
        if (tokens.Length < 2 || !TryNumber(t.tile_data.name, out float length))
        {
            LevelLog.Warning($"The run message \"{message}\" of tile \"{t.tile_data.name}\" needs a direction and a tile named by its length.");
            return;
        }
        Run(t, tokens[1] is "right" or "down" or "left" ? tokens[1] : "up", (int)length);
    }

    /// <summary>
    /// The old traverse data is reset before the new path is laid, and index 0 is set afterwards,
    /// so the step that follows goes to the run's second node. RunDown sets -1 and ends the step
    /// instead.
    /// </summary>
    void Run(Tile t, string a_direction, float a_length)
    {
        zaduz.current_target = null;
        resetTraverseData();
        zaduz.isScared = true;
        level!.runInDirection(a_direction, (int)a_length, t);
        level.m_path_index = 0;
    }

    /// <summary>The act 3 and 4 scare: a run down as many tiles as the tile's name counts, started by the next update.</summary>
    Outcome RunDown(Tile t)
    {
        if (!TryNumber(t.tile_data.name, out float length))
        {
            LevelLog.Warning($"The scare tile \"{t.tile_data.name}\" is not named by the length of its run; he is not scared off.");
            return Outcome.GoesOn;
        }
        zaduz.current_target = null;
        resetTraverseData();
        zaduz.isScared = true;
        level!.runInDirection("down", (int)length, t);
        level.m_path_index = -1;
        return Outcome.Ends;
    }

    /// <summary>
    /// A bare "pause" passes -2 to pause, while "pause:1.5" holds him for 1.5 seconds. A text that
    /// is no number is logged, and the walk goes on without the resume flag being set.
    /// </summary>
    Outcome PauseAsTold(string message)
    {
        string[] tokens = message.Split(':');
        if (tokens.Length == 1)
        {
            pause(-2, true);
        }
        else if (TryNumber(tokens[1], out float seconds))
        {
            pause(seconds, true);
        }
        else
        {
            LevelLog.Warning($"The pause message \"{message}\" gives no number of seconds.");
            return Outcome.GoesOn;
        }
        // The walk resumes from this very tile; without this it would pause on it again, for ever.
        resumingFromTilePause = true;
        return Outcome.Ends;
    }

    /// <summary>The woman of the church sets off; once she waits with the key he stands and watches her.</summary>
    Outcome StartWife(Tile t)
    {
        t.visited = true;
        var wife = Runtime.Current.FindFirst<WifeTrigger>();
        wife?.startWife();
        // True also when no WifeTrigger is found, since null differs from 2; then the walk goes
        // on.
        if (wife?.play_counter != 2)
        {
            return Outcome.GoesOn;
        }
        setIdle(null, null, false);
        pause(6, true);
        return Outcome.Ends;
    }

    Outcome TileRules(Tile t)
    {
        string message = t.tile_data.message;
        if (t.visited)
        {
            return FallRule(t, message);
        }
        if (message == "churchAnimation")
        {
            t.visited = true;
            Runtime.Current.FindWithTag("churchAnimation")?.Get<ChurchAnimation>()?.activate();
            FaceTile(t);
            pause(2.5f, false);
            return Outcome.Ends;
        }
        if (message == "wifeTrigger")
        {
            return StartWife(t);
        }
        if (rules.pauseMessages && message.Contains("startLamp", StringComparison.Ordinal))
        {
            return StartLamp(t, message);
        }
        if (message == animation.ZaduzIdleSpejj || message == animation.ZaduzJumpLadder)
        {
            bool spejj = message == animation.ZaduzIdleSpejj;
            t.visited = true;
            animation.setZaduzAnimation(message, false);
            t.disableMessage(spejj ? 2.8f : 3.1f);
            pause(spejj ? 2.7f : 3, true);
            return Outcome.Ends;
        }
        if (message == "cursorUpgrade")
        {
            t.visited = true;
            resetTraverseData();
            if (!manager.walkTo(level!.m_goal_tile, true, null))
            {
                setIdle(null, null, false);
            }
            return Outcome.Ends;
        }
        if (rules.pauseMessages && message == "disableBlocks")
        {
            manager.disableAllBlocks(true, false);
            return Outcome.GoesOn;
        }
        return FallRule(t, message);
    }

    Outcome StartLamp(Tile t, string message)
    {
        if (message.Split(':').Length < 2)
        {
            LevelLog.Warning($"The message \"{message}\" names no lamp trigger.");
            return Outcome.GoesOn;
        }
        SerialLampTrigger.activateAll(message.Split(':')[1], 1.5f);
        // Clearing the message keeps the lamp from being started again by this tile. The local
        // copy still holds the old text, which the test for "Left" below needs.
        t.tile_data.message = "";
        setIdle(NextNode(), t, false);
        animation.body.LocalScale = animation.body.LocalScale with { X = message.Contains("Left", StringComparison.Ordinal) ? 1 : -1 };
        animation.setZaduzAnimation("ZaduzInvestOneHandAlt", false);
        return Outcome.Ends;
    }

    /// <summary>
    /// Two cases lead to a fall: he is scared on a tile disabled by a lamp, or, outside
    /// plainTileRules, the message forces it. The text "forcefallDown" itself contains "fallDown",
    /// so it passes the first half of the test too.
    /// </summary>
    Outcome FallRule(Tile t, string message)
    {
        bool dark = t.disabledByLamp != null && zaduz.isScared;
        bool forced = !rules.plainTileRules && message.Contains("forcefallDown", StringComparison.Ordinal);
        if (!message.Contains("fallDown", StringComparison.Ordinal) || !(dark || forced))
        {
            return Outcome.GoesOn;
        }
        // The last part with "fallDown" names the landing tile: "forcefallDown:fallDown2" gives
        // "fallDown2". One is found whenever the test above passed, because the word holds no
        // colon.
        string name = rules.plainTileRules ? message : Array.FindLast(message.Split(':'), token => token.Contains("fallDown", StringComparison.Ordinal))!;
        var from = level!.m_current_path?[level.m_path_index].owner;
        level.m_path_index = -1;
        m_traverse_tween = null;
        animation.fadeIn(0.5f);
        fallToTile(level.tileFromName(name, ""), from, "", "", false, true);
        return Outcome.Ends;
    }

    /// <summary>
    /// The first pass presses the trigger and, unless a no_pause tile lets him go on, waits. Once
    /// the tile is visited or its flood gate pressed, a tile with an item turns its timer flag on
    /// and starts its timed switches; a pass that finds the flag on resets the timer and waits
    /// again.
    /// </summary>
    Outcome DoorTriggerRules(Tile t)
    {
        if (!t.visited && flood_pressed_at != t.index)
        {
            FaceTile(t);
            PressTrigger(t);
            if (t.tile_data.name == "no_pause" && !rules.plainTileRules)
            {
                return Outcome.GoesOn;
            }
            pause(1, true);
            return Outcome.Ends;
        }
        if (t.tile_data.item.Length == 0)
        {
            return Outcome.GoesOn;
        }
        if (t.m_reset_timer_on)
        {
            FaceTile(t);
            t.resetVisitedTimer();
            pause(1, true);
            return Outcome.Ends;
        }
        t.m_reset_timer_on = true;
        if (!t.start_directly)
        {
            t.start_directly = true;
            // The text "a:b" starts two switches, but under plainTileRules the whole text is one
            // name. A switch without a floor nearby counts as not inner.
            foreach (string name in rules.plainTileRules ? [t.tile_data.unlockDoor] : t.tile_data.unlockDoor.Split(':'))
            {
                manager.activateTimedSwitch(name, manager.closestTimedSwitchFloor(t.tile_data.position, name)?.isInner() == true);
            }
        }
        return Outcome.GoesOn;
    }

    bool LastRules(Tile t)
    {
        var current = level!;
        if (current.m_path_index >= 0 && current.m_current_path is { } path && current.m_path_index < path.Count)
        {
            // Without a forced direction the node at the index becomes the start tile. After
            // checkForceDirection has set (1, 0) the start tile is kept for this pass, and the
            // direction is then cleared.
            if (force_direction.X <= 0 && force_direction.Y <= 0)
            {
                t = path[current.m_path_index].owner!;
                current.setStartTile(t, true);
            }
            force_direction = Vector2.Zero;
        }
        // With no node at the current index (a callback rewound the walk) there is no message to read.
        string m = NodeAt(current.m_path_index)?.tile_data.message ?? "";
        return LastMessageRules(t, m);
    }

    /// <summary>
    /// Two messages are in play: m belongs to the node at the path index, message to tile t, and
    /// they can differ after a forced direction or a rewind. The rules are tried from the top, so
    /// the fades at the end are for messages that no earlier rule has ended on.
    /// </summary>
    bool LastMessageRules(Tile t, string m)
    {
        var current = level!;
        string message = t.tile_data.message;
        if (m == "wait" && !manager.withinCamera(new Vector2(animation.body.Position.X, animation.body.Position.Y), Vector2.Zero))
        {
            // Cannot be null here, because m was read from this same node.
            var node = NodeAt(current.m_path_index)!;
            current.setHasZaduzTile(node);
            current.setStartTile(node, true);
            zaduz.isWaiting = true;
            return false;
        }
        bool scareTo = !rules.plainTileRules && m.Contains("scareTo", StringComparison.Ordinal);
        if ((m is "scareLeft" or "scareRight" || scareTo) && zaduz.fallToTile == null)
        {
            ScareFall(m);
            return false;
        }
        if (message == "secret_bush_right" && !t.visited)
        {
            // The fields are rewritten before the state is saved and the tile is handed to
            // nextLevel, so both calls run with the new values.
            t.tile_data.name = "";
            t.tile_data.link = "secret_bush";
            t.tile_data.unlockDoor = "start_right";
            manager.saveLevelState();
            manager.nextLevel(t);
            return false;
        }
        if (rules.pauseMessages && message == "telescope" && LookThroughTelescope(t))
        {
            return false;
        }
        if (rules.pauseMessages && message == "telescope")
        {
            // No telescope view opened, so there is no view to wait for: no hold is taken.
            animation.setZaduzAnimation(animation.IdleAnimation, false);
            return true;
        }
        if (message == "secret_thing" && !t.visited && LightSecretSign(t))
        {
            return false;
        }
        if (message == "portal" && !t.visited)
        {
            return StartPortalWait(t);
        }
        if (message.Contains("invest", StringComparison.Ordinal))
        {
            // The animation name is what follows the first six characters of m, so "investKneel"
            // plays "Kneel"; a text of six characters or fewer gives an empty name.
            animation.setZaduzAnimation(m.Length > 6 ? m[6..] : "", false);
            t.tile_data.message = "";
            pause(4, true);
            return false;
        }
        if (rules.plainTileRules && message.Length > 0)
        {
            manager.activateFade(message, 0, 0);
        }
        else if (message.Length > 0 && current.m_path_index > 0 && !hasTraverseChanged(false))
        {
            ActivateMessageFade(message);
        }
        return true;
    }

    /// <summary>At the bush's secret spot he lights the sign of the level he came from, and prays while it fades in.</summary>
    bool LightSecretSign(Tile t)
    {
        // Set before the search, so the tile is tried once even when no bush takes the sign.
        t.visited = true;
        var bushes = manager.m_secret_bush;
        var bush = bushes.FirstOrDefault(b => b.IsAlive() && b.Object.ActiveInHierarchy);
        if (bush == null || !bush.setSign(Save.GetString("secret_bush_name", ""), 1, true))
        {
            return false;
        }
        animation.Mirror();
        animation.setZaduzAnimation("ZaduzPrayLoop", false);
        pause(bushes[0].hasAll() ? -2 : 4, true);
        return true;
    }

    void ScareFall(string m)
    {
        var current = level!;
        if (m == "scareLeft" || m.Contains("scareToLeft", StringComparison.Ordinal))
        {
            animation.Mirror();
        }
        var from = NodeAt(current.m_path_index);
        current.m_path_index = -1;
        // For scareLeft and scareRight, WakeWolf rouses the wolf a step earlier. It does not match
        // the scareTo messages, so those wake it here, using the node read before the index was
        // rewound.
        if (from != null && m.Contains("scareTo", StringComparison.Ordinal))
        {
            wakeWolfNear(from);
        }
        m_traverse_tween = null;
        fallToTile(current.tileFromName(m, ""), from, "", "", false, true);
    }

    /// <summary>
    /// Stops the walk by rewinding the index and setting dontUpdate, then leaves the rest to
    /// startPortal, which runs when the wait of 3.5 on the portal object completes.
    /// </summary>
    bool StartPortalWait(Tile t)
    {
        t.visited = true;
        level!.m_path_index = -1;
        if (zaduz_walk != null)
        {
            zaduz_walk.dontUpdate = true;
        }
        animation.m_animated_sprite.Play("ZaduzInvest");
        if (Runtime.Current.FindWithTag("endPortal") is { } portal)
        {
            if (portal.Get<SpriteAnimator>() is { } animator)
            {
                animator.FrameEventHandler = animation.AnimationEventDelegate;
            }
            Tweens.Wait(portal, 3.5f).OnComplete(startPortal);
        }
        return false;
    }

    /// <summary>
    /// Turns him by the node before the current one; at index 0, or without a path, there is none
    /// and his animation stays as it is.
    /// </summary>
    void FaceTile(Tile t)
    {
        if (NodeAt(level!.m_path_index - 1) is { } previous)
        {
            animation.setDirectionAnimation(t, animation.IdleAnimation, animation.IdleBackAnimation, null, false, previous);
        }
    }

    protected static Tile? NodeAt(int k)
    {
        var path = level?.m_current_path;
        return path != null && k >= 0 && k < path.Count ? path[k].owner : null;
    }

    static Tile? NextNode() => NodeAt((level?.m_path_index ?? -1) + 1);

    /// <summary>Level text writes decimals with a point, whatever the player's language.</summary>
    protected static bool TryNumber(string a_text, out float a_value) =>
        float.TryParse(a_text.Trim(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out a_value);

    static float NumberOr(string a_text, float a_fallback) => TryNumber(a_text, out float value) ? value : a_fallback;

    /// <summary>Presses a door trigger; a flood-gate trigger is remembered as pressed until he steps off it.</summary>
    void PressTrigger(Tile a_trigger)
    {
        manager.openDoorSwitch(a_trigger, true);
        if (IsFloodTrigger(a_trigger))
        {
            flood_pressed_at = a_trigger.index;
        }
    }

    /// <summary>
    /// One flood gate among the named doors is enough; empty parts, as in "a::b", are skipped.
    /// </summary>
    bool IsFloodTrigger(Tile a_trigger) =>
        a_trigger.tile_data.unlockDoor.Split(':').Any(name => name.Length > 0 && level?.tileFromName(name, "")?.m_door_switch_interface is { floodGate: true });
}
