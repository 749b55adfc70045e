/*
 * Checks the save file from writing to reading. doSave joins the progress into one text of name
 * and value pairs, encrypts it and writes it to the trial's file; loadSave decrypts it and puts
 * the values back. SaveTrial gives a test its own folder and log, and NewProcess acts as a
 * restart, so that later checks see what was stored and not what Save still held in its static
 * fields. The trial must therefore exist before the first call to Save.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tarnholm.Tests.Save;

public class SaveFileTests
{
    [Fact]
    public void Progress_written_by_one_process_is_read_by_the_next_with_every_named_key()
    {
        using var trial = new SaveTrial();
        Tarnholm.Save.SetString("door", "start");
        Tarnholm.Save.SetString("lastScene", "a1_heal_shrine");
        Tarnholm.Save.SetString("lastSceneDoor", "start");
        // Stored under another name in the record: gateState is written as mansion_gate and must
        // come back as gateState.
        Tarnholm.Save.SetInt("gateState", 2);
        Tarnholm.Save.setItem("drawerLocket", 1);
        Tarnholm.Save.doSave("a1_church");
        // The order is the record's own and not that of the calls: door was set first but stands
        // after lastScene.
        Assert.Equal("level:a1_church-lastScene:a1_heal_shrine-door:start-lastSceneDoor:start-mansion_gate:2-drawerLocket:1", Tarnholm.Save.save_data);

        trial.NewProcess();
        Assert.True(Tarnholm.Save.loadSave());
        Assert.Equal(("a1_church", "start"), (Tarnholm.Save.level_name, Tarnholm.Save.start_tile));
        Assert.Equal("a1_heal_shrine", Tarnholm.Save.GetString("lastScene", ""));
        Assert.Equal("start", Tarnholm.Save.GetString("lastSceneDoor", ""));
        Assert.Equal(2, Tarnholm.Save.GetInt("gateState", 0));
        Assert.Equal(1, Tarnholm.Save.GetInt("drawerLocket", 0));

        // The next autosave carries the gate and the items on.
        Tarnholm.Save.doSave("a1_block_church_simple");
        Assert.Contains("-mansion_gate:2", Tarnholm.Save.save_data);
        Assert.Contains("-drawerLocket:1", Tarnholm.Save.save_data);
    }

    [Fact]
    public void The_save_file_is_one_line_of_base64_under_a_key_from_the_standard_derivation()
    {
        using var trial = new SaveTrial();
        Tarnholm.Save.doSave("a1_church");
        string text = File.ReadAllText(trial.SaveFile);
        Assert.DoesNotContain('\n', text);
        var cipher = new SaveCipher();
#pragma warning disable SYSLIB0041 // The save format fixes this derivation.
        using var standard = new PasswordDeriveBytes(cipher.passPhrase, Encoding.ASCII.GetBytes(cipher.saltValue), "SHA1", 2);
#pragma warning restore SYSLIB0041
        byte[] key = RijndaelSimple.DeriveKey(Encoding.UTF8.GetBytes(cipher.passPhrase), Encoding.ASCII.GetBytes(cipher.saltValue), "SHA1", 2, 32);
        // SHA1 gives 20 bytes and the key has 32, so comparing the whole key also covers how the
        // derivation stretches beyond one hash.
        Assert.Equal(standard.GetBytes(32), key);
        using var aes = Aes.Create();
        aes.Key = key;
        // Decrypts with the platform's AES alone, so the format is checked without the game's own
        // decryption. CBC needs a 16-byte vector, so initVector must keep 16 ASCII characters.
        byte[] plain = aes.DecryptCbc(Convert.FromBase64String(text), Encoding.ASCII.GetBytes(cipher.initVector), PaddingMode.PKCS7);
        Assert.Equal("level:a1_church-door:start", Encoding.UTF8.GetString(plain));
    }

    /// <summary>
    /// Each function takes the text of a good save file and returns the damaged text. "Garbled"
    /// puts two characters that base64 does not allow over the first two; "wrong key" is proper
    /// base64 encrypted under another pass phrase.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Damages => new()
    {
        { "empty", _ => "" },
        { "cut", text => text[..(text.Length / 2)] },
        { "garbled", text => "!!" + text[2..] },
        { "wrong key", _ => new SaveCipher { passPhrase = "otherpass" }.Encrypt("level:a1_end-door:start") },
        { "not base64 text", _ => "\u00ff\u00fe binary" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_counts_as_none_is_logged_kept_and_set_aside_before_the_next_save(string damage, Func<string, string> spoil)
    {
        using var trial = new SaveTrial();
        Tarnholm.Save.doSave("a1_church");
        string spoiled = spoil(File.ReadAllText(trial.SaveFile));
        File.WriteAllText(trial.SaveFile, spoiled);

        trial.NewProcess();
        Assert.False(Tarnholm.Save.loadSave(), damage);
        Assert.Equal("", Tarnholm.Save.level_name);
        // Loading must leave the damaged file as it is; it is moved only when the next save needs
        // its place.
        Assert.Equal(spoiled, File.ReadAllText(trial.SaveFile));
        // An empty file holds nothing worth keeping, so neither a log line nor a copy is asked for
        // in that case.
        if (spoiled.Length > 0)
        {
            Assert.Contains(trial.Log, line => line.Contains("damaged"));
            Tarnholm.Save.doSave("a1_water_entrance");
            // The pattern allows for an ending after "damaged", but there must be exactly one such
            // file, with the damaged text unchanged.
            string aside = Assert.Single(Directory.GetFiles(trial.Folder, "userData.sav.damaged*"));
            Assert.Equal(spoiled, File.ReadAllText(aside));
        }
        // Saves once more in a process that has not loaded first. For the empty file, which
        // skipped the block above, this is the first save after the damage.
        trial.NewProcess();
        Tarnholm.Save.doSave("a1_water_entrance");
        trial.NewProcess();
        Assert.True(Tarnholm.Save.loadSave());
        Assert.Equal("a1_water_entrance", Tarnholm.Save.level_name);
    }

    [Fact]
    public void A_write_that_cannot_finish_leaves_the_old_record_whole()
    {
        using var trial = new SaveTrial();
        Tarnholm.Save.doSave("a1_church");
        // The temporary file cannot be made, as on a full or read-only disk.
        string temporary = Path.Combine(trial.Folder, $".userData.sav.{Environment.ProcessId}.tmp");
        // A folder with the temporary file's name keeps that file from being made. The name must
        // match the one the save code builds, process id included, or the save would succeed.
        Directory.CreateDirectory(temporary);
        // The failed write must not throw: it is only logged, and the record of a1_church stays in
        // place.
        Tarnholm.Save.doSave("a1_under_church");
        Directory.Delete(temporary);
        Assert.Contains(trial.Log, line => line.Contains("could not be written"));

        trial.NewProcess();
        Assert.True(Tarnholm.Save.loadSave());
        Assert.Equal("a1_church", Tarnholm.Save.level_name);
    }

    [Fact]
    public void A_write_killed_halfway_leaves_a_stray_temporary_file_that_changes_nothing()
    {
        using var trial = new SaveTrial();
        Tarnholm.Save.doSave("a1_church");
        string whole = File.ReadAllText(trial.SaveFile);
        // NewProcess does not change the process id, so the next save uses this same temporary
        // name and must cope with the ten characters left in it.
        File.WriteAllText(Path.Combine(trial.Folder, $".userData.sav.{Environment.ProcessId}.tmp"), whole[..10]);

        trial.NewProcess();
        Assert.True(Tarnholm.Save.loadSave());
        Assert.Equal("a1_church", Tarnholm.Save.level_name);
        Tarnholm.Save.doSave("a1_under_church");
        trial.NewProcess();
        Assert.True(Tarnholm.Save.loadSave());
        Assert.Equal("a1_under_church", Tarnholm.Save.level_name);
    }

    [Fact]
    public void A_saved_level_the_game_does_not_have_is_not_loaded()
    {
        using var trial = new SaveTrial();
        // doSave writes the name as given. The file decrypts well, so it is loadSave that must
        // refuse a level the game lacks, leaving the level name empty and a line in the log.
        Tarnholm.Save.doSave("../../etc");
        trial.NewProcess();
        Assert.False(Tarnholm.Save.loadSave());
        Assert.Equal("", Tarnholm.Save.level_name);
        Assert.Contains(trial.Log, line => line.Contains("does not have"));
    }

    [Fact]
    public void A_new_game_starts_without_the_old_games_items_even_without_a_save_file()
    {
        using var trial = new SaveTrial();
        Tarnholm.Save.setItem("letter_left", 1);
        Tarnholm.Save.gate_state = 2;
        // Returns false because there is no file to delete, but must still drop the item and the
        // gate state. Otherwise the record below would carry letter_left and mansion_gate.
        Assert.False(Tarnholm.Save.clearSave());
        Tarnholm.Save.doSave("a1_ritual");
        Assert.Equal("level:a1_ritual-door:start", Tarnholm.Save.save_data);
    }

    [Fact]
    public void Clearing_the_save_deletes_the_file_and_the_store_but_keeps_the_eye_tracking_setting()
    {
        using var trial = new SaveTrial();
        Preferences.SetInt("isEyetracking", 1);
        Tarnholm.Save.doSave("a1_church");
        // Returns true when a save file was there. The stored tarnholm_save value goes with it,
        // while isEyetracking, kept in the same Preferences, must survive.
        Assert.True(Tarnholm.Save.clearSave());
        Assert.False(File.Exists(trial.SaveFile));
        Assert.Equal("", Tarnholm.Save.level_name);
        Assert.False(Preferences.HasKey("tarnholm_save"));
        Assert.Equal(1, Preferences.GetInt("isEyetracking", -1));
    }

    /// <summary>
    /// Measured against a saved a1_church: a1_heal_shrine comes earlier and is not further,
    /// a1_under_church comes later and is. The saved level itself counts as further, and so does
    /// secret_bush, which the story does not list.
    /// </summary>
    [Theory]
    [InlineData("a1_heal_shrine", "", false)]
    [InlineData("a1_under_church", "", true)]
    [InlineData("a1_church", "", true)]
    [InlineData("secret_bush", "", true)]
    public void A_level_is_further_unless_the_story_lists_it_before_the_saved_one(string level, string door, bool further)
    {
        using var trial = new SaveTrial();
        Tarnholm.Save.level_name = "a1_church";
        Assert.Equal(further, Tarnholm.Save.isLevelFurther(level, door));
        Assert.Equal(level != "secret_bush", Tarnholm.Save.isStoryLevel(level));
    }

    [Fact]
    public void Values_of_an_earlier_run_are_seen_by_HasKey_but_not_by_the_getters()
    {
        using var trial = new SaveTrial();
        Tarnholm.Save.SetInt("sign1", 1);
        Preferences.Save();
        trial.NewProcess();
        // HasKey still finds the stored value after the restart, while the getters return the
        // default they are given. A true HasKey therefore does not promise that GetInt returns the
        // saved number.
        Assert.True(Tarnholm.Save.HasKey("sign1"));
        Assert.Equal(0, Tarnholm.Save.GetInt("sign1", 0));
        Assert.Equal("x", Tarnholm.Save.GetString("sign1", "x"));
        Tarnholm.Save.DeleteAll();
        Assert.False(Tarnholm.Save.HasKey("sign1"));
    }
}
