/*
 * Runs the story's set pieces, from the storm ending at the bridge to the train crash, the
 * breaking planks and the walk to the lake. RegisterScriptedCallbacks ties each callback name to
 * its method, and a method either changes scenery, sound and saves at once or stops the character
 * and plays a clip. Later steps hang on a Timer, or on a frame event in the case of the planks. A
 * hold that only another object can end is checked with HasReleaser before he is stopped. JumpTo,
 * FadeInTagged and SwapMusic carry the steps that scenes share, and plankor_num counts the planks
 * between calls.
 */
namespace Tarnholm;

/// <summary>The named callbacks that start the scripted scenes of the story's set pieces.</summary>
public abstract partial class ZaduzPathBase
{
    /// <summary>
    /// The strings are the keys that callers use, so a method can be renamed freely but its string
    /// cannot.
    /// </summary>
    void RegisterScriptedCallbacks()
    {
        (string, Action<string>)[] table =
        [
            ("trailerStart", trailerStart), ("endTrailer", endTrailer), ("bridgeScene", bridgeScene), ("coastScene", coastScene),
            ("shrineLight", shrineLight), ("rumbleTrain", rumbleTrain), ("crashTrain", crashTrain), ("longJumpTo", longJumpTo),
            ("planka", planka), ("setTrainZ", setTrainZ), ("setPortal", setPortal), ("startWhiteKnight", startWhiteKnight),
            ("churchWhiteKnight", churchWhiteKnight), ("lastLightLake", lastLightLake), ("startBeam", startBeam),
            ("mansionGate", mansionGate), ("mansionPortal", mansionPortal), ("runToPortalEnding", runToPortalEnding),
            ("startApartment", startApartment), ("apartmentFirst", apartmentFirst), ("hideGhosts", hideGhosts),
        ];
        foreach (var (name, action) in table)
        {
            addCallback(name, action);
        }
    }

    /// <summary>
    /// Null while he has no walk, so each user must test it or supply another owner for its timer.
    /// </summary>
    static SceneObject? Character => zaduz.zaduz_walk?.Object;

    /// <summary>A wait of that long on an object; a scene change ends it with the object.</summary>
    static Tween Timer(object a_owner, float a_seconds) => Tweens.Wait(a_owner, a_seconds);

    /// <summary>
    /// True when the set piece that lets him go again is there. Without it a hold would never end: the message is
    /// cleared with a warning, and he is neither held nor taken over.
    /// </summary>
    static bool HasReleaser(object? a_piece, string a_callback, string a_piece_name)
    {
        // A caller that has already failed its own lookup passes null to get the warning and the
        // cleared message; churchWhiteKnight passes its lookup straight in and goes by the result.
        if (a_piece != null)
        {
            return true;
        }
        LevelLog.Warning($"The callback \"{a_callback}\" finds no {a_piece_name} to let him go again; he is not held.");
        ClearMessage();
        return false;
    }

    static void FadeInTagged(string a_tag)
    {
        foreach (var thing in Runtime.Current.FindAllWithTag(a_tag))
        {
            // Tagged objects without a sprite are passed over.
            if (thing.Get<Sprite>() is { } sprite)
            {
                sprite.ColorTo(LevelManager.spriteColor(sprite, false), 1);
            }
        }
    }

    static void TurnAbout()
    {
        if (Character is { } body)
        {
            var scale = body.Transform.LocalScale;
            // Negating X mirrors him and keeps his size: 1 becomes -1, and a second call turns him
            // back.
            body.Transform.LocalScale = scale with { X = -scale.X };
        }
    }

    public void trailerStart(string a_tile)
    {
        ClearMessage();
        // The timer sits on an object of its own, so it does not depend on his having a walk. "g"
        // waits 3.5 seconds and other names 3; the tile is looked up only when the time is up.
        Timer(new SceneObject("TrailerTimer"), a_tile == "g" ? 3.5f : 3).OnComplete(() => activateGoal(a_tile));
    }

    public void endTrailer(string a_argument)
    {
        return_after_callback = true;
        TurnAbout();
        animation.setZaduzAnimation("ZaduzPrayLoop", false);
    }

    public void bridgeScene(string a_argument)
    {
        if (manager.color_grading is { } grading)
        {
            grading.Blend = 1;
        }
        ClearMessage();
        manager.lightningFlash(1, 1, false, 0);
        manager.m_blink?.disable();
        // The storm ends: the drifting mist and the rain go, and the smoke of the bridge rises.
        foreach (var spawner in Runtime.Current.FindAll<WaterParticleSpawner>().Where(spawner => spawner.clip_name != "DarkMist"))
        {
            spawner.Object.SetActive(false);
        }
        Runtime.Current.FindFirst<WeatherConfig>()?.Object.SetActive(false);
        foreach (var smoke in Runtime.Current.FindAllWithTag("AllSmoke"))
        {
            // The tagged object itself is left as it is; its direct children are what get switched
            // on.
            foreach (var child in smoke.Transform.Children)
            {
                child.Object.SetActive(true);
            }
        }
        foreach (var book in Runtime.Current.FindAll<Book>())
        {
            book.startAnimation();
        }
        FadeInTagged("SunWheel");
        foreach (var bridge in Runtime.Current.FindAllWithTag("Bridge"))
        {
            bridge.Transform.Position = bridge.Transform.Position with { Z = -0.01f };
        }
        manager.m_cursor?.instantUpgrade(true);
        SwapMusic(["rain outside", "night_wind"], "portal_choir");
        // Saved only on the way forward: a save already past the mansion's entrance is not wound back.
        if (Save.isLevelFurther("a1_mansion_entrance", ""))
        {
            Save.doSave(Runtime.Current.Scene.Name);
        }
    }

    /// <summary>
    /// Keeps the sounds that play and the m_background_music list in step. Stopped groups are cut
    /// off here, not faded as in bgm_stop.
    /// </summary>
    static void SwapMusic(string[] a_stop, string a_play)
    {
        foreach (string group in a_stop)
        {
            manager.stopAllOfSound(group);
            manager.m_background_music.Remove(group);
        }
        manager.playSound(a_play);
        manager.m_background_music.Add(a_play);
    }

    public void coastScene(string a_argument)
    {
        ClearMessage();
        foreach (var book in Runtime.Current.FindAll<Book>())
        {
            book.startAnimation();
        }
        FadeInTagged("SunWheel");
    }

    public void shrineLight(string a_argument) => FadeInTagged("Train");

    public void rumbleTrain(string a_argument)
    {
        resetTraverseData();
        setIdle(null, null, false);
        return_after_callback = true;
        ClearMessage();
        if (Character is { } body)
        {
            // The clip is set 0.05 seconds later, so it comes after the idle that setIdle has just
            // put in place. Without a walk the clip is skipped, but the train still rumbles.
            Timer(body, 0.05f).OnComplete(() => animation.setZaduzAnimation("Aware", false));
        }
        Runtime.Current.FindFirst<Train>()?.rumble();
    }

    public void crashTrain(string a_tile)
    {
        // With no such tile the train does not crash, though JumpTo has by then already dropped
        // his path and made him idle.
        if (JumpTo(a_tile, "ZaduzLongJump") is not { } landing)
        {
            return;
        }
        landing.disableMessage(-1);
        Runtime.Current.FindFirst<Train>()?.crash();
    }

    public void longJumpTo(string a_tile) => JumpTo(a_tile, "ZaduzLongJumpShort");

    /// <summary>He leaps to the named tile, which becomes his tile and the level's start and is closed behind him.</summary>
    Tile? JumpTo(string a_tile, string a_clip)
    {
        // He is stopped and taken over before the tile is looked up, so an unknown name still ends
        // his walk; the null result tells the caller that no leap took place.
        resetTraverseData();
        setIdle(null, null, false);
        return_after_callback = true;
        if (Named(a_tile) is not { } landing)
        {
            return null;
        }
        level!.setStartTile(landing, true);
        // Through the level, so that the old tile lets go of him and lamps and pushes find him on the new one.
        level.setHasZaduzTile(landing);
        animation.setZaduzAnimation(a_clip, false);
        // The empty name closes the tile he stands on, which is the landing only because
        // setHasZaduzTile ran first. Called earlier, this would close the tile he leaps from.
        disableTile("");
        return landing;
    }

    public void planka(string a_argument)
    {
        // Four planks break, numbered 0 to 3; once the count reaches 4, further calls do nothing.
        if (plankor_num > 3)
        {
            return;
        }
        // The number picks both clip and sound, with the sound one ahead: 0 plays "Plankor0" and
        // "crate_1", 3 plays "Plankor3" and "crate_4" and then runs LastPlank.
        int n = plankor_num;
        var planks = Runtime.Current.Find("Planka");
        // The planks own the timer that ends the shaking, so without them the camera is not set
        // shaking at all.
        if (manager.camera is { } view && planks != null)
        {
            view.rumble = true;
            Timer(planks, 0.2f).OnComplete(() => view.rumble = false);
        }
        planks?.Get<SpriteAnimator>()?.Play("Plankor" + n);
        manager.playSound("crate_" + (n + 1));
        if (n == 3)
        {
            LastPlank();
        }
        plankor_num++;
    }

    /// <summary>
    /// Only the last plank takes him over; the earlier ones leave him walking. The hole does not
    /// open here but when the foreground clip reaches its marked frame.
    /// </summary>
    void LastPlank()
    {
        return_after_callback = true;
        Train.current?.doCooldown(0.1f);
        if (Runtime.Current.Find("PlankaFG")?.Get<SpriteAnimator>() is { } front)
        {
            front.Play("Plankor_fg_3");
            front.FrameEventHandler = (_, clip, frame) =>
            {
                // The event's text must be exactly "start"; other frame events of the clip are
                // ignored.
                if (clip.Frames[frame].EventText == "start")
                {
                    OpenTheHole();
                }
            };
        }
        foreach (var tile in level?.tilesFromName("plankor_tile", false) ?? [])
        {
            tile.disableMessage(-1);
        }
    }

    /// <summary>
    /// Each piece is found by its scene name and skipped when absent, so renaming one in the scene
    /// quietly drops its step.
    /// </summary>
    static void OpenTheHole()
    {
        var scene = Runtime.Current;
        if (scene.Find("HoleFG") is { } hole)
        {
            hole.Transform.Position = hole.Transform.Position with { Z = -120 };
        }
        if (scene.Find("Planka") is { } planks)
        {
            planks.Transform.Position = planks.Transform.Position with { Z = -5 };
        }
        scene.Find("Hole (2)")?.SetActive(false);
        scene.Find("PlankaDust")?.SetActive(false);
        Train.current?.fadeInShadowPerm();
    }

    public void setTrainZ(string a_name)
    {
        // The argument names the train, but its depth is read from the name of the tile he stands
        // on: a tile called "-3.5" puts the train at Z -3.5. The number is parsed last, so its
        // warning appears only when train and tile both exist.
        if (Runtime.Current.Find(a_name)?.Get<Train>() is { } train && zaduz.onTile is { } here && Decimal(here.tile_data.name, "setTrainZ", out float z))
        {
            train.Transform.Position = train.Transform.Position with { Z = z };
        }
        ClearMessage();
    }

    public void setPortal(string a_name)
    {
        if (a_name != "portalBedroom")
        {
            return;
        }
        // Uses the same "name=value" text that a level would write, because setAbility parses it.
        setAbility("light_block=true");
        manager.m_cursor?.instantUpgrade(true);
    }

    public void startApartment(string a_argument)
    {
        if (manager.Object.Get<ApartmentManager>() is not { } flat)
        {
            return;
        }
        // The start tile's name picks the visit. A missing level or start tile counts as the
        // first.
        if (level?.getStartTile()?.tile_data.name == "start_second")
        {
            flat.activateSecond();
        }
        else
        {
            flat.activateFirst();
        }
    }

    public void apartmentFirst(string a_argument)
    {
        ClearMessage();
        BookShelf.apartmentFirst(Runtime.Current.FindAll<BookShelf>());
    }

    public void hideGhosts(string a_argument) => Runtime.Current.FindAll<PortalApartment>().ForEach(portal => portal.hideGhosts());

    public void startWhiteKnight(string a_argument)
    {
        ClearMessage();
        Runtime.Current.FindFirst<WhiteKnight>()?.startChurch();
    }

    public void churchWhiteKnight(string a_argument)
    {
        // The check comes before any change to him, because dontUpdate below stays on when this
        // method ends and nothing here turns it off.
        if (!HasReleaser(Runtime.Current.FindFirst<WhiteKnight>(), "churchWhiteKnight", "white knight"))
        {
            return;
        }
        TurnAbout();
        animation.setZaduzAnimation("ZaduzIdleBack", false);
        return_after_callback = true;
        ClearMessage();
        if (zaduz.zaduz_walk is { } walk)
        {
            walk.dontUpdate = true;
        }
    }

    public void lastLightLake(string a_argument)
    {
        ClearMessage();
        if (Named("goal") is { } goal)
        {
            // The goal is set before he is sent to "preGoal", so a later goForGoal leads on to the
            // tile named "goal". Without that tile the old goal stays.
            level!.m_goal_tile = goal;
        }
        goToTile("preGoal");
        // The flag is static, so it holds for every automatic bell and not just one near the lake.
        BellAutomatic.canAffectZaduz = false;
        // goToTile sets this only when it finds its tile; setting it here takes him over even
        // without a "preGoal".
        return_after_callback = true;
    }
}
