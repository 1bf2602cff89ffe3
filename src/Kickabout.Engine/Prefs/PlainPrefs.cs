/*
 * Passes each call straight to the PrefsFile, where set values stay in memory until Save.
 */
namespace Kickabout.Engine.Prefs;

/// <summary>The plain preference store: keys and values as they are.</summary>
public sealed class PlainPrefs(PrefsFile file)
{
    /// <summary>
    /// A key holding a string or a number beyond int range gives the default, as a missing one
    /// does.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => file.TryGetInt(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => file.TryGetString(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => file.SetInt(key, value);

    public void SetString(string key, string value) => file.SetString(key, value);

    public bool HasKey(string key) => file.HasKey(key);

    public void Save() => file.Save();
}
