/*
 * Keeps a list of emitters, which enter through Join as they are created and are dropped on the
 * first Advance after their destruction.
 */
namespace Tarnholm.Engine;

/// <summary>Moves every running <see cref="Particles"/> emitter on by the frame's game time.</summary>
public sealed class ParticleSimulation : IFrameSystem
{
    readonly List<Particles> emitters = [];

    public int Order => SystemOrder.Particles;

    public void Advance(Runtime runtime)
    {
        emitters.RemoveAll(static emitter => emitter.IsDestroyed);
        float seconds = runtime.Clock.DeltaTime;
        foreach (var emitter in emitters)
        {
            // An emitter that is not running stays listed, its specks frozen until it runs again.
            if (emitter.IsRunning)
            {
                emitter.Simulate(seconds);
            }
        }
    }

    internal void Join(Particles emitter)
    {
        // A second entry would simulate the emitter twice a frame, ageing its specks at double
        // speed.
        if (!emitters.Contains(emitter))
        {
            emitters.Add(emitter);
        }
    }
}
