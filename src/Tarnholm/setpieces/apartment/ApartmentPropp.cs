namespace Tarnholm;

/// <summary>The flat's fuse: when every lamp sparks at once it blows, and the lamps and the room light go out for good.</summary>
public class ApartmentPropp : Component
{
    [SceneField] public Particles? particle;
    [SceneField] public Light? room_light;

    public bool overloaded;
    public ApartmentLight[] lights = [];

    protected override void OnStart() => lights = [.. Runtime.FindAll<ApartmentLight>()];

    protected override void OnFrame()
    {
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
}
