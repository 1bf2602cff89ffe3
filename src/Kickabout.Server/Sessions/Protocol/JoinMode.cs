namespace Kickabout.Server.Sessions.Protocol;

/// <summary>How a device asks to take part in a session.</summary>
public enum JoinMode : byte
{
    /// <summary>Create a session and be its host, with a player of its own.</summary>
    Host = 1,

    /// <summary>Join an open session that fits; refused when there is none.</summary>
    Client = 2,

    /// <summary>Join an open session that fits, or create one and be its host.</summary>
    AutoHostOrClient = 3,

    /// <summary>Create a session and be its host, without a player of its own.</summary>
    Server = 4,
}
