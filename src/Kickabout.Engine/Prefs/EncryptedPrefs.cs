/*
 * Keeps preferences in a PrefsFile under encrypted names. Encryption is deterministic, so
 * encrypting a key again gives the name it was stored under, and lookups never decrypt names. Init
 * must come first, since reads and writes throw without a cipher. Setters change only the values
 * in memory until Save writes them out.
 */
using System.Globalization;
using Kickabout.Engine.Logging;

namespace Kickabout.Engine.Prefs;

/// <summary>
/// The encrypted preference store: key names and values are both stored encrypted, integers as
/// their decimal text. It must be initialised with the password and salt before any use.
/// </summary>
public sealed class EncryptedPrefs(PrefsFile file)
{
    private PrefsCipher? cipher;

    public bool IsInitialised => cipher is not null;

    public void Init(string password, string salt) => cipher = new PrefsCipher(password, salt);

    public int GetInt(string key, int defaultValue = 0)
    {
        // Text that is no plain int, such as "1.5" or " 7", gives the default just as a missing
        // key does; "-3" parses.
        var text = Read(key);
        return text is not null && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v
            : defaultValue;
    }

    public string GetString(string key, string defaultValue = "") => Read(key) ?? defaultValue;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value) => file.SetString(Cipher.Encrypt(key), Cipher.Encrypt(value));

    public void Save() => file.Save();

    private PrefsCipher Cipher => cipher ?? throw new InvalidOperationException("The encrypted store was used before it was initialised.");

    private string? Read(string key)
    {
        // A missing entry returns null silently, while one that fails to decrypt is logged first.
        if (!file.TryGetString(Cipher.Encrypt(key), out var stored)) return null;
        try
        {
            return Cipher.Decrypt(stored);
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException or ArgumentException)
        {
            Log.Error("Decrypt Exception: " + e.Message);
            return null;
        }
    }
}
