namespace Tarnholm;

/// <summary>
/// The cipher settings of the save file. A save file opens only with the values it was written with,
/// so a build that changes them leaves older saves unreadable.
/// </summary>
public sealed class SaveCipher
{
    public string passPhrase { get; init; } = "lanternXa";
    public string saltValue { get; init; } = "moth7reed";
    public string hashAlgorithm { get; init; } = "SHA1";
    public int passwordIterations { get; init; } = 2;
    public string initVector { get; init; } = "tarnholm@bell#16";
    public int keySize { get; init; } = 256;

    public string Encrypt(string a_text) =>
        RijndaelSimple.Encrypt(a_text, passPhrase, saltValue, hashAlgorithm, passwordIterations, initVector, keySize);

    public string Decrypt(string a_text) =>
        RijndaelSimple.Decrypt(a_text, passPhrase, saltValue, hashAlgorithm, passwordIterations, initVector, keySize);
}
