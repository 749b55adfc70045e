namespace Tarnholm.Engine;

/// <summary>A volume shared by the groups that name it, such as the music's "BackgroundBus".</summary>
public sealed class Bus(string name)
{
    public string Name { get; } = name;

    public float Volume { get; set; } = 1;

    internal Fade? Fade { get; set; }
}
