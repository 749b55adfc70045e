namespace Tarnholm;

/// <summary>
/// Added to every level's rig at start-up: keeps the level's weather configurations and, while the level has
/// lightning sprites and a configuration, throws a storm: every 3 s a flash, thunder, a white screen and a lit
/// glimpse of the floating furniture.
/// </summary>
public sealed class WeatherManager : Component
{
    const float SecondsBetweenFlashes = 3;
    const int MostDraws = 64;

    public List<WeatherConfig> configs = [];
    public float current_config_time;
    public WeatherConfig? current_config;
    public float m_lightning_timer;

    protected override void OnFrame()
    {
        if (current_config == null)
        {
            if (configs.Count == 0)
            {
                return;
            }
            current_config = configs[0];
        }
        current_config_time += Clock.DeltaTime;
        if (LevelManager.instance is { m_lightning.Count: > 0 } manager)
        {
            LightningStep(manager);
        }
    }

    public void activateNewConfig(WeatherConfig a_config)
    {
        current_config?.deactivate();
        LevelLog.Info("Shifting to weather config " + a_config.Name);
        current_config = a_config;
        a_config.activate();
        current_config_time = 0;
    }

    /// <summary>Draws a configuration by its frequency and shifts to it when it is another. The draw is bounded: with no configuration likely enough, nothing changes.</summary>
    public void changeConfig()
    {
        if (!configs.Exists(config => config.frequency > 0))
        {
            return;
        }
        for (int draw = 0; draw < MostDraws; draw++)
        {
            var config = configs[Chance.Between(0, configs.Count - 1)];
            if (Chance.Value < config.frequency)
            {
                if (config.Name != current_config?.Name)
                {
                    activateNewConfig(config);
                }
                return;
            }
        }
    }

    void LightningStep(LevelManager manager)
    {
        m_lightning_timer += Clock.DeltaTime;
        if (m_lightning_timer <= SecondsBetweenFlashes)
        {
            return;
        }
        var sprites = manager.m_lightning;
        // The last sprite of two or more is never drawn.
        var sprite = sprites[sprites.Count == 1 ? 0 : Chance.Between(0, sprites.Count - 2)];
        if (sprite.IsAlive())
        {
            sprite.Color = sprite.Color.WithAlpha(1);
            sprite.FadeTo(0, 0.8f).Delay(Chance.Range(0.1f, 0.2f)).Ease(Ease.Linear);
        }
        m_lightning_timer = 0;
        manager.playSound("thunder", null, 0, 1);
        manager.lightningFlash(0.5f, 0.5f, false, 0);
        foreach (var furniture in manager.m_furniture)
        {
            if (furniture.IsAlive())
            {
                furniture.lightning();
            }
        }
    }
}
