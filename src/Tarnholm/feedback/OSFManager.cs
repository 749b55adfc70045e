/*
 * Owns the list of puzzles and at most one current puzzle. playOSF parses the request, drops a
 * different running puzzle, looks the name up and shows the result, while update pumps the current
 * puzzle each call and moves it to its next phase on activation. When a puzzle ends, end() either
 * chains another through playOSF or restores the view. On touch phones the cursor is locked on
 * entry to playOSF, so each path that leaves no window open has to release it.
 */
namespace Tarnholm;

/// <summary>
/// Starts the level's close-up puzzles by name, pumps the current one, advances it on the player's activation,
/// chains a combined puzzle when one ends and otherwise hands the level view back.
/// </summary>
public partial class OSFManager
{
    public const float BlurredArea = 15;

    public OnScreenFeedback? m_current_osf;
    public List<OnScreenFeedback> m_osf_list = [];
    public List<OnScreenFeedback> m_osf_combi_list = [];
    public Sprite? m_blur;
    public bool m_auto_play;
    public SceneObject? interact_go;

    /// <summary>The puzzle started last and not yet dropped.</summary>
    public OnScreenFeedback? current => m_current_osf;

    /// <summary>A puzzle shows: the character waits while this holds.</summary>
    public bool isPlayingOsf => m_current_osf is { isPlaying: true };

    static bool TouchPhone => MenuManager.isTouch && MenuManager.isMobile;

    public virtual void init(List<string> a_osf_data, TarnholmCamera? a_camera)
    {
        interact_go = new SceneObject("OSF Interact Point");
        m_osf_list.Clear();
        // The list order matters: getOsf and the combination search both take the first match.
        m_osf_list.AddRange(Registry(a_osf_data, a_camera));
    }

    /// <summary>Starts a puzzle: a name, optionally followed by ":silent" or ":auto". False when none bears the name.</summary>
    public virtual bool playOSF(string a_request, string a_argument)
    {
        SetCursorLock(true);
        // Also sets m_auto_play, which getOsf reads below, so it has to run before the look-up.
        var (name, silent) = ReadRequest(a_request);
        var level = LevelManager.instance;
        if (level != null && level.currentZoom() > 1)
        {
            level.zoomOut(1);
        }
        if (!silent)
        {
            level?.fadeInOSFoverlay(true, true, 0.5f);
        }
        if (m_current_osf is { } running)
        {
            if (running.name == name)
            {
                return Restart(running, a_argument, silent);
            }
            // Happens before the look-up, so the running puzzle is gone even if the requested one
            // is not found or cannot show.
            running.destroy();
            m_current_osf = null;
        }
        return StartFound(getOsf(name, silent), a_argument, silent);
    }

    public OnScreenFeedback? getOsf(string a_name, bool a_silent)
    {
        var match = m_osf_list.Find(osf => osf.name == a_name);
        // Only an audible, player-driven start on a touch phone prefers the variant named with
        // "Touch"; without one, the plain match is used.
        if (!a_silent && !m_auto_play && TouchPhone && m_osf_list.Find(osf => osf.name == a_name + "Touch") is { } touch)
        {
            return touch;
        }
        return match;
    }

    public virtual void update()
    {
        // A false from the puzzle's update means it is finished, and it is dropped before any
        // input is handled.
        if (m_current_osf is { } running && !running.update())
        {
            m_current_osf = null;
        }
        if (m_current_osf is not { canClose: true } osf)
        {
            return;
        }
        if (TouchPhone)
        {
            if (osf.havePhaseInteraction())
            {
                osf.nextPhase();
            }
            return;
        }
        // A key press or a completed dwell counts only while a hotspot is lit; a touch satisfies
        // both halves by itself.
        if (Activated(osf) && (osf.hasActiveHighlight() || TarnholmInput.wasTouched(false)))
        {
            osf.nextPhase();
        }
    }

    public void blurIn() => BlurTo(BlurredArea, 1);

    public void blurOut() => BlurTo(LevelManager.instance?.m_baseBlur ?? 4, 0.5f);

    public void disableBlur() => BlurTo(BlurredArea, 0);

    (string name, bool silent) ReadRequest(string a_request)
    {
        // Reset at every request, so a chained puzzle, requested by bare name, does not inherit
        // auto-play. "X:auto" gives name X with auto-play on, "X:silent" gives X with silent true,
        // and parts after the second are ignored.
        m_auto_play = false;
        string[] parts = a_request.Split(':');
        if (parts.Length < 2)
        {
            return (a_request, false);
        }
        m_auto_play = parts[1] == "auto";
        return (parts[0], parts[1] == "silent");
    }

    bool Restart(OnScreenFeedback a_running, string a_argument, bool a_silent)
    {
        a_running.misc = a_argument;
        a_running.init();
        // A puzzle still showing only gets the new argument and another init; it is neither reset
        // nor shown again.
        if (a_running.isPlaying)
        {
            return true;
        }
        if (!a_silent)
        {
            blurIn();
        }
        a_running.reset();
        Show(a_running, a_silent);
        return true;
    }

    bool StartFound(OnScreenFeedback? a_found, string a_argument, bool a_silent)
    {
        if (a_found == null)
        {
            SetCursorLock(false);
            return false;
        }
        m_current_osf = a_found;
        // Set before init, so that init can already read the argument; canShow in turn relies on
        // init having run.
        a_found.misc = a_argument;
        a_found.init();
        if (!a_found.canShow())
        {
            // A refused start must leave no current puzzle and no locked cursor.
            m_current_osf = null;
            SetCursorLock(false);
            return false;
        }
        if (!a_silent)
        {
            blurIn();
        }
        Show(a_found, a_silent);
        return true;
    }

    void Show(OnScreenFeedback a_osf, bool a_silent)
    {
        if (a_silent)
        {
            a_osf.playSilent();
            // A silent start shows no window and never reaches the end that would release a phone's cursor.
            SetCursorLock(false);
        }
        else
        {
            a_osf.play();
        }
    }

    static bool Activated(OnScreenFeedback a_osf) =>
        TarnholmInput.Activate.WasPressed
        || TarnholmInput.wasTouched(false)
        || (a_osf.canAutoActivate() && (LevelManager.instance?.hasEyetracker ?? false));

    static void SetCursorLock(bool a_locked)
    {
        if (TouchPhone && LevelManager.instance?.m_cursor is { } cursor)
        {
            cursor.isLocked = a_locked;
        }
    }

    static void BlurTo(float a_area, float a_time)
    {
        if (LevelManager.instance?.camera is { } view && view.IsAlive() && view.Object.Get<TiltShift>() is { } tilt)
        {
            Tweens.To(tilt, () => tilt.Area, value => tilt.Area = value, a_area, a_time).Ease(Ease.Linear);
        }
    }
}
