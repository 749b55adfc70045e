namespace Tarnholm;

/// <summary>Marks its object's sprite as a lightning sprite of the level's storm.</summary>
public sealed class Lightning : Component
{
    protected override void OnStart()
    {
        if (Object.Get<Sprite>() is { } sprite)
        {
            LevelManager.instance?.m_lightning.Add(sprite);
        }
    }
}
