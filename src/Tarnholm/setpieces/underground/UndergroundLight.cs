namespace Tarnholm;

/// <summary>An animated light sprite that starts when its serial lamp lights.</summary>
public class UndergroundLight : Component
{
    public Light? light;
    public float can_update_light_timer;
    public float can_update_light_cap = 0.2f;
    public float cookie_size;

    // Its sprites take the lit material in dark levels.
    protected override void OnStart() => Object.Add<LitObject>();

    public virtual void activate(Light? a_light)
    {
        light = a_light;
        cookie_size = a_light?.CookieSize ?? 0;
        Object.Get<SpriteAnimator>()?.Play();
    }
}
