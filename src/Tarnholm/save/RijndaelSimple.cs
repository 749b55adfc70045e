using System.Security.Cryptography;
using System.Text;

namespace Tarnholm;

/// <summary>Enciphers the save text: a key derived from a pass phrase and salt, AES in CBC mode with PKCS #7 padding, Base64.</summary>
public static class RijndaelSimple
{
    public static string Encrypt(string plainText, string passPhrase, string saltValue, string hashAlgorithm,
        int passwordIterations, string initVector, int keySize)
    {
        using var aes = MakeCipher(passPhrase, saltValue, hashAlgorithm, passwordIterations, initVector, keySize);
        byte[] plain = new UTF8Encoding(false).GetBytes(plainText);
        return Convert.ToBase64String(aes.EncryptCbc(plain, aes.IV, PaddingMode.PKCS7));
    }

    /// <summary>Throws <see cref="FormatException"/> or <see cref="CryptographicException"/> for text that is not such a cipher.</summary>
    public static string Decrypt(string cipherText, string passPhrase, string saltValue, string hashAlgorithm,
        int passwordIterations, string initVector, int keySize)
    {
        byte[] cipher = Convert.FromBase64String(cipherText);
        using var aes = MakeCipher(passPhrase, saltValue, hashAlgorithm, passwordIterations, initVector, keySize);
        byte[] plain = aes.DecryptCbc(cipher, aes.IV, PaddingMode.PKCS7);
        // A wrong key that happens to leave valid padding gives bytes that are no UTF-8 text.
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
    }

    static Aes MakeCipher(string passPhrase, string saltValue, string hashAlgorithm, int passwordIterations, string initVector, int keySize)
    {
        var aes = Aes.Create();
        aes.Key = DeriveKey(Encoding.UTF8.GetBytes(passPhrase), Encoding.ASCII.GetBytes(saltValue), hashAlgorithm, passwordIterations, keySize / 8);
        aes.IV = Encoding.ASCII.GetBytes(initVector);
        return aes;
    }

    /// <summary>
    /// The first password-based derivation, stretched past one hash length: block 0 is the hash of the base,
    /// block k the hash of k's decimal digits followed by the base.
    /// </summary>
    public static byte[] DeriveKey(byte[] password, byte[] salt, string hashAlgorithm, int iterations, int length)
    {
        using var hash = MakeHash(hashAlgorithm);
        byte[] stretched = hash.ComputeHash([.. password, .. salt]);
        for (int i = 1; i < iterations - 1; i++)
        {
            stretched = hash.ComputeHash(stretched);
        }
        List<byte> key = [.. hash.ComputeHash(stretched)];
        for (int block = 1; key.Count < length; block++)
        {
            key.AddRange(hash.ComputeHash([.. Encoding.ASCII.GetBytes(block.ToString(System.Globalization.CultureInfo.InvariantCulture)), .. stretched]));
        }
        return [.. key.Take(length)];
    }

    static HashAlgorithm MakeHash(string name) => name.ToUpperInvariant() switch
    {
        "SHA1" => SHA1.Create(),
        "SHA256" => SHA256.Create(),
        _ => throw new ArgumentException($"Unknown hash \"{name}\".", nameof(name)),
    };
}
