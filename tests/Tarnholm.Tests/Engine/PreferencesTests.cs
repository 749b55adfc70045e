/*
 * Checks that preferences survive from one run to the next, using a temporary folder for each
 * test. DataFolder and Preferences are static, so the constructor sets the folder before Reload
 * drops what an earlier test left in memory.
 */
namespace Tarnholm.Tests.Engine;

public sealed class PreferencesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("prefs").FullName;

    public PreferencesTests()
    {
        DataFolder.Path = folder;
        Preferences.Reload();
    }

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Values_written_by_one_run_are_read_by_the_next()
    {
        Preferences.SetInt("door", 3);
        Preferences.SetFloat("volume", 0.25f);
        // The file keeps tab-separated lines, so a tab and a line break inside a value must not
        // split it.
        Preferences.SetString("lastScene", "a1\tlake\nside");
        Preferences.Save();
        Preferences.Reload();
        Assert.Equal(3, Preferences.GetInt("door"));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.Equal("a1\tlake\nside", Preferences.GetString("lastScene"));
        // The key exists as a float, and asking for it as an int gives the default 0.
        Assert.Equal(0, Preferences.GetInt("volume"));
    }

    [Fact]
    public void What_is_unwritten_when_the_game_ends_is_written_then()
    {
        Preferences.SetInt("counter", 4);
        new Runtime().Quit();
        Preferences.Reload();
        Assert.Equal(4, Preferences.GetInt("counter"));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_defaults_serve()
    {
        File.WriteAllText(Path.Combine(folder, Preferences.FileName), "i\tdoor\tnot a number\n");
        // The constructor's Reload ran before the file was written, so this first lookup is what
        // reads it and sets it aside.
        Assert.False(Preferences.HasKey("door"));
        Assert.Single(Directory.GetFiles(folder, "*.damaged-*"));
    }
}
