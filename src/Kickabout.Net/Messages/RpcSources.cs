namespace Kickabout.Net.Messages;

/// <summary>Which devices may send a message of an object.</summary>
[Flags]
public enum RpcSources
{
    /// <summary>The host.</summary>
    StateAuthority = 1,

    /// <summary>The device of the object's input authority.</summary>
    InputAuthority = 2,

    /// <summary>Devices that are neither.</summary>
    Proxies = 4,

    All = StateAuthority | InputAuthority | Proxies,
}
