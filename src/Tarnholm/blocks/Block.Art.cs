namespace Tarnholm;

public sealed partial class Block
{
    /// <summary>The shared collection of block pictures, used for every picture the level's own collection lacks.</summary>
    public const string ArtCollection = "blocks";

    /// <summary>
    /// Shows the named block picture: the level's own when its collection paints one of that name, else the
    /// shared block art. A picture found nowhere leaves the sprite as it was.
    /// </summary>
    public static bool setBlockSprite(Sprite a_sprite, string a_name)
    {
        if (a_sprite.Collection?.Has(a_name) == true)
        {
            return a_sprite.SetSprite(a_name);
        }
        if (SpriteCollection.Find(ArtCollection, quiet: true) is not { } shared || !shared.Has(a_name))
        {
            return false;
        }
        a_sprite.SetSprite(shared, shared.IdOf(a_name));
        return true;
    }
}
