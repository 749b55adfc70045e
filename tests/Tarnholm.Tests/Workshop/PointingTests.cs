/*
 * Checks what pointing at lamps that light on hover reports: whether a thing counts as used or
 * lit, and where a hand should aim at it.
 */
using Tarnholm.Tests.Interactables;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class PointingTests
{
    [Fact]
    public void A_hover_light_counts_as_used_once_it_burns_and_not_before()
    {
        using var trial = InteractableTrial.Start("- { prefab: hover_lamp, name: Lamp, cell: [1, 1], BellAutomatic: { targets: [lamp_target] }, children: [{ name: Bulb, position: [0, 1.1] }] }", "S..t");
        var bulb = trial.Named("Bulb");
        Assert.False(Pointing.Chosen(trial.Cursor, bulb));
        trial.Hover(bulb);
        Assert.True(trial.Get<BellAutomatic>("Lamp").isOn);
        Assert.True(Pointing.Chosen(trial.Cursor, bulb));
        // The BellAutomatic sits on Lamp while the cursor is over its child Bulb, and both must
        // count as used.
        Assert.True(Pointing.Chosen(trial.Cursor, trial.Named("Lamp")));
    }

    [Fact]
    public void A_hand_aims_at_a_hover_lights_lamp_and_has_used_it_once_it_is_lit()
    {
        // No level: a level left by an earlier test would move the aim clear of its things' reaches.
        ContentScene.Reset();
        var runtime = new Runtime { Strict = true };
        var post = new SceneObject("HoverLamp");
        post.Transform.Position = new Vector3(2, 1, -50);
        post.Add<CircleShape>().Offset = new Vector2(0, 1.1f);
        var light = post.Add<BellAutomatic>();
        var plain = new SceneObject("Raft");
        plain.Transform.Position = new Vector3(4, -1, -60);

        // The aim is the position plus the collider's offset, depth kept: (2, 1 + 1.1, -50). The
        // raft has no collider, so its aim is its bare position.
        Assert.Equal(new Vector3(2, 2.1f, -50), Pointing.Aim(post));
        Assert.Equal(plain.Transform.Position, Pointing.Aim(plain));
        Assert.False(Pointing.Lit(post));
        light.isOn = true;
        Assert.True(Pointing.Lit(post));
        Assert.False(Pointing.Lit(plain));
        // Nothing else reads the runtime after it is made, so this keeps the garbage collector
        // from taking it while the asserts run.
        GC.KeepAlive(runtime);
    }
}
