/*
 * Starts the underground's scripted scenes from callbacks named in tile messages or in ZaduzWalk's
 * start_callback. RegisterUndergroundCallbacks fills the shared table, and doCallback later looks
 * up the name and passes the argument, or an empty string. A scene that takes him over sets
 * return_after_callback, which doCallback returns to its caller and clears. Such scenes stop him
 * either with StandStill, which leaves his frame updates running, or with Hold, which suspends
 * them until something releases him. The remaining callbacks just set scenery going and leave his
 * walk alone.
 */
namespace Tarnholm;

/// <summary>The named callbacks that start the underground's set pieces: the den, the mirror, the gate, the hole.</summary>
public abstract partial class ZaduzPathBase
{
    void RegisterUndergroundCallbacks()
    {
        (string, Action<string>)[] table =
        [
            ("undergroundDen", undergroundDen), ("tarnholmDen", tarnholmDen), ("showVisions", showVisions),
            ("lookAtUndergroundTarnholm", lookAtUndergroundTarnholm), ("undergroundTarnholmMirror", undergroundTarnholmMirror),
            ("undergroundTarnholmMirrorStart", undergroundTarnholmMirrorStart), ("spejjTarnholm", spejjTarnholm),
            ("openGateBigDoor", openGateBigDoor), ("crackGateBigDoor", crackGateBigDoor), ("startHoleSmoke", startHoleSmoke),
            ("holeSmoke", holeSmoke), ("showWaterHouse", showWaterHouse),
        ];
        // addCallback keeps the first action under a name, so a name already registered by an
        // earlier group in the constructor would win over an entry here.
        foreach (var (name, action) in table)
        {
            addCallback(name, action);
        }
    }

    /// <summary>He stands where he is and his path lets him be: no tiles to walk, not scared.</summary>
    void StandStill()
    {
        resetTraverseData();
        setIdle(null, null, false);
    }

    /// <summary>
    /// With dontUpdate set, ZaduzWalk.OnFrame still runs the start callback and the tent timer but
    /// skips carriers, bells, path and animation updates. Nothing here ends the hold, so each scene
    /// that calls this needs something that will, such as the Sleeper.Release timers below.
    /// </summary>
    static void Hold()
    {
        if (zaduz.zaduz_walk is { } walk)
        {
            walk.dontUpdate = true;
        }
    }

    static T? First<T>() where T : class => Runtime.Current.FindFirst<T>();

    public void undergroundDen(string a_argument)
    {
        ClearMessage();
        var den = First<UndergroundDen>();
        if (den?.camera_to is { } look)
        {
            manager.camera?.followObject(look, false, 1);
        }
        StandStill();
        animation.setZaduzAnimation("ZaduzIdleBack", false);
        den?.animate();
        return_after_callback = true;
    }

    /// <summary>
    /// Fades the hologram's sprites to the colour spriteColor gives for them. return_after_callback
    /// is left alone, so by itself this does not report that he was taken over.
    /// </summary>
    public void tarnholmDen(string a_argument)
    {
        if (Runtime.Current.Find("TarnholmHolo") is not { } holo)
        {
            return;
        }
        foreach (var sprite in holo.GetAllInChildren<Sprite>())
        {
            sprite.ColorTo(LevelManager.spriteColor(sprite, true), 1);
        }
    }

    public void showVisions(string a_argument)
    {
        // The den is looked up before he is held, so a level without one leaves his walk running
        // and return_after_callback unset.
        if (First<UndergroundDen>() is not { } den)
        {
            HasReleaser(null, "showVisions", "den");
            return;
        }
        animation.setZaduzAnimation("ZaduzIdleBack", false);
        return_after_callback = true;
        ClearMessage();
        Hold();
        den.showVisions();
    }

    public void lookAtUndergroundTarnholm(string a_argument)
    {
        return_after_callback = true;
        ClearMessage();
        Hold();
        setIdle(null, null, false);
        animation.setZaduzAnimation("ZaduzIdleBack", false);
        if (Character is { } body)
        {
            Timer(body, 5).OnComplete(() => Sleeper.Release());
        }
    }

    public void undergroundTarnholmMirror(string a_argument)
    {
        // As in showVisions, the missing object is dealt with before Hold; after it,
        // mirror.animate() is the last step and no release timer is started here.
        if (First<UndergroundTarnholmMirror>() is not { } mirror)
        {
            HasReleaser(null, "undergroundTarnholmMirror", "mirror");
            return;
        }
        return_after_callback = true;
        ClearMessage();
        Hold();
        setIdle(null, null, false);
        mirror.animate();
    }

    public void undergroundTarnholmMirrorStart(string a_argument)
    {
        ClearMessage();
        First<UndergroundTarnholmMirror>()?.move_dark_zaduz();
    }

    public void spejjTarnholm(string a_name)
    {
        // The woman's run is what ends his watching: without her and her mark, nothing would.
        var scene = Runtime.Current;
        if (scene.Find("Woman") is not { } woman || scene.Find("WomanTo") is not { } to)
        {
            HasReleaser(null, "spejjTarnholm", "\"Woman\" and \"WomanTo\"");
            return;
        }
        animation.setZaduzAnimation("ZaduzIdleBack", false);
        return_after_callback = true;
        ClearMessage();
        Hold();
        // a_name is the part after the second colon: "callback:spejjTarnholm:Door" looks for an
        // object called "Door". If there is no such object, or the camera returns no move, the
        // woman still runs and he is still released.
        if (scene.Find(a_name) is { } look && manager.camera?.followObject(look, false, 1) is { } move)
        {
            move.Delay(0.25f).OnStart(() =>
            {
                // The zoom is read when the delayed camera move starts, not when the callback
                // runs, so a change made in between is respected.
                if (manager.currentZoom() > 1)
                {
                    manager.zoomOut(1);
                }
            });
        }
        var her = woman.Get<SpriteAnimator>();
        // The steps add up: she starts at 3.5, arrives at 4.5, and he is released at 5.5, after
        // the camera has been sent back. The release hangs on this tween completing, so cutting
        // the tween short would need another release.
        woman.Transform.MoveTo(to.Transform.Position, 1).Ease(Ease.Linear).Delay(3.5f)
            .OnStart(() => her?.Play("RunDown"))
            .OnComplete(() =>
            {
                her?.Play("idleFront");
                manager.camera?.followObject(null, false, 1);
                Timer(to, 1).OnComplete(() => Sleeper.Release());
            });
    }

    public void openGateBigDoor(string a_argument) => First<UndergroundGateBigDoor>()?.firstStage();

    public void crackGateBigDoor(string a_argument)
    {
        if (First<UndergroundGateBigDoor>() is not { } gate)
        {
            HasReleaser(null, "crackGateBigDoor", "big door");
            return;
        }
        // He is not held here; taking him over rests on return_after_callback, and the walk update
        // keeps running while the gate plays.
        gate.secondStage();
        ClearMessage();
        return_after_callback = true;
    }

    public void startHoleSmoke(string a_argument)
    {
        foreach (var mist in Runtime.Current.FindAllWithTag("DarkMist"))
        {
            mist.Get<WaterParticleSpawner>()?.fire(true);
        }
    }

    public void holeSmoke(string a_argument)
    {
        var pillar = First<SmokePillar>();
        pillar?.animate();
        // The path is cleared and he is set idle without Hold, so his frame updates go on during
        // the smoke. This happens with or without a pillar in the scene.
        StandStill();
        return_after_callback = true;
        ClearMessage();
        if (pillar?.to_position is { } to)
        {
            manager.camera?.followObject(to, !manager.hasEyetracker, 1);
        }
        if (Runtime.Current.Scene.Name == "a1_underground_exit" && manager.color_grading is { } grading)
        {
            // In this one scene the grading blend waits for 9, then rises evenly for 3, reaching 1
            // at 12.
            Tweens.To(grading, () => grading.Blend, blend => grading.Blend = blend, 1, 3).Ease(Ease.Linear).Delay(9);
        }
    }

    public void showWaterHouse(string a_argument) => First<HouseWater>()?.show();
}
