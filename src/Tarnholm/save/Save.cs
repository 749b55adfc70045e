/*
 * Keeps named string, int and float values in three static dictionaries, mirroring each write to
 * the preference store. The getters read only the dictionaries, and HasKey asks both places. The
 * rest of the class builds its progress record from these values and puts a loaded record's values
 * back through the same setters.
 */
namespace Tarnholm;

/// <summary>
/// The player's progress and the game's named values. Values set in this run are read from memory;
/// every write also goes to the platform's preference store.
/// </summary>
public static partial class Save
{
    public static Dictionary<string, string> prefs_string = [];
    public static Dictionary<string, int> prefs_int = [];
    public static Dictionary<string, float> prefs_float = [];

    public static void SetString(string a_key, string a_value)
    {
        prefs_string[a_key] = a_value;
        Preferences.SetString(a_key, a_value);
    }

    public static void SetInt(string a_key, int a_value)
    {
        prefs_int[a_key] = a_value;
        Preferences.SetInt(a_key, a_value);
    }

    public static void SetFloat(string a_key, float a_value)
    {
        prefs_float[a_key] = a_value;
        Preferences.SetFloat(a_key, a_value);
    }

    public static string GetString(string a_key, string a_return_value) => prefs_string.GetValueOrDefault(a_key, a_return_value);

    public static int GetInt(string a_key, int a_return_value) => prefs_int.GetValueOrDefault(a_key, a_return_value);

    public static float GetFloat(string a_key, float a_return_value) => prefs_float.GetValueOrDefault(a_key, a_return_value);

    /// <summary>
    /// A key held only by the preference store counts as present here, yet the getters give the
    /// caller's fallback for it until it is set in this run.
    /// </summary>
    public static bool HasKey(string a_key) =>
        prefs_string.ContainsKey(a_key) || prefs_int.ContainsKey(a_key) || prefs_float.ContainsKey(a_key) || Preferences.HasKey(a_key);

    public static void DeleteAll()
    {
        prefs_float.Clear();
        prefs_int.Clear();
        prefs_string.Clear();
        Preferences.DeleteAll();
    }
}
