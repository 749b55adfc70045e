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
        Assert.True(Pointing.Chosen(trial.Cursor, trial.Named("Lamp")));
    }
}
