namespace Tarnholm;

public partial class LevelManager
{
    public float deltaTime;
    public Vector2 touch_world_position;
    public bool touchActive;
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
        // TODO: the on-screen menu button.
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
    }

    protected override void OnLateFrame()
    {
        if (m_menu_button != null && !m_paused && camera != null)
        {
            var at = camera.anchorPosition("menuButton");
            m_menu_button.Transform.Position = new Vector3(at, -1998);
        }
    }

    protected override void OnGui()
    {
        // TODO: the frame-time label, once the immediate-mode GUI lands.
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || level_loader?.isLoading == true || m_paused || m_ingame_menu == null)
        {
            return;
        }
        zoom_update = 1;
        if (camera?.camera is { } view)
        {
            view.Zoom = 1;
        }
        checkCameraBounds();
        m_ingame_menu.show(0.5f);
        fadeOutRainOverlay();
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
