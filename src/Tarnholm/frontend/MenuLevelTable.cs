/*
 * Yields the rows lazily, so each enumeration runs Rows again and builds its entries afresh
 * through Row. A row joins a level and its starting point to the level, start and goal that come
 * before it. Levels can appear twice, so a row is identified by level and start together, not by
 * the level name alone.
 */
namespace Tarnholm;

/// <summary>The main menu's level table: the story's 29 edges in order, each with its content bundle.</summary>
public static class MenuLevelTable
{
    public static IEnumerable<LevelInfo> Rows()
    {
        // The opening level has nothing before it, so its three past fields are empty.
        yield return Row("a1_ritual", "start", "", "", "", 1);
        yield return Row("a1_water_entrance", "start", "a1_ritual", "start", "goal", 1);
        yield return Row("a1_infront_church", "start", "a1_water_entrance", "start", "goal", 1);
        yield return Row("a1_bell_room_first", "start", "a1_infront_church", "start", "goal", 1);
        yield return Row("a1_inside_church", "start", "a1_bell_room_first", "start", "goal", 1);
        yield return Row("a1_bell_room_second", "start", "a1_inside_church", "start", "goal", 1);
        yield return Row("a1_heal_shrine", "start", "a1_bell_room_second", "start", "goal", 2);
        yield return Row("a1_church", "start", "a1_heal_shrine", "start", "goal", 2);
        yield return Row("a1_block_church_simple", "start", "a1_church", "start", "goal", 2);
        yield return Row("a1_under_church", "start", "a1_block_church_simple", "start", "goal", 2);
        yield return Row("a1_under_church_portal", "start", "a1_under_church", "start", "goal", 2);
        yield return Row("a1_apartment_first", "start_first", "a1_under_church_portal", "start", "goal", 2);
        // The apartment is visited twice and each visit has its own way out: goal_first leads
        // here, goal_second to the bridge start in front of the church.
        yield return Row("a1_coast_first", "start", "a1_apartment_first", "start_first", "goal_first", 3);
        yield return Row("a1_coast_second", "start", "a1_coast_first", "start", "goal", 3);
        // The row comes from "a1_coast", not "a1_coast_second", as the table always had it.
        yield return Row("a1_train_station", "start", "a1_coast", "start", "goal", 3);
        yield return Row("a1_underground", "start", "a1_train_station", "start", "goal", 3);
        yield return Row("a1_underground_cursor_upgrade", "start", "a1_underground", "start", "goal", 3);
        // The second visit to this level differs from the first only by its start, so the row
        // after it must name second_start and second_goal.
        yield return Row("a1_underground", "second_start", "a1_underground_cursor_upgrade", "start", "goal", 3);
        yield return Row("a1_underground_elevator", "start", "a1_underground", "second_start", "second_goal", 4);
        yield return Row("a1_underground_prison_first", "start", "a1_underground_elevator", "start", "goal", 4);
        yield return Row("a1_underground_prison_second", "start", "a1_underground_prison_first", "start", "goal", 4);
        // The way into the gate is subGoal7 of the second prison level, not the usual goal.
        yield return Row("a1_underground_gate", "start", "a1_underground_prison_second", "start", "subGoal7", 4);
        yield return Row("a1_underground_den", "start", "a1_underground_gate", "start", "goal", 4);
        yield return Row("a1_underground_exit", "start", "a1_underground_den", "start", "goal", 4);
        // The same level as in bundle 2, listed here under bundle 5: the bundle belongs to the
        // row, so looking it up by level name alone would be ambiguous.
        yield return Row("a1_apartment_first", "start_second", "a1_underground_exit", "start", "goal", 5);
        yield return Row("a1_infront_church", "bridge_start", "a1_apartment_first", "start_second", "goal_second", 5);
        yield return Row("a1_mansion_entrance", "start", "a1_infront_church", "bridge_start", "mansionGoal", 5);
        // The path forks here: this row and the next share the same past level and start and leave
        // the goal empty, so the past fields cannot tell them apart.
        yield return Row("a1_mansion_left", "start", "a1_mansion_entrance", "start", "", 5);
        yield return Row("a1_mansion_right", "start", "a1_mansion_entrance", "start", "", 5);
    }

    /// <summary>
    /// The number becomes the bundle's name, so 3 gives "levelbundle3". All the other values are
    /// strings passed on in this order, and the compiler will not notice two of them swapped.
    /// </summary>
    static LevelInfo Row(string level, string start, string pastLevel, string pastStart, string pastGoal, int bundle) =>
        new(level, start, pastLevel, pastStart, pastGoal, $"levelbundle{bundle}");
}
