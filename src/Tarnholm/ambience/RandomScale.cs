namespace Tarnholm;

/// <summary>Trembles in size, a few per cent either way, in quick random steps.</summary>
public sealed class RandomScale : Component
{
    public Sprite? sprite;
    public float scale_start;
    public float scale_flux;

    protected override void OnStart()
    {
        sprite = Object.Get<Sprite>();
        scale_start = Transform.LocalScale.X;
        scale_flux = 0.035f * scale_start;
        scale_callback();
    }

    public void scale_callback() =>
        Transform.ScaleTo(Chance.Range(scale_start - scale_flux, scale_start + scale_flux), Chance.Range(0.1f, 0.2f)).Ease(Ease.InOutSine).OnComplete(scale_callback);
}
