/*
 * Moves the ball along its splines one leg at a time and finishes the puzzle. activate starts the
 * walker, which calls Arrived at the far end, TurnedBack when it sets off back after its pause,
 * and BackAtStart when it is home. Arrived leads through AfterArrival to ballComplete, which
 * prepares the next leg or, after the last, completes the ball. With a crystal, completion waits
 * for the clip's crystalFull event, and balls sharing an id finish together. canActivate is false
 * from the start of a leg until the ball can be pressed again.
 */
namespace Tarnholm;

public partial class OSFEnergyBall
{
    /// <summary>
    /// Seconds, halved by Flicker, so the waits grow from 0.1 to 0.25. The count must stay even,
    /// because the odd indexes light the sprite and the last one has to leave it lit.
    /// </summary>
    static readonly float[] FlickerHolds = [0.2f, 0.2f, 0.2f, 0.2f, 0.3f, 0.3f, 0.4f, 0.5f];

    /// <summary>
    /// With two splines this is true from index 1 on; with none it is true at once.
    /// </summary>
    bool LastLeg => current_spline >= splines.Count - 1;

    /// <summary>Starts the current leg: the ball leaves its resting point with its sparkles.</summary>
    public void activate()
    {
        Play("turning on lamp");
        Play("BoxLightLoopForward");
        // The parent is stored on the first leg only. After Detach the ball has none, so storing
        // it again would lose the place ReturnHome needs.
        if (parent == null)
        {
            parent = Transform.Parent;
            Detach(Object);
        }
        White(Object.Get<Sprite>(), 0);
        White(Halo, 0);
        // Blocks a second start, and also closing by a press outside, until the ball rests again.
        canActivate = false;
        walker?.start_automatic = true;
        foreach (var sparkle in CurrentSparkles.Where(sparkle => sparkle.IsAlive()))
        {
            StartSparkle(sparkle);
        }
        if (current_spline > 0 && indicators_on.Count > 0)
        {
            SetAlpha(indicators_on[0], 0, true);
        }
    }

    void StartSparkle(SplineWalker a_sparkle)
    {
        a_sparkle.Object.Get<SpriteAnimator>()?.Play();
        if (a_sparkle.spline.IsAlive())
        {
            // The path leaves the parent too, so it keeps its place in the world along with the
            // sparkle that follows it.
            Detach(a_sparkle.spline.Object);
        }
        Detach(a_sparkle.Object);
        // The ball's own duration is used, so the sparkle arrives when the ball does.
        a_sparkle.duration = walker?.duration ?? a_sparkle.duration;
        a_sparkle.resetPosition();
        a_sparkle.start_automatic = true;
        foreach (var sprite in a_sparkle.Object.GetAllInChildren<Sprite>(true))
        {
            sprite.Color = new Color(1, 1, 1, 1);
        }
    }

    /// <summary>Leaves the parent keeping the world position; the box still removes it when it ends.</summary>
    void Detach(SceneObject a_thing)
    {
        a_thing.Transform.SetParent(null, true);
        box?.created.Add(a_thing);
    }

    void Arrived()
    {
        StopAll("BoxLightLoopForward");
        if (LastLeg)
        {
            // Set before AfterArrival asks whether the whole group is in position, so this ball's
            // own arrival counts.
            isInPosition = true;
        }
        // dark_crystal holds the resting points: leg n starts at entry n and ends at n + 1, so leg
        // 0 runs from entry 0 to entry 1.
        if (current_spline + 1 < dark_crystal.Count)
        {
            RestOn(dark_crystal[current_spline + 1]);
        }
        if (LastLeg)
        {
            foreach (var indicator in indicators_on)
            {
                Flicker(indicator);
            }
        }
        SetAlpha(Halo, 1);
        foreach (var sparkle in CurrentSparkles.Where(sparkle => sparkle.IsAlive()))
        {
            foreach (var sprite in sparkle.Object.GetAllInChildren<Sprite>(true))
            {
                sprite.Color = sprite.Color.WithAlpha(0);
            }
        }
        AfterArrival();
    }

    void AfterArrival()
    {
        // Three outcomes. If the whole group is in place, all its members complete, this one
        // included. If others are missing on the last leg of a crystal ball, the crystal plays
        // while the walker waits out its pause and then turns back. Otherwise this ball completes
        // its leg alone.
        if (allIDsInPosition(id))
        {
            SetAlpha(Object.Get<Sprite>(), 1);
            foreach (var member in Group(id).ToList())
            {
                member.ballComplete();
            }
        }
        else if (crystal_anim != null && LastLeg)
        {
            SetAlpha(crystal_anim.Object.Get<Sprite>(), 1);
            crystal_anim.Play(crystalClip);
            crystal_state = CRYSTAL_STATE.UP;
            Play("BoxLightFire");
        }
        else
        {
            ballComplete();
        }
    }

    void TurnedBack()
    {
        Play("BoxLightLoopReverse");
        showSparkles(true);
        // From here the ball no longer counts as in place, so the members of a group must stand at
        // their ends within the same pause.
        isInPosition = false;
        if (indicators_on.Count > 0)
        {
            SetAlpha(indicators_on[0], 0, true);
        }
    }

    void BackAtStart()
    {
        StopAll("BoxLightLoopReverse");
        Play("BoxLightButtonTurnOff");
        if (current_spline < dark_crystal.Count)
        {
            // Back to the start of the current leg, not to the first leg's start.
            RestOn(dark_crystal[current_spline]);
        }
        showSparkles(false);
        White(Object.Get<Sprite>(), 1);
        White(Halo, 1);
        canActivate = true;
        if (!canActivateCrystal && error_crystal != null)
        {
            // Keeps the ball from being started again during the second before it leaves unsolved.
            canActivate = false;
            Tweens.Wait(error_crystal.Transform, 1).OnComplete(finishUnsolved);
            return;
        }
        rearmLever();
    }

    /// <summary>The leg is done, or the whole group stands in place.</summary>
    public void ballComplete()
    {
        if (MenuManager.isDebugMode)
        {
            Log.Error("Ball Complete");
        }
        // With two splines, the first call raises this to 1 and prepares leg 1; the second raises
        // it to 2 and completes the ball.
        current_spline++;
        if (current_spline < splines.Count)
        {
            NextLeg();
        }
        else if (crystal_anim == null)
        {
            ballCompletePost();
        }
        else
        {
            // Tells CrystalEvent that this ball is only waiting for its crystal. The walker is
            // stopped as well, or it would turn back after its pause.
            ballCompletePre = true;
            walker?.start_automatic = false;
            RiseCrystal(crystal_anim);
        }
    }

    void NextLeg()
    {
        isInPosition = false;
        if (walker != null)
        {
            walker.start_automatic = false;
            // The new spline has to be set before resetPosition, which puts the walker on it. The
            // ball then waits for another press.
            walker.spline = splines[current_spline];
            walker.resetPosition();
            walker.duration = Duration(current_spline);
        }
        canActivate = true;
        rearmLever();
    }

    void RiseCrystal(SpriteAnimator a_crystal)
    {
        // UP has no case: the clip is already rising and CrystalEvent moves it into the loop when
        // it is full.
        switch (crystal_state)
        {
            case CRYSTAL_STATE.DOWN:
                // Turns a sinking crystal round at the same height, taking the clip's second half
                // as the mirror of its first: at frame 30 of 40 it goes on from frame 10.
                int mirrored = Math.Max(0, a_crystal.FrameCount - a_crystal.CurrentFrame);
                a_crystal.Stop();
                a_crystal.PlayFromFrame(crystalClip, mirrored);
                crystal_state = CRYSTAL_STATE.UP;
                break;
            case CRYSTAL_STATE.LOOP:
                a_crystal.Play(crystalClip + "Loop");
                break;
            case CRYSTAL_STATE.NONE:
                Play("BoxLightFire");
                SetAlpha(a_crystal.Object.Get<Sprite>(), 1);
                a_crystal.Play(crystalClip);
                crystal_state = CRYSTAL_STATE.UP;
                break;
        }
    }

    void CrystalEvent(SpriteClip a_clip, int a_frame)
    {
        if (a_frame < 0 || a_frame >= a_clip.FrameCount)
        {
            return;
        }
        string text = a_clip.Frames[a_frame].EventText ?? "";
        if (text == "rewind")
        {
            crystal_state = CRYSTAL_STATE.DOWN;
        }
        if (text != "crystalFull")
        {
            return;
        }
        crystal_state = CRYSTAL_STATE.LOOP;
        // Only a completed ball holds its crystal in the loop. Otherwise the clip plays on towards
        // its rewind event and its end.
        if (ballCompletePre)
        {
            crystal_anim?.Play(crystalClip + "Loop");
        }
        var group = Group(id).ToList();
        // One full crystal finishes the whole group, but only once all members have been through
        // ballComplete.
        if (group.All(ball => ball.ballCompletePre))
        {
            foreach (var member in group)
            {
                member.ballCompletePost();
            }
        }
    }

    void CrystalEnded()
    {
        // Back to NONE, so the next rise plays the clip from its beginning.
        crystal_state = CRYSTAL_STATE.NONE;
        SetAlpha(crystal_anim?.Object.Get<Sprite>(), 0);
        White(Halo, 0);
        crystal_anim_rewind = false;
    }

    /// <summary>The completion effects: lights, the unlock id, hatches and the tile outside.</summary>
    public void ballCompletePost()
    {
        White(Object.Get<Sprite>(), 1);
        if (Zaduz.inst?.zaduz_walk?.m_zaduz_path is { } path)
        {
            // finishUnsolved sets the opposite value, so the path can tell a solved ball from one
            // that was left.
            path.m_act_after_osf = handleAfterOSF;
        }
        if (set_actie_on_complete.Length > 0)
        {
            // A ball whose activde_id equals this one stays visible when it starts from now on.
            activatedEnergyBalls.Add(set_actie_on_complete);
        }
        Play("BoxLightFirePuzzleComplete");
        LightCompletionSprites();
        if (allIDsInPosition(id))
        {
            SignalCompleteLater();
        }
        walker?.start_automatic = false;
        ReturnHome();
        openHatch();
        ChangeOutsideTile();
    }

    void LightCompletionSprites()
    {
        foreach (var sprite in on_complete_sprites.Where(sprite => sprite.IsAlive()))
        {
            if (sprite.Object.Name.Contains("indicator"))
            {
                Flicker(sprite);
            }
            else
            {
                White(sprite, 1);
            }
        }
    }

    /// <summary>
    /// isComplete is held back until the effects have played, and OnFrame does nothing more once it
    /// is set. The four one-second pulses take 4 seconds; without a glow the wait is 2 seconds with
    /// indicators, enough for the 1.15 of Flicker, or else 1.
    /// </summary>
    void SignalCompleteLater()
    {
        if (crystal_glow is { } glow)
        {
            Pulse(glow, 1, 0);
            Pulse(glow, 0.5f, 1);
            Pulse(glow, 1, 2);
            Pulse(glow, 0.5f, 3).OnComplete(() => isComplete = true);
            return;
        }
        Tweens.Wait(this, indicators_on.Count > 0 ? 2 : 1).OnComplete(() => isComplete = true);
    }

    static Tween Pulse(Sprite a_glow, float a_alpha, float a_delay) =>
        a_glow.ColorTo(a_glow.Color.WithAlpha(a_alpha), 1).Delay(a_delay).Ease(Ease.Linear);

    void ChangeOutsideTile()
    {
        if (external_tile_name.Length == 0 || Level?.getCurrentLevel() is not { } level)
        {
            return;
        }
        if (level.tileFromName(external_tile_name, "") is { } tile)
        {
            tile.tile_data.message = external;
            tile.tile_data.target = true;
        }
    }

    void RestOn(Sprite a_crystal)
    {
        var at = a_crystal.Transform.Position;
        // Only x and y are taken over; the ball keeps its own depth.
        Transform.Position = Transform.Position with { X = at.X, Y = at.Y };
    }

    /// <summary>Lit, then off and on with shortening holds, ending lit 1.15 s later.</summary>
    void Flicker(Sprite a_sprite)
    {
        SetAlpha(a_sprite, 1, true);
        float at = 0;
        for (int i = 0; i < FlickerHolds.Length; i++)
        {
            // The waits all start now, so the times add up: off at 0.1, on at 0.2, off at 0.3, on
            // at 0.4, off at 0.55, on at 0.7, off at 0.9, on at 1.15.
            at += FlickerHolds[i] * 0.5f;
            // Declared inside the loop so that each callback keeps its own value.
            float alpha = i % 2 == 0 ? 0 : 1;
            Tweens.Wait(a_sprite, at).OnComplete(() => SetAlpha(a_sprite, alpha, true));
        }
    }
}
