/*
 * Takes and gives back control of the train, and boards or lands its rider. activate flips
 * selected and runs Select or Deselect, which work on the same shared things from opposite sides:
 * the static current, Zaduz.inst.moveAble, the camera, the cursor and the level's layers. Select
 * darkens the scene and swaps layers once that fade is done, while Deselect restores the layers
 * first and clears the darkness after. locked is false while the sleep-walker is aboard; lockZaduz
 * and unlockZaduz keep it, and unlockZaduz goes through activate to drop a train that is still
 * selected.
 */
namespace Tarnholm;

public partial class Train
{
    /// <summary>Selects the train for steering, or lets it go when it is selected.</summary>
    public virtual void activate(bool a_cam_transition)
    {
        // This is a toggle, so callers depend on the present state: activate(true) releases a
        // selected train and takes a released one. The argument only chooses how the camera moves.
        selected = !selected;
        if (selected)
        {
            Select(a_cam_transition);
        }
        else
        {
            Deselect();
        }
    }

    void Select(bool a_cam_transition)
    {
        if (Manager is not { } manager)
        {
            return;
        }
        if (manager.currentZoom() > 1)
        {
            manager.zoomOut(1);
        }
        // On touch screens moveTrain ignores a dragged finger until this is set.
        startedTouch = true;
        foreach (var fade in Object.GetAllInChildren<AlphaOnDistance>())
        {
            fade.shouldUpdate = true;
        }
        if (highlightInterface != null)
        {
            highlightInterface.off(false);
            highlightInterface.resetAutoHighlight();
            highlightInterface.canHighlight = false;
        }
        if (MenuManager.isTouch && MenuManager.isMobile)
        {
            canBeActivatedSprite?.ColorTo(Color.White.WithAlpha(0), 0.5f).Ease(Ease.Linear);
        }
        current = this;
        // Clearing the name makes the music start once: a later selection finds an empty string
        // and neither plays it nor adds it to the list again.
        if (music_on_start.Length > 0)
        {
            manager.playSound(music_on_start);
            manager.m_background_music.Add(music_on_start);
            music_on_start = "";
        }
        DarkenSurroundings();
        showHighlight(true);
        ActivateStretchFades(manager);
        if (!MenuManager.isTouch)
        {
            manager.m_cursor?.activePS()?.Stop();
        }
        TakeTheCamera(manager, a_cam_transition);
        if (Zaduz.inst is { } zaduz)
        {
            zaduz.moveAble = this;
        }
        if (manager.hasEyetracker)
        {
            showAllDirectionSprites(true, "");
        }
    }

    string TileMessage => current_tile?.tile_data.message ?? "";

    void DarkenSurroundings()
    {
        // On such a tile nothing is darkened and no layer is swapped; the distance fades are
        // merely allowed to update, which Deselect stops again.
        if (TileMessage.Contains("tmpIsland"))
        {
            AlphaOnDistance.dontUpdate = false;
            return;
        }
        if (darkness_overlay == null)
        {
            return;
        }
        bool flipData = TileMessage.Contains("flipTrainDataStart");
        Tween? first = null;
        foreach (var sprite in darkness_overlay.GetAllInChildren<Sprite>())
        {
            var tween = sprite.ColorTo(sprite.Color.WithAlpha(245 / 255f), 0.5f).Ease(Ease.Linear);
            // The swap hangs on the first sprite's tween alone, so an overlay of several sprites
            // still swaps once, when the scene is dark. Without an overlay sprite there is no
            // swap.
            first ??= tween.OnComplete(() => SwapLayers(flipData));
        }
    }

    void SwapLayers(bool a_flip_data)
    {
        DisableLayer.changeToLayer(activateLayer);
        foreach (var fade in FadesOf(a_flip_data ? activateAlphaOnDistance : past_activateAlphaOnDistance))
        {
            // A fade centred on another object has that centre moved to to_object. One centred on
            // itself, and not part of the train, takes its alternative centre and distances
            // instead; an alternative distance of -1 keeps the present value, while 0 or more
            // replaces it.
            if (fade.center != null && fade.center != fade.Object)
            {
                if (fade.to_object != null)
                {
                    fade.center.Transform.Position = fade.to_object.Transform.Position;
                }
            }
            else if (fade.center == fade.Object && !isFamily(fade.Object))
            {
                fade.center = fade.alt_center ?? fade.center;
                fade.no_alpha_distance_above = fade.no_alpha_distance_above_alt > -1 ? fade.no_alpha_distance_above_alt : fade.no_alpha_distance_above;
                fade.no_alpha_distance_below = fade.no_alpha_distance_below_alt > -1 ? fade.no_alpha_distance_below_alt : fade.no_alpha_distance_below;
            }
            fade.hideAndStart(true);
        }
        foreach (var fade in FadesOf(activateAlphaOnDistance))
        {
            fade.hideAndStart(true);
        }
        DisableLayer.fadeInLayer(activateLayer);
        foreach (var thing in toggleSprites)
        {
            thing.SetActive(!thing.ActiveSelf);
        }
    }

    /// <summary>
    /// ToList fixes the result before the callers' loops start, so a call on a fade may change
    /// all_aod without breaking the loop. An id without a living fade adds nothing.
    /// </summary>
    static IEnumerable<AlphaOnDistance> FadesOf(List<string> a_ids) =>
        a_ids.SelectMany(id => AlphaOnDistance.all_aod.Where(fade => fade.IsAlive() && fade.id == id)).ToList();

    void ActivateStretchFades(LevelManager a_manager)
    {
        string message = TileMessage;
        // With camera_bounds set, a tile without a message or with "dock" uses those bounds.
        // Otherwise each part of the message is activated by itself: "a:b" activates "a", then
        // "b".
        if (camera_bounds.Length > 0 && message is "" or "dock")
        {
            a_manager.activateFade(camera_bounds, 0, 0);
        }
        else if (message.Length > 0)
        {
            foreach (string token in message.Split(':'))
            {
                a_manager.activateFade(token, 0, 0);
            }
        }
    }

    void TakeTheCamera(LevelManager a_manager, bool a_cam_transition)
    {
        if (a_manager.camera is not { } camera)
        {
            return;
        }
        // With a transition the camera glides after the train. Without one it jumps there, keeping
        // its own depth, and is corrected before it starts to follow.
        if (a_cam_transition)
        {
            start_tween = camera.followObject(Object, false, 1);
            return;
        }
        camera.position = new Vector3(Transform.Position.X, Transform.Position.Y, camera.position.Z);
        camera.correctCameraPosition();
        camera.m_follow_object = Object;
    }

    void Deselect()
    {
        current = null;
        showHighlight(false);
        if (highlightInterface != null)
        {
            highlightInterface.canHighlight = true;
        }
        var manager = Manager;
        if (manager is { hasEyetracker: false })
        {
            manager.m_cursor?.PlayActive();
        }
        // Layers are restored only where they can have been swapped: a tmpIsland tile skips the
        // swap in DarkenSurroundings, so it is skipped here too.
        if (activateLayer.Length > 0 && current_tile != null && !TileMessage.Contains("tmpIsland"))
        {
            RestoreLayers();
        }
        if (current_tile != null)
        {
            if (TileMessage.Contains("tmpIsland"))
            {
                AlphaOnDistance.dontUpdate = true;
            }
            if (TileMessage.Length > 0)
            {
                manager?.activateFade(TileMessage, 0, 0);
            }
        }
        if (manager?.camera is { } camera)
        {
            camera.followObject(null, false, 1);
            camera.shouldFollow = true;
        }
        if (Zaduz.inst is { } zaduz)
        {
            zaduz.moveAble = null;
        }
        showFoam(0, 0, true, false);
        // A repeat left over here would steer the train by itself when it is next selected, since
        // moveTrain follows auto_move without any input.
        auto_move = "";
        // The cursor is given back where the train held it, most often on the train itself, whose rim went out when
        // it was taken. A cursor that rests keeps what it rested on and never lights it again, so it looks afresh:
        // the rim shows and a press takes the train again.
        manager?.m_cursor?.updateHighlight();
    }

    void RestoreLayers()
    {
        // The two lists trade roles on a flipTrainDataEnd tile. Normally the past fades are
        // unlocked and forced to update, and the active ones are shown, stopped and locked.
        bool flip = TileMessage.Contains("flipTrainDataEnd");
        foreach (var fade in Object.GetAllInChildren<AlphaOnDistance>())
        {
            fade.showAndStop();
        }
        foreach (var fade in FadesOf(flip ? activateAlphaOnDistance : past_activateAlphaOnDistance))
        {
            fade.forceUpdate = true;
            if (fade.Object.Get<DisableLayer>() is { } member)
            {
                member.locked = false;
            }
        }
        foreach (var fade in FadesOf(flip ? past_activateAlphaOnDistance : activateAlphaOnDistance))
        {
            fade.showAndStop();
            if (fade.Object.Get<DisableLayer>() is { } member)
            {
                member.locked = true;
            }
        }
        var first = DisableLayer.fadeOutCurrentLayer();
        // The overlay clears only after the layer's own fade has ended, so the return of the old
        // layer happens in the dark.
        if (first != null && darkness_overlay != null)
        {
            first.AddOnComplete(() =>
            {
                foreach (var sprite in darkness_overlay.GetAllInChildren<Sprite>())
                {
                    sprite.ColorTo(sprite.Color.WithAlpha(0), 0.5f).Ease(Ease.Linear);
                }
            });
        }
    }

    /// <summary>The sleep-walker boards: his own walk stops and he rides along as a child of the train.</summary>
    public virtual void lockZaduz(ZaduzWalk a_zaduz)
    {
        zaduz_walk = a_zaduz;
        a_zaduz.dontUpdate = true;
        // This lets Stop put him off again: it leaves the train alone while locked is true.
        // Boarding does not select the train; that takes a separate call of activate.
        locked = false;
        var body = a_zaduz.Transform;
        body.Position = new Vector3(Transform.Position.X, Transform.Position.Y, Transform.Position.Z - 1);
        body.SetParent(Transform);
        canBeActivatedSprite?.ColorTo(Color.White, 0.5f).Ease(Ease.Linear);
    }

    /// <summary>He steps off onto the tile: it becomes his, the train lets him go and is no longer steered.</summary>
    public void unlockZaduz(Tile a_tile)
    {
        if (locked)
        {
            return;
        }
        locked = true;
        if (CurrentLevel is { } level)
        {
            level.setHasZaduzTile(a_tile);
            level.setStartTile(a_tile, true);
        }
        // zaduz_walk is kept although he has left, because Stop calls WalkOn next, which reads his
        // path from it and may board him again with it.
        if (zaduz_walk != null)
        {
            zaduz_walk.dontUpdate = false;
            zaduz_walk.Transform.SetParent(null);
        }
        // A release of Activate in the middle of a step may already have let the train go; leaving must not take it back.
        if (selected)
        {
            activate(true);
        }
        canBeActivatedSprite?.ColorTo(Color.White.WithAlpha(0), 0.5f).Ease(Ease.Linear);
    }

    public void showHighlight(bool a_show) =>
        highlight?.ColorTo(highlight.Color.WithAlpha(a_show ? 1 : 0), 0.5f).Ease(Ease.Linear);

    bool ParksHighlight => MenuManager.isTouch && MenuManager.isMobile && highlight_sprite != null && !broken;

    public void resetHighlightZ()
    {
        // Needs a parked sprite, since it subtracts the parked depth and keeps whatever depth was
        // gained meanwhile. With highlightZ 5 and a sprite now at 20003, the result is 5 + 3 = 8.
        if (ParksHighlight)
        {
            var at = highlight_sprite!.Transform.Position;
            highlight_sprite.Transform.Position = at with { Z = highlightZ + (at.Z - ParkedZ) };
        }
    }

    public void hideHighlight()
    {
        // Uncouple calls this to undo resetHighlightZ. highlightZ is left as it was measured at
        // the start.
        if (ParksHighlight)
        {
            highlight_sprite!.Transform.Position = highlight_sprite.Transform.Position with { Z = ParkedZ };
        }
    }
}
