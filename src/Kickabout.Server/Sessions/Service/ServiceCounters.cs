namespace Kickabout.Server.Sessions.Service;

/// <summary>What the service has done since it started; read from any thread.</summary>
public sealed class ServiceCounters
{
    private long relayed;
    private long malformed;
    private long oversized;
    private long overRate;
    private long unroutable;
    private long refused;

    public long Relayed => Interlocked.Read(ref relayed);

    /// <summary>Datagrams that could not be read.</summary>
    public long Malformed => Interlocked.Read(ref malformed);

    /// <summary>Datagrams above the payload limit.</summary>
    public long Oversized => Interlocked.Read(ref oversized);

    /// <summary>Datagrams beyond a member's rate.</summary>
    public long OverRate => Interlocked.Read(ref overRate);

    /// <summary>Datagrams for no one (a player not in the session, or a relay the sender may not ask for).</summary>
    public long Unroutable => Interlocked.Read(ref unroutable);

    /// <summary>Join requests refused.</summary>
    public long Refused => Interlocked.Read(ref refused);

    internal void CountRelayed() => Interlocked.Increment(ref relayed);
    internal void CountMalformed() => Interlocked.Increment(ref malformed);
    internal void CountOversized() => Interlocked.Increment(ref oversized);
    internal void CountOverRate() => Interlocked.Increment(ref overRate);
    internal void CountUnroutable() => Interlocked.Increment(ref unroutable);
    internal void CountRefused() => Interlocked.Increment(ref refused);
}
