/*
 * Turns the texts on animation frames into actions. AnimationEventDelegate looks a plain text up
 * in the callbacks table, which FillEventTable has to fill first, and sends a text with a colon to
 * TwoTokenEvent; either way the text then goes through NamedEvent too. Many handlers start a
 * further clip, whose own frame events carry the chain on, or give control back to m_path by
 * finding a route and setting the traverse state. A misspelt event text is ignored without an
 * error, so a chain can stop silently.
 */
namespace Tarnholm;

public sealed partial class ZaduzAnimation
{
    /// <summary>Every frame event of the character's animator comes here: sounds, chained clips and hand-backs to the path.</summary>
    public void AnimationEventDelegate(SpriteAnimator a_animator, SpriteClip a_clip, int a_frame)
    {
        // Kept in a field because a handler takes no arguments; ZaduzPrayLoop reads the event text
        // back from it.
        frame = a_clip.Frames[a_frame];
        string text = frame.EventText ?? "";
        string[] tokens = text.Split(':');
        // A frame without text also gives one token, the empty string, which finds no handler in
        // the table.
        if (tokens.Length == 1)
        {
            if (callbacks.TryGetValue(text, out var handler))
            {
                handler();
            }
        }
        else
        {
            TwoTokenEvent(tokens);
        }
        // Number 66 marks the whole text as a sound name. The sound comes on top of any handler
        // that has just run for the same text.
        if (text.Length > 0 && frame.EventNumber == 66)
        {
            LevelManager.instance?.playSound(text);
        }
        NamedEvent(text);
    }

    void TwoTokenEvent(string[] tokens)
    {
        // "sound:step" plays the step sound of the current tile, "sound:cough" plays "cough", and
        // "anim:ZaduzStop" starts that clip. Tokens after the second are ignored.
        if (tokens[0] == "sound")
        {
            LevelManager.instance?.playSound(tokens[1] == "step" ? StepSound() : tokens[1]);
        }
        else if (tokens[0] == "anim")
        {
            setZaduzAnimation(tokens[1], false);
        }
    }

    /// <summary>The step sound of the tile he stands on.</summary>
    static string StepSound()
    {
        var manager = LevelManager.instance!;
        // Without a level or a tile under him the sound is "basic", which the manager's own
        // setting replaces. Any other value gets a prefix: "wood" becomes "step_wood".
        string sound = level?.getZaduzTile()?.tile_data.step_sound ?? "basic";
        return sound == "basic" ? manager.basic_step_sound : "step_" + sound;
    }

    void NamedEvent(string text)
    {
        switch (text)
        {
            case "ZaduzPrayStartLoop": m_animated_sprite.Play("ZaduzPrayStartLoop"); break;
            case "zaduzHurtIntoHunch": setZaduzAnimation(ZaduzHurtHunch, false); break;
            case "zaduzHurtHunch":
                zaduz.canStart = true;
                setHurt(false);
                break;
            case "hurtStandShort":
                if (zaduz.onTile is { } tile)
                {
                    HealingShrine.fromName(tile.tile_data.name)?.postHealed();
                }
                break;
            case "zaduzInvest":
                setZaduzAnimation("ZaduzSuckedIn", false);
                EndPortal()?.Play("EndportalSmudge");
                break;
            case "endportalStartGlow": EndPortal()?.Play("EndportalFlickr"); break;
            case "endportalSmudge": EndPortal()?.Play("EndportalOpenSpace"); break;
        }
    }

    /// <summary>
    /// The keys must equal the event texts in the clips. Some texts share a handler, such as
    /// "jumpedDown" and "jumpedDownTile", so a change to jumpedDown affects both clips. Assigning
    /// by key means that filling the table twice overwrites the entries instead of throwing.
    /// </summary>
    void FillEventTable()
    {
        callbacks["knockEnd"] = knockEnd;
        callbacks["machineStarted"] = machineStarted;
        callbacks["ladderEndUp"] = ladderEndUp;
        callbacks["ladderEndDown"] = ladderEndDown;
        callbacks["ladderStartUp"] = ladderStartUp;
        callbacks["ladderStartDown"] = ladderStartDown;
        callbacks["ZaduzHalfLadder"] = zaduzHalfLadder;
        callbacks["zaduzHurtLadder"] = zaduzHurtLadder;
        callbacks["jumpedDown"] = jumpedDown;
        callbacks["jumpedDownTile"] = jumpedDown;
        callbacks["ZaduzPrayLoop"] = ZaduzPrayLoop;
        callbacks["ZaduzStarted"] = ZaduzStarted;
        callbacks["zaduzFallScaredStart"] = zaduzFallScaredStart;
        callbacks["ZaduzPrayBellEnded"] = ZaduzPrayBellEnded;
        callbacks["ZaduzPickUpMid"] = ZaduzPickUpMid;
        callbacks["ZaduzPickUp"] = zaduzPickUp;
        callbacks["ZaduzWarmStart"] = zaduzWarmStart;
        callbacks["zaduzFallScaredStand"] = zaduzFallScaredStand;
        callbacks["zaduzHurtStand"] = zaduzFallScaredStand;
        callbacks["zaduzHurtStandAlt"] = zaduzHurtStandAlt;
        callbacks["zaduzDimension"] = zaduzDimension;
        callbacks["zaduzStandSound"] = zaduzStandSound;
        callbacks["zaduzFallScaredGround"] = zaduzFallScaredGround;
        callbacks["zaduzSuckedIn"] = zaduzSuckedIn;
        callbacks["portalOpen"] = portalOpen;
        callbacks["runDownCounter"] = runDownCounter;
        callbacks["returnToIdle"] = returnToIdle;
        callbacks["slideEnd"] = slideEnd;
        callbacks["zaduzTurned"] = zaduzTurned;
        callbacks["scareIdleStarted"] = scaredIdleStart;
        callbacks["scareIdleEnded"] = scaredIdleEnd;
        callbacks["ZaduzHitGround"] = zaduzHitGround;
        callbacks["awareEnd"] = awareEnd;
        callbacks["spejjDone"] = awareEnd;
        callbacks["finishedLongJump"] = finishedLongJump;
        callbacks["checkFallDownInJump"] = checkFallDownInJump;
        callbacks["zaduzFallDownInJump"] = zaduzFallDownInJump;
        callbacks["waterSplash"] = waterSplash;
        callbacks["outOfWater"] = outOfWater;
        callbacks["pushBoxEnded"] = pushBoxEnded;
        callbacks["pause"] = pause;
        callbacks["updateZ"] = updateZ;
        callbacks["zaduzFallMansion"] = zaduzFallMansion;
    }

    void knockEnd()
    {
        // When he stands at a block shrine, the shrine takes over from the knock and the idle clip
        // is not started here.
        if (BlockShrine.inScene() is { atShrine: true } shrine)
        {
            shrine.activate();
            return;
        }
        setZaduzAnimation(IdleAnimation, false);
    }

    void machineStarted()
    {
        // A set piece that holds him without end (a pause below -1, as the mansion's portal does) lets him go
        // itself: the end of his turning clip does not walk him away from it.
        if (m_path.m_pause_time < -1)
        {
            return;
        }
        var manager = LevelManager.instance!;
        bool walking;
        // A train tile goes before the ordinary path. Only the ordinary path clears the pause
        // first, and he is set walking only if a route was found.
        if (Train.closestTrainTile() is { } tile)
        {
            walking = manager.walkTo(tile, false, null);
        }
        else
        {
            m_path.resetPause();
            walking = m_path.handleBasic(true, true);
        }
        if (walking)
        {
            m_path.setState(ZaduzWalk.ZaduzState.traverse);
        }
    }

    void ZaduzStarted()
    {
        LevelLog.Debug("STARTED");
        m_paused = false;
        m_path.traverse(true);
    }

    /// <summary>Praying at the big bell: his prayer takes the cursor, turns it to brass and lets the bell be rung.</summary>
    void ZaduzPrayLoop()
    {
        if (LevelManager.instance is { } manager && manager.m_cursor.IsAlive())
        {
            var cursor = manager.m_cursor;
            var at = cursor.Transform.Position;
            // Only the cursor's depth changes; X and Y stay where the player left them.
            manager.moveCursor(new Vector3(at.X, at.Y, -1900), 4);
            cursor.Stop();
            var brass = new Color(197 / 255f, 155 / 255f, 55 / 255f, 1);
            cursor.cursor_color = brass;
            if (cursor.activePS() is { } particles)
            {
                particles.StartColor = brass;
                particles.StartSize = 0.5f;
            }
            cursor.isLocked = true;
            cursor.upgrade();
        }
        // Plays the clip named by the event text itself, so each time the frame comes round the
        // loop starts again. This goes past setZaduzAnimation and leaves m_current_animation
        // unchanged.
        m_animated_sprite.Play(frame?.EventText ?? "ZaduzPrayLoop");
    }

    void ZaduzPrayBellEnded()
    {
        var manager = LevelManager.instance!;
        manager.fadeInZaduzShadow(0.5f);
        setZaduzAnimation(ZaduzStartAnimation, false);
        body.Position += new Vector3(-0.18f, -0.08f, 0);
        var target = level?.tileFromName("BigBell", "");
        zaduz.current_target = target;
        manager.isWalking = false;
        if (!manager.walkTo(target, false, null))
        {
            return;
        }
        // The index is put before the first node, so that the new route is walked from its
        // beginning. If walkTo refuses, the method has already returned and the old index stays.
        level!.m_path_index = -1;
        zaduz.current_target = target;
        zaduz.zaduz_walk?.setState(ZaduzWalk.ZaduzState.traverse);
    }

    void ZaduzPickUpMid()
    {
        m_path.setState(ZaduzWalk.ZaduzState.idle);
        // The animator stops on this frame, so the closing "ZaduzPickUp" event can come only after
        // something has resumed it.
        m_animated_sprite.Paused = true;
    }

    void zaduzPickUp()
    {
        if (level is { } current)
        {
            // Steps the path back by one, so the next advance reaches the same node again instead
            // of skipping one.
            current.m_path_index--;
        }
        m_path.setState(ZaduzWalk.ZaduzState.idle);
        // An empty name matches none of the clip checks, so he counts as neither idling, climbing
        // nor warming himself.
        m_current_animation = "";
        m_path.m_osf_ended = true;
    }

    void zaduzWarmStart()
    {
        m_warm_state = 0;
        string[] poses = [ZaduzWarmArms, ZaduzWarmHands, ZaduzWarmHandsAlt];
        // The upper bound must be exclusive: the draw gives 0, 1 or 2, and 3 would fall outside
        // the array.
        setZaduzAnimation(poses[Chance.Range(0, poses.Length)], false);
    }

    void zaduzHurtStandAlt()
    {
        if (zaduz.zaduz_walk is { } walk)
        {
            walk.dontUpdate = false;
        }
    }

    void zaduzDimension() => EndPortal()?.Play("EndPortalClose");

    void portalOpen() => EndPortal()?.Play("portalLoop");

    static SpriteAnimator? EndPortal() => Runtime.Current.FindWithTag("endPortal")?.Get<SpriteAnimator>();

    void zaduzSuckedIn()
    {
        var manager = LevelManager.instance!;
        manager.fadeOutAllOfSound("lastportal", 2, true);
        foreach (string music in manager.m_background_music)
        {
            manager.fadeOutAllOfSound(music, 1.5f, true);
        }
        // The sounds fade even when the level has no goal tile, but only a goal tile leads on to
        // the next level.
        if (level?.m_goal_tile is { } goal)
        {
            manager.nextLevel(goal);
        }
    }

    void runDownCounter() => m_runDownCounter++;

    void slideEnd()
    {
        // Read before the flags are cleared, because it decides below whether he has to be set
        // walking again after a sudden stop.
        bool wasSudden = zaduz.suddenStop;
        zaduz.slide = false;
        zaduz.suddenStop = false;
        zaduz.lampHasChange = true;
        m_path.m_tween_ease = Ease.Linear;
        if (wasSudden)
        {
            m_path.resetPause();
            m_path.startTraverse();
        }
    }

    void zaduzTurned()
    {
        var manager = LevelManager.instance!;
        setZaduzAnimation("ZaduzIdle", false);
        // In a dark level he heads for the current underground waypoint; elsewhere the ordinary
        // path logic chooses the route.
        bool walking = manager.m_dark_level
            ? manager.walkTo(level?.current_underground_wp, false, null)
            : m_path.handleBasic(true, true);
        if (walking)
        {
            m_path.setState(ZaduzWalk.ZaduzState.traverse);
        }
    }

    void scaredIdleStart() => setZaduzAnimation("ZaduzScaredIdle", false);

    void scaredIdleEnd() => m_path.setIdle(null, null, false);

    /// <summary>
    /// Uses the path held by the walk controller when there is one, and falls back to m_path
    /// otherwise.
    /// </summary>
    void awareEnd() => (zaduz.zaduz_walk?.m_zaduz_path ?? m_path).setIdle(null, null, false);

    void pushBoxEnded()
    {
        var manager = LevelManager.instance!;
        setZaduzAnimation("ZaduzClimbTile", false);
        manager.fadeOutZaduzShadow(0.5f, true);
        if (zaduz.onTile is { } tile)
        {
            PlaceWithDepth(tile);
        }
        manager.updateBlockTransparancy();
    }

    void pause()
    {
        // Scenes with "coast" in their name play straight through this event. The match is
        // case-sensitive, so "Coast" would still pause.
        if (!Runtime.Current.Scene.Name.Contains("coast", StringComparison.Ordinal))
        {
            m_animated_sprite.Paused = true;
        }
    }

    static void zaduzFallMansion() => Runtime.Current.FindFirst<Spak>()?.kullerbytta();
}
