namespace Tarnholm;

/// <summary>The machine that powers a chain of serial lamps: it breathes slowly all scene and flares when the chain starts.</summary>
public sealed class SerialLampMachine : Component
{
    [SceneField] public string id = "";
    [SceneField] public List<Sprite> activate_sprites = [];

    public SerialLampTrigger? trigger;

    protected override void OnStart() => flickerLightOn();

    protected override void OnFrame()
    {
        if (trigger != null || id.Length == 0)
        {
            return;
        }
        trigger = LevelManager.instance?.m_serial_lamps.Find(chain => chain.id == id);
        if (trigger != null)
        {
            trigger.machine = this;
        }
    }

    public void flickerLightOn() => FadeAll(1, 0.5f, flickerLightOff);

    public void flickerLightOff() => FadeAll(0.5f, 1, flickerLightOn);

    /// <summary>Flares up; the breathing goes on afterwards.</summary>
    public void activate() => FadeAll(1, 0.2f, null);

    void FadeAll(float a_alpha, float a_seconds, Action? a_then)
    {
        for (int i = 0; i < activate_sprites.Count; i++)
        {
            var look = activate_sprites[i];
            var fade = look.ColorTo(look.Color.WithAlpha(a_alpha), a_seconds).Ease(Ease.Linear);
            if (i == 0 && a_then != null)
            {
                fade.OnComplete(a_then);
            }
        }
    }
}
