/*
 * Checks that the big bell answers the cursor while locked but rings only when unlocked, and that
 * the ring uses it up, lights its point and sends the character to the BigBell tile. Both tests
 * share a row with the bell at x 2 and its point at x 4.
 */
namespace Tarnholm.Tests.Interactables;

public sealed class BigBellTests
{
    const string Ritual = "- { prefab: big_bell, name: Ritual, cell: [2, 0] }\n- { prefab: bell_point, name: Point, cell: [4, 0], BellPoint: { name: BigBell } }";

    [Fact]
    public void A_locked_big_bell_rocks_under_the_cursor_but_does_not_ring()
    {
        using var trial = InteractableTrial.Start(Ritual, "S...B");
        var bell = trial.Get<BigBell>("Ritual");
        trial.Hover(bell.m_center!);
        Assert.NotNull(bell.highlight_tween);
        trial.Press();
        Assert.False(bell.m_used);
    }

    [Fact]
    public void The_unlocked_ring_breaks_the_bell_lights_its_points_and_sends_the_character()
    {
        using var trial = InteractableTrial.Start(Ritual, "S...B");
        var bell = trial.Get<BigBell>("Ritual");
        trial.Hover(bell.m_center!);
        // The lock is lifted by setting the flag while the cursor already rests on the bell, so no
        // new hover is needed.
        bell.m_unlocked = true;
        trial.Press();
        Assert.True(bell.m_used);
        Assert.False(bell.m_unlocked);
        Assert.False(bell.highlightInterface!.canHighlight);
        Assert.Equal("BigBell", Zaduz.inst!.target?.tile_data.name);
        // The point is lit while he rises from his prayer, before he sets off for it.
        trial.Wait(1.1f);
        Assert.Equal(1, trial.Get<BellPoint>("Point").sprites[1].Color.A, 3);
        // By now 4.2 have passed since the ring: the swing has settled one degree over and the
        // broken sprite has replaced the whole one.
        trial.Wait(3.1f);
        Assert.Equal(bell.m_start_rotation + 1, bell.Transform.LocalAngle, 3);
        Assert.Equal(1, bell.broken_bell!.Color.A, 3);
        Assert.Equal(0, bell.unbroken_bell!.Color.A, 3);
    }
}
