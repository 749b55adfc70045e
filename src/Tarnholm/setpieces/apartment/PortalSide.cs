namespace Tarnholm;

/// <summary>
/// One side of the entrance portal and its lighting chain. Each side keeps its own chain, so putting one side out
/// cancels only its own steps, frees the sleep-walker when this side held him, and lowers the light only if this
/// side had raised it.
/// </summary>
sealed class PortalSide(string a_clip)
{
    public string Clip { get; } = a_clip;

    public SpriteAnimator? Animator;
    public Sprite? Glow;
    public Sprite? Connection;
    public Sprite? Unlit;
    public List<Sprite> Sprites = [];
    public PortalBall? OtherBall;

    public Tween? Chain;
    public bool HeldHim;
    public bool Raised;
    public bool StopGlow;

    public void Cancel()
    {
        Chain?.Kill();
        Chain = null;
    }
}
