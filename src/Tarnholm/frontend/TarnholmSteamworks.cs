namespace Tarnholm;

/// <summary>The desktop store's stand-in: kept across scenes, it only has to be there.</summary>
public sealed class TarnholmSteamworks : Component
{
    public static TarnholmSteamworks? activeInstance;

    protected override void OnCreate()
    {
        Runtime.Keep(Object);
        activeInstance = this;
    }
}
