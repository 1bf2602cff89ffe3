namespace Kickabout.Server.Sessions.Protocol;

/// <summary>Why the service refused a join request.</summary>
public enum RefusalCode : byte
{
    BadRequest = 1,
    UnsupportedVersion = 2,
    LobbyNameTooLong = 3,
    BadPlayerCount = 4,
    BadProperties = 5,
    NoOpenSession = 6,
    ServiceFull = 7,

    /// <summary>A room named by its code already holds its players; nobody else may join it.</summary>
    RoomFull = 8,
}
