namespace Tarnholm;

/// <summary>A sprite added to its object once its key has been announced in the level.</summary>
public sealed class RealtimeSprite : Component
{
    [SceneField] public string sprite_name = "";
    [SceneField] public string from_data = "";
    [SceneField] public string on_key = "";

    public bool spriteLoaded;

    protected override void OnStart()
    {
        LevelManager.instance?.m_realtime_sprite.Add(this);
        check();
    }

    /// <summary>A sprite already added is not added again.</summary>
    public void check()
    {
        if (spriteLoaded || LevelManager.instance?.loadRealtimeSprite(on_key) != true)
        {
            return;
        }
        spriteLoaded = true;
        if (sprite_name.Length > 0 && from_data.Length > 0)
        {
            var sprite = Object.Add<Sprite>();
            sprite.CollectionName = from_data;
            sprite.SpriteName = sprite_name;
        }
    }
}
