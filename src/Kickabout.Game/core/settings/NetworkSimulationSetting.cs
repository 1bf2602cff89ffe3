using System.Globalization;
using Kickabout.Net.Session;

namespace Kickabout.Game.Core.Settings;

/// <summary>
/// The setting "network_simulation": "LATENCY_MS,LOSS_PERCENT" or "LATENCY_MS,LOSS_PERCENT,JITTER_MS" gives
/// this device's link that round trip and loss, to try a match on a bad network with a service on this
/// machine. Empty is the real network.
/// </summary>
public static class NetworkSimulationSetting
{
    public const string Name = "network_simulation";

    /// <summary>The conditions the value names, none for an empty value; throws <see cref="SettingsException"/> for a bad one.</summary>
    public static NetworkConditions? Parse(string value)
    {
        if (value.Trim() == "") return null;
        var parts = value.Split(',', StringSplitOptions.TrimEntries);
        if (parts.Length is < 2 or > 3 ||
            !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var latency) || latency > 5000 ||
            !double.TryParse(parts[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var loss) || loss > 100)
        {
            throw Bad(value);
        }

        var jitter = 0;
        if (parts.Length == 3 && (!int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out jitter) || jitter > 5000))
            throw Bad(value);
        return new NetworkConditions(latency, loss, jitter, Environment.ProcessId);
    }

    private static SettingsException Bad(string value) => new(
        $"The setting \"{Name}\" must be \"LATENCY_MS,LOSS_PERCENT\" or \"LATENCY_MS,LOSS_PERCENT,JITTER_MS\" (latency and jitter up to 5000, loss up to 100), not \"{value}\".");
}
