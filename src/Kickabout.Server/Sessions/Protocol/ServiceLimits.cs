namespace Kickabout.Server.Sessions.Protocol;

/// <summary>What the session service accepts.</summary>
public static class ServiceLimits
{
    /// <summary>Longest lobby name, in UTF-16 characters.</summary>
    public const int MaxLobbyNameLength = 32;

    public const int MinPlayers = 2;

    public const int MaxPlayers = 8;

    public const int MaxProperties = 8;

    /// <summary>Longest session property name, in UTF-16 characters.</summary>
    public const int MaxPropertyKeyLength = 32;

    /// <summary>
    /// Largest payload a member may have relayed in one datagram: with the relay's header it stays within
    /// one unreliable LiteNetLib packet at the library's first MTU (1024 bytes), so it is never cut.
    /// </summary>
    public const int MaxPayloadBytes = 1000;

    /// <summary>The relay's header before a payload: the message kind and a player number.</summary>
    public const int RelayHeaderBytes = 5;

    /// <summary>Datagrams a member may send per second, on average.</summary>
    public const int DatagramsPerSecond = 400;

    /// <summary>Datagrams a member may send at once after a quiet spell.</summary>
    public const int DatagramBurst = 200;

    /// <summary>Sessions one service holds at once.</summary>
    public const int MaxSessions = 20_000;

    // UTF-8 takes at most 4 bytes for a UTF-16 character (3 for one unit, 4 for a pair of two).
    internal const int MaxTextBytes = 4 * MaxLobbyNameLength;
}
