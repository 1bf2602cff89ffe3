using Kickabout.Net.Messages;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;

namespace Kickabout.Net.Replication;

/// <summary>What this device does in its session each step: alone, as the host, or as a client.</summary>
internal abstract class Role(NetworkRunner runner)
{
    protected NetworkRunner Runner { get; } = runner;

    /// <summary>The UDP port of this device's connection to the session service; 0 without one.</summary>
    public virtual int LocalPort => 0;

    /// <summary>The players in the session, this device's among them.</summary>
    public abstract IEnumerable<PlayerRef> Players { get; }

    /// <summary>One fixed step of the runtime: receive, simulate, send.</summary>
    public abstract void Step();

    /// <summary>Tells the runner of each other device's player whose input record for <paramref name="tick"/> has not come (host).</summary>
    public virtual void CheckRemoteInputs(int tick)
    {
    }

    /// <summary>An input record of another device's player for a tick (host); empty when none came.</summary>
    public virtual ReadOnlySpan<byte> RemoteInput(PlayerRef player, int tick) => default;

    public virtual void ObjectSpawned(NetworkObject networkObject)
    {
    }

    public virtual void ObjectDespawned(NetworkObject networkObject)
    {
    }

    /// <summary>Sends a message that this device may send to the other devices that run it.</summary>
    public virtual void SendRpc(NetworkObject networkObject, int behaviour, RpcMethod rpc, object?[] arguments)
    {
    }

    /// <summary>Leaves the session: closes the connection, if any.</summary>
    public virtual void Close()
    {
    }
}
