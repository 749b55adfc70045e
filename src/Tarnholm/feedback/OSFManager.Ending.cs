/*
 * Handles what follows a finished puzzle, whose own end() calls in here with its name. All puzzles
 * first refresh their combination flags, then the list is searched in order for one that this name
 * completes. The first that playOSF manages to start takes over; if none does, the level view,
 * cursor and blur are restored.
 */
namespace Tarnholm;

public partial class OSFManager
{
    /// <summary>A puzzle has ended: start the first combined puzzle it completes, or hand the level view back.</summary>
    public virtual void end(string a_name)
    {
        // Must finish for the whole list before the search, which reads the flags through
        // isCombined.
        foreach (var osf in m_osf_list)
        {
            osf.updateCombi();
        }
        if (!StartCombination(a_name))
        {
            RestoreLevelView();
        }
    }

    bool StartCombination(string a_name)
    {
        string scene = LevelManager.instance?.Runtime.Scene.Name ?? "";
        foreach (var candidate in m_osf_list.ToList())
        {
            // Both tests are needed: isCombined alone is true for a puzzle without combinations,
            // which hasCombination rejects.
            if (!candidate.hasCombination(a_name) || !candidate.isCombined() || scene == candidate.blocked_level)
            {
                continue;
            }
            // The drag variant needs fingers: without a touch build its window could never be closed.
            if (candidate.isTouch && !MenuManager.isTouch)
            {
                continue;
            }
            // The partner is tried first; if it is absent or fails to start, the candidate itself
            // still gets its turn.
            if (MenuManager.isTouch && StartTouchPartner(candidate))
            {
                return true;
            }
            Note("Has combination " + candidate.name);
            if (playOSF(candidate.name, ""))
            {
                return true;
            }
        }
        return false;
    }

    bool StartTouchPartner(OnScreenFeedback a_candidate)
    {
        foreach (var partner in m_osf_list.Where(osf => osf.name == a_candidate.name + "Touch").ToList())
        {
            Note("Has combination " + partner.name);
            if (playOSF(partner.name, ""))
            {
                return true;
            }
        }
        return false;
    }

    void RestoreLevelView()
    {
        var level = LevelManager.instance;
        if (Zaduz.inst?.zaduz_walk?.m_zaduz_animation?.m_animated_sprite is { } hero)
        {
            hero.Paused = false;
        }
        if (level?.Runtime.FindWithTag("cursor")?.Get<Cursor>() is { } cursor)
        {
            cursor.old_directon = new Vector2(1337, 1337);
        }
        level?.fadeOutOSFoverlay(true, 0.5f);
        level?.m_cursor?.updateHighlight();
        // Releases the lock that playOSF took when the window opened.
        SetCursorLock(false);
        blurOut();
    }

    static void Note(string a_line)
    {
        if (MenuManager.isDebugMode)
        {
            Log.Error(a_line);
        }
    }
}
