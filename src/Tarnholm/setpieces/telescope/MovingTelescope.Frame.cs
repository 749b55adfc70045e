/*
 * Drives the lever frame by frame: OnFrame first settles whether it is held, then reads the pull,
 * and ends in either Turn or SpringBack. The shared state is isOn, for a held lever, and
 * myRotation, which both methods change in step with the angles of the lever and the telescope.
 * openDoor ends the play with the lever: it sets isDoorOpen, which stops the spring, clears isOn,
 * and leaves the rest to delayed calls. OpenTheWay follows after 3 seconds and, without an eye
 * tracker, afterTheDoor after half a second.
 */
namespace Tarnholm;

public partial class MovingTelescope
{
    protected override void OnFrame()
    {
        if (Manager is not { } manager)
        {
            return;
        }
        bool closeUp = manager.osfManager().isPlayingOsf;
        // A close-up that starts while the lever is held makes him let go of it; with isOn false
        // the frame then goes on to SpringBack.
        if (closeUp && isOn)
        {
            if (!manager.hasEyetracker)
            {
                manager.m_cursor?.PlayActive();
            }
            LetHighlight(true);
            manager.cursor_is_locked = false;
            isOn = false;
        }
        if (!manager.hasEyetracker && !MenuManager.isTouch && TakeOrLetGo(manager, closeUp))
        {
            return;
        }
        // Called before the condition and not inside it, since a held key would cut the evaluation
        // short and touchedBeam would miss the start or end of a touch.
        bool pulled = TouchPull(manager);
        string keys = TarnholmInput.pushedArrowKeys();
        var stick = TarnholmInput.Stick;
        // Without one of these inputs a held lever is not kept in place: it springs back in the
        // same frame.
        if (isOn && (keys.Contains("Right") || stick.Right.IsPressed || stick.Down.IsPressed || pulled))
        {
            Turn();
            return;
        }
        SpringBack();
    }

    void LetHighlight(bool a_can)
    {
        if (highlightInterface != null)
        {
            highlightInterface.canHighlight = a_can;
        }
    }

    /// <summary>Activate takes the highlighted lever, or lets go of it; true when the frame has been spent on letting go.</summary>
    bool TakeOrLetGo(LevelManager a_manager, bool a_close_up)
    {
        if (isStarted && !isOn)
        {
            // With can_auto_activate the lever is taken with no press, though it must still be
            // highlighted, outside a close-up and accepted by isPressFor.
            bool asked = TarnholmInput.Activate.WasPressed || highlightInterface is { can_auto_activate: true };
            if (asked && highlightInterface is { isHighlighted: true } && !a_close_up && a_manager.isPressFor(spak_highlight.Object))
            {
                activateInteraction();
                TarnholmInput.touchInteracted = true;
            }
            // Leaving here keeps the press that takes the lever from being read below as the press
            // that lets go of it.
            return false;
        }
        if (isOn && TarnholmInput.Activate.WasPressed && !a_close_up)
        {
            if (spak_glow != null)
            {
                spak_glow.Color = Color.White.WithAlpha(0);
            }
            a_manager.camera?.followObject(null, false, 1);
            a_manager.m_cursor?.PlayActive();
            LetHighlight(true);
            a_manager.cursor_is_locked = false;
            TarnholmInput.touchInteracted = false;
            isOn = false;
        }
        return false;
    }

    /// <summary>
    /// There are two ways to pull: on mobile, a touch that began on the beam's collider and may
    /// then move anywhere, or a touch moving inside touch_collider. Only the Moved phase pulls, so
    /// a resting finger gives false.
    /// </summary>
    bool TouchPull(LevelManager a_manager)
    {
        if (!MenuManager.isTouch || !isOn)
        {
            return false;
        }
        var touch = a_manager.active_touch;
        var at = a_manager.touch_world_position;
        bool pulled = false;
        if (MenuManager.isMobile)
        {
            if (touch is { Phase: TouchPhase.Began } && eyetracker_collider?.Contains(at) == true)
            {
                touchedBeam = true;
                DebugLine("Touch beam");
            }
            if (touchedBeam && touch is { Phase: TouchPhase.Moved })
            {
                // The pull is judged by height alone: with the pivot at Y 2, a finger at 1.5 pulls
                // and one at 2.5 does not. The collider's parent is the pivot, or the collider
                // itself when it has none.
                var pivot = eyetracker_collider!.Transform.Parent?.Position ?? eyetracker_collider.Transform.Position;
                pulled = at.Y < pivot.Y;
                DebugLine("Move beam " + (pulled ? "True" : "False"));
            }
            if (touchedBeam && touch is { Phase: TouchPhase.Ended })
            {
                touchedBeam = false;
                DebugLine("End touch beam");
            }
        }
        // Left out while the beam is held, or a finger above the pivot would count as pulling
        // merely by being inside this zone.
        if (!touchedBeam && touch is { Phase: TouchPhase.Moved } && touch_collider?.Contains(at) == true)
        {
            pulled = true;
            TarnholmInput.touchInteracted = true;
        }
        return pulled;
    }

    static void DebugLine(string a_text)
    {
        if (MenuManager.isDebugMode)
        {
            LevelLog.Error(a_text);
        }
    }

    /// <summary>
    /// A turn at a random rate; now and then, and always at the stop, the lever kicks back. The telescope turns
    /// 0.15 times the lever, the other way.
    /// </summary>
    void Turn()
    {
        if (!touchedBeam)
        {
            SetDirectionHint(1);
        }
        // The rate lies between 20 and 30 per second, or 40 and 60 with touch; multiplying by the
        // frame time makes it a step for this frame.
        float rate = Chance.Range(20f, 30f) * (MenuManager.isTouch ? 2 : 1);
        int kick = Chance.Between(0, 10);
        float step = rate * Clock.DeltaTime;
        // A kick above 7 reverses the step, and so does a rotation of 180 or more. One step may
        // pass the stop, say from 179.8 to 180.3, and the next frame then turns back.
        float sign = kick <= 7 && myRotation < 180 ? 1 : -1;
        // All three values must move together. At a rate of 25 and a frame of 0.02 seconds the
        // step is 0.5: myRotation gains 0.5, the lever's angle loses 0.5 and the telescope's gains
        // 0.075.
        myRotation += sign * step;
        spak.Transform.LocalAngle -= sign * step;
        Transform.LocalAngle += sign * 0.15f * step;
        updateDoorHighlights();
    }

    void SpringBack()
    {
        // Once the door is open the lever and the telescope stay where they are. Otherwise the
        // spring runs until myRotation is zero or just below it, as the last step is not clamped.
        if (isDoorOpen || myRotation <= 0)
        {
            Object.Runtime.System<Mixer>().Stop("furniture_drag");
            return;
        }
        SetDirectionHint(0);
        float step = 30 * Clock.DeltaTime;
        myRotation -= step;
        spak.Transform.LocalAngle += step;
        // 4.5 is 0.15 times the spring's 30, the same ratio as in Turn; changing one without the
        // other would leave the telescope off its starting angle when the lever is back.
        Transform.LocalAngle -= 4.5f * Clock.DeltaTime;
        updateDoorHighlights();
    }

    void SetDirectionHint(float a_alpha)
    {
        if (spak_direction?.Object.Get<Sprite>() is { } hint)
        {
            hint.Color = Color.White.WithAlpha(a_alpha);
        }
    }

    /// <summary>The door lights and fades away; its tile becomes the way into the mansion and he is let go.</summary>
    public void openDoor()
    {
        if (isDoorOpen || !isStarted || Manager is not { } manager)
        {
            return;
        }
        // Set before anything else is started, so a second call returns at the guard and the fades
        // and delayed calls are not doubled.
        isDoorOpen = true;
        // Fades still running on the highlights are killed first, so that they do not work against
        // the new fade to clear.
        foreach (var tween in fade_tweens)
        {
            tween.Kill();
        }
        var fading = new List<Sprite?> { door_full_highlight, door_bg, door_fg };
        fading.AddRange(door_highlights);
        fading.AddRange(beam_sprites);
        foreach (var sprite in fading)
        {
            var fade = sprite?.ColorTo(Color.White.WithAlpha(0), 1).Delay(2).Ease(Ease.Linear);
            // When door_full_highlight is null, other null entries match it too, but their fade is
            // null and nothing is attached.
            if (sprite == door_full_highlight)
            {
                fade?.OnComplete(OpenTheWay);
            }
        }
        if (door_full_highlight == null)
        {
            // Three seconds equal the fade's 2 of delay and 1 of fading, so the way opens at the
            // same time without the highlight.
            After(3, OpenTheWay);
        }
        manager.camera?.followObject(null, false, 1);
        if (!manager.hasEyetracker)
        {
            SetDirectionHint(0);
            HandTheCursorBack(manager);
        }
        manager.cursor_is_locked = false;
        isOn = false;
    }

    void OpenTheWay()
    {
        if (Manager?.getCurrentLevel()?.tileFromName("mansion_goal", "") is { } tile)
        {
            tile.tile_data.link = MansionScene;
            tile.tile_data.unlockDoor = "start";
            tile.tile_data.goal = true;
        }
        // Does not depend on the tile: he is released even where the level has no mansion_goal.
        if (Zaduz.inst?.zaduz_walk is { } walk)
        {
            walk.m_zaduz_animation.lockSetAnimation = false;
            walk.m_zaduz_animation.m_animated_sprite.Paused = false;
            walk.dontUpdate = false;
        }
    }

    void HandTheCursorBack(LevelManager a_manager)
    {
        if (a_manager.m_cursor is not { } cursor)
        {
            return;
        }
        cursor.PlayActive();
        if (spak_head != null)
        {
            var at = spak_head.Transform.Position;
            // The cursor moves to the lever's head in X and Y but keeps its own Z, and with it its
            // depth.
            cursor.Transform.Position = new Vector3(at.X, at.Y, cursor.Transform.Position.Z);
        }
        a_manager.cursor_is_locked = true;
        cursor.isLocked = true;
        // The cursor's own lock lasts this half second, until afterTheDoor clears it.
        After(0.5f, afterTheDoor);
    }

    void afterTheDoor()
    {
        if (Manager is not { } manager)
        {
            return;
        }
        manager.fadeOutAllOfSound("beam_loop", 1, true);
        // The achievement goes through the sleep-walker's path, so with no walker it is skipped
        // while the sounds and the unlocking go on.
        Zaduz.inst?.zaduz_walk?.m_zaduz_path.doCallback("callback:achievement:beam");
        manager.cursor_is_locked = false;
        if (manager.m_cursor is { } cursor)
        {
            cursor.isLocked = false;
        }
        manager.playSound("beam_after_activation");
    }
}
