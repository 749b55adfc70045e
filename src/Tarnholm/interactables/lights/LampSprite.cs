namespace Tarnholm;

/// <summary>A sprite that shows while its lamp is on and hides while it is off.</summary>
public sealed class LampSprite : Component
{
    [SceneField] public Lamp? lamp;

    /// <summary>Kept for the scenes that set it; the sprite follows its lamp whichever way it is set.</summary>
    [SceneField] public bool onOn = true;

    public Sprite? sprt;

    protected override void OnStart() => sprt = Object.Get<Sprite>();

    protected override void OnFrame()
    {
        if (sprt == null || lamp == null)
        {
            return;
        }
        if (lamp.isOn && sprt.Color.A < 1)
        {
            sprt.Color = sprt.Color.WithAlpha(1);
        }
        else if (!lamp.isOn && sprt.Color.A > 0)
        {
            sprt.Color = sprt.Color.WithAlpha(0);
        }
    }

    public void disable() => Object.SetActive(false);

    /// <summary>Puts out for good every lamp sprite that follows the lamp.</summary>
    public static void disableLampSpriteFromLamp(Lamp a_lamp)
    {
        foreach (var follower in a_lamp.Runtime.FindAll<LampSprite>().Where(follower => follower.lamp == a_lamp).ToList())
        {
            follower.disable();
        }
    }
}
