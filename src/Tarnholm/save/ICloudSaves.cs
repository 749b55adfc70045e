namespace Tarnholm;

/// <summary>The platform's cloud saved games. Every completion arrives on the main thread.</summary>
public interface ICloudSaves
{
    bool IsSignedIn { get; }

    /// <summary>Opens a saved game by name, from the network and not a local cache, keeping the most recent version on a conflict.</summary>
    void Open(string name, Action<bool, ICloudGame?> completed);

    /// <summary>Reads the opened game's bytes; empty when it was never written.</summary>
    void Read(ICloudGame game, Action<bool, byte[]> completed);

    /// <summary>Replaces the stored bytes, changing no metadata.</summary>
    void Commit(ICloudGame game, byte[] data, Action<bool> completed);
}

/// <summary>A cloud saved game that has been opened.</summary>
public interface ICloudGame
{
    string Name { get; }
}
