/*
 * Runs the full content check through CheckVerb.Check over small libraries built in memory and
 * compares the messages with exact, ordered texts. Trial.Library turns each (kind, name, YAML)
 * entry into a document, so a message's line number counts lines within that YAML string.
 * NoForbiddenObjects takes part in these runs too: its message in the first test shows that the
 * check found it unaided.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

/// <summary>An authoring rule as later issues write them: found by the check without being listed anywhere.</summary>
public sealed class NoForbiddenObjects : ICheckRule
{
    public void Check(CheckedContent content, ContentProblems problems)
    {
        // The match is exact and case-sensitive, and it covers the objects of every scene. A
        // CheckVerb test that names an object "Forbidden" therefore gets this message besides its
        // own.
        foreach (var thing in content.Scenes.SelectMany(scene => scene.All()).Where(thing => thing.Name == "Forbidden"))
        {
            problems.Add(thing.Where, "\"Forbidden\" is not a name for an object. Rename it.");
        }
    }
}

public sealed class CheckTests
{
    // The trial libraries have no folder: the real content copied beside the tests is not theirs to judge.
    const string NoFolder = "no-such-content";

    [Fact]
    public void Check_lists_a_misspelt_field_with_the_likely_name_and_the_findings_of_every_rule()
    {
        var library = Trial.Library(
            ("prefab", "bell", "TrialBell: { ringSecnds: 2 }"),
            ("scene", "church", "objects:\n  - { prefab: bell }\n  - { prefab: bell, name: East }\n  - name: Forbidden"));
        var problems = CheckVerb.Check(new CheckedContent(library, NoFolder, null)).All.Select(problem => problem.Message).ToList();
        Assert.Equal(
            [
                "prefabs/bell.yaml:1: TrialBell has no field \"ringSecnds\". Did you mean \"ringSeconds\"?",
                "scenes/church.yaml:4: \"Forbidden\" is not a name for an object. Rename it.",
            ],
            problems);
    }

    [Fact]
    public void Check_passes_content_without_faults()
    {
        var library = Trial.Library(("prefab", "bell", "TrialBell: { ringSeconds: 2 }"), ("scene", "church", "objects:\n  - { prefab: bell }"));
        Assert.False(CheckVerb.Check(new CheckedContent(library, NoFolder, null)).Any);
    }

    [Fact]
    public void Check_finds_a_sprite_that_its_collection_lacks()
    {
        var library = Trial.Library(("scene", "church", """
            objects:
              - { name: A, Sprite: { CollectionName: props_church, SpriteName: bel } }
              - { name: B, Sprite: { CollectionName: props_chuch, SpriteName: bell } }
              - { name: C, Sprite: { CollectionName: props_church, SpriteName: bell } }
            """));
        // The known names are entered by hand, a sprite as collection/sprite. B's wrong collection
        // is expected to give one message, about the collection, with no second one about the
        // sprite under it.
        library.Names.Add(ContentKind.Collection, ["props_church"]);
        library.Names.Add(ContentKind.Sprite, ["props_church/bell", "props_church/candle"]);
        Assert.Equal(
            [
                "scenes/church.yaml:2: There is no sprite \"props_church/bel\". Did you mean \"props_church/bell\"?",
                "scenes/church.yaml:3: There is no sprite collection \"props_chuch\". Did you mean \"props_church\"?",
            ],
            CheckVerb.Check(new CheckedContent(library, NoFolder, null)).All.Select(problem => problem.Message));
    }
}
