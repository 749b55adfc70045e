using System.Globalization;
using System.Text;

namespace Tarnholm.Engine;

/// <summary>
/// Named whole numbers, floats and texts that outlive a run, kept in one file of the <see cref="DataFolder"/>.
/// Changes are held in memory until <see cref="Save"/>, and what is still unwritten when the game ends cleanly is
/// written then. A damaged file is set aside and the defaults serve.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.txt";

    static readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);
    static string? loadedFrom;
    static bool unwritten;

    public static int GetInt(string key, int fallback = 0) => Read(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Read(key) is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => Read(key) is string value ? value : fallback;

    public static bool HasKey(string key) => Read(key) != null;

    public static void SetInt(string key, int value) => Write(key, value);

    public static void SetFloat(string key, float value) => Write(key, value);

    public static void SetString(string key, string value) => Write(key, value ?? "");

    public static void DeleteKey(string key)
    {
        Load();
        unwritten |= Values.Remove(key);
    }

    public static void DeleteAll()
    {
        Load();
        unwritten |= Values.Count > 0;
        Values.Clear();
    }

    /// <summary>Writes the store to its file. A failure is logged; the values stay in memory.</summary>
    public static void Save()
    {
        Load();
        var text = new StringBuilder();
        foreach (var (key, value) in Values)
        {
            char kind = value switch { int => 'i', float => 'f', _ => 's' };
            string written = value switch
            {
                int number => number.ToString(CultureInfo.InvariantCulture),
                float number => number.ToString("R", CultureInfo.InvariantCulture),
                _ => (string)value,
            };
            text.Append(kind).Append('\t').Append(Escape(key)).Append('\t').Append(Escape(written)).Append('\n');
        }
        try
        {
            SafeFile.WriteText(DataFolder.File(FileName), text.ToString());
            unwritten = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be written: {error.Message}");
        }
    }

    /// <summary>Writes the store if anything changed since it was last written or read; the game calls it as it ends.</summary>
    public static void SaveIfChanged()
    {
        if (unwritten)
        {
            Save();
        }
    }

    /// <summary>Forgets what is in memory, so the next read loads the file of the current data folder.</summary>
    public static void Reload()
    {
        Values.Clear();
        loadedFrom = null;
        unwritten = false;
    }

    static object? Read(string key)
    {
        Load();
        return Values.GetValueOrDefault(key);
    }

    static void Write(string key, object value)
    {
        Load();
        Values[key] = value;
        unwritten = true;
    }

    static void Load()
    {
        string path = DataFolder.File(FileName);
        if (loadedFrom == path)
        {
            return;
        }
        loadedFrom = path;
        Values.Clear();
        unwritten = false;
        if (!File.Exists(path))
        {
            return;
        }
        try
        {
            foreach (string line in File.ReadAllLines(path, Encoding.UTF8))
            {
                if (line.Length > 0)
                {
                    Parse(line);
                }
            }
        }
        catch (Exception error) when (error is FormatException or IOException or DecoderFallbackException)
        {
            Values.Clear();
            string? aside = SafeFile.SetAside(path);
            Log.Error($"The preferences file was damaged ({error.Message}); it was moved to {aside} and the defaults serve.");
        }
    }

    static void Parse(string line)
    {
        string[] parts = line.Split('\t');
        if (parts.Length != 3 || parts[0].Length != 1)
        {
            throw new FormatException($"the line \"{line}\" is not a preference");
        }
        string key = Unescape(parts[1]), value = Unescape(parts[2]);
        Values[key] = parts[0][0] switch
        {
            'i' => int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture),
            'f' => float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture),
            's' => value,
            _ => throw new FormatException($"\"{parts[0]}\" is no kind of preference"),
        };
    }

    static string Escape(string text) => text.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\n", "\\n").Replace("\r", "\\r");

    static string Unescape(string text)
    {
        var plain = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != '\\' || i + 1 == text.Length)
            {
                plain.Append(text[i]);
                continue;
            }
            plain.Append(text[++i] switch { 't' => '\t', 'n' => '\n', 'r' => '\r', var other => other });
        }
        return plain.ToString();
    }
}
