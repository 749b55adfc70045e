/*
 * Adds itself to the weather manager's configs at start and gathers the particle effects below its
 * object, inactive ones included, for the manager to play or stop when it shifts weather.
 */
namespace Tarnholm;

/// <summary>One kind of weather: the particle effects below its object (rain, snow, mist), played and stopped together.</summary>
public sealed class WeatherConfig : Component
{
    [SceneField] public float wind_speed_top;
    [SceneField] public float wind_speed_low;
    [SceneField] public float lightning_frequency;
    [SceneField] public float time_max;
    [SceneField] public float time_min;
    /// <summary>
    /// WeatherManager.changeConfig picks a configuration evenly, then keeps it only if a random
    /// value falls below this: 0.5 is kept about half as often as 1.
    /// </summary>
    [SceneField] public float frequency = 1;

    public Particles[] particles = [];

    protected override void OnStart()
    {
        LevelManager.instance?.m_weather_manager?.configs.Add(this);
        particles = [.. Object.GetAllInChildren<Particles>(includeInactive: true)];
    }

    public void activate()
    {
        foreach (var effect in particles)
        {
            effect.Play();
        }
    }

    public void deactivate()
    {
        foreach (var effect in particles)
        {
            effect.Stop();
        }
    }

    public bool hasParticle(string a_name) => particles.Any(effect => effect.Object.Name == a_name);
}
