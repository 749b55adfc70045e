namespace Tarnholm;

/// <summary>A marker sprite of an exit; it can start unseen.</summary>
public sealed class Exit : Component
{
    [SceneField] public string exit_name = "";
    [SceneField] public bool fade_out = true;

    protected override void OnStart()
    {
        if (!fade_out && Object.Get<Sprite>() is { } sprite)
        {
            sprite.Color = sprite.Color.WithAlpha(0);
        }
    }
}
