namespace Tarnholm;

/// <summary>Fades a sprite to an alpha, keeping its colour.</summary>
public class OSFActionColor : OSFActionBase
{
    [SceneField] public Color color = Color.White;

    public override Tween? play(Sprite a_sprite)
    {
        Log.Info("Play action color");
        return a_sprite.ColorTo(a_sprite.Color.WithAlpha(color.A), duration).Ease(Ease.Linear);
    }
}
