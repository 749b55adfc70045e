/*
 * Runs as a chain of tweens in which each stage starts from the completion of the one before.
 * Nothing happens until animate is called; after a second Rise whitens the sprites and moves the
 * pillar, and Risen then blackens the mist and may send the hero on.
 */
namespace Tarnholm;

/// <summary>A pillar of smoke that rises out of a hole, turns the mist black, and then lets the hero walk on.</summary>
public sealed class SmokePillar : Component
{
    [SceneField] public SceneObject? to_position;

    public List<SpriteAnimator> animators = [];

    protected override void OnStart() => animators = Object.GetAllInChildren<SpriteAnimator>(includeInactive: true);

    public void animate() => Transform.MoveBy(Vector3.Zero, 1).OnComplete(Rise);

    void Rise()
    {
        foreach (var sprite in animators.Select(animator => animator.Object.Get<Sprite>()).OfType<Sprite>())
        {
            sprite.ColorTo(Color.White, 2).Ease(Ease.Linear);
        }
        // Without a live target the pillar stays put, but the 15 s move still completes and so
        // Risen still runs.
        var to = to_position.IsAlive() ? to_position.Transform.Position : Transform.Position;
        Transform.MoveTo(to, 15).Ease(Ease.InOutSine).OnComplete(Risen);
    }

    void Risen()
    {
        foreach (var mist in Runtime.FindAllWithTag("Mist"))
        {
            if (mist.Get<WaterParticleSpawner>() is not { } spawner)
            {
                continue;
            }
            if (spawner.startOnWakeUp)
            {
                spawner.setRGBColor(Color.Black, false);
            }
            else
            {
                // The colour must be set before fire, since fadeIn tints each new walker from it.
                spawner.rgb_color = Color.Black;
                spawner.fire(true);
            }
        }
        if (Zaduz.inst?.zaduz_walk?.m_zaduz_path is { } path && path.handleBasic(true, true))
        {
            path.setState(ZaduzWalk.ZaduzState.traverse);
        }
    }
}
