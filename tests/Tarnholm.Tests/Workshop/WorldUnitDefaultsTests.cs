/*
 * Feeds WorldUnitDefaults a scene of fences and bushes, some with their distance set and some
 * without, and checks that only the unset ones that matter are reported.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class WorldUnitDefaultsTests
{
    [Fact]
    public void Check_finds_a_fence_and_a_bobbing_thing_left_at_fifty_units_but_not_those_set_or_a_bush_without_a_thing()
    {
        // "Set" gets its move_height of 1.2 from the prefab, so inherited values count. "Bare"
        // names no thing to move and "Tuned" sets 0.2 itself, which leaves "Low" and "Bush".
        var library = Trial.Library(
            ("prefab", "fence", "name: Fence\nTimedSwitchFence: { move_height: 1.2 }"),
            ("scene", "yard", """
                objects:
                  - { name: Low, TimedSwitchFence: { name: gate } }
                  - { prefab: fence, name: Set }
                  - { name: Bush, SecretBush: { thing: Bush/Thing }, children: [{ name: Thing, Sprite: {} }] }
                  - { name: Bare, SecretBush: {} }
                  - { name: Tuned, SecretBush: { thing: Tuned/Thing, thing_move_y: 0.2 }, children: [{ name: Thing, Sprite: {} }] }
                """));
        var problems = new WorldUnitDefaults().Problems(library);

        // Collection also fails on a third problem or a changed order.
        Assert.Collection(problems,
            problem => Assert.StartsWith("The timed fence \"Low\" sets no move_height", problem),
            problem => Assert.StartsWith("The secret bush \"Bush\" sets no thing_move_y", problem));
    }
}
