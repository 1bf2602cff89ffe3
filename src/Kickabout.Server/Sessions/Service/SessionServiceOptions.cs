using System.Net;

namespace Kickabout.Server.Sessions.Service;

public sealed record SessionServiceOptions
{
    public IPAddress Bind { get; init; } = IPAddress.Loopback;

    /// <summary>The UDP port; 0 takes any free one (see <see cref="SessionService.Port"/>).</summary>
    public int Port { get; init; } = 7777;

    /// <summary>A member silent for this long is taken to be gone.</summary>
    public int DisconnectTimeoutMs { get; init; } = 5000;
}
