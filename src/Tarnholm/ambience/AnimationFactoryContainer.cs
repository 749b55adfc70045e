/*
 * Wraps one animator as a reusable slot: play shows and starts it, and the animator's completion
 * callback hides it and clears isActive, the flag AnimationFactory checks when it looks for an
 * idle copy.
 */
namespace Tarnholm;

/// <summary>One pooled copy of a one-shot animation: shown while its clip plays, hidden and free again when it ends.</summary>
public sealed class AnimationFactoryContainer
{
    public SpriteAnimator animation;
    public bool isActive;

    public AnimationFactoryContainer(SpriteAnimator a_animator)
    {
        animation = a_animator;
        // Assignment replaces whatever handler the animator had; without this one the copy would
        // stay visible and busy after its clip.
        animation.CompletedHandler = animComplete;
        SetAlpha(0);
    }

    public void play(Vector3 a_position, string a_animation)
    {
        SetAlpha(1);
        animation.Transform.Position = a_position;
        isActive = true;
        if (a_animation.Length == 0)
        {
            animation.Play();
        }
        else
        {
            animation.Play(a_animation);
        }
    }

    public void animComplete(SpriteAnimator a_animator, SpriteClip a_clip)
    {
        isActive = false;
        SetAlpha(0);
    }

    void SetAlpha(float alpha)
    {
        if (animation.Object.Get<Sprite>() is { } sprite)
        {
            sprite.Color = sprite.Color.WithAlpha(alpha);
        }
    }
}
