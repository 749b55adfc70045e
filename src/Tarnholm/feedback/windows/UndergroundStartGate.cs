namespace Tarnholm;

/// <summary>The start panel of the underground gates: its press lights the hall.</summary>
public sealed class UndergroundStartGate(List<string> a_data, TarnholmCamera? a_camera) : GateWindow(a_data, a_camera, Look)
{
    public static readonly GateLook Look = new()
    {
        Name = "undergroundGateStart",
        Button = "underground_gate_controller_0000_START",
        ButtonScale = 1,
        LampOn = "underground_gate_controller_0001_ON",
        LampOff = "underground_gate_controller_0005_OFF",
        LampScale = 1,
        Press = GateLamps.Both,
        StartsLights = true,
        Slide = (10, 11.5f, 10),
    };
}
