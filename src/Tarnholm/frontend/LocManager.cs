namespace Tarnholm;

/// <summary>
/// The one localisation manager of the run: the first to start is kept across scenes and answers for the
/// language records among its children; a later copy destroys itself a frame after it starts.
/// </summary>
[StartOrder(-100)]
public sealed class LocManager : Component
{
    public LocLanguage[] languages = [];
    public bool destroyMe;
    public LocLanguage? default_lang;

    protected override void OnStart()
    {
        if (MenuManager.loc_manager.IsAlive())
        {
            Log.Error("Destroy LocManager");
            destroyMe = true;
            return;
        }
        MenuManager.loc_manager = this;
        Runtime.Keep(Object);
        languages = [.. Object.GetAllInChildren<LocLanguage>(includeInactive: true)];
        default_lang = languages.LastOrDefault(record => record.language_name == "Default");
    }

    protected override void OnFrame()
    {
        if (destroyMe)
        {
            destroyMe = false;
            Object.Destroy();
        }
    }

    /// <summary>The first record named so, by its name or its short name (exact case), else the default record.</summary>
    public LocLanguage? getLocLanguage(string a_name) =>
        languages.FirstOrDefault(record => record.language_name == a_name || record.language_name_alt == a_name) ?? default_lang;
}
