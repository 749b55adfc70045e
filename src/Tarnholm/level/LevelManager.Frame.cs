using System.Globalization;

namespace Tarnholm;

public partial class LevelManager
{
    public float deltaTime;
    public Vector2 touch_world_position;
    public Sprite? m_menu_button;
    public Sprite? touchIndicator;

    /// <summary>Set when the game is asked to end; the pointer shows while paused or on touch builds.</summary>
    public bool systemPointerVisible { get; private set; }

    protected override void OnFrame()
    {
        deltaTime += (Clock.DeltaTime - deltaTime) * 0.1f;
        UpdateSystemPointer();
        FindLateAudioManager();
        FollowTouch();
        ServeMenuButton();
        m_osf_manager.update();
        m_current_level?.update(Clock.DeltaTime);
        HandlePauseKey();
    }

    /// <summary>On touch builds the cursor goes where the finger is, unless a block or a moved piece holds it.</summary>
    void FollowTouch()
    {
        if (!MenuManager.isTouch)
        {
            return;
        }
        TarnholmInput.updateTouchTime();
        active_touch = TarnholmInput.hasTouch();
        if (active_touch is not { } touch)
        {
            touch_world_position = Vector2.Zero;
            return;
        }
        var world = camera?.ScreenToWorldPoint(new Vector3(touch.Position, 0)) ?? Vector3.Zero;
        touch_world_position = new Vector2(world.X, world.Y);
        if (Zaduz.inst?.hasBlock == null && m_cursor is { isLocked: false } pointer && Zaduz.inst?.moveAble == null)
        {
            pointer.Transform.Position = new Vector3(touch_world_position, pointer.Transform.Position.Z);
            pointer.updateHighlight();
        }
        MoveTouchIndicator(touch);
    }

    void MoveTouchIndicator(Touch a_touch)
    {
        if (touchIndicator == null)
        {
            return;
        }
        if (a_touch.Phase == TouchPhase.Ended)
        {
            hideTouchIndicator();
        }
        else if (a_touch.Phase == TouchPhase.Moved && Zaduz.inst?.hasBlock != null)
        {
            touchIndicator.Transform.Position = new Vector3(TarnholmInput.touchPoint(), -1999);
        }
    }

    /// <summary>On touch builds a first tap lights the menu button and a second tap on it opens the pause menu; a tap elsewhere dims it.</summary>
    void ServeMenuButton()
    {
        if (m_menu_button == null || m_paused || !m_menu_button.Object.ActiveInHierarchy || !TarnholmInput.wasTouched(false))
        {
            return;
        }
        bool onButton = m_menu_button.Object.Get<BoxShape>()?.Contains(TarnholmInput.touchPoint()) == true;
        if (m_menu_button.Color.A <= 0.5f)
        {
            if (onButton)
            {
                m_menu_button.Color = Color.White;
            }
            return;
        }
        m_menu_button.Color = new Color(1, 1, 1, 0.5f);
        if (!onButton || m_ingame_menu == null)
        {
            return;
        }
        if (zoom_update > 1)
        {
            zoomOut(0.4f);
        }
        m_ingame_menu.show(0.5f);
        fadeOutRainOverlay();
    }

    protected override void OnLateFrame()
    {
        if (m_menu_button != null && !m_paused && camera != null)
        {
            var at = camera.anchorPosition("menuButton");
            m_menu_button.Transform.Position = new Vector3(at, -1998);
        }
    }

    /// <summary>The frame-time label along the top of the screen, its letters a fiftieth of the screen high.</summary>
    protected override void OnGui()
    {
        if (!showFps)
        {
            return;
        }
        var screen = Camera.PixelRect.Size;
        int height = (int)screen.Y * 2 / 100;
        Gui.List.Cell = height / (float)GuiFont.Rows;
        Gui.Label(new GuiRect(0, 0, screen.X, height), frameTimeText(deltaTime), new Color(1, 0.92f, 0.016f, 1));
    }

    /// <summary>The label's text: the smoothed frame time in milliseconds and the frames a second it stands for.</summary>
    public static string frameTimeText(float a_delta_time) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", a_delta_time * 1000, 1 / a_delta_time);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || level_loader?.isLoading == true || m_paused || m_ingame_menu == null)
        {
            return;
        }
        AskForRating();
        zoom_update = 1;
        if (camera?.camera is { } view)
        {
            view.Zoom = 1;
        }
        checkCameraBounds();
        m_ingame_menu.show(0.5f);
        fadeOutRainOverlay();
    }

    /// <summary>Phones whose saved progress lies past the first bell room may be asked for a rating on coming back.</summary>
    static void AskForRating()
    {
        if (!(MenuManager.isTouch || MenuManager.isMicroConsole) || !MenuManager.isMobile || Save.isLevelFurther("a1_bell_room_first", ""))
        {
            return;
        }
        RatingPrompt.Init(MenuManager.rateUrlAndroid, MenuManager.rate_box_conditions ?? new RatingConditions(3600, 3600));
        if (MenuManager.loc_manager?.getLocLanguage(MenuManager.language) is { } record)
        {
            RatingPrompt.Show(record.rate_title, record.rate_message, record.rate_positive, record.rate_later);
        }
    }

    public void exitGame() => Runtime.Quit();

    public void reset()
    {
    }

    public void resume()
    {
    }

    public void openMenu()
    {
    }

    void UpdateSystemPointer()
    {
        if (MenuManager.isTouch)
        {
            systemPointerVisible = true;
        }
        else if (!m_paused)
        {
            systemPointerVisible = false;
        }
    }

    void FindLateAudioManager()
    {
        if (audioManager.IsAlive())
        {
            return;
        }
        audioManager = Runtime.FindWithTag("AudioManager");
        if (audioManager != null && m_audio_listener.IsAlive())
        {
            audioManager.Transform.Position = m_audio_listener.Transform.Position;
        }
    }

    /// <summary>Option, or Back while paused, opens the pause menu; with the menu open it quits, as the game always has.</summary>
    void HandlePauseKey()
    {
        bool asked = TarnholmInput.OptionWasPressed() || (TarnholmInput.BackWasPressed() && m_paused);
        if (!asked || level_loader?.isLoading == true)
        {
            return;
        }
        if (!m_paused && m_ingame_menu != null)
        {
            m_ingame_menu.show(0.5f);
            fadeOutRainOverlay();
            return;
        }
        if (input_mode == 2)
        {
            exitGame();
            return;
        }
        if (audioManager.IsAlive())
        {
            mixer.FadePlaylists(1, 0.5f);
        }
        if (m_ingame_menu != null)
        {
            exitGame();
        }
    }
}
