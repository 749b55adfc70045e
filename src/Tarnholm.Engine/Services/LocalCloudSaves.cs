namespace Tarnholm.Engine;

/// <summary>
/// Saved games as files of the data folder ("cloud-NAME.bin"), written safely, so that the save code can be
/// tested against a second copy. Names are plain words: letters, digits, '-' and '_'.
/// </summary>
public sealed class LocalCloudSaves : ICloudSaves
{
    public void Read(string name, Action<byte[]?> done)
    {
        string path = PathOf(name);
        byte[]? data = null;
        try
        {
            data = File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The saved game \"{name}\" could not be read: {error.Message}");
        }
        done(data);
    }

    public void Write(string name, byte[] data, Action<bool>? done = null)
    {
        bool kept = false;
        try
        {
            SafeFile.Write(PathOf(name), data);
            kept = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The saved game \"{name}\" could not be written: {error.Message}");
        }
        done?.Invoke(kept);
    }

    /// <summary>The file that holds a saved game.</summary>
    public static string PathOf(string name)
    {
        if (name.Length == 0 || !name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_'))
        {
            throw new ArgumentException($"\"{name}\" is not a plain saved-game name.", nameof(name));
        }
        return DataFolder.File($"cloud-{name}.bin");
    }
}
