/*
 * Bakes one map of tiles with deliberate mistakes, runs WalkMessages over it and compares the
 * problems it reports. Both tests share the map and the objects built in Check and differ only in
 * the scene's name, because that name decides which act's rules apply. A change to a tile
 * therefore affects both tests, and the sound tiles among the faulty ones check that nothing is
 * reported without cause.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class WalkMessagesTests
{
    /// <summary>
    /// Tiles are solid and on the ground layer, so a case states only what matters to it. A
    /// non-empty exitTo fills three fields at once: "hall" gives goal true, link "hall" and
    /// unlockDoor "start".
    /// </summary>
    static TileData At(int x, int y, string name, string message = "", bool target = false, bool gate = false, string exitTo = "") =>
        new()
        {
            name = name,
            message = message,
            solid = true,
            layer = "ground",
            tile_index = new(x, y),
            target = target,
            gate_door = gate,
            goal = exitTo.Length > 0,
            link = exitTo,
            unlockDoor = exitTo.Length > 0 ? "start" : "",
        };

    static List<string> Check(string scene)
    {
        // The folder is removed on leaving the method, which is late enough because the problems
        // are already collected in a list by then.
        using var baked = new BakedMapsFolder();
        baked.Map("room",
            // A row of stones with two bare targets, a resting and a sending target beside the second, and exits at its end.
            At(0, 0, "west", target: true),
            At(1, 0, "brunch", "brunch_light"),
            At(2, 0, "", "callback:goToTile:west"),
            At(3, 0, "ledge", "callback:wait:fallDown_pit"),
            At(4, 0, "east", target: true),
            At(4, 1, "font", "idleLeft", target: true),
            At(4, 2, "sill", "callback:goForGoal", target: true),
            At(5, 0, "shore_gate", "stones_fence", gate: true),
            At(6, 0, "crack", "scareToPit"),
            At(7, 0, "pitch", "fallDown_shor"),
            At(8, 0, "scareToPit"),
            At(9, 0, "out", "telescope", exitTo: "hall"),
            At(9, 1, "back", "run", exitTo: "hall"),
            At(9, 2, "side", "callback:nextLevel", exitTo: "hall"),
            At(9, 3, "drop", "fallDown_shore", target: true, exitTo: "hall"),
            At(9, 4, "fallDown_shore"));
        // The rig's current_level ties the scene to the map "room", whatever the scene is called.
        // The two fades give "brunch_light" and "stones_fence" something to switch; only the first
        // is misread, as b-run-ch holds "run".
        var library = Trial.Library(("scene", scene,
            "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room } }\n  - { name: Lit, Fade: { name: brunch_light } }\n  - { name: Stones, Fade: { name: stones_fence } }"));
        return new WalkMessages().Messages(library, baked.Path);
    }

    [Fact]
    public void Check_finds_messages_he_misreads_exits_he_stays_on_walks_overruled_shuttling_targets_and_falls_onto_no_tile()
    {
        // The comparison is exact and ordered: problems come grouped by kind, not by tile, so
        // "ledge" appears once for its misread argument and again for its missing landing tile.
        // "font" is a target but holds him with "idleLeft", so it is not among the shuttling ones,
        // and "crack" is silent because a tile named "scareToPit" exists.
        var found = Check("room");
        Assert.Equal(
            [
                "content/maps/room.map:1: The tile \"brunch\" (1, 0 on ground) switches the fade \"brunch_light\", whose name holds \"run\": he reads the message as that word, not as the fade. Rename the fade and the message.",
                "content/maps/room.map:1: The tile \"ledge\" (3, 0 on ground) has the message \"callback:wait:fallDown_pit\", whose argument \"fallDown_pit\" holds \"fallDown\": he also reads the message as that word. Rename what the argument names.",
                "content/maps/room.map:1: The exit \"out\" (9, 0 on ground) has the message \"telescope\", so on arriving there he acts on it and does not leave the level. Clear the message, or put it on a tile before the exit.",
                "content/maps/room.map:1: The exit \"side\" (9, 2 on ground) has the message \"callback:nextLevel\", so on arriving there he acts on it and does not leave the level. Clear the message, or put it on a tile before the exit.",
                "content/maps/room.map:1: The exit \"drop\" (9, 3 on ground) has the message \"fallDown_shore\", so on arriving there he acts on it and does not leave the level. Clear the message, or put it on a tile before the exit.",
                "content/maps/room.map:1: The target \"sill\" (4, 2 on ground) runs \"goForGoal\", which sends him on a walk; but a walk ends there, and after it he chooses his next target himself. Put the callback on a tile he passes on his way.",
                "content/maps/room.map:1: The targets \"west\" (0, 0 on ground) and \"east\" (4, 0 on ground) lead to each other and neither holds him, so while his way on is shut he walks from one to the other for ever. Give the one he is to rest on the message \"idleLeft\", \"idleRight\", \"fireLeft\" or \"fireRight\".",
                "content/maps/room.map:1: The tile \"ledge\" (3, 0 on ground) makes him fall onto \"fallDown_pit\", and the map has no tile of that name. Did you mean \"fallDown_shore\"? Name the landing tile \"fallDown_pit\", or mend the message.",
                "content/maps/room.map:1: The tile \"pitch\" (7, 0 on ground) makes him fall onto \"fallDown_shor\", and the map has no tile of that name. Did you mean \"fallDown_shore\"? Name the landing tile \"fallDown_shor\", or mend the message.",
            ],
            found);
    }

    [Fact]
    public void In_the_third_act_a_passing_word_keeps_him_on_an_exit_no_callback_runs_on_arrival_and_a_fall_lands_on_its_whole_message()
    {
        // The name with "a3" switches to the third act's rules. "back" is now reported though it
        // passed under the other name, while "sill" with goForGoal no longer is.
        var found = Check("trial_a3_room");
        Assert.Contains("content/maps/room.map:1: The exit \"back\" (9, 1 on ground) has the message \"run\", so on arriving there he acts on it and does not leave the level. Clear the message, or put it on a tile before the exit.", found);
        // Only the two fire messages may be suggested here; the ending would not match if the idle
        // ones were still offered.
        Assert.Contains(found, problem => problem.StartsWith("content/maps/room.map:1: The targets \"west\"", StringComparison.Ordinal) && problem.EndsWith("the message \"fireLeft\" or \"fireRight\".", StringComparison.Ordinal));
        // The landing tile is looked up by the whole message, prefix included, rather than by the
        // last argument.
        Assert.Contains(found, problem => problem.Contains("fall onto \"callback:wait:fallDown_pit\"", StringComparison.Ordinal));
        Assert.DoesNotContain(found, problem => problem.Contains("goForGoal", StringComparison.Ordinal) || problem.Contains("scareToPit", StringComparison.Ordinal));
    }
}
