using System.Security.Cryptography;
using System.Text;
using Orbelle;

namespace Brisko;

/// <summary>
/// A password cipher for short texts: AES in CBC mode, with the salt and vector of the settings. Equal texts give
/// equal results and the key is cheap to derive, so real secrets belong in the <see cref="CredentialStore"/>.
/// </summary>
public static class CryptoTool
{
    private const int Iterations = 2;
    private const int KeyBytes = 32;

    private static byte[] Vector => Encoding.UTF8.GetBytes(AppManager.APP_SETTINGS.CipherVector);

    /// <summary>The encrypted value as Base64.</summary>
    public static string Encrypt(string value, string password)
    {
        using var cipher = CipherFor(password);
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.UTF8.GetBytes(value), Vector));
    }

    /// <summary>The plain text, or an empty one when the value cannot be decrypted with this password.</summary>
    public static string Decrypt(string value, string password)
    {
        try
        {
            using var cipher = CipherFor(password);
            return Encoding.UTF8.GetString(cipher.DecryptCbc(Convert.FromBase64String(value), Vector));
        }
        catch (Exception error) when (error is FormatException or CryptographicException or ArgumentException)
        {
            return "";
        }
    }

    private static Aes CipherFor(string password)
    {
        var salt = Encoding.UTF8.GetBytes(AppManager.APP_SETTINGS.CipherSalt);
        using var derivation = new PasswordDeriveBytes(Encoding.UTF8.GetBytes(password), salt, "SHA1", Iterations);
        var cipher = Aes.Create();
        cipher.Key = derivation.GetBytes(KeyBytes);
        return cipher;
    }
}
