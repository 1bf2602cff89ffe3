namespace Kickabout.Net.Session;

/// <summary>What this device's runner dropped or could not use, since its session started.</summary>
public sealed class NetworkCounters
{
    /// <summary>Datagrams that could not be decoded; each was dropped.</summary>
    public long Undecodable { get; internal set; }

    /// <summary>Messages dropped because their sender lacked the authority to send them.</summary>
    public long Unauthorised { get; internal set; }

    /// <summary>Messages and input records from clients dropped because they carry values the game cannot produce.</summary>
    public long Untrusted { get; internal set; }

    /// <summary>Messages or states for objects this device does not have.</summary>
    public long UnknownObject { get; internal set; }

    /// <summary>Input records that reached the host after their tick was simulated.</summary>
    public long LateInputs { get; internal set; }

    /// <summary>Ticks the host simulated without a record of a player.</summary>
    public long MissingInputs { get; internal set; }

    /// <summary>Times this client re-simulated ticks after a correction from the host.</summary>
    public long Resimulations { get; internal set; }

    public long BytesSent { get; internal set; }

    public long BytesReceived { get; internal set; }
}
