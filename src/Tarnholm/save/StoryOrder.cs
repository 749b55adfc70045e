/*
 * Lists the story's scenes in order and turns each row into a LevelInfo. Save.initSave copies them
 * into its own list, where isLevelFurther walks from the top to decide whether a level lies behind
 * the saved one, and isStoryLevel checks whether a scene is listed at all.
 */
namespace Tarnholm;

/// <summary>The story order in which progress moves forward. A scene listed twice is told apart by its start tile.</summary>
public static class StoryOrder
{
    /// <summary>
    /// Row order is the rule: whichever is met first, the saved level or the asked one, decides.
    /// With a1_church saved, a1_infront_church at "start" is met earlier and counts as behind; at
    /// "bridge_start" that row is passed over, a1_church comes first, and the level counts as not
    /// behind. An empty door matches the earliest row, which is how a cloud copy is judged. Moving
    /// a row therefore changes which saves win.
    /// </summary>
    static readonly (string level, string start, string past, string pastStart, string pastGoal)[] rows =
    [
        ("a1_ritual", "start", "", "", ""),
        ("a1_water_entrance", "start", "a1_ritual", "start", "goal"),
        ("a1_infront_church", "start", "a1_water_entrance", "start", "goal"),
        ("a1_bell_room_first", "start", "a1_infront_church", "start", "goal"),
        ("a1_inside_church", "start", "a1_bell_room_first", "start", "goal"),
        ("a1_bell_room_second", "start", "a1_inside_church", "start", "goal"),
        ("a1_heal_shrine", "start", "a1_bell_room_second", "start", "goal"),
        ("a1_church", "start", "a1_heal_shrine", "start", "goal"),
        ("a1_block_church_simple", "start", "a1_church", "start", "goal"),
        ("a1_under_church", "start", "a1_block_church_simple", "start", "goal"),
        ("a1_under_church_portal", "start", "a1_under_church", "start", "goal"),
        ("a1_apartment_first", "start_first", "a1_under_church_portal", "start", "goal"),
        ("a1_coast_first", "start", "a1_apartment_first", "start_first", "goal_first"),
        ("a1_coast_second", "start", "a1_coast_first", "start", "goal"),
        ("a1_train_station", "start", "a1_coast", "start", "goal"),
        ("a1_underground", "start", "a1_train_station", "start", "goal"),
        ("a1_underground_cursor_upgrade", "start", "a1_underground", "start", "goal"),
        ("a1_underground", "second_start", "a1_underground_cursor_upgrade", "start", "goal"),
        ("a1_underground_elevator", "start", "a1_underground", "second_start", "second_goal"),
        ("a1_underground_prison_first", "start", "a1_underground_elevator", "start", "goal"),
        ("a1_underground_prison_second", "start", "a1_underground_prison_first", "start", "goal"),
        ("a1_underground_gate", "start", "a1_underground_prison_second", "start", "subGoal7"),
        ("a1_underground_den", "start", "a1_underground_gate", "start", "goal"),
        ("a1_underground_exit", "start", "a1_underground_den", "start", "goal"),
        ("a1_apartment_first", "start_second", "a1_underground_exit", "start", "goal"),
        ("a1_infront_church", "bridge_start", "a1_apartment_first", "start_second", "goal_second"),
        ("a1_mansion_entrance", "startLeft", "a1_infront_church", "bridge_start", "mansionGoal"),
        ("a1_mansion_left", "start", "a1_mansion_entrance", "start", ""),
        ("a1_mansion_right", "start", "a1_mansion_entrance", "start", ""),
    ];

    /// <summary>
    /// The rows are converted anew on each enumeration, and the last argument is empty for every
    /// level.
    /// </summary>
    public static IEnumerable<LevelInfo> Levels() =>
        rows.Select(row => new LevelInfo(row.level, row.start, row.past, row.pastStart, row.pastGoal, ""));
}
