namespace Tarnholm;

/// <summary>A fence gate that plays its unlock once, the first time the character walks through its open gate.</summary>
public class Fence : Component
{
    public bool hasPlayed;

    public void play()
    {
        if (hasPlayed)
        {
            return;
        }
        LevelManager.instance?.playSound("gate");
        LevelManager.instance?.playSound("fence_unlock");
        Object.Get<SpriteAnimator>()?.Play();
        hasPlayed = true;
    }
}
