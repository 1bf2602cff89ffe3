namespace Kickabout.Net.Replication;

/// <summary>The first byte of a payload between a host and a client.</summary>
internal enum PayloadKind : byte
{
    /// <summary>Host to client, reliable: an object came into being (<see cref="SpawnMessage"/>).</summary>
    Spawn = 1,

    /// <summary>Host to client, reliable: an object left the session (its number).</summary>
    Despawn = 2,

    /// <summary>Either way, reliable: a message of an object (<see cref="RpcMessage"/>).</summary>
    Rpc = 3,

    /// <summary>Host to client, unreliable: the state of every object at a tick (<see cref="SnapshotCodec"/>).</summary>
    Snapshot = 10,

    /// <summary>Client to host, unreliable: the latest input records and the newest snapshot received (<see cref="InputMessage"/>).</summary>
    Input = 11,
}
