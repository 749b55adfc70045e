/*
 * Decides each frame whether the light is on, and what that does to the character and the fuse
 * box. OnFrame settles the fuse box's timers first, then tests for lighting or darkening, then
 * fades. Lighting can send the character along a path to a target tile and records this light as
 * the one that drew him. Going dark frightens him if that record still names this light. Between
 * lights the scene shares the static list and closestAutoBell, the current owner of the touch.
 */
namespace Tarnholm;

public partial class BellAutomatic
{
    const float DeactivateSeconds = 8;

    protected override void OnFrame()
    {
        // A missing manager counts as lacking the ability, and then even a running fade stands
        // still.
        if (Manager?.ability_manager.hasAbility("light_block") != true)
        {
            return;
        }
        float dt = Clock.DeltaTime;
        if (!canActivate)
        {
            FadeDark(dt);
            return;
        }
        // Looked up on the first frame that gets this far; while nothing is found, the search is
        // repeated each frame.
        if (target_tiles.Count == 0)
        {
            FindTargets();
        }
        // On false the light can neither be relit nor fade, which holds its glow while the
        // take-back timer runs.
        if (!KeepFuseBoxBooks(dt))
        {
            return;
        }
        // A light that is on while its box is at the maximum gets neither test, so it stays lit
        // when the cursor leaves.
        if (!forceStop && PointerPresent() && !isOn && !BoxBroken)
        {
            TestLighting();
        }
        else if (isOn && !BoxAtMax)
        {
            TestDarkening();
        }
        Fade(dt);
    }

    void FindTargets()
    {
        var level = Manager?.getCurrentLevel();
        foreach (string name in targets)
        {
            target_tiles.AddRange(level?.tilesFromName(name, false) ?? []);
        }
    }

    /// <summary>The stage countdown and the taking back of stages; false when this frame's step ends here.</summary>
    bool KeepFuseBoxBooks(float a_dt)
    {
        if (resetFuseBoxActivation > 0)
        {
            resetFuseBoxActivation -= a_dt;
            // At zero too: with a fixed step the countdown can land on it exactly.
            if (resetFuseBoxActivation <= 0)
            {
                canActivateFuseBox = true;
                resetFuseBoxActivation = -1;
            }
            return true;
        }
        // Stages are taken back from a dark light whose box is below its maximum, and with both
        // flags down the count stays as it is.
        if (isOn || activatedFuseBoxCount <= 0 || fuse_box == null || fuse_box.isMaxState() || !(canActivateFuseBox || canDeactivateFuseBox))
        {
            return true;
        }
        // A single-stage light waits 8 seconds in the dark; a light of more stages that is armed
        // again gives its stage back at once.
        if (canDeactivateFuseBox)
        {
            canDeactivateFuseBoxTimer += a_dt;
            if (canDeactivateFuseBoxTimer < DeactivateSeconds)
            {
                return false;
            }
        }
        TakeStageBack();
        return true;
    }

    /// <summary>
    /// Undoes one push. With two pushes spent and the light still dark, one goes back now, the
    /// countdown arms the light again after a second, and then the other goes. At zero the light is
    /// armed straight away.
    /// </summary>
    void TakeStageBack()
    {
        canActivateFuseBox = canDeactivateFuseBox = false;
        activatedFuseBoxCount--;
        fuse_box!.previousState();
        toggleOverload(false, false);
        stopAnimate = true;
        if (activatedFuseBoxCount < 1)
        {
            fuse_box.baseFlicker();
            canActivateFuseBox = true;
        }
        else
        {
            resetFuseBoxActivation = 1;
        }
    }

    bool PointerPresent()
    {
        bool pointer = TarnholmInput.Stick.Value.Length() > 0 || (Manager?.gazePointVec() ?? Vector2.Zero).Length() > 0;
        return pointer && (!MenuManager.isTouch || TarnholmInput.hasTouch() != null);
    }

    Vector2 CursorPoint()
    {
        var cursor = Manager?.m_cursor;
        return cursor.IsAlive() ? new Vector2(cursor!.Transform.Position.X, cursor.Transform.Position.Y) : new Vector2(float.NaN);
    }

    Vector2 TestPoint() => TouchPhone ? TarnholmInput.touchPoint() : CursorPoint();

    void TestLighting()
    {
        overlapCollider = interact_collider != null && interact_collider.Contains(TestPoint());
        if (!overlapCollider || !TakeTouch())
        {
            // Cleared when another light keeps the touch, because DrawArcs reads this flag.
            overlapCollider = false;
            return;
        }
        // Set before DrawCharacter, which may switch the light off again.
        isOn = true;
        if (LoopSound.Length > 0)
        {
            Manager?.playSound(LoopSound);
        }
        DrawCharacter();
    }

    /// <summary>On touch phones in the apartment one light owns the touch: the nearer one takes it over.</summary>
    bool TakeTouch()
    {
        if (!(TouchPhone && inApartment))
        {
            return true;
        }
        if (closestAutoBell == null || !closestAutoBell.IsAlive())
        {
            closestAutoBell = this;
            return true;
        }
        if (closestAutoBell == this)
        {
            return true;
        }
        var touch = TarnholmInput.touchPoint();
        if (Vector2.Distance(touch, Planar(Transform.Position)) < Vector2.Distance(touch, Planar(closestAutoBell.Transform.Position)))
        {
            // The old owner sees forceStop in its own TestDarkening and goes dark there.
            closestAutoBell.forceStop = true;
            closestAutoBell = this;
            return true;
        }
        return false;
    }

    void DrawCharacter()
    {
        // A light that may not draw him finds no path, and so can still take a scare back.
        bool mayDraw = !disableZaduzAffection && secretSignId is not { isOn: true };
        var path = mayDraw ? ShortestTargetPath() : null;
        var zaduz = Zaduz.inst;
        if (path != null && canAffectZaduz && zaduz != null)
        {
            if (CurrentClip().Contains("Run"))
            {
                zaduz.shouldStop = true;
                // He cannot be redirected in mid-run, so he is told to stop and the light goes
                // off; the next frames try again while the cursor stays.
                isOn = false;
                StopSounds();
                return;
            }
            zaduz.forceScareIdle = false;
            zaduz.shouldStop = false;
            var walk = zaduz.zaduz_walk?.m_zaduz_path;
            walk?.resetTraverseData();
            // A path was found, so the manager and the level both exist.
            var level = Manager!.getCurrentLevel()!;
            level.m_current_path = path;
            level.m_path_index = -1;
            walk?.setState(ZaduzWalk.ZaduzState.traverse);
            // Frighten checks this mark, so a light that did not draw him last leaves him alone.
            zaduz.to_auto_bell = this;
        }
        else
        {
            TakeScareBack();
        }
    }

    /// <summary>
    /// Counts path entries. With maxDistance 6, lengths 5, 7 and 5 give the first 5: 7 is too far
    /// and a tie keeps the earlier tile. An empty path means the tile is out of reach.
    /// </summary>
    List<SearchNode>? ShortestTargetPath()
    {
        var level = Manager?.getCurrentLevel();
        List<SearchNode>? best = null;
        foreach (var tile in target_tiles)
        {
            var path = level?.getPathTo(tile, true, null, null) ?? [];
            if (path.Count > 0 && path.Count <= maxDistance && (best == null || path.Count < best.Count))
            {
                best = path;
            }
        }
        return best;
    }

    /// <summary>
    /// Acts for a light whose hasZaduz shows that it scared him while he stood still, and while a
    /// scare clip is playing.
    /// </summary>
    void TakeScareBack()
    {
        var zaduz = Zaduz.inst;
        string clip = CurrentClip();
        if (!hasZaduz || zaduz == null || zaduz.scared || clip is not ("ZaduzScaredIdle" or "ZaduzScaredIdleStart"))
        {
            return;
        }
        hasZaduz = false;
        zaduz.forceScareIdle = false;
        var animator = zaduz.zaduz_walk?.m_zaduz_animation?.m_animated_sprite;
        if (animator == null)
        {
            return;
        }
        if (clip == "ZaduzScaredIdleStart")
        {
            // Starts the reverse clip at the mirrored frame: at frame 3 of 10 it begins at 7, so a
            // half-played scare unwinds from where it stands.
            animator.PlayFromFrame("ZaduzScaredIdleStartReverse", animator.FrameCount - animator.CurrentFrame);
        }
        else
        {
            animator.Play("ZaduzScaredIdleEnd");
        }
    }

    void TestDarkening()
    {
        overlapCollider = interact_collider != null && interact_collider.Contains(CursorPoint());
        // A lifted touch or a takeover counts as leaving the light, wherever the cursor was left.
        if (TouchPhone && inApartment && (forceStop || TarnholmInput.hasTouch() == null))
        {
            forceStop = overlapCollider = false;
            if (closestAutoBell == this)
            {
                closestAutoBell = null;
            }
        }
        // A broken box darkens the light even under the cursor.
        if (overlapCollider && !BoxBroken)
        {
            return;
        }
        GoDark();
        Frighten();
    }

    void GoDark()
    {
        if (extra_sound.Length > 0)
        {
            Manager?.stopAllOfSound(extra_sound);
        }
        constOn = false;
        if (BoxBroken)
        {
            // Works on a copy, so the loop holds even if the list changes on the way.
            foreach (var light in allAutoBells.Where(light => light.IsAlive() && light.fuse_box == fuse_box).ToList())
            {
                light.kill();
            }
        }
        // Must come before overlapOther, which counts this light too and would keep the shared
        // loop playing.
        isOn = false;
        if (!inApartment && !overlapOther())
        {
            Manager?.stopAllOfSound("light_block_1");
        }
        // While a take-back is pending the flicker goes on; TakeStageBack ends it.
        if (!(fuse_box != null && canDeactivateFuseBox))
        {
            stopAnimate = true;
        }
        if (fuse_box == null)
        {
            toggleOverload(false, false);
        }
    }

    void Frighten()
    {
        var zaduz = Zaduz.inst;
        if (zaduz == null || zaduz.to_auto_bell != this || !canAffectZaduz || BoxBroken)
        {
            return;
        }
        if (!inApartment)
        {
            zaduz.forceScareIdle = true;
        }
        if (zaduz.onTile?.tile_data.message.Contains("lastLightLake") == true)
        {
            return;
        }
        // On the move he is told to stop; standing still he goes into his idle at once, and
        // hasZaduz lets this light calm him later.
        if (Manager?.getCurrentLevel()?.m_current_path != null)
        {
            zaduz.shouldStop = true;
        }
        else
        {
            hasZaduz = true;
            zaduz.zaduz_walk?.m_zaduz_path?.setIdle(null, null, zaduz.forceScareIdle);
        }
    }

    static string CurrentClip() => Zaduz.inst?.zaduz_walk?.m_zaduz_animation?.currentAnimation() ?? "";

    static Vector2 Planar(Vector3 a_position) => new(a_position.X, a_position.Y);
}
