/*
 * Steps the level through its numbered underground waypoints, forward and back.
 * FillUndergroundWaypoints sorts goal tiles into eleven slots by the number in their name and then
 * makes the first slot current. The index and the current waypoint are shared by both directions,
 * and moving also switches the goal flag of the tiles bearing a waypoint's name.
 */
using System.Globalization;

namespace Tarnholm;

public sealed partial class Level
{
    public Tile? nextUndergroundWp()
    {
        current_underground_wp_index++;
        if (current_underground_wp != null)
        {
            disableGoalTiles(current_underground_wp.tile_data.name);
        }
        // Past the last slot the current waypoint stays.
        if (current_underground_wp_index >= m_underground_waypoint_goals.Length)
        {
            // Held at 11, one past the last slot, so that a single step back lands on slot 10
            // however often this is called.
            current_underground_wp_index = m_underground_waypoint_goals.Length;
            return null;
        }
        current_underground_wp = m_underground_waypoint_goals[current_underground_wp_index];
        return current_underground_wp;
    }

    /// <summary>
    /// From index 4 the search covers slots 3 down to 0 and stops at the first with the given name.
    /// An index that drops to 0 or below returns null and leaves the current waypoint as it was.
    /// </summary>
    public Tile? prevUndergroundWp(string a_new_wp)
    {
        current_underground_wp_index--;
        if (current_underground_wp_index <= 0)
        {
            current_underground_wp_index = Math.Max(current_underground_wp_index, 0);
            return null;
        }
        for (int slot = Math.Min(current_underground_wp_index, m_underground_waypoint_goals.Length - 1); slot >= 0; slot--)
        {
            current_underground_wp_index = slot;
            current_underground_wp = m_underground_waypoint_goals[slot];
            if (current_underground_wp?.tile_data.name == a_new_wp)
            {
                enableGoalTiles(a_new_wp);
                return current_underground_wp;
            }
        }
        // No earlier slot holds that name: the walk ends on the first slot.
        return null;
    }

    public bool isUndegroundWP(Tile a_tile) =>
        Array.Exists(m_underground_waypoint_goals, slot => slot != null && slot.index == a_tile.index);

    void FillUndergroundWaypoints()
    {
        foreach (var goal in goal_tiles)
        {
            string name = goal.tile_data.name;
            // A waypoint without a number from 1 to 11 has no slot.
            if (name.Contains("subGoal") && name.Length > 7 && int.TryParse(name.AsSpan(7), NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number is >= 1 and <= 11)
            {
                m_underground_waypoint_goals[number - 1] = goal;
            }
        }
        nextUndergroundWp();
    }
}
