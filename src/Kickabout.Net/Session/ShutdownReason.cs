namespace Kickabout.Net.Session;

/// <summary>Why a session ended on this device.</summary>
public enum ShutdownReason
{
    /// <summary>The game shut it down.</summary>
    Ok,

    /// <summary>The host left, which ends the session for everyone else.</summary>
    HostLeft,

    /// <summary>The session service stopped.</summary>
    ServiceStopping,
}
