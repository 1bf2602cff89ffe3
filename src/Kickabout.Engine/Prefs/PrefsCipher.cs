using System.Security.Cryptography;
using System.Text;

namespace Kickabout.Engine.Prefs;

/// <summary>
/// The encrypted store's text form: Base64 of the salt's UTF-8 bytes followed by the DES-CBC
/// (PKCS#7) cipher text, keyed by the first 8 bytes of PBKDF2-HMAC-SHA1(password, salt, 555) with
/// the salt's first 8 bytes as IV. The same text always encrypts to the same stored text.
/// </summary>
public sealed class PrefsCipher
{
    private const int Iterations = 555;
    private readonly byte[] password;
    private readonly byte[] salt;
    private readonly byte[] key;

    public PrefsCipher(string password, string salt)
    {
        this.password = Encoding.UTF8.GetBytes(password);
        this.salt = Encoding.UTF8.GetBytes(salt);
        if (this.salt.Length < 8) throw new ArgumentException("The salt must have at least 8 bytes.", nameof(salt));
        key = DeriveKey(this.salt);
    }

    public string Encrypt(string plain)
    {
        using var des = CreateDes(key);
        var cipher = des.EncryptCbc(Encoding.UTF8.GetBytes(plain), salt.AsSpan(0, 8), PaddingMode.PKCS7);
        var stored = new byte[salt.Length + cipher.Length];
        salt.CopyTo(stored, 0);
        cipher.CopyTo(stored, salt.Length);
        return Convert.ToBase64String(stored);
    }

    /// <summary>Decrypts a stored text; throws <see cref="FormatException"/> or <see cref="CryptographicException"/> when it cannot.</summary>
    public string Decrypt(string stored)
    {
        var bytes = Convert.FromBase64String(stored);
        if (bytes.Length <= salt.Length) throw new CryptographicException("The stored text is too short.");
        var storedSalt = bytes.AsSpan(0, salt.Length);
        var storedKey = storedSalt.SequenceEqual(salt) ? key : DeriveKey(storedSalt.ToArray());
        using var des = CreateDes(storedKey);
        var plain = des.DecryptCbc(bytes.AsSpan(salt.Length), storedSalt[..8], PaddingMode.PKCS7);
        return Encoding.UTF8.GetString(plain);
    }

    private byte[] DeriveKey(byte[] derivationSalt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, derivationSalt, Iterations, HashAlgorithmName.SHA1, 8);

    private static DES CreateDes(byte[] desKey)
    {
#pragma warning disable CA5351 // The stored form is fixed; DES is what existing preference files hold.
        var des = DES.Create();
#pragma warning restore CA5351
        des.Key = desKey;
        return des;
    }
}
