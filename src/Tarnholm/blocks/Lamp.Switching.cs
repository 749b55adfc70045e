/*
 * Handles switching: each frame it checks whether the player, or a pending forceTurnOn, works the
 * lamp, and if so Toggle asks the level manager for the change. Toggle leaves isOn alone; turnOn
 * and turnOff set it and keep save data, pictures, tiles and covered bells in step with it.
 * turnOff also decides whether the new dark halts a character under way. The remaining methods
 * take the lamp out of play, fade its permanent shadow or swap the shadow picture, sharing
 * shadow_sprite, disabled and isOn with the switching.
 */
namespace Tarnholm;

public sealed partial class Lamp
{
    protected override void OnFrame()
    {
        if (!ActivatedThisFrame())
        {
            return;
        }
        TarnholmInput.touchInteracted = true;
        if (Manager?.hasEyetracker == true)
        {
            highlightInterface?.off(true);
            highlightInterface?.resetAutoHighlight();
        }
        Toggle();
        if (Zaduz.inst is { slide: false, suddenStop: false } character)
        {
            character.lampHasChange = true;
        }
        // Cleared only after an activation, so a request that ActivatedThisFrame refuses, for
        // instance because the lamp is disabled, stays pending for later frames.
        forceTurnOn = false;
    }

    /// <summary>
    /// A forced request skips the cursor-target and reach tests, but is still refused while the
    /// lamp is disabled, there is no camera or isOsfPlaying holds.
    /// </summary>
    bool ActivatedThisFrame()
    {
        if (disabled || Manager?.camera == null)
        {
            return false;
        }
        if (!forceTurnOn && Manager.m_cursor?.m_interact.target?.Tag == "BlockInteract")
        {
            return false;
        }
        if (Manager.isOsfPlaying())
        {
            return false;
        }
        bool asked = TarnholmInput.Activate.WasPressed || highlightInterface?.can_auto_activate == true
            || TarnholmInput.platformDependentTouch() || forceTurnOn;
        return asked && (forceTurnOn || PointerWithinReach());
    }

    bool PointerWithinReach()
    {
        var pointer = MenuManager.isTouch
            ? TarnholmInput.touchPoint()
            : Runtime.FindWithTag("cursor") is { } cursor ? new Vector2(cursor.Transform.Position.X, cursor.Transform.Position.Y) : (Vector2?)null;
        var at = lamp_collision!.Transform.Position;
        // The reach is kept in hundredths of a position unit, so 120 allows 1.2 units. With no
        // touch and no cursor there is no point to measure, and the test fails.
        return pointer is { } point && Vector2.Distance(new Vector2(at.X, at.Y), point) <= interaction_distance * 0.01f
            && Manager?.isClosestInteractAt(lamp_collision, point) != false;
    }

    void Toggle()
    {
        // The shadow's alpha, not isOn, picks the direction: anything above 0 counts as dark, even
        // partway through a fade. A lamp without a shadow sprite takes the other branch.
        if (shadow_sprite != null && shadow_sprite.Color.A > 0)
        {
            Manager?.playSound("r_light_on", null, 0, 1);
            // The walker sets off only when the manager answers true, and from its reset position.
            if (Manager?.setActiveLamp(this) == true && walker != null)
            {
                walker.resetPosition();
                walker.start_automatic = true;
            }
        }
        else
        {
            Manager?.playSound("r_light_off", null, 0, 1);
            Manager?.deActivateLamp(this);
        }
    }

    public void turnOn()
    {
        Record(1);
        isOn = true;
        ShowHighlightFor(true);
        foreach (var look in ShadowLooks())
        {
            SetAlpha(look, 0);
        }
        CastShadows(false);
        SetAlpha(lower_shadow, 0);
        CoverBells(true);
    }

    public void turnOff()
    {
        Record(0);
        // Must come before the pictures are darkened: doSwitch may replace shadow_sprite, and the
        // loop below has to show the new one.
        RunTurnOffCallback();
        isOn = false;
        ShowHighlightFor(false);
        foreach (var look in ShadowLooks())
        {
            SetAlpha(look, 1);
        }
        // The tiles are darkened before the path is checked, because the returned list is what the
        // path is compared with.
        var shadow = CastShadows(true);
        StopOrSlideIfDarkAhead(shadow);
        SetAlpha(lower_shadow, 1);
        CoverBells(false);
    }

    void Record(int a_on)
    {
        if (SaveManager.INST is { } store)
        {
            store.getLampSaveData(saveId).on = a_on;
        }
    }

    /// <summary>
    /// Acts only when both pictures exist; a lone picture keeps its active state.
    /// </summary>
    void ShowHighlightFor(bool a_on)
    {
        if (highlight_gfx_on != null && highlight_gfx_off != null)
        {
            highlight_gfx_on.Object.SetActive(a_on);
            highlight_gfx_off.Object.SetActive(!a_on);
        }
    }

    void RunTurnOffCallback()
    {
        if (turn_off_callback.Length == 0 || Zaduz.inst?.zaduz_walk?.m_zaduz_path is not { } path)
        {
            return;
        }
        var walk = Zaduz.inst.zaduz_walk;
        if (Object.Get<CircleShape>() is { } area && area.Contains(walk.Transform.Position))
        {
            doSwitch();
            path.doCallback("callback:canFallTent");
        }
        // The callback's answer becomes the disabled state, so true takes the lamp out of play. An
        // empty turn_off_callback returns earlier and leaves disabled as it was.
        disabled = path.doCallback("callback:" + turn_off_callback);
    }

    /// <summary>A shadow falling on his next steps stops him at once, or lets him slide when it lies further on.</summary>
    void StopOrSlideIfDarkAhead(List<Tile> a_shadow)
    {
        var level = CurrentLevel;
        var character = Zaduz.inst;
        var bridge = BridgeStillReachable(level);
        // While the bridge can still be reached he is neither stopped nor slid. Both ways out
        // close the bridge tile again, since the search has opened it.
        if (bridge.reachable || level?.getZaduzTile() is not { } on || character == null)
        {
            Close(bridge.tile);
            return;
        }
        if (!on.isNotBottomTopLadder() && !character.scared && level.m_current_path is { } path && level.m_path_index >= 0)
        {
            var dark = a_shadow.Select(tile => tile.index).ToHashSet();
            // Looks at up to four path nodes, starting with the one at m_path_index, and acts on
            // the first dark one. With an index of 5 it checks nodes 5 to 8: dark at 5 or 6 sets
            // suddenStop, dark at 7 or 8 sets slide.
            for (int position = 1; position <= 4 && level.m_path_index + position - 1 < path.Count; position++)
            {
                if (dark.Contains(path[level.m_path_index + position - 1].owner!.index))
                {
                    character.suddenStop |= position <= 2;
                    character.slide |= position > 2;
                    break;
                }
            }
        }
        Close(bridge.tile);
    }

    static (bool reachable, Tile? tile) BridgeStillReachable(Level? a_level)
    {
        if (a_level?.getZaduzTile() is not { } on || a_level.bridgeTileWithinReach(on.tile_data.position, false) is not { } bridge)
        {
            return (false, null);
        }
        // Opened so that the path search may enter it; the caller must hand the tile to Close
        // afterwards.
        bridge.DISABLED = false;
        return (a_level.getPathTo(bridge, true, null, null).Count > 0, bridge);
    }

    static void Close(Tile? a_bridge)
    {
        if (a_bridge != null)
        {
            a_bridge.DISABLED = true;
        }
    }

    /// <summary>Takes the lamp out of play, or brings it back, fading over the given seconds.</summary>
    public void disable(bool a_disable, float a_time)
    {
        disabled = a_disable;
        if (a_disable)
        {
            if (highlightInterface?.isHighlighted == true)
            {
                highlightInterface.off(false);
            }
            FadeShadows(0, a_time);
        }
        else if (!isShadowActive() && !isOn)
        {
            // Reached only if the lamp is off and its shadow is at half alpha or less, so a lit
            // lamp brought back casts no visible shadow.
            FadeShadows(1, a_time);
        }
        if (highlightInterface != null)
        {
            highlightInterface.canHighlight = !a_disable;
        }
        PulseFor(a_disable, a_time);
        TogglePermanentShadow(a_time);
    }

    public void disable(float a_time) => disable(!disabled, a_time);

    /// <summary>A lamp taken out of play stops pulsing on a phone; brought back, it pulses again.</summary>
    void PulseFor(bool a_disable, float a_time)
    {
        if (!TouchPhone || highlight_gfx_on is not { } glow)
        {
            return;
        }
        if (!a_disable)
        {
            StartPulse(4);
        }
        else if (pulse_tween != null)
        {
            // The running pulse is killed first, so that it does not compete with the fade for the
            // glow's colour.
            pulse_tween.Kill();
            pulse_tween = glow.ColorTo(glow.Color.WithAlpha(0), a_time).Ease(Ease.Linear);
        }
    }

    void FadeShadows(float a_alpha, float a_time)
    {
        // OfType also drops null entries, which ShadowLooks can yield.
        foreach (var look in ShadowLooks().OfType<Sprite>())
        {
            look.ColorTo(look.Color.WithAlpha(a_alpha), a_time).Ease(Ease.Linear);
        }
    }

    void TogglePermanentShadow(float a_time)
    {
        if (nonInteractivShadow == null || isOn)
        {
            return;
        }
        // Flips on each call that gets here, whichever way the lamp itself is going; a lit lamp
        // returns above and keeps the flag.
        nonInteractiveShadowOn = !nonInteractiveShadowOn;
        if (nonInteractivShadow.Get<Sprite>() is { } look)
        {
            look.ColorTo(look.Color.WithAlpha(nonInteractiveShadowOn ? 1 : 0), a_time).Ease(Ease.Linear);
        }
        if (nonInteractivShadow.Transform.ChildCount > 0 && CurrentLevel is { } level)
        {
            var centre = nonInteractivShadow.Transform.Children[0].Position;
            // Passes null for the lamp, so these tiles are not recorded as darkened by this one.
            level.disableTiles(null, centre.X, centre.Y, distance, nonInteractiveShadowOn, "", disableMessage, canScare);
        }
    }

    public void changeLayer()
    {
        bool was = changedLayer;
        changedLayer = !changedLayer;
        bool shadowShows = shadow_sprite != null && shadow_sprite.Color.A > 0.1f;
        // Only the change away from the starting layer, with the shadow visible, flips disabled;
        // changing back leaves it alone.
        if (!was && shadowShows)
        {
            disabled = !disabled;
        }
        if (nonInteractivShadow?.Get<Sprite>() is not { } permanent || shadow_sprite == null || !shadowShows)
        {
            return;
        }
        // The two shadows cross-fade over one second: a permanent shadow at alpha 0 rises to 1
        // while the lamp's own falls to 0.
        bool permanentIn = permanent.Color.A < 0.1f;
        permanent.ColorTo(permanent.Color.WithAlpha(permanentIn ? 1 : 0), 1).Ease(Ease.Linear);
        shadow_sprite.ColorTo(shadow_sprite.Color.WithAlpha(permanentIn ? 0 : 1), 1).Ease(Ease.Linear);
    }

    public void doSwitch()
    {
        if (switch_sprite == null)
        {
            return;
        }
        // The colour is carried over, so the replacement takes on the alpha the old shadow had,
        // and white serves if there was none.
        var colour = shadow_sprite?.Color ?? Color.White;
        shadow_sprite = isSwitched ? switch_sprite_base : switch_sprite;
        if (shadow_sprite != null)
        {
            shadow_sprite.Color = colour;
        }
    }
}
