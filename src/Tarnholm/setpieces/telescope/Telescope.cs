/*
 * Opens and closes the telescope view under cover of a black screen. activate stores the tile and
 * calls fadeInOut, which fades to black, runs realActivate there and clears again; leaving takes
 * the same way to realDeactivate. realActivate shows the layers, locks the camera and sets
 * isActivated, which lets the input code pan the view; realDeactivate hides them, frees the camera
 * and sends the walker on. OnStart must come first, because it registers the telescope with the
 * level manager and looks up the link tile.
 */
namespace Tarnholm;

/// <summary>
/// The view through a level's telescope: the screen fades to black and opens on a far panorama with nearer parallax
/// layers, fog and drifting mist, through a blur and a fish-eye. The player looks round in it within four bounds and
/// leaves with Activate or the exit button; then the tile named "telescopeLink" becomes a goal and he walks on.
/// </summary>
public partial class Telescope : Component
{
    public bool isActivated;

    [SceneField] public Sprite? black;
    [SceneField] public ExtBackgroundSprite? tarnholm_sprite;
    [SceneField] public List<ExtBackgroundSprite> parallax_sprites = [];
    [SceneField] public List<WaterParticleSpawner> fog = [];
    [SceneField] public List<Sprite> fade_sprites = [];
    [SceneField] public List<MoveUpDown> side_fog = [];
    [SceneField] public SceneObject? telescope;
    [SceneField] public string color_correction = "";

    public Tile? telescope_tile;
    /// <summary>
    /// Looked up once in OnStart; when null, leaving sets no goal.
    /// </summary>
    public Tile? linkAfterDeactivate;

    [SceneField] public SceneObject? top;
    [SceneField] public SceneObject? bottom;
    [SceneField] public SceneObject? left;
    [SceneField] public SceneObject? right;
    [SceneField] public required Sprite exit_button;
    [SceneField] public CircleShape? exit_button_collider;

    /// <summary>
    /// Set when the player leaves and cleared by activate, so input stays off during the closing
    /// fade.
    /// </summary>
    public bool stopUpdate;
    public bool dragCamera;
    public bool endedToch;
    public Vector2 lastDeltaPosition;
    /// <summary>
    /// Each drag step resets it to 0.004, and the fling lowers it from there to zero.
    /// </summary>
    public float endTochSpeed = 0.4f;
    /// <summary>
    /// Phase of the latest touch TakeInput stored, which lets Fling tell a moving lift from a
    /// resting one.
    /// </summary>
    public TouchPhase lastPhase;

    static LevelManager? Manager => LevelManager.instance;

    protected override void OnStart()
    {
        // A collider set in the scene wins; otherwise the button's own is used, and if that is
        // missing too the button cannot be pressed.
        exit_button_collider ??= exit_button.Object.Get<CircleShape>();
        if (Manager is not { } manager)
        {
            return;
        }
        manager.telescope = this;
        linkAfterDeactivate = manager.getCurrentLevel()?.tileFromName("telescopeLink", "");
        foreach (var spawner in fog)
        {
            spawner.setRGBColor(Color.White.WithAlpha(0), true);
        }
        if (color_correction.Length > 0)
        {
            // An existing grading is reused. The table stays attached at a blend of 0.01 while the
            // view is closed; realActivate raises it to 1 and realDeactivate lowers it again.
            var grading = manager.color_grading ?? manager.addColorCorrection("", color_correction);
            grading.SecondTable = color_correction;
            grading.Blend = 0.01f;
        }
        if (!MenuManager.isTouch)
        {
            // Without touch the button is hidden, which also makes TakeInput skip its press test;
            // Activate is then the way out.
            exit_button.Object.SetActive(false);
        }
        else if (!MenuManager.isMobileQuality())
        {
            MoveToCloseUpLayer();
        }
    }

    void MoveToCloseUpLayer()
    {
        if (black != null)
        {
            black.Object.Layer = "OSF";
        }
        var children = exit_button.Transform.Children;
        if (children.Count > 0)
        {
            children[^1].Object.Layer = "OSF";
        }
        exit_button.Object.Layer = "OSF";
    }

    /// <summary>He stands at the telescope: the view opens, or with an eye tracker is left at once.</summary>
    public void activate(Tile a_tile)
    {
        stopUpdate = false;
        telescope_tile = a_tile;
        if (Manager is not { } manager)
        {
            return;
        }
        if (manager.hasEyetracker)
        {
            // No fade and no view: realDeactivate alone marks the link tile as goal and resumes
            // the walk.
            realDeactivate();
            return;
        }
        manager.showingTelescope = true;
        fadeInOut(true);
    }

    public void deactivate() => fadeInOut(false);

    /// <summary>Black over a second, the switch, and clear again from 1.5 s to 2.5 s.</summary>
    public void fadeInOut(bool a_activate)
    {
        if (black == null)
        {
            if (a_activate)
            {
                realActivate();
            }
            else
            {
                realDeactivate();
            }
            return;
        }
        // The switch runs when this tween completes; the clearing tween below is started now but
        // delayed by 1.5 seconds, so the screen stays black for half a second after the change.
        black.ColorTo(black.Color.WithAlpha(1), 1).Ease(Ease.Linear).OnComplete(a_activate ? realActivate : realDeactivate);
        // Only opening does this; realDeactivate brings the exit button back and restarts the
        // cursor.
        if (a_activate)
        {
            Manager?.fadeOutExitButton();
            Manager?.m_cursor?.Stop();
        }
        black.ColorTo(black.Color.WithAlpha(0), 1).Delay(1.5f).Ease(Ease.Linear);
    }

    public void realActivate()
    {
        if (Manager is not { } manager)
        {
            return;
        }
        isActivated = true;
        manager.setZoom(1);
        manager.playSound("elevator_going_down_short", null, 0, 1);
        manager.cameraLocked = true;
        var centre = manager.Transform.Position;
        foreach (var thing in new[] { tarnholm_sprite?.Transform, Transform })
        {
            if (thing != null)
            {
                // The panorama starts centred on the manager at each opening, wherever it was
                // panned before; Z is kept, and with it the depth.
                thing.Position = new Vector3(centre.X, centre.Y, thing.Position.Z);
            }
        }
        SetPanoramaAlpha(1);
        foreach (var layer in parallax_sprites)
        {
            // Detached so that a layer moves by MoveParallax alone and is not carried along by a
            // parent.
            layer.Transform.SetParent(null);
            SetAlpha(layer, 1);
        }
        foreach (var sprite in fade_sprites)
        {
            SetAlpha(sprite, 1);
        }
        foreach (var spawner in fog)
        {
            spawner.setRGBColor(Color.White, true);
        }
        SetFrameAlpha(1);
        LensOn(manager);
        foreach (var mist in side_fog)
        {
            mist.doMove();
        }
        if (color_correction.Length > 0 && manager.color_grading is { } grading)
        {
            grading.Blend = 1;
        }
        if (MenuManager.isTouch && MenuManager.isMobile)
        {
            manager.m_menu_button?.Object.SetActive(false);
        }
    }

    /// <summary>
    /// Blur is adjusted only if the camera already has it. A missing fish-eye is added, except at
    /// mobile quality, where only an existing one is set.
    /// </summary>
    static void LensOn(LevelManager a_manager)
    {
        if (a_manager.camera is not { } camera)
        {
            return;
        }
        if (camera.Object.Get<TiltShift>() is { } blur)
        {
            blur.Area = 8;
        }
        var lens = camera.Object.Get<FishEye>();
        if (lens == null && !MenuManager.isMobileQuality())
        {
            lens = camera.Object.Add<FishEye>();
        }
        if (lens != null)
        {
            lens.X = lens.Y = 0.2f;
        }
    }

    /// <summary>
    /// With an eye tracker this runs without realActivate before it, so no step may rely on the
    /// view having been open.
    /// </summary>
    public void realDeactivate()
    {
        if (Manager is not { } manager)
        {
            return;
        }
        manager.playSound("elevator_going_down_short", null, 0, 1);
        isActivated = false;
        manager.cameraLocked = false;
        manager.fadeInExitButton();
        foreach (var layer in parallax_sprites)
        {
            foreach (var part in layer.Object.GetAllInChildren<ExtBackgroundSprite>(true))
            {
                SetAlpha(part, 0);
            }
        }
        foreach (var sprite in fade_sprites)
        {
            foreach (var part in sprite.Object.GetAllInChildren<Sprite>(true))
            {
                SetAlpha(part, 0);
            }
        }
        SetPanoramaAlpha(0);
        SetFrameAlpha(0);
        foreach (var spawner in fog)
        {
            spawner.setRGBColor(Color.White.WithAlpha(0), true);
        }
        if (!manager.hasEyetracker && manager.m_cursor is { } cursor)
        {
            cursor.PlayActive();
            var centre = manager.Transform.Position;
            cursor.Transform.Position = new Vector3(centre.X, centre.Y, cursor.Transform.Position.Z);
        }
        telescope_tile?.disableMessage(2);
        if (linkAfterDeactivate != null)
        {
            // Set before the path resumes below, so that the goal is in place when the walker
            // takes up his path again.
            linkAfterDeactivate.tile_data.goal = true;
        }
        if (Zaduz.inst?.zaduz_walk?.m_zaduz_path is { } path)
        {
            path.resetPause();
            path.handleAfterPause();
        }
        foreach (var mist in side_fog)
        {
            mist.doStop();
        }
        if (color_correction.Length > 0 && manager.color_grading is { } grading)
        {
            grading.Blend = 0.01f;
        }
        if (MenuManager.isTouch && MenuManager.isMobile)
        {
            manager.m_menu_button?.Object.SetActive(true);
        }
        manager.showingTelescope = false;
    }

    void SetPanoramaAlpha(float a_alpha)
    {
        if (tarnholm_sprite != null)
        {
            foreach (var part in tarnholm_sprite.Object.GetAllInChildren<ExtBackgroundSprite>(true))
            {
                SetAlpha(part, a_alpha);
            }
        }
    }

    void SetFrameAlpha(float a_alpha)
    {
        if (telescope != null)
        {
            foreach (var part in telescope.GetAllInChildren<Sprite>(true))
            {
                SetAlpha(part, a_alpha);
            }
        }
    }

    /// <summary>
    /// The colour channels stay as they are; only alpha is replaced.
    /// </summary>
    static void SetAlpha(Sprite a_sprite, float a_alpha) => a_sprite.Color = a_sprite.Color.WithAlpha(a_alpha);
}
