/*
 * Runs UnplacedComponents.Unplaced over small in-memory libraries and a list of component types,
 * and checks which type names come back. One test puts a source folder beside the content path,
 * the other gives a path with none.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class UnplacedComponentsTests
{
    [Fact]
    public void Only_a_component_that_no_file_places_and_no_code_adds_is_named()
    {
        string root = Directory.CreateTempSubdirectory("unplaced").FullName;
        // The source goes in "src" next to "content", since only the content path is passed on.
        Directory.CreateDirectory(Path.Combine(root, "src", "ambience"));
        File.WriteAllText(Path.Combine(root, "src", "ambience", "Smoke.cs"), "var bob = puff.Object.Add<MoveUpDown>();");
        var library = Trial.Library(
            ("prefab", "fish", "Fish: {}"),
            ("scene", "lake", "objects:\n  - { name: Lamp, children: [{ name: Glow, LampFlicker: {} }] }"));
        var content = new CheckedContent(library, Path.Combine(root, "content"), null);
        // Fish is placed by a prefab, LampFlicker on a nested child, MoveUpDown only by the code
        // in Smoke.cs. Block is neither, yet is not expected back.
        Type[] components = [typeof(Fish), typeof(LampFlicker), typeof(MoveUpDown), typeof(Fog), typeof(Wave), typeof(Block)];

        Assert.Equal(["Fog", "Wave"], UnplacedComponents.Unplaced(content, components));
    }

    [Fact]
    public void Without_the_source_beside_the_content_only_placing_counts()
    {
        var content = new CheckedContent(Trial.Library(("scene", "lake", "objects:\n  - { name: Fish, Fish: {} }")), "nowhere/content", null);
        Assert.Equal(["MoveUpDown"], UnplacedComponents.Unplaced(content, [typeof(Fish), typeof(MoveUpDown)]));
    }
}
