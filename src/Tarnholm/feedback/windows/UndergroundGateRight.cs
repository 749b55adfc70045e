namespace Tarnholm;

/// <summary>The right gate's panel: its press opens "GateRight", and then both gates fade away.</summary>
public sealed class UndergroundGateRight(List<string> a_data, TarnholmCamera? a_camera) : GateWindow(a_data, a_camera, Look)
{
    public static readonly GateLook Look = new()
    {
        Name = "undergroundGateRight",
        LineX = 1.5f,
        Gate = "GateRight",
        AlsoFades = "GateLeft",
        LeftStartsOn = true,
        Press = GateLamps.Right,
    };
}
