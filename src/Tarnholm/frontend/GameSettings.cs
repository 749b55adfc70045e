namespace Tarnholm;

/// <summary>
/// The values a build is made with, read once from <c>settings.yaml</c> beside the program: the build-setting
/// bits of the main menu, the address of the store's rating page, the game-service ids and the save cipher's
/// secrets. A missing file, key or bad value leaves the default and says so in the log.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.yaml";

    static GameSettings? current;

    public MenuManager.MISC_BUILD_SETTINGS build_settings = MenuManager.MISC_BUILD_SETTINGS.STEAM;
    public string rate_address = "";
    public string sign_in_event = "signed_in";
    public string beam_achievement = "beam";
    public string act_end_achievement = "act_one_end";
    public string pass_phrase = "lanternXa";
    public string salt_value = "moth7reed";
    public string init_vector = "tarnholm@bell#16";

    /// <summary>The settings of this run, read on first use.</summary>
    public static GameSettings Current
    {
        get => current ??= Read(Path.Combine(AppContext.BaseDirectory, FileName));
        set => current = value;
    }

    /// <summary>Reads a settings file; what it lacks or spoils keeps its default.</summary>
    public static GameSettings Read(string path)
    {
        var settings = new GameSettings();
        if (!File.Exists(path))
        {
            Log.Info($"{path} is missing; the build's default settings hold.");
            return settings;
        }
        try
        {
            settings.Take(Yaml.Parse(File.ReadAllText(path), path).AsMap());
        }
        catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: {error.Message} The build's default settings hold.");
        }
        return settings;
    }

    /// <summary>Hands the cipher secrets to the save file, keeping the cipher and its format.</summary>
    public void ApplyCipher() => Save.TarnholmEncryption = new SaveCipher
    {
        passPhrase = pass_phrase,
        saltValue = salt_value,
        initVector = init_vector,
    };

    void Take(MapNode file)
    {
        // A spoilt list of bits keeps the default bits alone: the cipher secrets after it must still be read, or
        // every save made with them would count as damaged.
        if (file["build_settings"] is { } bits)
        {
            try
            {
                build_settings = Bits(bits);
            }
            catch (ContentException error)
            {
                Log.Error($"{error.Message} The build's default bits hold.");
            }
        }
        rate_address = Text(file, "rate_address", rate_address);
        sign_in_event = Text(file, "sign_in_event", sign_in_event);
        beam_achievement = Text(file, "beam_achievement", beam_achievement);
        act_end_achievement = Text(file, "act_end_achievement", act_end_achievement);
        pass_phrase = Text(file, "pass_phrase", pass_phrase);
        salt_value = Text(file, "salt_value", salt_value);
        init_vector = Text(file, "init_vector", init_vector);
    }

    static MenuManager.MISC_BUILD_SETTINGS Bits(ContentNode list)
    {
        var bits = MenuManager.MISC_BUILD_SETTINGS.NONE;
        foreach (var item in list.AsList())
        {
            if (!Enum.TryParse<MenuManager.MISC_BUILD_SETTINGS>(item.AsText(), ignoreCase: false, out var bit))
            {
                throw item.Fault($"\"{item.AsText()}\" is no build setting. Write STEAM, MICROCONSOLE, MOBILE, EYETRACKING or TOUCH.");
            }
            bits |= bit;
        }
        return bits;
    }

    static string Text(MapNode file, string key, string fallback) => file[key] is TextNode { IsNothing: false } node ? node.Text : fallback;
}
