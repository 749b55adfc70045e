/*
 * Checks the local services that stand behind the game's saves, achievements, counters, sign-in
 * and addresses, together with the film player and the film reader. The service tests go through
 * the static GameServices, which keeps its files in DataFolder. The constructor therefore points
 * DataFolder at a fresh path before it calls Reset, and a second Reset within a test plays the
 * part of the next run. The film tests read text directly or through a temporary content folder.
 */
using System.Globalization;

namespace Tarnholm.Tests.Engine;

public sealed class ServicesTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), $"tarnholm-services-{Guid.NewGuid():N}");

    public ServicesTests()
    {
        DataFolder.Path = data;
        GameServices.Reset();
    }

    public void Dispose()
    {
        // The folder is not created by the constructor, so a test that stores nothing may leave
        // none to delete.
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_cloud_save_comes_back_as_written_and_a_later_copy_replaces_it()
    {
        // Starting from an empty array rather than null shows that the callback really ran and
        // passed null for a save that does not exist.
        byte[]? read = [];
        GameServices.CloudSaves.Read("saveData", bytes => read = bytes);
        Assert.Null(read);

        bool kept = false;
        GameServices.CloudSaves.Write("saveData", [1, 2, 3], ok => kept = ok);
        GameServices.CloudSaves.Write("saveData", [4, 5]);
        GameServices.CloudSaves.Read("saveData", bytes => read = bytes);
        Assert.True(kept);
        Assert.Equal([4, 5], read);
    }

    [Theory]
    [InlineData("../preferences")]
    [InlineData("a/b")]
    [InlineData("")]
    public void A_cloud_save_name_is_never_a_path(string name) =>
        Assert.Throws<ArgumentException>(() => GameServices.CloudSaves.Write(name, [1]));

    [Fact]
    public void Stand_ins_complete_what_the_game_waits_for()
    {
        bool? achieved = null, signedIn = null;
        GameServices.Achievements.Report("secret_bell", 100, ok => achieved = ok);
        GameServices.SignIn.SignIn(ok => signedIn = ok);
        // Both callbacks have run by the time the calls return. Sign-in answers false, so a
        // waiting game goes on without an account.
        Assert.True(achieved);
        Assert.False(signedIn);
        Assert.False(GameServices.SignIn.IsSignedIn);
        GameServices.Addresses.Open("https://example.invalid/store");
        Assert.Single(((LocalAddressOpener)GameServices.Addresses).Asked);
    }

    [Fact]
    public void Achievements_and_event_counters_are_kept_in_the_data_folder_for_the_next_run()
    {
        GameServices.Achievements.Report("secret_bell", 40);
        GameServices.Achievements.Report("secret_bell", 100);
        GameServices.Achievements.Report("secret_bell", 20);
        GameServices.EventCounters.Increment("sign_in");
        GameServices.EventCounters.Increment("sign_in", 2);
        // A line that cannot be read as a count must be passed over without losing the good ones,
        // so one counter is left at the end.
        File.AppendAllText(DataFolder.File("events.txt"), "not a count\n");

        GameServices.Reset();

        // Progress holds its highest report: 40, then 100, and the later 20 does not lower it.
        Assert.Equal(100, ((LocalAchievements)GameServices.Achievements).Progress["secret_bell"]);
        var counters = (LocalEventCounters)GameServices.EventCounters;
        Assert.Equal(3, counters.Counts["sign_in"]);
        // Counting goes on from the stored 1 + 2 = 3, not from zero.
        counters.Increment("sign_in");
        Assert.Equal(4, counters.Counts["sign_in"]);
        Assert.Single(counters.Counts);
    }

    [Theory]
    [InlineData("en-GB", "English")]
    [InlineData("sv-SE", "Swedish")]
    [InlineData("", "English")]
    public void The_system_language_is_an_english_name(string culture, string name) =>
        Assert.Equal(name, LocalDevice.LanguageName(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void A_film_holds_the_game_for_its_length_and_a_missing_one_not_at_all()
    {
        string before = ContentFolder.Path;
        try
        {
            ContentFolder.Path = Path.Combine(data, "content");
            Directory.CreateDirectory(Path.Combine(ContentFolder.Path, "films"));
            File.WriteAllText(Path.Combine(ContentFolder.Path, "films", "short.yaml"), "length: 0.5\nlayers:\n  - { sprite: film/sky }\n");
            int done = 0;
            FilmPlayer.Play("nowhere", () => done++);
            // A film that is not there calls back at once, so a caller waiting for its end is
            // never stuck.
            Assert.Equal(1, done);
            Assert.False(FilmPlayer.Hold(1 / 60f));

            FilmPlayer.Play("short", () => done++);
            // Hold takes the frame's time and tells whether the film still holds the game: 0.4 s
            // of 0.5 s leaves it running, and 0.2 s more passes the end, which returns false and
            // raises the second callback.
            Assert.True(FilmPlayer.Hold(0.4f));
            Assert.Equal("sky", FilmPlayer.Showing!.Layers[0].Sprite);
            Assert.False(FilmPlayer.Hold(0.2f));
            Assert.Equal(2, done);
        }
        finally
        {
            ContentFolder.Path = before;
        }
    }

    [Fact]
    public void A_films_layers_ease_between_their_keys_and_hold_beyond_them()
    {
        var film = Film.Read("fade", """
            length: 4
            layers:
              - sprite: menu/title
                at: [[0, -1, 0], [2, 1, 0.5]]
                alpha: [[1, 0], [3, 1]]
            """);
        // The keys carry their time first: at is [time, x, y] and alpha is [time, value].
        var layer = film.Layers.Single();

        Assert.Equal(("menu", "title"), (layer.Collection, layer.Sprite));
        Assert.Equal(0, layer.Alpha(0.5f));
        // Time 2 is midway between the alpha keys at 1 and 3, hence 0.5. Likewise time 1 is midway
        // between (-1, 0) and (1, 0.5), hence (0, 0.25). Before the first key and after the last
        // the nearest value holds, and a layer without scale keys stays at 1.
        Assert.Equal(0.5f, layer.Alpha(2), 3);
        Assert.Equal(1, layer.Alpha(3.5f));
        Assert.Equal(new Vector2(0, 0.25f), layer.At(1));
        Assert.Equal(1, layer.Scale(2));
    }

    /// <summary>
    /// The cases are a length of zero, a sprite without its collection, and an alpha key with three
    /// numbers where two belong. The message must name the rule that was broken.
    /// </summary>
    [Theory]
    [InlineData("length: 0\nlayers: []", "length above 0")]
    [InlineData("length: 2\nlayers:\n  - { sprite: sky }", "collection/sprite")]
    [InlineData("length: 2\nlayers:\n  - { sprite: film/sky, alpha: [[0, 1, 2]] }", "[time, value]")]
    public void A_film_that_cannot_be_played_says_why(string text, string reason) =>
        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => Film.Read("bad", text)).Message);
}
