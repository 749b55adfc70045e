using System.Security.Cryptography;

namespace Tarnholm;

public static partial class Save
{
    /// <summary>The cipher settings of the save file.</summary>
    public static SaveCipher TarnholmEncryption { get; set; } = new();

    public static string SaveFilePath => DataFolder.File("userData.sav");

    /// <summary>The deciphered record of the save file; empty when there is none or it is damaged.</summary>
    public static string loadFromDisk()
    {
        try
        {
            return ReadSaveFile();
        }
        catch (Exception error) when (IsDamage(error))
        {
            // A damaged file counts as no save. It stays where it is and is set aside before the next save.
            LevelLog.Error($"The save file {SaveFilePath} is damaged and is not loaded: {error.Message}");
            return "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LevelLog.Error($"The save file {SaveFilePath} could not be read: {error.Message}");
            return "";
        }
    }

    /// <summary>Enciphers the record into the save file. A failed write is logged; the old file then stays whole.</summary>
    static void saveToDisk(string a_data)
    {
        try
        {
            SetAsideDamagedFile();
            SafeFile.WriteText(SaveFilePath, TarnholmEncryption.Encrypt(a_data));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LevelLog.Error($"The save file {SaveFilePath} could not be written: {error.Message}");
        }
    }

    static string ReadSaveFile()
    {
        if (!File.Exists(SaveFilePath))
        {
            return "";
        }
        using var reader = new StreamReader(SaveFilePath);
        string line = reader.ReadLine() ?? "";
        return line.Length == 0 ? "" : TarnholmEncryption.Decrypt(line);
    }

    static bool IsDamage(Exception error) => error is FormatException or CryptographicException or System.Text.DecoderFallbackException;

    static void SetAsideDamagedFile()
    {
        if (!File.Exists(SaveFilePath))
        {
            return;
        }
        try
        {
            ReadSaveFile();
        }
        catch (Exception error) when (IsDamage(error))
        {
            string? aside = SafeFile.SetAside(SaveFilePath);
            LevelLog.Error($"The damaged save file was set aside as {aside}.");
        }
    }

    static void TryDelete(string a_path)
    {
        try
        {
            File.Delete(a_path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LevelLog.Error($"The save file {a_path} could not be deleted: {error.Message}");
        }
    }
}
