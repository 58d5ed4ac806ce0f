using System.Security.Cryptography;
using System.Text;

namespace Tavimo.Profile;

/// <summary>
/// The signing cipher both ends speak: DES in CBC mode with PKCS7 padding, the key's 8 ASCII bytes as key and IV,
/// the result as lower-case hex.
/// </summary>
public static class DesText
{
    /// <summary>A key both ends accept: exactly 8 printable ASCII characters.</summary>
    public static bool IsValidKey(string? key) => key is { Length: 8 } && key.All(c => c >= ' ' && c <= '~');

    /// <summary>The hex of <paramref name="text"/>'s UTF-8 bytes enciphered under <paramref name="key"/> (which must be valid).</summary>
    public static string Encrypt(string text, string key)
    {
        using var des = Cipher(key);
        return Convert.ToHexStringLower(des.EncryptCbc(Encoding.UTF8.GetBytes(text), des.IV, PaddingMode.PKCS7));
    }

    /// <summary>The text behind <paramref name="hex"/>, or null when it is not hex of a text enciphered under <paramref name="key"/>.</summary>
    public static string? Decrypt(string hex, string key)
    {
        try
        {
            using var des = Cipher(key);
            var plain = des.DecryptCbc(Convert.FromHexString(hex), des.IV, PaddingMode.PKCS7);
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    private static DES Cipher(string key)
    {
        var bytes = Encoding.ASCII.GetBytes(key);
        var des = DES.Create();
        des.Key = bytes;
        des.IV = bytes;
        return des;
    }
}
