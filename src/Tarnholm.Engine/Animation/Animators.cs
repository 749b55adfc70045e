/*
 * Holds the sprite animators in a list and steps the living ones by the clock's frame time,
 * dropping destroyed ones after the pass.
 */
namespace Tarnholm.Engine;

/// <summary>Every sprite animator of the game, advanced once a frame on game time, in the order they were made.</summary>
public sealed class Animators : IFrameSystem
{
    static readonly Predicate<SpriteAnimator> Gone = static animator => animator.IsDestroyed;

    readonly List<SpriteAnimator> all = [];

    public int Order => SystemOrder.Animators;

    public static Animators Of(Runtime runtime) => runtime.System<Animators>();

    public void Advance(Runtime runtime)
    {
        float seconds = runtime.Clock.DeltaTime;
        bool anyGone = false;
        // The count is taken before the loop, so an animator added while another advances waits
        // for the next frame. Removal also waits until the loop ends, which keeps the indexes
        // valid.
        int count = all.Count;
        for (int i = 0; i < count; i++)
        {
            var animator = all[i];
            if (animator.IsDestroyed)
            {
                anyGone = true;
            }
            else if (seconds > 0)
            {
                animator.Advance(seconds);
            }
        }
        if (anyGone)
        {
            all.RemoveAll(Gone);
        }
    }

    internal void Add(SpriteAnimator animator) => all.Add(animator);
}
