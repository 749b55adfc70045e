/*
 * Picks the picture for the current language by matching sprite object names against the language
 * record held by the shared localisation manager. On start it gathers the sprites, then tries the
 * record's full name and, failing that, its short name.
 */
namespace Tarnholm;

/// <summary>Shows, of the child sprites that carry one picture in several languages, the one of the current language.</summary>
public sealed class LocSprite : Component
{
    [SceneField] public List<Sprite> sprites = [];
    [SceneField] public bool autoFillSprites = true;

    public Sprite? active_sprite;

    protected override void OnStart()
    {
        if (autoFillSprites)
        {
            // The sprite on this object itself is left out, so only children take part in the
            // choice.
            sprites = [.. Object.GetAllInChildren<Sprite>(includeInactive: true).Where(sprite => sprite.Object != Object)];
        }
        if (MenuManager.loc_manager?.getLocLanguage(MenuManager.language) is { } record)
        {
            updateLocaSprite(record.language_name.ToUpperInvariant(), record.language_name_alt.ToUpperInvariant());
        }
    }

    public void updateLocaSprite(string a_language, string a_language_fallback)
    {
        // With the default record nothing is touched: the sprites keep the look they have in the
        // scene.
        if (MenuManager.loc_manager?.getLocLanguage(MenuManager.language) is { isDefault: true })
        {
            return;
        }
        if (a_language.Length > 0 && sprites.Exists(sprite => Matches(sprite, a_language)))
        {
            foreach (var sprite in sprites)
            {
                if (Matches(sprite, a_language))
                {
                    active_sprite = sprite;
                    sprite.Object.SetActive(true);
                    sprite.Color = Color.White;
                }
                else
                {
                    // Other languages turn transparent but stay active.
                    sprite.Color = new Color(1, 1, 1, 0);
                }
            }
            return;
        }
        if (a_language_fallback.Length > 0)
        {
            // The empty fallback ends the recursion after this second try.
            updateLocaSprite(a_language_fallback, "");
        }
    }

    static bool Matches(Sprite sprite, string name) => sprite.Name.ToUpperInvariant().Contains(name, StringComparison.Ordinal);
}
