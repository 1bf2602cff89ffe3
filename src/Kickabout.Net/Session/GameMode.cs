namespace Kickabout.Net.Session;

/// <summary>How a device takes part in a match session.</summary>
public enum GameMode
{
    /// <summary>One device, no network; the device hosts.</summary>
    Single,

    /// <summary>Served as automatic host-or-client.</summary>
    Shared,

    /// <summary>A host with no local player.</summary>
    Server,

    Host,
    Client,

    /// <summary>Joins the session if it exists, otherwise hosts it.</summary>
    AutoHostOrClient,
}
