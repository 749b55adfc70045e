/*
 * Checks which scene objects are active as DisableLayer switches between named layers. A helper
 * builds a small scene from (name, layer, oneTime) triples, and each test then calls changeToLayer
 * and reads the objects back by name.
 */
namespace Tarnholm.Tests.Level;

public class DisableLayerTests
{
    /// <summary>
    /// Filled in the order the members are listed, which the whole-sequence checks on its values
    /// rely on. A repeated name would replace the earlier object.
    /// </summary>
    static readonly Dictionary<string, SceneObject> Made = [];

    static Runtime Scene(params (string name, string layer, bool oneTime)[] members)
    {
        Made.Clear();
        // The layers are static and outlive a runtime, so members of an earlier test must be
        // cleared before new ones join.
        DisableLayer.resetLayers();
        var runtime = new Runtime { Strict = true };
        runtime.Scenes.Add("trial", _ =>
        {
            foreach (var (name, layer, oneTime) in members)
            {
                var thing = new SceneObject(name);
                var member = new DisableLayer { myLayer = layer, oneTime = oneTime };
                thing.Add(member);
                Made[name] = thing;
            }
        });
        runtime.RunScene("trial");
        runtime.Step(1 / 60f);
        return runtime;
    }

    [Fact]
    public void Only_the_start_layer_shows_when_a_level_starts()
    {
        Scene(("porch", "startLayer", false), ("cellar", "cellar", false));
        Assert.True(Made["porch"].ActiveSelf);
        Assert.False(Made["cellar"].ActiveSelf);
    }

    [Fact]
    public void Changing_layer_swaps_the_members_and_a_one_time_member_stays_on()
    {
        Scene(("porch", "startLayer", false), ("cellar", "cellar", false), ("lamp", "cellar", true), ("attic", "attic", false));
        DisableLayer.changeToLayer("cellar");
        Assert.Equal([false, true, true, false], Made.Values.Select(thing => thing.ActiveSelf));
        DisableLayer.changeToLayer("attic");
        // Read as porch, cellar, lamp, attic: cellar and lamp share a layer, but only cellar goes
        // off when that layer is left.
        Assert.Equal([false, false, true, true], Made.Values.Select(thing => thing.ActiveSelf));
    }

    [Fact]
    public void A_layer_nobody_belongs_to_is_ignored()
    {
        Scene(("porch", "startLayer", false));
        DisableLayer.changeToLayer("nowhere");
        Assert.Equal("startLayer", DisableLayer.current_layer);
        Assert.True(Made["porch"].ActiveSelf);
    }
}
