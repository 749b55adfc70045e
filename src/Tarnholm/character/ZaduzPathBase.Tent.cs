/*
 * Runs the tent scene through three named callbacks and the timer in ZaduzWalk.TentTimer.
 * trainStationTentInside lights the tent and blocks both the lamps and the fall until a one-unit
 * timer ends; canFallTent permits the fall and starts the countdown; trainStationEnd performs it.
 * The shared fields are canFallInTent, the gate trainStationEnd checks, and canFallInTentAuto, the
 * countdown, which rests at -1. From the tile named TentBackTile he falls directly, and from
 * anywhere else FallEarly first moves him to TentEarlyTile.
 */
namespace Tarnholm;

/// <summary>
/// The station's tent: he steps in and the tent lights; its lamp switched off over him, or the tent timer running
/// out, drops him through the boards onto the track bed, and the level changes.
/// </summary>
public abstract partial class ZaduzPathBase
{
    public const string TentBackTile = "trainStationEnd";
    public const string TentLandingTile = "tentFallLeft";
    public const string TentEarlyTile = "fallToTileEarly";

    void RegisterTentCallbacks()
    {
        addCallback("trainStationTentInside", trainStationTentInside);
        addCallback("canFallTent", canFallTent);
        addCallback("trainStationEnd", trainStationEnd);
    }

    /// <summary>
    /// Filtered afresh on each read and copied to a list, so the loops that switch or disable lamps
    /// work on a snapshot.
    /// </summary>
    static IEnumerable<Lamp> SwitchLamps => manager.m_lamps.Where(lamp => lamp.switch_sprite != null).ToList();

    public void trainStationTentInside(string a_argument)
    {
        canFallInTent = false;
        TurnAbout();
        if (Character is { } body)
        {
            body.Transform.LocalScale = body.Transform.LocalScale with { Y = 1, Z = 1 };
        }
        // Until this timer completes the lamps stay disabled and canFallInTent stays false, so a
        // trainStationEnd call in that time returns at its guard unless canFallTent has set the
        // flag.
        Timer(Character ?? new SceneObject("TentTimer"), 1).OnComplete(() =>
        {
            canFallInTent = true;
            foreach (var lamp in SwitchLamps)
            {
                lamp.disabled = false;
            }
            LevelLog.DebugError("Lamp Disable");
        });
        manager.activateFade("tentLit", 0, 0);
        foreach (var lamp in SwitchLamps)
        {
            lamp.doSwitch();
            LampSprite.disableLampSpriteFromLamp(lamp);
            lamp.disabled = true;
        }
    }

    public void canFallTent(string a_argument)
    {
        // Zero starts the countdown: ZaduzWalk.TentTimer adds frame time to values above -1 and
        // calls trainStationEnd once 15 is reached.
        canFallInTentAuto = 0;
        Bell.canCallZaduz = false;
        speed_multiplier = 0.5f;
        canFallInTent = true;
    }

    public void trainStationEnd(string a_argument)
    {
        if (!canFallInTent)
        {
            return;
        }
        canFallInTentAuto = -1;
        var here = zaduz.onTile;
        here?.disableMessage(-1);
        manager.doInvoke(nameof(LevelManager.changeToNextLevel), 3.5f);
        if (here?.tile_data.name == TentBackTile)
        {
            fallToTile(Named(TentLandingTile), here, "left", "ZaduzScareToFall", false, true);
            // TentTimer passes a non-empty argument and starts its own fade a second before the
            // fall, so this fade is kept for calls without an argument.
            if (a_argument.Length == 0)
            {
                manager.activateFade("tentFallFade", 0, 0);
            }
        }
        else
        {
            FallEarly();
        }
        return_after_callback = true;
        // Closes the guard at the top, so a repeated call does not schedule the level change or
        // the fall again until the flag is set anew.
        canFallInTent = false;
    }

    /// <summary>Not at the back of the tent: the light goes out, and he drops through the boards from the tent's floor.</summary>
    void FallEarly()
    {
        foreach (var fade in manager.m_fade_sprites.Where(fade => fade.name == "tentLit").ToList())
        {
            fade.Object.SetActive(false);
        }
        resetTraverseData();
        setIdle(null, null, false);
        if (zaduz.zaduz_walk is { } walk)
        {
            walk.dontUpdate = true;
        }
        if (Named(TentEarlyTile) is not { } early)
        {
            return;
        }
        foreach (var lamp in SwitchLamps)
        {
            lamp.doSwitch();
            LampSprite.disableLampSpriteFromLamp(lamp);
            if (lamp.Object.Get<Sprite>() is { } sprite)
            {
                sprite.Color = new Color(1, 1, 1, 0);
            }
        }
        // The early tile becomes his start tile and his own tile before his body is put there, so
        // that the fall below begins from it; his depth is kept.
        level!.setStartTile(early, true);
        level.setHasZaduzTile(early);
        if (Character is { } body)
        {
            body.Transform.Position = new Vector3(early.tile_data.position, body.Transform.Position.Z);
        }
        fallToTile(Named(TentLandingTile), early, "left", "ZaduzScareToFall", false, true);
        manager.activateFade("tentFallFade", 0, 0);
    }
}
