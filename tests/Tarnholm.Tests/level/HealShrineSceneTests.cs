namespace Tarnholm.Tests.Level;

/// <summary>The healing shrine from content: the sign over the alcove gate answers the jetty's plate.</summary>
public sealed class HealShrineSceneTests() : ContentScene("a1_heal_shrine")
{
    [Fact]
    public void The_jetty_s_plate_lifts_the_gate_s_sign_and_fades_it_away()
    {
        var sign = Manager.m_drawer_feedback["shrine_gate"];
        float from = sign.Transform.LocalPosition.Y;
        Manager.openDoorSwitch(Level.tilesFromName("Right", false).Single(), true);
        Seconds(1.1f);
        Assert.Equal(from + 0.5f, sign.Transform.LocalPosition.Y, 2);
        Seconds(1.6f);
        Assert.Equal(0, sign.sprt!.Color.A, 2);
    }
}
