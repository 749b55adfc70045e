namespace Tarnholm;

public sealed partial class BookShelf
{
    /// <summary>Sends the character to the chosen waypoint.</summary>
    public void runToClosestTile()
    {
        if (closest_tile != null)
        {
            WalkToWaypoint(closest_tile);
        }
    }

    static void WalkToWaypoint(Tile a_waypoint)
    {
        if (Manager?.walkTo(a_waypoint, true, null) == true)
        {
            Zaduz.inst?.zaduz_walk?.m_zaduz_path?.setState(ZaduzWalk.ZaduzState.traverse);
        }
    }

    /// <summary>
    /// The path length from the character to a waypoint when one may be walked to: the walk is not held and the
    /// waypoint is another cell than his. None otherwise.
    /// </summary>
    static int? ShouldWalkTo(Tile? a_waypoint)
    {
        var level = CurrentLevel;
        var walk = Zaduz.inst?.zaduz_walk;
        var here = level?.getZaduzTile();
        if (a_waypoint == null || level == null || walk == null || walk.dontUpdate)
        {
            return null;
        }
        if (here != null && here.xIndex == a_waypoint.xIndex && here.yIndex == a_waypoint.yIndex)
        {
            return null;
        }
        return level.lengthToTile(a_waypoint, true, null);
    }

    /// <summary>The waypoint nearest the piece along walkable tiles; a table may release its own cells while it measures.</summary>
    void chooseClosestWaypoint(bool a_release_table)
    {
        closest_tile = null;
        var level = CurrentLevel;
        if (level == null || current_tile == null)
        {
            return;
        }
        bool release = a_release_table && table;
        if (release)
        {
            SetMarks(false);
        }
        int best = int.MaxValue;
        foreach (var waypoint in waypoints)
        {
            int length = level.lengthToTile(waypoint, true, current_tile);
            if (length > 0 && length < best && waypoint.tile_data.name.Contains("waypoint"))
            {
                best = length;
                closest_tile = waypoint;
            }
        }
        if (release)
        {
            SetMarks(true);
        }
    }

    static string CurrentClip() => Zaduz.inst?.zaduz_walk?.m_zaduz_animation?.m_animated_sprite?.CurrentClipName ?? "";
}
