/*
 * Ends the bobbing: moveUp calls this instead of rising again once turnOff is set, and the tweens
 * started here run side by side for two seconds.
 */
namespace Tarnholm;

public sealed partial class Book
{
    void Settle()
    {
        if (Zaduz.inst?.zaduz_walk?.m_zaduz_animation?.m_animated_sprite is { } hero)
        {
            hero.Paused = false;
        }
        foreach (var sprite in fade_out_on_complete.Where(sprite => sprite.IsAlive()))
        {
            sprite.FadeTo(0, 2);
        }
        // Undoes the initial rise by returning to the height OnStart stored.
        Transform.MoveY(start_pos.Y, 2).Ease(Ease.InOutQuad);
        Transform.LocalRotateTo(0, 2).Ease(Ease.InOutQuad);
        if (turnOffSprite.IsAlive())
        {
            turnOffSprite.ColorTo(Color.Black, 2).Ease(Ease.Linear);
            foreach (var animator in turnOffSprite.Object.GetAllInChildren<SpriteAnimator>(includeInactive: true))
            {
                animator.Play();
            }
        }
    }
}
