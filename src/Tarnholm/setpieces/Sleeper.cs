namespace Tarnholm;

/// <summary>The sleep-walker as the set pieces reach him: his walk controller, his path logic and his clip player.</summary>
static class Sleeper
{
    public static ZaduzWalk? Walk => Zaduz.inst?.zaduz_walk;

    public static ZaduzPathBase? Path => Walk?.m_zaduz_path;

    public static ZaduzAnimation? Animation => Walk?.m_zaduz_animation;

    public static SpriteAnimator? Animator => Animation?.m_animated_sprite;

    /// <summary>Holds him where he stands: his walk code neither answers bells nor plans until released.</summary>
    public static void Hold()
    {
        if (Walk is { } walk)
        {
            walk.dontUpdate = true;
        }
    }

    /// <summary>Lets him go and asks his path for a next walk; he walks it when there is one.</summary>
    public static bool Release()
    {
        if (Walk is not { } walk)
        {
            return false;
        }
        walk.dontUpdate = false;
        if (walk.m_zaduz_path?.handleBasic(true, true) != true)
        {
            return false;
        }
        walk.m_zaduz_path.setState(ZaduzWalk.ZaduzState.traverse);
        return true;
    }

    /// <summary>Sends him to a tile over the level's path; false, and nothing changes, when there is no way.</summary>
    public static bool WalkTo(Tile? a_tile)
    {
        if (a_tile == null || LevelManager.instance is not { } manager || Path is not { } path)
        {
            return false;
        }
        path.resetTraverseData();
        if (!manager.walkTo(a_tile, false, null))
        {
            return false;
        }
        if (Walk is { } walk)
        {
            walk.m_current_state = ZaduzWalk.ZaduzState.traverse;
        }
        path.setState(ZaduzWalk.ZaduzState.traverse);
        return true;
    }

    public static float Play(string a_clip) => Animation?.setZaduzAnimation(a_clip, false) ?? -1;
}
