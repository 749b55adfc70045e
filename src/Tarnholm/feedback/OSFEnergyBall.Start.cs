/*
 * Prepares a ball when its object starts: it joins the shared allEnergyBalls list, and its walker
 * and crystal get the callbacks that later drive the journey. PrepareWalker must come before
 * PrepareCrystal and ConnectWalker, which both use the walker it finds, and PrepareCrystal
 * replaces the pause it set. A ball still locked by its activde_id then hides, while another
 * becomes the one its box holds.
 */
namespace Tarnholm;

public partial class OSFEnergyBall
{
    protected override void OnStart()
    {
        ClearCharactersTarget();
        Register();
        PrepareWalker();
        // Done before PrepareShapes adds its circle, so only an authored one grows, for example
        // from 0.8 to 1.2.
        if (MenuManager.isTouch && MenuManager.isMobile && Object.Get<CircleShape>() is { } own)
        {
            own.Radius *= 1.5f;
        }
        MakeIndicatorGlows();
        PrepareCrystal();
        ConnectWalker();
        StartHiddenOrWatched();
        PrepareShapes();
    }

    void ClearCharactersTarget()
    {
        if (disableTarget && Zaduz.inst?.onTile is { } tile)
        {
            tile.tile_data.target = false;
        }
    }

    void Register()
    {
        allEnergyBalls.Add(this);
        highlightInterface = Object.Add<HighlightInterface>();
        Level?.addInteractList(Object, 1, Object, "none");
        cursor = Runtime.FindWithTag("cursor");
    }

    void PrepareWalker()
    {
        walker = Object.Get<SplineWalker>();
        if (walker == null)
        {
            return;
        }
        walker.spline = splines.FirstOrDefault();
        walker.ping_pong_pause = 1;
        walker.duration = Duration(current_spline);
    }

    void MakeIndicatorGlows()
    {
        foreach (var indicator in indicators_on.Where(indicator => indicator.IsAlive()))
        {
            var glow = new SceneObject("Indicator glow", indicator.Transform) { Layer = Object.Layer };
            glow.Transform.Position = indicator.Transform.Position - new Vector3(0, 0, 0.1f);
            var sprite = glow.Add<Sprite>();
            sprite.CollectionName = indicator.CollectionName;
            sprite.SpriteName = "underground_box_0000_LIGHT_glow";
            sprite.Color = new Color(1, 1, 1, 0);
        }
    }

    void PrepareCrystal()
    {
        if (crystal_anim == null)
        {
            return;
        }
        // The match is case-sensitive: a name with "Left" but no "left" gets CrystalRight.
        crystalClip = crystal_anim.Object.Name.Contains("left") ? "CrystalLeft" : "CrystalRight";
        // The pause lasts as long as the crystal's clip, so 30 frames at 15 a second give 2
        // seconds. A missing clip gives 1.
        float pause = crystal_anim.GetClipByName(crystalClip) is { } clip ? clip.FrameCount / clip.Fps : 1;
        walker?.ping_pong_pause = pause;
        // The sparkles get the same pause, so they turn back together with the ball.
        foreach (var sparkle in sparkles_2.Count > 0 ? sparkles_2 : sparkles_1)
        {
            sparkle.ping_pong_pause = pause;
        }
        crystal_anim.FrameEventHandler = (_, clip, frame) => CrystalEvent(clip, frame);
        crystal_anim.CompletedHandler = (_, _) => CrystalEnded();
        SetAlpha(crystal_anim.Object.Get<Sprite>(), 0);
    }

    void ConnectWalker()
    {
        if (walker == null)
        {
            return;
        }
        walker.on_complete_callback = Arrived;
        walker.on_ping_pong_pause_callback = TurnedBack;
        walker.on_ping_pong_complete_callback = BackAtStart;
    }

    /// <summary>A ball whose unlock id is not yet reached waits hidden; a visible one is the one the box watches.</summary>
    void StartHiddenOrWatched()
    {
        // Stays null when the current window is not an UndergroundBoxOSF; the later uses of box
        // then do nothing.
        box = Level?.osfManager().current as UndergroundBoxOSF;
        box?.members.Add(this);
        if (activde_id.Length > 0 && !activatedEnergyBalls.Contains(activde_id))
        {
            // While this ball is hidden its companion is at a dead end: if it has an
            // error_crystal, BackAtStart sends it out unsolved.
            companion_ball?.canActivateCrystal = false;
            Object.SetActive(false);
            foreach (var glow in glows.Where(glow => glow.IsAlive()))
            {
                glow.Object.SetActive(false);
            }
            return;
        }
        // With several visible balls, the last one to start is the one kept here.
        box?.ball = this;
        active_id_counter?.SetActive(false);
    }

    void PrepareShapes()
    {
        close_collider = Object.Get<BoxShape>();
        // Looked up before the circle below is added, so an authored circle wins and the added one
        // only fills in for a missing one.
        reach = Object.Get<CircleShape>();
        var added = Object.Add(new CircleShape { Radius = 1 });
        reach ??= added;
        if (spak?.Object.Get<CircleShape>() is { } grab && MenuManager.isTouch)
        {
            grab.Offset = new Vector2(1.5f, 1);
        }
        if (Zaduz.inst?.zaduz_walk is { } walk)
        {
            walk.dontUpdate = true;
        }
    }

    /// <summary>
    /// A leg without an entry takes 1: with durations 2 and 3, leg 2 gets 1.
    /// </summary>
    float Duration(int a_leg) => a_leg < durations.Count ? durations[a_leg] : 1;
}
