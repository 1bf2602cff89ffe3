namespace Kickabout.Net.Session;

/// <summary>Why this device could not join a session.</summary>
public enum NetConnectFailedReason
{
    /// <summary>No session service answered.</summary>
    Timeout,

    /// <summary>The service refused the request; the start result and the log say why.</summary>
    ServerRefused,

    /// <summary>The server address could not be read or resolved.</summary>
    InvalidAddress,

    /// <summary>The room named by the lobby name already holds its players.</summary>
    RoomFull,
}
