namespace Kickabout.Net.Session;

/// <summary>Why a device lost its connection to the session service.</summary>
public enum NetDisconnectReason
{
    /// <summary>Nothing came from the service for too long.</summary>
    Timeout,

    /// <summary>The service closed the connection.</summary>
    ClosedByService,

    /// <summary>The network reported an error.</summary>
    NetworkError,
}
