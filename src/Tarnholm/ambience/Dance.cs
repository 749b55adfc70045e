namespace Tarnholm;

/// <summary>A figure that dances one of three clips after another at random.</summary>
public sealed class Dance : Component
{
    public SpriteAnimator? anim;

    protected override void OnStart()
    {
        anim = Object.Get<SpriteAnimator>();
        if (anim == null)
        {
            return;
        }
        anim.CompletedHandler = (_, _) => anim.Play("Dance" + Chance.Between(1, 3));
        anim.Play("Dance1");
    }
}
