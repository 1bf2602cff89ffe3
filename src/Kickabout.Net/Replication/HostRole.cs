/*
 * Drives a session from the device that simulates it. Step polls the link, advances one tick,
 * captures the world, then gives each client its queued reliable messages and a snapshot. The link
 * reports joins, departures and payloads through the ILinkEvents methods, which change the client
 * table, store input for ticks to come, and run or forward messages. Reliable messages wait in
 * each client's Outgoing list until Step flushes it, so their order is kept. One PacketWriter
 * serves all encoding here, so its contents must be sent or copied before its next Reset.
 */
using Kickabout.Engine.Logging;
using Kickabout.Net.Messages;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;
using Kickabout.Net.Transport;
using Kickabout.Server.Sessions.Protocol;
using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Net.Replication;

/// <summary>
/// The host: takes its clients' input records, runs every tick, sends each client its reliable messages
/// (spawns, despawns, messages) and then a snapshot against the last one it acknowledged.
/// </summary>
internal sealed class HostRole : Role, ILinkEvents
{
    /// <summary>
    /// How many ticks past the present an input record may lie and still be stored: at tick 100,
    /// records for 101 to 400 are kept.
    /// </summary>
    private const int MaxInputLead = 300;

    private readonly ServiceLink link;
    private readonly int capacity;
    private readonly Dictionary<PlayerRef, RemoteClient> clients = new();
    private readonly WorldHistory history = new();
    private readonly PacketWriter writer = new(ServiceLimits.MaxPayloadBytes);
    private readonly SnapshotWriter snapshots = new();
    private readonly Func<uint, ObjectWire?> wires;
    private Action? ending;

    public HostRole(NetworkRunner runner, ServiceLink link, int capacity) : base(runner)
    {
        this.link = link;
        this.capacity = capacity;
        link.Sink = this;
        wires = id => Runner.TryFindObject(new NetworkId(id), out var o) ? ObjectWire.Of(o) : null;
    }

    /// <summary>
    /// The host's own player counts only when it is a real one, and then comes first. This is a
    /// live view of the client table, so adding a client while enumerating it throws.
    /// </summary>
    public override IEnumerable<PlayerRef> Players =>
        Runner.LocalPlayer.IsRealPlayer ? clients.Keys.Prepend(Runner.LocalPlayer) : clients.Keys;

    public override void Step()
    {
        link.Poll();
        // Checked straight after polling, so a session that has ended runs no further tick and
        // sends nothing more.
        if (ending is not null)
        {
            ending();
            return;
        }

        Runner.RunHostTick();
        var state = history.Capture(Runner.Tick, Runner.Objects);
        foreach (var client in clients.Values)
        {
            Flush(client);
            var parts = snapshots.Write(state, history.Find(client.AckedTick), client.NewestInputTick, wires, Runner.PlayArea);
            // The snapshot writer is shared between clients, so these parts go out before the next
            // client's Write.
            for (var i = 0; i < parts; i++) link.SendToPlayer(client.Player, snapshots.Datagram(i), reliable: false);
        }

        Runner.Counters.BytesSent = link.BytesSent;
        Runner.Counters.BytesReceived = link.BytesReceived;
    }

    public override void CheckRemoteInputs(int tick)
    {
        foreach (var client in clients.Values)
        {
            if (client.Inputs.Get(tick).Length == 0) Runner.InputMissing(client.Player);
        }
    }

    public override ReadOnlySpan<byte> RemoteInput(PlayerRef player, int tick) =>
        clients.TryGetValue(player, out var client) ? client.Inputs.Get(tick) : default;

    public override void ObjectSpawned(NetworkObject networkObject)
    {
        foreach (var client in clients.Values) client.Outgoing.Add((networkObject, null));
    }

    public override void ObjectDespawned(NetworkObject networkObject)
    {
        writer.Reset();
        writer.Byte((byte)PayloadKind.Despawn);
        writer.VarUInt(networkObject.Id.Raw);
        var bytes = writer.ToArray();
        // The clients' lists share one array, which must therefore not be changed once queued.
        foreach (var client in clients.Values) client.Outgoing.Add((null, bytes));
    }

    public override void SendRpc(NetworkObject networkObject, int behaviour, RpcMethod rpc, object?[] arguments)
    {
        byte[]? bytes = null;
        foreach (var client in clients.Values)
        {
            // The choice is made per client by its role towards the object; encoding waits for the
            // first client that qualifies, and the rest reuse those bytes.
            if (!RpcRoles.Runs(rpc, RpcRoles.Of(networkObject, client.Player, deviceIsHost: false))) continue;
            if (bytes is null)
            {
                writer.Reset();
                RpcMessage.Write(writer, networkObject.Id.Raw, behaviour, rpc, arguments);
                bytes = writer.ToArray();
            }

            client.Outgoing.Add((null, bytes));
        }
    }

    public override void Close() => link.Dispose();

    public override int LocalPort => link.LocalPort;

    public void MemberJoined(PlayerRef player)
    {
        if (!player.IsRealPlayer || clients.ContainsKey(player)) return;
        // Players includes a real host player: with a capacity of 4, such a host admits three
        // clients.
        if (Players.Count() >= capacity)
        {
            Log.Warning($"Player {player} ignored: the session holds {capacity} players.");
            return;
        }

        var client = new RemoteClient(player);
        clients.Add(player, client);
        // Existing objects are queued before the join events are raised, so anything a handler
        // spawns or sends is queued behind them.
        foreach (var o in Runner.Objects) client.Outgoing.Add((o, null));
        Runner.RaiseConnectRequest(player);
        Runner.RaisePlayerJoined(player);
    }

    public void MemberLeft(PlayerRef player)
    {
        // A player who was never admitted, for instance because the session was full, leaves
        // without an event.
        if (!clients.Remove(player)) return;
        Runner.RaisePlayerLeft(player);
    }

    public void Received(PlayerRef from, ReadOnlySpan<byte> payload)
    {
        if (!clients.TryGetValue(from, out var client)) return;
        var reader = new PacketReader(payload);
        // An empty payload has no kind byte, so it fails here and is counted as undecodable.
        var ok = reader.Byte(out var kind) && (PayloadKind)kind switch
        {
            PayloadKind.Input => ReceiveInput(client, reader.Rest),
            PayloadKind.Rpc => ReceiveRpc(client, payload),
            _ => false,
        };
        if (!ok) Runner.Counters.Undecodable++;
    }

    /// <summary>
    /// Only noted here and carried out by Step, so the shutdown does not run inside the link's
    /// callback. If Lost is also reported before then, the later one wins.
    /// </summary>
    public void Closed(SessionClosedReason reason) => ending = () => Runner.Shutdown(ShutdownReason.ServiceStopping);

    public void Lost(NetDisconnectReason reason) => ending = () => Runner.ConnectionLost(reason);

    public void Undecodable() => Runner.Counters.Undecodable++;

    // The connection notices do not come again once the session runs.
    public void Welcomed(Welcome welcome)
    {
    }

    public void Refused(Refusal refusal)
    {
    }

    public void Unreachable()
    {
    }

    private bool ReceiveInput(RemoteClient client, ReadOnlySpan<byte> data)
    {
        var now = Runner.Tick;
        // Records for ticks up to the present are not stored. A datagram that does not decode
        // leaves the client's state as it was.
        if (!InputMessage.TryRead(data, out var ack, out var newest, client.Inputs, after: now, until: now + MaxInputLead)) return false;
        if (newest <= now && newest > client.NewestInputTick) Runner.Counters.LateInputs++;
        // The acknowledgement only moves forward and never past the present tick. At tick 100 with
        // 90 acknowledged, 95 is taken, while 85 (arriving out of order) and 105 are ignored.
        if (ack > client.AckedTick && ack <= now) client.AckedTick = ack;
        client.NewestInputTick = Math.Max(client.NewestInputTick, newest);
        return true;
    }

    /// <summary>
    /// False means the payload could not be decoded, which Received counts. A message that was
    /// understood but dropped returns true, having been dealt with here.
    /// </summary>
    private bool ReceiveRpc(RemoteClient sender, ReadOnlySpan<byte> payload)
    {
        var reader = new PacketReader(payload[1..]);
        if (!RpcMessage.TryReadHeader(ref reader, out var id, out var index, out var number)) return false;
        if (!Runner.TryFindObject(new NetworkId(id), out var o))
        {
            Runner.Counters.UnknownObject++;
            return true;
        }

        if (index >= o.Behaviours.Count || RpcTable.For(o.Behaviours[index].GetType()).Find(number) is not { } rpc) return false;
        if (!RpcRoles.MaySend(rpc, RpcRoles.Of(o, sender.Player, deviceIsHost: false)))
        {
            Runner.Counters.Unauthorised++;
            Log.Warning($"{rpc.Name} on '{o.Name}' from {sender.Player} dropped: that player lacks the authority to send it.");
            return true;
        }

        // The arguments follow the header in the same reader, and their types come from the method
        // found above, so this cannot come earlier.
        if (!RpcMessage.TryReadArguments(ref reader, rpc, out var arguments)) return false;
        if (!ClientChecks.IsPossible(o.Behaviours[index], rpc, arguments))
        {
            Runner.DropUntrusted($"{rpc.Name} on '{o.Name}'", sender.Player);
            return true;
        }

        // Copied whole, kind byte included, because the queue outlives the received span and
        // clients get the message exactly as it came.
        var bytes = payload.ToArray();
        foreach (var client in clients.Values)
        {
            if (client != sender && RpcRoles.Runs(rpc, RpcRoles.Of(o, client.Player, deviceIsHost: false))) client.Outgoing.Add((null, bytes));
        }

        // The host decides by its own role whether to run the message too, separately from
        // forwarding it.
        if (RpcRoles.Runs(rpc, RpcRoles.Of(o, Runner.LocalPlayer, deviceIsHost: true))) Runner.Run(o.Behaviours[index], rpc, arguments);
        return true;
    }

    private void Flush(RemoteClient client)
    {
        foreach (var (spawn, bytes) in client.Outgoing)
        {
            if (spawn is not null)
            {
                writer.Reset();
                // Encoded now rather than when queued, so the client receives the object's state
                // as of this tick.
                SpawnMessage.Write(writer, spawn, Runner.Tick);
                link.SendToPlayer(client.Player, writer.Written, reliable: true);
            }
            else
            {
                link.SendToPlayer(client.Player, bytes, reliable: true);
            }
        }

        client.Outgoing.Clear();
    }
}
