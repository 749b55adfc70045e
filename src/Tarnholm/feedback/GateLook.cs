namespace Tarnholm;

/// <summary>Which lamps of a gate panel a press opens.</summary>
public enum GateLamps
{
    Both,
    Left,
    Right,
}

/// <summary>What tells one underground gate panel from another.</summary>
public sealed record GateLook
{
    public const string Open = "underground_gate_controller_0003_OPEN";
    public const string Closed = "underground_gate_controller_0004_CLOSED";

    public required string Name { get; init; }
    public string Button { get; init; } = Open;
    public float ButtonScale { get; init; } = 0.7f;
    public string LampOn { get; init; } = Open;
    public string LampOff { get; init; } = Closed;
    public float LampScale { get; init; } = 0.7f;
    /// <summary>The x of the line from the button to the lamp it serves; 0 for none. A line on the right is mirrored.</summary>
    public float LineX { get; init; }
    public string Gate { get; init; } = "";
    /// <summary>The gate that fades away together with <see cref="Gate"/> after the press; none when empty.</summary>
    public string AlsoFades { get; init; } = "";
    public bool LeftStartsOn { get; init; }
    public GateLamps Press { get; init; }
    public bool StartsLights { get; init; }
    public (float Panel, float Button, float Lamps) Slide { get; init; } = (12, 11.5f, 11);
}
