namespace Tarnholm;

/// <summary>A light carried with the sleep-walker; dark until something starts it.</summary>
public sealed class ZaduzLight : Component
{
    public Light? light;
    public int max_tile_count;
    public float run_time;

    protected override void OnStart()
    {
        light = Object.Get<Light>();
        if (light != null)
        {
            light.Intensity = 0;
        }
        max_tile_count = 6;
        // Six tile steps, and a second more.
        run_time = TileData.RESOLUTION_FIX * 0.35f * 6 + 1;
    }

    public void restart()
    {
        if (light != null)
        {
            light.SpotAngle = run_time;
        }
    }

    public void stop()
    {
        if (light != null)
        {
            light.Intensity = 0;
        }
        if (Zaduz.inst is { } hero)
        {
            hero.isScared = false;
        }
    }
}
