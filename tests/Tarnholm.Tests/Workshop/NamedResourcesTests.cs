/*
 * Checks the prefabs that the game makes by name, where a missing part would show only in play.
 * The constants hold a smallest passing text for each prefab, and Check loads name and text pairs
 * into a trial library and returns the messages of NamedResources. One test passes all four
 * prefabs, and the other breaks or leaves out each of them and compares the full list.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class NamedResourcesTests
{
    /// <summary>
    /// The clip sits on a child, which is enough for the ring, as it is for the bat's LineRenderer.
    /// The FlashLight's circle must be on the root object itself.
    /// </summary>
    const string Ring = "name: BellAnimation\nchildren:\n  - { name: Arcs, SpriteAnimator: { DefaultClip: BellRing } }";
    const string Wave = "name: BigBellAlt\nSprite: {}";
    const string Bat = "name: Bird\nposition: [0, 0, -1990]\nSprite: {}\nCircleShape: {}\nBird: {}\nchildren:\n  - { name: Zap, LineRenderer: {} }";
    const string Light = "name: FlashLight\nCircleShape: {}";

    static List<string> Check(params (string Kind, string Name, string Text)[] files)
    {
        return new NamedResources().Messages(Trial.Library(files));
    }

    [Fact]
    public void The_prefabs_made_by_name_pass_with_their_parts()
    {
        Assert.Empty(Check(("prefab", "BellAnimation", Ring), ("prefab", "BigBellAlt", Wave), ("prefab", "Bird", Bat), ("prefab", "FlashLight", Light)));
    }

    [Fact]
    public void Check_finds_a_missing_prefab_a_ring_without_its_clip_and_a_bat_far_from_the_swarms_depth_without_its_zap()
    {
        // Bird gives no position, so its z is 0, and it earns two messages. BigBellAlt is left out
        // while a scene holds a BigBell, and its message names the file that would have to be
        // added.
        var found = Check(
            ("prefab", "BellAnimation", "name: BellAnimation\nSpriteAnimator: {}"),
            ("prefab", "Bird", "name: Bird\nSprite: {}\nCircleShape: {}\nBird: {}"),
            ("prefab", "FlashLight", "name: FlashLight\nSprite: {}"),
            ("scene", "tower", "objects:\n  - { name: Bell, BigBell: {} }"));

        Assert.Equal(
            [
                "prefabs/BellAnimation.yaml:1: \"BellAnimation\" has no SpriteAnimator with a DefaultClip, so bells ring without their ring. Give it an animator whose default clip is the ring.",
                "prefabs/BigBellAlt.yaml:1: There is no prefab \"BigBellAlt\", which every BigBell makes by name. Add prefabs/BigBellAlt.yaml.",
                "prefabs/Bird.yaml:1: \"Bird\" has no LineRenderer, so a zap draws no lightning. Add one on a child.",
                "prefabs/Bird.yaml:1: \"Bird\" stands at z 0; bats fly at z -1990, and one that starts elsewhere spends its flight on depth. Set its z to -1990.",
                "prefabs/FlashLight.yaml:1: \"FlashLight\" has no CircleShape on its own object, so the flash light lights nothing. Give it the circle it lights.",
            ],
            found);
    }
}
