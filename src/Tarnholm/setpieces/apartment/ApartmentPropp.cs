namespace Tarnholm;

/// <summary>
/// The flat's fuse: when every lamp sparks at once it blows, and the lamps and the room light go out for good. While
/// the lamps cannot be worked (the cursor has lost "light_block") they and their shades burn low and the current is
/// heard letting go; it is heard taking hold again when they can be worked once more.
/// </summary>
public class ApartmentPropp : Component
{
    const float LowShare = 0.4f;

    [SceneField] public Particles? particle;
    [SceneField] public Light? room_light;

    public bool overloaded;
    public ApartmentLight[] lights = [];

    bool powered = true;
    readonly Dictionary<Component, Color> fullColours = [];

    protected override void OnStart() => lights = [.. Runtime.FindAll<ApartmentLight>()];

    protected override void OnFrame()
    {
        FollowThePower();
        if (overloaded || lights.Length == 0 || !lights.All(lamp => lamp.overloaded))
        {
            return;
        }
        foreach (var lamp in lights.Where(lamp => lamp.light != null))
        {
            lamp.light!.Intensity = 0;
        }
        overloaded = true;
        if (particle != null)
        {
            particle.Emitting = true;
        }
        if (room_light != null)
        {
            room_light.Intensity = 0;
        }
    }

    /// <summary>Shows each change of whether the lamps answer the cursor, so that the room tells why they went dead.</summary>
    void FollowThePower()
    {
        bool now = LevelManager.instance?.ability_manager.hasAbility("light_block") == true;
        if (overloaded || now == powered)
        {
            return;
        }
        powered = now;
        foreach (var lamp in lights.Where(lamp => lamp.IsAlive()))
        {
            if (lamp.light != null)
            {
                BurnLow(lamp.light, light => light.Color, (light, colour) => light.Color = colour, !now);
            }
            if (Picture(lamp) is { } picture)
            {
                BurnLow(picture, sprite => sprite.Color, (sprite, colour) => sprite.Color = colour, !now);
            }
        }
        LevelManager.instance?.playSound(now ? "ElectricityStart" : "ElectricityEnd");
    }

    /// <summary>The lamp's own picture: on the shade itself, or on the stand the shade belongs to.</summary>
    static Sprite? Picture(ApartmentLight a_lamp) => a_lamp.Object.Get<Sprite>() ?? a_lamp.Transform.Parent?.Object.Get<Sprite>();

    void BurnLow<T>(T a_thing, Func<T, Color> a_get, Action<T, Color> a_set, bool a_low) where T : Component
    {
        if (a_low)
        {
            var full = a_get(a_thing);
            fullColours[a_thing] = full;
            a_set(a_thing, new Color(full.R * LowShare, full.G * LowShare, full.B * LowShare, full.A));
        }
        else if (fullColours.Remove(a_thing, out var full))
        {
            a_set(a_thing, full);
        }
    }
}
