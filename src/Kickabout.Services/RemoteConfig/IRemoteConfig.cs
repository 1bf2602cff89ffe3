namespace Kickabout.Services.RemoteConfig;

public enum FetchStatus
{
    /// <summary>No fetch has finished yet.</summary>
    Pending,
    Success,
    Failure,
}

public enum FetchFailureReason
{
    None,
    Throttled,
    Error,
    Invalid,
}

/// <summary>The outcome of the last fetch.</summary>
public sealed record FetchInfo(FetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTimeOffset ThrottledEndTime);

/// <summary>A remote value as text; <see cref="DoubleValue"/> is 0 for text that is not a number, and both are empty while nothing is set.</summary>
public sealed record ConfigValue(string StringValue, bool IsSet)
{
    public static readonly ConfigValue Empty = new("", false);

    public double DoubleValue =>
        double.TryParse(StringValue, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0;
}

/// <summary>Remote configuration: defaults, a fetch of remote values, and their activation.</summary>
public interface IRemoteConfig
{
    Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Fetches remote values; with a zero expiry never from a cache. Completes even when the fetch fails (see <see cref="Info"/>).</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the ones <see cref="GetValue"/> returns.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The activated value, else the default, else <see cref="ConfigValue.Empty"/>.</summary>
    ConfigValue GetValue(string key);

    FetchInfo Info { get; }
}
