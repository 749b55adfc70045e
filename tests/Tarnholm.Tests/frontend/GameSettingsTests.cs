/*
 * Writes a small YAML text to a temporary file, reads it with GameSettings.Read and compares the
 * build settings and the pass phrase together.
 */
namespace Tarnholm.Tests.Frontend;

/// <summary>The settings file beside the program: what it spoils keeps its default, and nothing else is lost.</summary>
public sealed class GameSettingsTests : IDisposable
{
    readonly string file = Path.Combine(Path.GetTempPath(), $"tarnholm-settings-{Guid.NewGuid():N}.yaml");

    public void Dispose() => File.Delete(file);

    /// <summary>
    /// An unknown entry spoils its whole list: [MOBILE, PHONE] gives STEAM, not MOBILE, while the
    /// phrase is still read. The unclosed bracket breaks the document, so both values fall back.
    /// </summary>
    [Theory]
    [InlineData("build_settings: [MOBILE, TOUCH]\npass_phrase: other", MenuManager.MISC_BUILD_SETTINGS.MOBILE | MenuManager.MISC_BUILD_SETTINGS.TOUCH, "other")]
    [InlineData("build_settings: [MOBILE, PHONE]\npass_phrase: other", MenuManager.MISC_BUILD_SETTINGS.STEAM, "other")]
    [InlineData("build_settings: [STEAM\npass_phrase: other", MenuManager.MISC_BUILD_SETTINGS.STEAM, "lanternXa")]
    public void A_spoilt_value_keeps_its_default_and_the_cipher_secrets_are_still_read(string text, MenuManager.MISC_BUILD_SETTINGS bits, string phrase)
    {
        File.WriteAllText(file, text);

        var settings = GameSettings.Read(file);

        Assert.Equal((bits, phrase), (settings.build_settings, settings.pass_phrase));
    }
}
