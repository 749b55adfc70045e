namespace Tarnholm;

/// <summary>The sprites of an object and of every object below it, in hierarchy order.</summary>
public static class MenuSprites
{
    public static List<Sprite> Of(Sprite? sprite, bool includeInactive = true) =>
        sprite == null ? [] : sprite.Object.GetAllInChildren<Sprite>(includeInactive);

    /// <summary>The first sprite below the object's own, or the sprite itself when it has none.</summary>
    public static Sprite? FirstChild(Sprite? sprite) => Of(sprite).FirstOrDefault(found => found != sprite) ?? sprite;

    /// <summary>Sets the alpha of every sprite, keeping each one's colour.</summary>
    public static void SetAlpha(IEnumerable<Sprite> sprites, float alpha)
    {
        foreach (var sprite in sprites)
        {
            sprite.Color = sprite.Color.WithAlpha(alpha);
        }
    }

    /// <summary>Whether a sprite shows the platform's grey, the colour of something that cannot be chosen.</summary>
    public static bool IsGrey(Color color) => color == MenuOption.Grey;
}
