namespace Tarnholm.Engine;

/// <summary>Saved games kept by a game service under a name, such as "saveData".</summary>
public interface ICloudSaves
{
    /// <summary>Reads a saved game; <paramref name="done"/> hears the bytes, or null when there is none.</summary>
    void Read(string name, Action<byte[]?> done);

    /// <summary>Writes a saved game; <paramref name="done"/> hears whether it was kept.</summary>
    void Write(string name, byte[] data, Action<bool>? done = null);
}
