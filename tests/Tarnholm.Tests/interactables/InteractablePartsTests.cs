/*
 * Tests the check that reads scene text and reports interactables whose parts are missing or too
 * few, without running a level. The first test feeds it a room of broken objects and looks for a
 * message on each fault; the second runs it over the baked content and expects silence.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Tests.Workshop;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Interactables;

public sealed class InteractablePartsTests
{
    [Fact]
    public void Check_names_the_parts_an_interactable_lacks()
    {
        // Two objects are there to stay unreported: Pull, because isBell is false and it then
        // needs no highlight sprite, and Glow, because it has a CircleShape. Bare is listed by the
        // same shrine without one, so it is named. Lock asks for 2 orbs but lists a single
        // indicator.
        var library = Trial.Library(("scene", "room", """
            objects:
              - { name: Lone, Sprite: {}, Bell: {} }
              - { name: Pull, Bell: { isBell: false } }
              - { name: Plate, Sprite: {}, Switch: { sprites: [., .] } }
              - { name: Lamp, BellAutomatic: {} }
              - { name: Box, FuseBox: {} }
              - { name: Lock, Sprite: {}, OrbLock: { noOfOrbs: 2, orbs: [.] } }
              - { name: Leaf, DoorSwitchHalf: {} }
              - { name: Shrine, OrbShrine: { orbSprites: [Held/Glow, Bare] }, children: [{ name: Held, children: [{ name: Glow, Sprite: {}, CircleShape: {} }] }] }
              - { name: Bare, Sprite: {} }
            """));
        var problems = new InteractableParts().Messages(library);
        // Joined into one text so that the checks depend neither on the order nor on the number of
        // messages.
        string all = string.Join("\n", problems);
        Assert.True(all.Length > 0, all);
        Assert.Contains("\"Lone\" has no highlight_Sprite", all);
        Assert.DoesNotContain("\"Pull\"", all);
        Assert.Contains("\"Plate\" lists 2 sprites", all);
        Assert.Contains("\"Lamp\" has no CircleShape", all);
        Assert.Contains("\"Box\" lists 0 stages", all);
        Assert.Contains("waits for 2 orbs but shows 1", all);
        Assert.Contains("\"Leaf\" lists 0 idle", all);
        Assert.Contains("The orb \"Bare\" of the shrine \"Shrine\" has no CircleShape", all);
        Assert.DoesNotContain("\"Glow\"", all);
    }

    [Fact]
    public void The_games_own_prefabs_pass_the_check()
    {
        var library = new SceneLibrary(ContentNames.FromBaked(ContentFolder.Path), new TarnholmDialect());
        library.AddFolder(ContentFolder.Path);
        var problems = new InteractableParts().Messages(library, ContentFolder.Path);
        Assert.Empty(problems);
    }
}
