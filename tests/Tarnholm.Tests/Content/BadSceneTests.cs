/*
 * Feeds faulty scene and prefab texts to a library built by Trial.Library and checks the messages.
 * PlanScene, PlanPrefab and Check collect problems without running anything, while Trial.Run
 * throws on a faulty scene. Each message opens with file and line, then gives the reason and often
 * the nearest known name, so the expected texts depend on the names that the small libraries
 * define.
 */
namespace Tarnholm.Tests.Content;

public sealed class BadSceneTests
{
    const string Rope = "TrialRope: { length: 1 }";

    [Theory]
    [InlineData("objects:\n  - name: a: b\n  - name: c", "scenes/s.yaml:2: This is not valid YAML.")]
    [InlineData("objects:\n  - name: A\n    TrialBell: { ringSecnds: 2 }", "scenes/s.yaml:3: TrialBell has no field \"ringSecnds\". Did you mean \"ringSeconds\"?")]
    [InlineData("objects:\n  - name: A\n    TrialBel: {}", "scenes/s.yaml:3: There is no component \"TrialBel\". Did you mean \"TrialBell\"?")]
    [InlineData("objects:\n  - name: A\n    postion: [1, 2]", "scenes/s.yaml:3: There is no component \"postion\". Did you mean \"position\"?")]
    [InlineData("objects:\n  - { prefab: rop }", "scenes/s.yaml:2: There is no prefab \"rop\". Did you mean \"rope\"?")]
    [InlineData("extends: s", "scenes/s.yaml:1: scene s is built on itself. Name another scene here.")]
    [InlineData("extends: other", "scenes/other.yaml:1: These are built on one another in a circle: scene s -> scene other -> scene s. Break the circle.")]
    [InlineData("objects:\n  - name: Rope\n  - name: A\n    TrialBell: { rope: Roper }", "scenes/s.yaml:4: No object is named \"Roper\" in scene s. Did you mean \"Rope\"?")]
    [InlineData("objects:\n  - name: A\n    TrialBell: { rope: . }", "scenes/s.yaml:3: \".\" has no TrialRope. It has: TrialBell.")]
    [InlineData("objects:\n  - name: A\n    TrialBell: { ringSeconds: '1,5' }", "scenes/s.yaml:3: \"1,5\" is not a number.")]
    [InlineData("objects:\n  - name: A\n    TrialBell: { tone: high }", "scenes/s.yaml:3: \"high\" is not a TrialTone. Did you mean \"High\"? It is one of: Low, High.")]
    [InlineData("objects:\n  - name: A\n    TrialBell: { glow: '#ffc4' }", "scenes/s.yaml:3: \"#ffc4\" is not a colour; write it as #rrggbb or #rrggbbaa.")]
    [InlineData("objects:\n  - name: A\n    TrialBell:\n      sounds: [bell_low, chrch_monks]", "scenes/s.yaml:4: There is no sound group \"chrch_monks\". Did you mean \"church_monks\"?")]
    [InlineData("objects:\n  - name: A\n    TrialBell: { next: otehr }", "scenes/s.yaml:3: There is no scene \"otehr\". Did you mean \"other\"?")]
    [InlineData("objects:\n  - name: A\n    TrialKeeper: { music: x }", "scenes/s.yaml:3: TrialKeeper on \"A\" needs \"door\". Set it here or where this object is placed.")]
    [InlineData("set:\n  TrialKeeper: { door: a }", "scenes/s.yaml:2: No object of this scene has a TrialKeeper. Place one, or extend a scene that has one.")]
    [InlineData("object:\n  - name: A", "scenes/s.yaml:1: Unknown key \"object\" in a scene. Did you mean \"objects\"? The keys are: extends, objects, set.")]
    [InlineData("objects:\n  - { prefab: rope, name: Rope }\n  - { prefab: rope, name: Rope }", "scenes/s.yaml:3: \"Rope\" stands here already (scenes/s.yaml:2). Leave out \"prefab\" to change that one, or give this one another name.")]
    public void Bad_input_is_told_by_file_line_and_reason(string scene, string expected)
    {
        var library = Trial.Library(
            ("scene", "s", scene),
            ("scene", "other", "extends: s\nobjects:\n  - { name: Rope, " + Rope + " }"),
            ("prefab", "rope", Rope));
        var problems = library.PlanScene("s").Problems;
        // Only the start is compared, so a message may go on with further detail, and other
        // problems may stand beside the expected one.
        Assert.Contains(problems, problem => problem.Message.StartsWith(expected, StringComparison.Ordinal));
        // Running the scene must fail as well, and its message has to open with the first planned
        // problem, so both ways tell the same story.
        var thrown = Assert.Throws<ContentException>(() => Trial.Run(library, "s"));
        Assert.StartsWith(problems[0].Message, thrown.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Tower extends bell in all three cases, but only the last makes a circle of two, by letting
    /// bell extend tower. That one is reported in tower.yaml, where the way back to bell stands.
    /// Containing oneself as a child counts the same as extending oneself.
    /// </summary>
    [Theory]
    [InlineData("extends: bell\nname: Bell", "prefabs/bell.yaml:1: prefab bell is built on itself. Name another prefab here.")]
    [InlineData("children:\n  - { prefab: bell }", "prefabs/bell.yaml:2: prefab bell is built on itself. Name another prefab here.")]
    [InlineData("extends: tower", "prefabs/tower.yaml:1: These are built on one another in a circle: prefab bell -> prefab tower -> prefab bell. Break the circle.")]
    public void A_prefab_that_contains_or_extends_itself_is_refused(string bell, string expected)
    {
        var library = Trial.Library(("prefab", "bell", bell), ("prefab", "tower", "extends: bell"));
        // The whole message is compared here, and it must be the only problem.
        Assert.Equal(expected, Assert.Single(library.PlanPrefab("bell").Problems).Message);
    }

    [Fact]
    public void Every_fault_of_a_file_is_listed_not_only_the_first()
    {
        var library = Trial.Library(("scene", "s", "objects:\n  - { name: A, TrialBell: { ringSecnds: 1, tone: Loud } }\n  - { name: B, TrialRop: {} }"));
        // The three are the field "ringSecnds", the tone "Loud" and the component "TrialRop". The
        // first two sit in the same component, so checking must go on after a bad field.
        Assert.Equal(3, library.Check().Count);
    }
}
