namespace Kickabout.Services.RemoteConfig;

/// <summary>
/// The three sets of values behind a remote configuration: the defaults, the last fetched and the active ones, and
/// the activation that makes fetched values active. Safe for any thread.
/// </summary>
public sealed class ConfigValues
{
    private static readonly IReadOnlyDictionary<string, string> None = new Dictionary<string, string>();

    private readonly object gate = new();
    private IReadOnlyDictionary<string, string> defaults = None;
    private IReadOnlyDictionary<string, string> fetched = None;
    private IReadOnlyDictionary<string, string> active = None;
    private bool fetchedNotActive;

    public void SetDefaults(IReadOnlyDictionary<string, string> values)
    {
        lock (gate) defaults = new Dictionary<string, string>(values);
    }

    /// <summary>Keeps fetched values for the next activation; <paramref name="changed"/> false says they are the active ones again.</summary>
    public void Fetched(IReadOnlyDictionary<string, string> values, bool changed = true)
    {
        lock (gate)
        {
            fetched = values;
            fetchedNotActive |= changed;
        }
    }

    /// <summary>True when there were fetched values not yet active.</summary>
    public bool Activate()
    {
        lock (gate)
        {
            var activated = fetchedNotActive;
            active = fetched;
            fetchedNotActive = false;
            return activated;
        }
    }

    /// <summary>The active value, else the default, else <see cref="ConfigValue.Empty"/>.</summary>
    public ConfigValue Get(string key)
    {
        lock (gate)
            return active.TryGetValue(key, out var value) || defaults.TryGetValue(key, out value) ? new ConfigValue(value, true) : ConfigValue.Empty;
    }
}
