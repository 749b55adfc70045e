namespace Tarnholm.Engine;

/// <summary>
/// Engine work that advances once a frame after the components' frame steps and before their late steps:
/// tweens, clips, particles, sound fades. Systems run by ascending <see cref="Order"/>.
/// </summary>
public interface IFrameSystem
{
    /// <summary>See <see cref="SystemOrder"/>.</summary>
    int Order { get; }

    void Advance(Runtime runtime);

    /// <summary>The running scene is about to be replaced by another.</summary>
    void SceneEnding(Runtime runtime) { }
}

/// <summary>The places of the engine's own systems in a frame.</summary>
public static class SystemOrder
{
    public const int Tweens = 100;
    public const int Timers = 200;
    public const int Animators = 300;
    public const int Particles = 400;
    public const int Audio = 500;
}
