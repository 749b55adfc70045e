/*
 * Builds language records under a LocManager and checks which record a name finds and which
 * picture LocSprite shows for it. The manager registers itself in MenuManager during a runtime
 * step, so tests step once before they use it. MenuManager is static, so its settings are reset
 * before and after each test.
 */
namespace Tarnholm.Tests.Frontend;

/// <summary>The language records, their lookup and the sprites that follow the language.</summary>
public sealed class LocalisationTests : IDisposable
{
    readonly Runtime runtime = new(seed: 3) { Strict = true };

    public LocalisationTests()
    {
        MenuManager.ResetSettings();
        runtime.Scenes.Add("trial", _ => { });
        runtime.RunScene("trial");
    }

    public void Dispose() => MenuManager.ResetSettings();

    /// <summary>
    /// The records become children in the order given, and that order decides which match wins.
    /// </summary>
    static LocManager Manager(params (string Name, string Alt, bool IsDefault)[] records)
    {
        var manager = new SceneObject("Loc").Add<LocManager>();
        foreach (var (name, alt, isDefault) in records)
        {
            var record = new SceneObject(name + "Record").Add(new LocLanguage { language_name = name, language_name_alt = alt, isDefault = isDefault });
            record.Transform.SetParent(manager.Transform);
        }
        return manager;
    }

    [Fact]
    public void A_language_is_found_by_its_exact_name_or_short_name_first_in_order_else_the_default()
    {
        // "English" finds the Swedish record, whose short name matches before the record of that
        // name is reached. "english" matches nothing, as case counts, and falls back to YY: the
        // record must be named Default and also be marked as default, which rules out both English
        // and XX.
        var manager = Manager(("Swedish", "English", false), ("English", "EN", true), ("Default", "XX", false), ("Default", "YY", true));
        runtime.Step(0.02f);
        Assert.Same(manager, MenuManager.loc_manager);
        Assert.Equal("Swedish", manager.getLocLanguage("English")!.language_name);
        Assert.Equal("English", manager.getLocLanguage("EN")!.language_name);
        Assert.Equal("YY", manager.getLocLanguage("english")!.language_name_alt);
        Assert.Equal("YY_ingame_resume", manager.getLocLanguage("Klingon")!.ingame_resume_sprite);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_one_stays()
    {
        var first = Manager(("Default", "", true));
        runtime.Step(0.02f);
        var second = Manager(("Default", "", true));
        runtime.Step(0.02f);
        runtime.Step(0.02f);
        Assert.False(second.IsAlive());
        Assert.False(second.destroyMe);
        Assert.True(first.IsAlive());
        Assert.Same(first, MenuManager.loc_manager);
    }

    /// <summary>
    /// German takes picture_GERMAN although picture_DE exists, so the full name in capitals goes
    /// first. French and Danish have no such picture and use their short names.
    /// </summary>
    [Theory]
    [InlineData("German", "DE", false, "picture_GERMAN")]
    [InlineData("French", "FR", false, "picture_FR")]
    [InlineData("Danish", "DE", false, "picture_DE")]
    [InlineData("German", "DE", true, "")]
    public void A_localised_picture_shows_the_child_of_the_language_or_of_its_short_name(string language, string alt, bool isDefault, string shown)
    {
        Manager((language, alt, isDefault), ("Default", "", true));
        MenuManager.language = language;
        runtime.Step(0.02f);
        var holder = new SceneObject("Picture");
        foreach (string name in new[] { "picture_GERMAN", "picture_DE", "picture_FR" })
        {
            var child = new SceneObject(name);
            // Half alpha is neither shown nor hidden, so an untouched sprite can be told from one
            // that was set to 1 or 0.
            child.Add(new Sprite { Color = new Color(1, 1, 1, 0.5f) });
            child.Transform.SetParent(holder.Transform);
        }
        var picture = holder.Add<LocSprite>();
        runtime.Step(0.02f);
        foreach (var sprite in picture.sprites)
        {
            // The default language leaves the pictures as the scene has them.
            Assert.Equal(shown.Length == 0 ? 0.5f : sprite.Name == shown ? 1 : 0, sprite.Color.A);
        }
        Assert.Equal(shown.Length == 0 ? null : shown, picture.active_sprite?.Name);
    }
}
