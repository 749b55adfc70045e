namespace Tarnholm;

/// <summary>Switching a block light on and off, and sending the character to the next light.</summary>
public sealed partial class BlockLight
{
    void switchOn(Block block)
    {
        var previous = TakeOver();
        Cancel(nameof(turnOff));
        isOn = true;
        Manager?.playSound(Sound);
        var noted = Manager?.getCurrentLevel()?.getZaduzTile();
        bool dark = block.illuminate(Manager?.m_block_light_size ?? 3, true, null, true);
        EaseTheCharacter(dark, noted);
        if (previous != null)
        {
            if (previous.Get<BlockLight>() is { } other)
            {
                other.turnOff(Object, true);
            }
            else
            {
                previous.Get<LightBlockStatic>()?.turnOff(Object, null);
            }
        }
        Manager!.active_block_light = Object;
    }

    /// <summary>The light that was on before this one, if another; this light becomes the active one.</summary>
    SceneObject? TakeOver()
    {
        if (Manager is not { } manager)
        {
            return null;
        }
        if (manager.active_block_light == null)
        {
            manager.active_block_light = Object;
            return null;
        }
        return manager.active_block_light == Object ? null : manager.active_block_light;
    }

    /// <summary>An idle character heads for a near waypoint; a scared one whose tile is lit again stops cowering.</summary>
    static void EaseTheCharacter(bool dark, Tile? noted)
    {
        if (Sleeper.Animation is not { } animation || Sleeper.Path is not { } path || Manager is not { } manager)
        {
            return;
        }
        var level = manager.getCurrentLevel();
        if (animation.isIdling())
        {
            var waypoint = level?.current_underground_wp;
            int nodes = waypoint == null ? 0 : level!.getPathTo(waypoint, true, null, null).Count;
            if (nodes is >= 1 and <= 5)
            {
                path.resetTraverseData();
                manager.walkTo(waypoint, true, null);
                path.setState(ZaduzWalk.ZaduzState.traverse);
            }
            return;
        }
        if (dark || Zaduz.inst is not { scared: false } || noted is not { DISABLED: false })
        {
            return;
        }
        var player = animation.m_animated_sprite;
        if (player.CurrentClipName == "ZaduzScaredIdleStart")
        {
            player.PlayFromFrame("ZaduzScaredIdleStartReverse", player.FrameCount - player.CurrentFrame);
        }
        else if (player.CurrentClipName == "ZaduzScaredIdle")
        {
            animation.setZaduzAnimation("ZaduzScaredIdleEnd", false);
        }
    }

    /// <summary>The switch-off half a second after the highlight left, unless the light came back on.</summary>
    public void turnOff()
    {
        if (isOn || m_block == null)
        {
            return;
        }
        var other = Manager?.overlapOtherBlock(m_block.Object);
        if (other != null && m_block.Object.Id >= other.Object.Id)
        {
            return;
        }
        turnOff(null, other == null);
    }

    /// <summary>Switches the light off now; a_change_to is the light just switched on instead, if any.</summary>
    public void turnOff(SceneObject? a_change_to, bool a_affect_zaduz)
    {
        LevelLog.DebugError("turn off");
        if (Manager is { } manager && manager.active_block_light == Object)
        {
            manager.active_block_light = null;
        }
        isOn = false;
        Manager?.stopAllOfSound(Sound);
        if (m_block == null)
        {
            return;
        }
        var left = m_block.prio_illumi_tiles.ToList();
        bool inDark = m_block.illuminate(0, false, a_change_to, false);
        if (!inDark || Zaduz.inst is not { scared: false } character)
        {
            LevelLog.DebugError((Zaduz.inst?.hasBlock != null ? "has block " : "no block ") + "Has illumi " + inDark + " Scared " + (Zaduz.inst?.scared ?? false));
            return;
        }
        LevelLog.DebugError(a_change_to != null ? "Change to 1" : "Change to 2");
        if (a_change_to != null ? RunToLight(a_change_to, left, character) : RunToNearestLight(character))
        {
            return;
        }
        if (a_affect_zaduz)
        {
            LevelLog.DebugError("Change to 3");
            character.scared = false;
            Sleeper.Path?.setIdle(null, null, true);
        }
    }

    bool RunToLight(SceneObject a_change_to, List<Tile> left, Zaduz character)
    {
        var level = Manager?.getCurrentLevel();
        if (level == null)
        {
            return false;
        }
        if (a_change_to.Get<LightBlockStatic>() is { } fixedLight)
        {
            if (fixedLight.closestTile() is not { } target)
            {
                return false;
            }
            // Scared before the search, as on every run to a light: he runs through the dark that no light holds.
            character.scared = true;
            return Follow(level, level.getPathTo(target, true, null, null), 9, character);
        }
        if (a_change_to.Get<BlockLight>()?.m_block is not { mid_tile: { } mid } next)
        {
            return false;
        }
        character.scared = true;
        var path = level.getPathTo(mid, false, null, m_block);
        int reach = SceneName == "a1_underground_gate" ? 5 : 3;
        if (DarkSteps(path, left, next) < reach && path.Count > 0 && Manager!.walkTo(mid, false, m_block))
        {
            Sleeper.Path?.setState(ZaduzWalk.ZaduzState.traverse);
            return true;
        }
        return false;
    }

    string SceneName => Runtime.Scene?.Name ?? "";

    bool RunToNearestLight(Zaduz character)
    {
        var level = Manager?.getCurrentLevel();
        foreach (var (tile, _) in level?.closestLightTilesList() ?? [])
        {
            character.scared = true;
            if (Follow(level!, level!.getPathTo(tile, true, null, null), 6, character))
            {
                return true;
            }
            character.scared = false;
        }
        return false;
    }

    /// <summary>Makes a path of 1 to most nodes his current one, scared; false when it is empty or too long.</summary>
    static bool Follow(Level level, List<SearchNode> path, int most, Zaduz character)
    {
        character.scared = true;
        if (path.Count < 1 || path.Count > most)
        {
            return false;
        }
        level.m_current_path = path;
        level.m_path_index = -1;
        character.scared = true;
        Sleeper.Path?.setState(ZaduzWalk.ZaduzState.traverse);
        return true;
    }

    /// <summary>How far along the path to the next light the way stays dark: small means the new light is near.</summary>
    static int DarkSteps(List<SearchNode> path, List<Tile> left, Block next)
    {
        static bool In(IEnumerable<Tile> tiles, Tile? tile) => tile != null && tiles.Any(other => other.index == tile.index);
        int shared = path.Count(node => In(left, node.owner));
        int first = path.FindIndex(node => In(next.prio_illumi_tiles, node.owner));
        if (first >= 0)
        {
            return first - shared;
        }
        return path.Count - shared - path.Count(node => In(next.check_list, node.owner));
    }
}
