/*
 * Loads scenes and prefabs from YAML constants and checks the objects that result. The constants
 * build on each other: Church extends Base and places BigBell, which extends Bell, so a value in a
 * test may come from any of these layers. Trial.Library gathers the texts by kind and name,
 * Trial.Run starts a scene, and the tests then look up objects by name and compare fields and
 * references.
 */
using System.Globalization;

namespace Tarnholm.Tests.Content;

public sealed class SceneLoaderTests
{
    const string Bell = """
        name: Bell
        TrialBell:
          ringSeconds: 0.5
          tone: High
          glow: "#ffc46b"
          swing: [0.25, -1]
          highlight_Sprite: Highlight
          rope: Rope
          hangers: [Rope, .]
          sounds: [bell_low]
        children:
          - name: Highlight
            active: false
          - name: Rope
            position: [0, -0.5]
            TrialRope: { length: 2.5 }
        """;

    /// <summary>
    /// The child entry named Rope changes the Rope that Bell already has, rather than adding a
    /// second one.
    /// </summary>
    const string BigBell = """
        extends: bell
        scale: 2
        TrialBell: { strokes: 3 }
        children:
          - { name: Rope, TrialRope: { length: 4 } }
        """;

    const string Base = """
        objects:
          - name: Rig
            TrialKeeper: { door: start, music: church_monks }
        """;

    const string Church = """
        extends: level
        objects:
          - { prefab: big_bell, name: WestBell, position: [1.5, 2, -3], TrialBell: { ringSeconds: 0.75, next: church } }
          - { prefab: bell }
        set:
          TrialKeeper: { door: west }
        """;

    static SceneLibrary Church_library() =>
        Trial.Library(("prefab", "bell", Bell), ("prefab", "big_bell", BigBell), ("scene", "level", Base), ("scene", "church", Church));

    [Fact]
    public void A_scene_extends_a_base_and_places_an_extended_prefab_with_overrides()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes decimals with a comma, so a loader that parsed numbers by the current
        // culture would misread 0.75 or 2.5.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var runtime = Trial.Run(Church_library(), "church");
            var west = runtime.Named("WestBell");
            var bell = west.Get<TrialBell>()!;
            // One value from each layer: 0.75 from the scene, 3 strokes from big_bell and High
            // from bell.
            Assert.Equal((0.75f, 3, TrialTone.High), (bell.ringSeconds, bell.strokes, bell.tone));
            Assert.Equal(Color.Hex("#ffc46b"), bell.glow);
            Assert.Equal(new Vector2(0.25f, -1), bell.swing);
            Assert.Equal(new Vector3(1.5f, 2, -3), west.Transform.LocalPosition);
            // A single number scales x and y and leaves z at 1.
            Assert.Equal(new Vector3(2, 2, 1), west.Transform.LocalScale);
            Assert.Equal(4, bell.rope!.length);
            // The component noted this length when it was created, so its rope must have been
            // linked, and the override to 4 applied, before that moment.
            Assert.Equal(4, bell.RopeLengthAtCreate);
            Assert.Same(west.Transform.Find("Highlight")!.Object, bell.highlight_Sprite);
            Assert.False(bell.highlight_Sprite!.ActiveSelf);
            // "." stands for the object that holds the component, and the list keeps its written
            // order.
            Assert.Equal([bell.rope.Transform, west.Transform], bell.hangers);
            Assert.Equal(["bell_low"], bell.sounds);
            Assert.Equal("church", bell.next);
            // The second entry gives no name and takes "Bell" from its prefab. It shows that
            // big_bell's changes did not leak into bell: strokes stay 0 and the rope stays 2.5
            // long.
            Assert.Equal((0, 2.5f), (runtime.Named("Bell").Get<TrialBell>()!.strokes, runtime.Named("Bell").Get<TrialBell>()!.rope!.length));
            // The scene's "set" replaces only the door; the music of the base scene remains.
            Assert.Equal(("west", "church_monks"), (runtime.Named("Rig").Get<TrialKeeper>()!.door, runtime.Named("Rig").Get<TrialKeeper>()!.music));
        }
        finally
        {
            // The culture belongs to the thread, which may run other tests later, so it is put
            // back even when an assert fails.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Each_instance_is_built_afresh_with_references_on_its_own_objects()
    {
        var runtime = Trial.Run(Church_library(), "church");
        var first = runtime.Resources.Instantiate("bell")!;
        var second = runtime.Resources.Instantiate("bell")!;
        var (one, two) = (first.Get<TrialBell>()!, second.Get<TrialBell>()!);
        Assert.NotSame(first, second);
        Assert.Same(first.Transform.Find("Rope")!.Object.Get<TrialRope>(), one.rope);
        Assert.Same(second.Transform.Find("Highlight")!.Object, two.highlight_Sprite);
        Assert.NotSame(one.hangers, two.hangers);
        Assert.Equal(2.5f, two.RopeLengthAtCreate);
        // Changing one instance's list must not show in the other, which it would if both held the
        // list read from the prefab.
        one.sounds.Add("changed");
        Assert.Equal(["bell_low"], two.sounds);
    }

    [Fact]
    public void A_reference_from_a_scene_into_an_instance_and_a_path_reach_the_right_objects()
    {
        // Both instances have parts named Rope and Highlight, so only the path tells them apart.
        // Ringer takes one part from each, which would show up a lookup that stops at the first
        // match.
        var library = Trial.Library(("prefab", "bell", Bell), ("scene", "tower", """
            objects:
              - { prefab: bell, name: East }
              - { prefab: bell, name: West }
              - name: Ringer
                TrialBell: { rope: West/Rope, highlight_Sprite: East/Highlight }
            """));
        var runtime = Trial.Run(library, "tower");
        var ringer = runtime.Named("Ringer").Get<TrialBell>()!;
        Assert.Same(runtime.Named("West").Transform.Find("Rope")!.Object.Get<TrialRope>(), ringer.rope);
        Assert.Same(runtime.Named("East").Transform.Find("Highlight")!.Object, ringer.highlight_Sprite);
    }

    [Fact]
    public void A_renamed_part_of_an_instance_keeps_its_prefabs_references_and_answers_to_both_names_by_path()
    {
        // "name" finds the prefab's part and "rename" gives it the new name in this instance.
        // Ringer still writes the old path East/Rope.
        var library = Trial.Library(("prefab", "bell", Bell), ("scene", "tower", """
            objects:
              - { prefab: bell, name: East, children: [{ name: Rope, rename: EastRope }] }
              - name: Ringer
                TrialBell: { rope: East/Rope, highlight_Sprite: East/Highlight }
            """));
        var runtime = Trial.Run(library, "tower");
        var east = runtime.Named("East");
        var rope = east.Transform.Find("EastRope")!.Object;
        // The old name is gone from the running object, although references written with it were
        // resolved while loading, both in the prefab and in the scene.
        Assert.Null(east.Transform.Find("Rope"));
        Assert.Same(rope.Get<TrialRope>(), east.Get<TrialBell>()!.rope);
        Assert.Contains(rope.Transform, east.Get<TrialBell>()!.hangers);
        Assert.Same(rope.Get<TrialRope>(), runtime.Named("Ringer").Get<TrialBell>()!.rope);
    }
}
