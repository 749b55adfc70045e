namespace Tarnholm;

/// <summary>
/// A close-up puzzle: a window of sprites over the blurred level, worked in a fixed sequence of steps. The runner
/// builds one of each when the level starts, starts them by name and advances them one step per activation.
/// </summary>
public partial class OnScreenFeedback
{
    /// <summary>One step of a puzzle.</summary>
    public delegate void PhaseDelegate();

    public PhaseDelegate?[]? phaseDelegates;
    public List<(Vector3 position, float distance)>? interact_points;
    public int phaseDelegateIndex = -1;
    public List<(string item, bool set)>? combinations;
    public TarnholmCamera? camera;
    public List<OSFHighlight> highlights = [];
    public string blocked_level = "";
    public string misc = "";
    public string name = "";
    public bool isPlaying;
    public bool canClose;
    public bool shouldStop = true;
    public bool isTouch;
    public List<string> m_data_list = [];

    public OnScreenFeedback()
    {
    }

    public OnScreenFeedback(List<string> a_data, TarnholmCamera? a_camera)
    {
        m_data_list = a_data;
        camera = a_camera;
    }

    public virtual void init()
    {
    }

    public virtual void reset()
    {
    }

    public virtual bool update() => isPlaying;

    public virtual void play()
    {
    }

    /// <summary>No window: the character goes on as after a finished puzzle.</summary>
    public virtual void playSilent()
    {
        Log.Error("PLAY SILENT");
        if (Zaduz.inst?.zaduz_walk?.m_zaduz_path is { } path)
        {
            path.m_osf_ended = true;
        }
    }

    public virtual void close()
    {
    }

    public virtual void destroy()
    {
    }

    public virtual void updateCombi()
    {
    }

    public virtual void activateClose() => canClose = true;

    /// <summary>After <see cref="init"/>: false when the scene lacks what the window needs, so the start fails.</summary>
    public virtual bool canShow() => true;

    public virtual bool havePhaseInteraction() => TarnholmInput.wasTouched(false);

    public virtual void end()
    {
        turnHighlightsOff();
        phaseDelegateIndex = -1;
        LevelManager.instance?.osfManager().end(name);
    }

    public void nextPhase()
    {
        if (MenuManager.isDebugMode)
        {
            Log.Error("Next phase");
        }
        int next = phaseDelegateIndex + 1;
        if (phaseDelegates == null || next >= phaseDelegates.Length || phaseDelegates[next] is not { } step)
        {
            return;
        }
        turnHighlightsOff();
        phaseDelegateIndex = next;
        step();
    }

    public bool canAutoActivate() => highlights.Exists(highlight => highlight.can_auto_activate);

    public bool hasActiveHighlight() => highlights.Exists(highlight => highlight.isActive);

    public void turnHighlightsOff()
    {
        foreach (var highlight in highlights)
        {
            highlight.stopLockHighlight();
        }
        highlights.Clear();
    }

    public void setCanHighlight()
    {
        bool auto = LevelManager.instance?.osfManager().m_auto_play ?? false;
        foreach (var highlight in highlights)
        {
            highlight.canHighlight = !auto;
        }
    }

    public bool hasCombination(string a_item) => combinations?.Exists(pair => pair.item == a_item) ?? false;

    public bool isCombined() => combinations?.TrueForAll(pair => pair.set) ?? true;

    public bool setCombine(string a_item, bool a_value)
    {
        int at = combinations?.FindIndex(pair => pair.item == a_item) ?? -1;
        if (at < 0)
        {
            return false;
        }
        combinations![at] = (a_item, a_value);
        return isCombined();
    }
}
