using System.Net;
using System.Text;

namespace Kickabout.Server.Configuration;

/// <summary>
/// What the server runs with, from its defaults, a settings file, <c>KICKABOUT_*</c> environment variables and the
/// command line, later ones winning (see <see cref="SettingsLoader"/>). Secrets are never printed.
/// </summary>
public sealed record ServerSettings
{
    /// <summary>The session service's UDP port.</summary>
    public int Port { get; init; } = 7777;

    /// <summary>The services API's HTTP port.</summary>
    public int HttpPort { get; init; } = 8080;

    public IPAddress Bind { get; init; } = IPAddress.Loopback;

    /// <summary>Where log.txt, the SQLite store and a generated token key live; none: the log goes to standard output only.</summary>
    public string? DataDir { get; init; }

    /// <summary>A PostgreSQL connection string; none: SQLite in the data folder.</summary>
    public string? Database { get; init; }

    /// <summary>The sign-in tokens' key, Base64 of at least 32 random bytes; none: generated once into the data folder.</summary>
    public string? TokenKey { get; init; }

    /// <summary>"text" or "json".</summary>
    public string LogFormat { get; init; } = "text";

    public double TokenHours { get; init; } = 24;

    /// <summary>The largest request body taken, in bytes.</summary>
    public int MaxRequestBytes { get; init; } = 16 * 1024;

    /// <summary>Requests a user (or, before sign-in, an address) may make per second, on average.</summary>
    public int RequestsPerSecond { get; init; } = 20;

    /// <summary>Requests it may make at once after a quiet spell.</summary>
    public int RequestBurst { get; init; } = 40;

    /// <summary>Sign-ins an address may make per minute, on average; a burst of as many again is allowed.</summary>
    public int SignInsPerMinute { get; init; } = 30;

    /// <summary>The shortest time, in seconds, between two ranking additions of one user: a match cannot end more often.</summary>
    public double MatchSeconds { get; init; } = 30;

    /// <summary>How long a game waits between two remote-configuration fetches.</summary>
    public int ConfigFetchSeconds { get; init; } = 60;

    /// <summary>How long a push request waits for a message at most.</summary>
    public int PushWaitSeconds { get; init; } = 25;

    /// <summary>The share-link host the share page's app link names; none: the host the page was asked for.</summary>
    public string? ShareHost { get; init; }

    /// <summary>The game's link scheme, as in "kickabout://HOST?game=CODE".</summary>
    public string LinkScheme { get; init; } = "kickabout";

    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"Port = {Port}, HttpPort = {HttpPort}, Bind = {Bind}, DataDir = {DataDir}, ");
        builder.Append($"Database = {(Database is null ? "" : "***")}, TokenKey = {(TokenKey is null ? "" : "***")}, LogFormat = {LogFormat}");
        return true;
    }
}
