/*
 * Checks how tiles are joined, by lying side by side or by links, for joins that would mislead the
 * path search or leave a ladder unusable. Each test lays out a small map by coordinates and hands
 * it to Check, which bakes it under one scene and returns the problems. Where a tile lies matters
 * as much as its links, so moving one can change the result.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class TileWaysTests
{
    static TileData At(int x, int y, string layer, string name = "") => new(x, y, layer) { name = name, solid = true };

    /// <summary>
    /// Returns a finished list, which can still be read after the baked folder is disposed on the
    /// way out.
    /// </summary>
    static List<string> Check(params TileData[] tiles)
    {
        using var baked = new BakedMapsFolder();
        baked.Map("room", tiles);
        var library = Trial.Library(("scene", "room", "objects:\n  - { name: Rig, TrialRoomRig: { current_level: room } }"));
        return new TileWays().Messages(library, baked.Path);
    }

    [Fact]
    public void A_drop_with_a_way_round_from_its_foot_back_to_its_top_is_found_and_one_without_is_not()
    {
        // The way round runs from foot (1, 0) along the ground to stair_foot (3, 0), up the
        // two-way link to (3, 5) and along the ledge to top (0, 5). The pit at (9, 3) touches no
        // other tile, so the drop from lip has no way back and must pass.
        var found = Check(
            new TileData(0, 0, "ground") { name = "start", solid = true, start = true },
            At(1, 0, "ground", "foot"), At(2, 0, "ground"), At(3, 0, "ground", "stair_foot"),
            new TileData(0, 5, "ledge") { name = "top", solid = true, single_linked = true, link = "foot" },
            At(1, 5, "ledge"), At(2, 5, "ledge"), new TileData(3, 5, "ledge") { solid = true, link = "stair_foot" },
            new TileData(9, 9, "shelf") { name = "lip", solid = true, single_linked = true, link = "pit" },
            At(9, 3, "ground", "pit"));
        Assert.Equal(
            ["content/maps/room.map:1: The one-way link from \"top\" (0, 5 on ledge) drops him to \"foot\" (1, 0 on ground), and a way leads round from there back up: on a walk from \"start\" (0, 0 on ground) the path search reads the link backwards and walks him up the drop. Close the way round, or link both ways."],
            found);
    }

    [Fact]
    public void Links_name_one_tile_ladder_rungs_need_a_link_in_and_out_and_each_end_a_tile_beyond_it()
    {
        // The foot has the start tile beside it and a link to the rung, and the rung has a link in
        // and one out, so both pass. The block has no links either, but as a block it is not held
        // to the rule for rungs. The second twin may link to step, as only one tile has that name.
        var found = Check(
            new TileData(0, 0, "ground") { name = "start", solid = true, start = true },
            new TileData(1, 0, "ground") { name = "foot", solid = true, ladder = true, link = "rung", message = "bottomLadder" },
            new TileData(2, 0, "wall") { name = "rung", solid = true, ladder = true, link = "top" },
            new TileData(3, 0, "wall") { name = "top", solid = true, ladder = true, message = "topLadder" },
            new TileData(5, 0, "wall") { name = "loose", solid = true, ladder = true },
            new TileData(7, 0, "wall") { name = "block_left", solid = true, ladder = true, block = true, objectGraphicsOverride = "block" },
            new TileData(0, 1, "ground") { name = "step", solid = true, link = "twin" },
            new TileData(4, 4, "ground") { name = "twin", solid = true },
            new TileData(6, 6, "ground") { name = "twin", solid = true, link = "step" });
        // Links are checked before ladders, so step comes first though it is baked after them. The
        // only neighbour of top is the rung at (2, 0), itself part of the ladder, and (4, 0) is
        // empty. "loose" lacks a link in and a link out, yet gives one problem.
        Assert.Equal(
            [
                "content/maps/room.map:1: The tile \"step\" (0, 1 on ground) links to \"twin\", which names 2 tiles, so the link leads to whichever is nearest him. Give each tile its own name.",
                "content/maps/room.map:1: The ladder end \"top\" (3, 0 on wall) has no tile beyond it to step onto. Keep a floor tile next to it, or link it to one.",
                "content/maps/room.map:1: The ladder rung \"loose\" (5, 0 on wall) is reached and left only by links, and no link leads to it. Link the rungs from foot to top.",
            ],
            found);
    }
}
