namespace Tarnholm;

// TODO: the underground's animated lights replace this stub; it holds only what a serial lamp calls.
/// <summary>An animated light sprite that starts when its serial lamp lights.</summary>
public class UndergroundLight : Component
{
    public Light? light;

    public virtual void activate(Light? a_light)
    {
        light = a_light;
        Object.Get<SpriteAnimator>()?.Play();
    }
}
