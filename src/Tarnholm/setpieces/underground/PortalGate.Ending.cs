/*
 * Schedules the gate's closing sequence as delayed tweens that all start counting when fadeIn is
 * called. The gate's sprites show from second 10 to 11, the hero and his shadow fade from 14 to
 * 15, and the gate grows from 14 to 17, after which nextLevel runs. The sprite array is filled in
 * OnStart, so both fades need that to have run.
 */
namespace Tarnholm;

/// <summary>The gate's ending: it fades in over the hall, swallows the hero and leaves for the apartment.</summary>
public sealed partial class PortalGate
{
    public const string NextScene = "a1_apartment";

    public void fadeIn()
    {
        if (Sleeper.Walk is { } walk)
        {
            foreach (var body in new[] { walk.Object.Get<Sprite>() ?? Sleeper.Animator?.Object.Get<Sprite>(), walk.shadow })
            {
                body?.ColorTo(LevelManager.spriteColor(body, true), 1).Ease(Ease.Linear).Delay(14);
            }
        }
        foreach (var sprite in all_sprites.Where(sprite => sprite.IsAlive()))
        {
            sprite.ColorTo(LevelManager.spriteColor(sprite, false), 1).Ease(Ease.Linear).Delay(10);
        }
        Transform.ScaleTo(new Vector3(4, 4, 1), 3).Ease(Ease.Linear).Delay(14).OnComplete(nextLevel);
    }

    public void fadeOut()
    {
        for (int i = 0; i < all_sprites.Length; i++)
        {
            var sprite = all_sprites[i];
            // Each sprite takes 0.3 seconds longer than the one before: the first 1 second, the
            // fourth 1.9.
            sprite.ColorTo(LevelManager.spriteColor(sprite, true), 1 + 0.3f * i).Ease(Ease.Linear);
        }
    }

    public void fadeInStart()
    {
        if (Sleeper.Walk?.Object is { } body)
        {
            body.Transform.Position = body.Transform.Position with { Z = -1100 };
        }
    }

    public void nextLevel() => LevelManager.instance?.nextLevel(NextScene, "", true);
}
