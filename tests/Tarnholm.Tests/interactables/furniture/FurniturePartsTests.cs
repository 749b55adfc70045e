/*
 * Runs the furniture check over a small made-up room, where faulty pieces sit beside sound ones,
 * so that both missing and needless messages are caught.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Tests.Workshop;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Interactables;

public sealed class FurniturePartsTests
{
    [Fact]
    public void Check_names_a_piece_without_its_tile_a_table_gaze_cannot_steer_and_a_bat_that_guards_nothing()
    {
        var library = Trial.Library(("scene", "room", """
            objects:
              - { name: Loose, BookShelf: {} }
              - { name: Placed, BookShelf: { start_tile: shelf } }
              - { name: Desk, BookShelf: { start_tile: desk, table: true } }
              - { name: Guard, Bird: { individual: true } }
              - { name: Swarm, Bird: {} }
            """));
        var problems = new FurnitureParts().Messages(library);

        // Joined into one text, the messages can be searched by the quoted object name, whatever
        // their order.
        string all = string.Join("\n", problems);
        Assert.Contains("\"Loose\" names no start_tile", all);
        Assert.DoesNotContain("\"Placed\"", all);
        Assert.Contains("\"Desk\" is not flipped", all);
        // One piece can earn several messages: the desk is reported for its flip and for its
        // arrows.
        Assert.Contains("\"Desk\" lacks its left_dir or right_dir", all);
        Assert.Contains("\"Guard\" guards no area", all);
        // Without individual set, a bat needs no area to guard.
        Assert.DoesNotContain("\"Swarm\"", all);
    }
}
