/*
 * Handles the named callbacks that level text fires at the character, where a single string
 * argument carries a tile name, a clip, a sound group or a number. RegisterCallbacks hands the
 * name table to addCallback, and a fired name then runs its method. Handlers that move him share a
 * pattern: resetTraverseData drops the old path, walkTo plans a new one, and the result decides
 * between the traverse state and setIdle. A handler that takes him over from whatever fired it
 * also sets return_after_callback. Tile names are resolved through Named and numbers through
 * Decimal, so bad text mostly ends in a quiet return or a warning.
 */
using System.Globalization;

namespace Tarnholm;

public abstract partial class ZaduzPathBase
{
    /// <summary>The named callbacks in their table order. Those of the scripted and underground scenes come with their set pieces.</summary>
    void RegisterCallbacks()
    {
        (string, Action<string>)[] table =
        [
            ("resetAllSubGoals", resetAllSubGoals), ("achievement", achievement), ("goForGoal", goForGoal),
            ("forceToNextWp", forceToNextWp), ("wait", wait), ("toggleZaduzGfx", toggleZaduzGfx), ("toggleTrans", toggleTrans),
            ("setHurt", setHurt), ("bgm_stop", bgm_stop), ("setZOverride", setZOverride), ("setZaduzSpeed", setZaduzSpeed),
            ("playAnim", playAnim), ("bgm", bgm), ("goToCurrentWp", goToCurrentWp), ("prevUndergroundWp", prevUndergroundWp),
            ("toggleForceScaredIdle", toggleForceScaredIdle), ("disableGO", disableGO), ("pushBox", pushBox),
            ("nextLevel", nextLevel), ("goToTile", goToTile), ("setAbility", setAbility), ("disableTile", disableTile),
            ("disableTileInstant", disableTileInstant), ("flipMirror", flipMirror), ("turnOnLight", turnOnLight), ("turnBellOff", turnBellOff),
            ("resetSubGoal", resetSubGoal), ("zaduzMirror", zaduzMirror), ("setStuckTo", setStuckTo), ("enableTile", enableTile),
            ("setScrollArea", setScrollArea), ("stopSound", stopSound), ("zaduzDir", setZaduzDirection), ("stuckInDark", stuckInDark),
            ("returnToBlock", returnToBlock), ("changeLayer", changeLayer),
        ];
        foreach (var (name, action) in table)
        {
            addCallback(name, action);
        }
    }

    /// <summary>Level text writes decimals with a point, whatever the player's language.</summary>
    protected static bool TryDecimal(string a_text, out float a_value) =>
        float.TryParse(a_text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out a_value);

    static bool Decimal(string a_text, string a_callback, out float a_value)
    {
        // "2.5" gives 2.5, while "2,5" fails because the float style allows no thousands
        // separator. On failure a_value is 0, so callers must test the result before using it.
        if (TryDecimal(a_text, out a_value))
        {
            return true;
        }
        LevelLog.Warning($"The callback \"{a_callback}\" needs a number written with a point, not \"{a_text}\".");
        return false;
    }

    /// <summary>
    /// Acts on the tile he stands on at the moment of the call, so its place relative to a change
    /// of tile matters. Without a tile it does nothing.
    /// </summary>
    static void ClearMessage() => zaduz.onTile?.disableMessage(-1);

    /// <summary>
    /// An empty name gives null without a lookup, and so does a missing level. A tile coming back
    /// therefore proves that level is not null, which is what callers rely on when they write
    /// level! afterwards.
    /// </summary>
    static Tile? Named(string a_name) => a_name.Length == 0 ? null : level?.tileFromName(a_name, "");

    public void setAbility(string a_argument)
    {
        // "light_block=true" splits into exactly two parts; text with no equals sign, or with two,
        // is refused with a warning. Only the value is trimmed, so a space before the equals sign
        // stays part of the ability's name.
        string[] parts = a_argument.Split('=');
        if (parts.Length != 2 || !bool.TryParse(parts[1].Trim(), out bool value))
        {
            LevelLog.Warning($"setAbility needs \"ability=true\" or \"ability=false\", not \"{a_argument}\".");
            return;
        }
        manager.ability_manager.setAbility(parts[0], value);
    }

    /// <summary>
    /// Works in two ways. An empty name only marks the tile under him as disabled, with no
    /// replanning and no takeover, which is how changeLayer and JumpTo use it. A real name takes
    /// that tile out for good, strips its goal and plans his way anew.
    /// </summary>
    public void disableTile(string a_name)
    {
        if (a_name.Length == 0)
        {
            if (zaduz.onTile is { } here)
            {
                here.DISABLED = true;
            }
            return;
        }
        // A tile already taken out keeps its message and name; replanning again would fire the same message for ever.
        if (Named(a_name) is not { } tile || (tile.DISABLED && tile.LOCKED))
        {
            return;
        }
        // The lock is lifted for the change and set again after it. DISABLED together with LOCKED
        // is the pair tested above, so a second call for the same tile returns early.
        tile.LOCKED = false;
        if (tile.tile_data.goal)
        {
            RemoveGoal(tile);
        }
        tile.DISABLED = true;
        tile.LOCKED = true;
        level!.setTile(tile.index, tile);
        resetTraverseData();
        // The old path was dropped just above, so he needs either a new plan to traverse or an
        // idle state; leaving out the else branch would keep a state that belongs to the lost
        // path.
        if (handleBasic(false, true))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
        }
        else
        {
            setIdle(null, null, false);
        }
        return_after_callback = true;
    }

    /// <summary>
    /// Strips a tile of everything that makes it a goal: the saved record, its names and links, its
    /// flags and its places in the level's lists. The caller must have a level, since it is used
    /// here without a test.
    /// </summary>
    static void RemoveGoal(Tile tile)
    {
        var current = level!;
        if (SaveManager.INST?.getTileSaveData(tile.index) is { } saved)
        {
            saved.disabledGoal = true;
        }
        tile.m_tile_name = tile.m_object_name = tile.m_object_name_safe = "";
        tile.tile_data.name = tile.tile_data.link = tile.tile_data.unlockDoor = "";
        tile.tile_data.goal = false;
        tile.m_safe_goal = false;
        // Entries are matched by index rather than by reference, so a different object for the
        // same tile is removed too.
        current.goal_tiles.RemoveAll(goal => goal.index == tile.index);
        current.m_target_tiles.RemoveAll(target => target.index == tile.index);
        // The last remaining goal that unlocks a door wins, because each match overwrites the one
        // before. With goals A (no door), B and C (both with doors), m_goal_tile ends as C; with
        // no such goal it keeps its value.
        foreach (var goal in current.goal_tiles.Where(goal => goal.tile_data.unlockDoor.Length > 0))
        {
            current.m_goal_tile = goal;
        }
    }

    public void disableTileInstant(string a_name) => SetWalkable(a_name, false);

    public void enableTile(string a_name) => SetWalkable(a_name, true);

    /// <summary>
    /// Changes only the DISABLED flag and puts the lock back as it was found. Unlike disableTile it
    /// neither touches goals nor replans his path.
    /// </summary>
    static void SetWalkable(string a_name, bool a_walkable)
    {
        if (Named(a_name) is not { } tile)
        {
            return;
        }
        bool locked = tile.LOCKED;
        tile.LOCKED = false;
        tile.DISABLED = !a_walkable;
        tile.LOCKED = locked;
    }

    public void setStuckTo(string a_name)
    {
        if (Named(a_name) is { } tile)
        {
            tile.stuckTo = manager;
            tile.hasStuckTo = true;
        }
    }

    /// <summary>Makes the named visibility layer the current one; the tile's message fires once.</summary>
    public void changeLayer(string a_layer)
    {
        DisableLayer.changeToLayer(a_layer);
        ClearMessage();
        // The empty name closes the tile he stands on without replanning. The message is cleared
        // first, while that tile is still open.
        disableTile("");
    }

    public void disableGO(string a_name)
    {
        if (Runtime.Current.Find(a_name) is { ActiveSelf: true } thing)
        {
            thing.SetActive(false);
        }
    }

    public void goToTile(string a_name) => WalkToAndTakeOver(Named(a_name));

    public void goToCurrentWp(string a_argument) => WalkToAndTakeOver(level?.current_underground_wp);

    /// <summary>Sends him to a tile and takes him over; a tile he cannot reach leaves him where he was.</summary>
    void WalkToAndTakeOver(Tile? a_tile)
    {
        // A missing tile returns before the path is reset, so an unknown name leaves his present
        // walk, his message and the callback flag untouched.
        if (a_tile == null)
        {
            return;
        }
        resetTraverseData();
        if (manager.walkTo(a_tile, false, null))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
        }
        else
        {
            setIdle(null, null, false);
        }
        ClearMessage();
        return_after_callback = true;
    }

    public void forceToNextWp(string a_name)
    {
        var current = level!;
        // Steps on unless the current waypoint already bears the name. With "wp2" current, the
        // argument "wp2" changes nothing, while "wp3" disables "wp2" and advances once; the new
        // waypoint's name is not compared again.
        if (current.current_underground_wp is { } waypoint && waypoint.tile_data.name != a_name)
        {
            waypoint.DISABLED = true;
            current.nextUndergroundWp();
        }
        zaduz.canAffect = false;
        zaduz.restCanAffect = true;
        // He is made idle before the walk is tried, so a failed walkTo leaves him standing and a
        // successful one replaces the idle with traverse.
        setIdle(null, null, false);
        resetTraverseData();
        if (manager.walkTo(current.current_underground_wp, false, null))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
        }
        ClearMessage();
    }

    public void prevUndergroundWp(string a_name)
    {
        var waypoint = level?.current_underground_wp;
        // No step back is taken when the named waypoint is current and still a goal. The same
        // waypoint with its goal flag cleared does lead to a step back.
        if (waypoint != null && waypoint.tile_data.name == a_name && waypoint.tile_data.goal)
        {
            return;
        }
        level?.prevUndergroundWp(a_name);
    }

    /// <summary>Sends him to the level's goal over walkable tiles; with no such way he goes on as he was.</summary>
    public void goForGoal(string a_argument)
    {
        ClearMessage();
        // No resetTraverseData or setIdle comes before this walk, unlike the others. Adding one
        // would stop the walk he is on even when no way to the goal is found.
        if (manager.walkTo(level?.m_goal_tile, true, null))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
            return_after_callback = true;
        }
    }

    public void resetSubGoal(string a_name)
    {
        foreach (var tile in level?.tilesFromName(a_name, false) ?? [])
        {
            tile.tile_data.goal = true;
        }
    }

    public void resetAllSubGoals(string a_argument)
    {
        foreach (var tile in level?.tilesFromName("subGoal", true) ?? [])
        {
            tile.tile_data.goal = true;
        }
    }

    public void returnToBlock(string a_argument)
    {
        // Without a block, or without a tile on top of it, nothing changes. When there is one he
        // walks there, but the message stays and return_after_callback is not set.
        if (manager.closestBlock()?.getUpperCenterTile() is not { } top)
        {
            return;
        }
        resetTraverseData();
        if (manager.walkTo(top, false, null))
        {
            zaduz_walk?.setState(ZaduzWalk.ZaduzState.traverse);
        }
        else
        {
            setIdle(null, null, false);
        }
    }

    public void nextLevel(string a_argument) => manager.changeToNextLevel();

    public void wait(string a_argument)
    {
        // The argument is tried as a clip name first and only then as seconds, so a clip whose
        // name looks like a number would be played, not waited for.
        if (animation.m_animated_sprite.HasClip(a_argument))
        {
            playAnim(a_argument);
            return;
        }
        // The tile he came from is one step behind the path index: index 3 gives the owner of
        // path[2]. Index 0, a missing path or an index too far past the end gives null.
        var previous = level?.m_current_path is { } path && level.m_path_index >= 1 && level.m_path_index - 1 < path.Count ? path[level.m_path_index - 1].owner : null;
        ClearMessage();
        // Unreadable, zero or negative seconds return after the message is cleared, so he is
        // neither paused nor taken over.
        if (!Decimal(a_argument, "wait", out float seconds) || seconds <= 0)
        {
            return;
        }
        setIdle(zaduz.onTile, previous, false);
        pause(seconds, true);
        return_after_callback = true;
    }

    public void playAnim(string a_clip)
    {
        ClearMessage();
        // The returned length becomes the pause, so he is held for just as long as the clip lasts.
        float length = animation.setZaduzAnimation(a_clip, false);
        // A locked or empty clip lasts no time: a pause of it would never end, so he is not taken over.
        if (length <= 0)
        {
            return;
        }
        pause(length, true);
        return_after_callback = true;
    }

    public void stuckInDark(string a_argument)
    {
        pause(-2, true);
        animation.setZaduzAnimation("ZaduzHurtHunch", false);
        ClearMessage();
        return_after_callback = true;
    }

    public void setZaduzSpeed(string a_argument)
    {
        // A number that cannot be read logs a warning and leaves the old multiplier in force.
        if (Decimal(a_argument, "setZaduzSpeed", out float value))
        {
            speed_multiplier = value;
        }
    }

    public void setZOverride(string a_argument)
    {
        if (Decimal(a_argument, "setZOverride", out float value))
        {
            z_override = value;
        }
    }

    public void setZaduzDirection(string a_direction)
    {
        if (zaduz_walk?.zaduz_sprite_direction is { } sign)
        {
            sign.SetSprite("zaduzSpriteDirection" + a_direction);
        }
    }

    /// <summary>
    /// Only the exact text "false" switches the hurt state off; an empty argument or "False"
    /// switches it on.
    /// </summary>
    public void setHurt(string a_argument) => animation.setHurt(a_argument != "false");

    public void toggleForceScaredIdle(string a_argument) => zaduz.forceScareIdle = !zaduz.forceScareIdle;

    public void toggleTrans(string a_argument)
    {
        ClearMessage();
        if (animation.sprite is not { } figure)
        {
            return;
        }
        // Alpha below a half goes to 1 and the rest to 0, with the shadow at half of that: 0.3
        // becomes 1 with a shadow of 0.5. Both colours are also reset to white.
        float alpha = figure.Color.A < 0.5f ? 1 : 0;
        if (zaduz_walk?.shadow is { } shadow)
        {
            shadow.Color = new Color(1, 1, 1, alpha * 0.5f);
        }
        figure.Color = new Color(1, 1, 1, alpha);
    }

    public void toggleZaduzGfx(string a_argument)
    {
        ClearMessage();
        if (animation.sprite is not { } figure)
        {
            return;
        }
        // Anything above 0.1 counts as visible here, so a figure at 0.3 is hidden, where
        // toggleTrans would show it. The tint is kept, and the shadow's object is switched instead
        // of its colour.
        bool visible = !(figure.Color.A > 0.1f);
        figure.Color = figure.Color with { A = visible ? 1 : 0 };
        zaduz_walk?.shadow?.Object.SetActive(visible);
    }

    public void pushBox(string a_name)
    {
        // The direction comes from the next tile on the path, so it is skipped when he is on the
        // last one. This happens before the box is looked up, and the clip it picks decides the
        // start step below.
        if (level?.m_current_path is { } path && level.m_path_index + 1 < path.Count && level.m_path_index + 1 >= 0)
        {
            animation.setDirectionAnimation(path[level.m_path_index + 1].owner, "ZaduzPushBox", "ZaduzPushBoxDown", animation.sprite?.Object, false, null);
        }
        if (Runtime.Current.Find(a_name)?.Get<Box>() is not { } box)
        {
            LevelLog.Warning($"The callback \"pushBox\" names \"{a_name}\", which is no box in this scene.");
            return;
        }
        zaduz.box = box;
        delay = box.delay;
        // The start clip and the box's sound follow only when the direction step left
        // "ZaduzPushBox" as the current clip, not "ZaduzPushBoxDown".
        if (animation.m_current_animation == "ZaduzPushBox")
        {
            animation.setZaduzAnimation("ZaduzPushBoxStart", false);
            box.playSound();
        }
    }

    public void bgm(string a_group)
    {
        ClearMessage();
        manager.playSound(a_group);
        // Playing and listing go together; bgm_stop undoes both.
        manager.m_background_music.Add(a_group);
    }

    public void bgm_stop(string a_group)
    {
        ClearMessage();
        manager.fadeOutAllOfSound(a_group, 5, true);
        manager.m_background_music.Remove(a_group);
    }

    public void stopSound(string a_group) => manager.stopAllOfSound(a_group);

    public void setScrollArea(string a_argument)
    {
        if (Decimal(a_argument, "setScrollArea", out float band) && manager.camera is { } view)
        {
            view.screen_bound = band;
        }
    }

    public void turnBellOff(string a_argument)
    {
        // The bells are chosen by the name of the tile he stands on; the argument is not read.
        foreach (var bell in manager.m_bells.Where(bell => bell.linked_target == zaduz.onTile?.tile_data.name))
        {
            bell.turnOffOnOffSprite();
        }
    }

    /// <summary>Three seconds on, the level's first lamp switches as if the player had used it.</summary>
    public void turnOnLight(string a_argument) =>
        Timer(new SceneObject("LightTimer"), 3).OnComplete(() =>
        {
            // The lamp is looked up when the timer ends, not when it starts, so it belongs to the
            // level present then, and one destroyed in the meantime is passed over.
            if (LevelManager.instance?.m_lamps.FirstOrDefault() is { } lamp && lamp.IsAlive())
            {
                lamp.forceTurnOn = true;
            }
        });

    public void flipMirror(string a_argument)
    {
        var mirrors = manager.mirror_manager;
        mirrors.activateMirrorCharacter(!mirrors.isActive);
    }

    public void zaduzMirror(string a_argument)
    {
        // Remembering the mirror makes a repeated callback for the same one do nothing, so its
        // waypoint advances once.
        if (Runtime.Current.FindFirst<ZaduzMirror>() is { } mirror && mirror != zaduz.zaduz_mirror)
        {
            mirror.stepWaypoint();
            zaduz.zaduz_mirror = mirror;
        }
    }

    public void achievement(string a_name)
    {
        // "beam" is reported as "tarnholm.beam". A new achievement must be added to this list to
        // get its id.
        string id = a_name is "scare" or "secret_bell" or "orbs" or "mural" or "faces" or "vantage_point" or "beam" or "end" ? "tarnholm." + a_name : "";
        GameServices.Achievements.Report(id, 100, _ => LevelLog.Info("Achievement " + id));
    }

    /// <summary>Walks to the named tile, if there is one; a set piece's timer calls it.</summary>
    public void activateGoal(string a_name)
    {
        // Plans the walk as WalkToAndTakeOver does, but leaves the message and
        // return_after_callback alone, since it runs later from a timer.
        if (Named(a_name) is not { } tile)
        {
            return;
        }
        resetTraverseData();
        if (manager.walkTo(tile, false, null))
        {
            setState(ZaduzWalk.ZaduzState.traverse);
        }
        else
        {
            setIdle(null, null, false);
        }
    }
}
