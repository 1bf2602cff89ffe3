namespace Kickabout.Services.Remote;

/// <summary>Settings of the services on a server.</summary>
/// <param name="BaseAddress">The server's HTTP address, e.g. http://127.0.0.1:8080/.</param>
/// <param name="DataDir">Where this device keeps its anonymous account's credentials.</param>
public sealed record ServerServicesOptions(Uri BaseAddress, string DataDir)
{
    /// <summary>How long one request may take before it counts as failed.</summary>
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Tries of a request that is safe to repeat, the first included.</summary>
    public int Attempts { get; init; } = 4;

    /// <summary>The wait before the second try; it doubles for each later one (with up to half as much again at random).</summary>
    public TimeSpan FirstBackoff { get; init; } = TimeSpan.FromMilliseconds(250);
}
