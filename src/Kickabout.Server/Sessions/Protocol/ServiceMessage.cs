namespace Kickabout.Server.Sessions.Protocol;

/// <summary>The first byte of every datagram between a member and the service.</summary>
public enum ServiceMessage : byte
{
    // Service to member.

    /// <summary>The member is in: <see cref="Welcome"/>.</summary>
    Welcome = 1,

    /// <summary>Another player joined: its player number (int32).</summary>
    MemberJoined = 2,

    /// <summary>Another player left: its player number (int32).</summary>
    MemberLeft = 3,

    /// <summary>The session ended for this member: a <see cref="SessionClosedReason"/> byte; sent with the disconnection.</summary>
    SessionClosed = 4,

    /// <summary>A relayed payload from the host.</summary>
    FromHost = 16,

    /// <summary>A relayed payload from a player: its number (int32), then the payload.</summary>
    FromPlayer = 17,

    // Member to service.

    /// <summary>A payload for the host.</summary>
    ToHost = 32,

    /// <summary>Host only: a payload for one player: its number (int32), then the payload.</summary>
    ToPlayer = 33,

    /// <summary>Host only: a payload for every other member.</summary>
    ToAllPlayers = 34,
}
