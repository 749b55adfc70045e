namespace Tarnholm;

/// <summary>The left gate's panel: its press opens the gate named "GateLeft".</summary>
public sealed class UndergroundGateLeft(List<string> a_data, TarnholmCamera? a_camera) : GateWindow(a_data, a_camera, Look)
{
    public static readonly GateLook Look = new() { Name = "undergroundGateLeft", LineX = -1.5f, Gate = "GateLeft", Press = GateLamps.Left };
}
