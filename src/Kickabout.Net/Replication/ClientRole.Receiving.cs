/*
 * Handles what arrives over the link. Received picks a handler by the payload's first byte, and a
 * handler's false result is counted as undecodable. Spawns, despawns and messages act on the
 * session at once, whereas a snapshot is only stored in the history and in newest, for ApplyNewest
 * and Render to use later in the step. The end of the session is likewise only recorded, in
 * ending, and Step carries it out.
 */
using Kickabout.Net.Messages;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;
using Kickabout.Server.Sessions.Protocol;
using Kickabout.Server.Sessions.Wire;

namespace Kickabout.Net.Replication;

// What the client hears from the service and the host.
internal sealed partial class ClientRole
{
    public void Received(PlayerRef from, ReadOnlySpan<byte> payload)
    {
        // A payload marked as coming from a real player is ignored without being counted.
        if (from.IsRealPlayer) return;
        var reader = new PacketReader(payload);
        var ok = reader.Byte(out var kind) && (PayloadKind)kind switch
        {
            PayloadKind.Snapshot => ReceiveSnapshot(reader.Rest),
            PayloadKind.Spawn => ReceiveSpawn(ref reader),
            PayloadKind.Despawn => ReceiveDespawn(ref reader),
            PayloadKind.Rpc => ReceiveRpc(ref reader),
            _ => false,
        };
        if (!ok) Runner.Counters.Undecodable++;
    }

    /// <summary>
    /// The constructor has already listed the players named in the welcome, so a notice about one
    /// of them raises no second event.
    /// </summary>
    public void MemberJoined(PlayerRef player)
    {
        if (players.Contains(player)) return;
        players.Add(player);
        Runner.RaisePlayerJoined(player);
    }

    public void MemberLeft(PlayerRef player)
    {
        if (!players.Remove(player)) return;
        Runner.RaisePlayerLeft(player);
    }

    /// <summary>
    /// Only stores the action, which Step runs after polling the link. When the host left, its
    /// player is removed and announced before HostLeft is called.
    /// </summary>
    public void Closed(SessionClosedReason reason) => ending = reason == SessionClosedReason.HostLeft
        ? () =>
        {
            if (players.Remove(hostPlayer)) Runner.RaisePlayerLeft(hostPlayer);
            Runner.HostLeft();
        }
        : () => Runner.Shutdown(ShutdownReason.ServiceStopping);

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

    private bool ReceiveSnapshot(ReadOnlySpan<byte> data)
    {
        var result = SnapshotCodec.TryRead(data, received.Find, wires, Runner.PlayArea, out var part);
        // A missing baseline or an object not known here drops the snapshot but returns true, so
        // it does not count as undecodable.
        if (result != SnapshotCodec.ReadResult.Ok) return result is SnapshotCodec.ReadResult.NoBaseline or SnapshotCodec.ReadResult.UnknownObject;
        // Checked only once synced, because before the first applied snapshot there is no host
        // tick to compare with. If the host is expected at 500, tick 560 still passes and 561 is
        // refused.
        if (synced && part.State.Tick > lead.HostTickAt(step) + MaxTickJump) return false;
        var input = part.LastInputTick;
        // Each input tick is measured once at most, and only while its slot still holds it, since
        // a tick 256 later takes the same slot. Input 300 sits in slot 44; sent at step 1000 and
        // acknowledged at step 1012, it gives a round trip of 12 steps.
        if (input > measuredInput && sentTick[input % SentSlots] == input)
        {
            measuredInput = input;
            lead.AddRoundTrip(step - sentStep[input % SentSlots]);
        }

        if (assembler.Add(part) is not { } whole) return true;
        received.Add(whole);
        // A snapshot that completes late still enters the history, but newest must not go back to
        // a lower tick.
        if (newest is null || whole.Tick > newest.Tick) newest = whole;
        return true;
    }

    private bool ReceiveSpawn(ref PacketReader reader)
    {
        if (!SpawnMessage.TryRead(ref reader, out var message)) return false;
        // A spawn for an object that already exists here changes nothing and is not an error.
        if (Runner.TryFindObject(new NetworkId(message.Id), out _)) return true;
        if (Runner.Prefabs.Find(message.Prefab) is not { } prefab) return false;
        var o = Runner.CreateObject(prefab, new NetworkId(message.Id), message.InputAuthority, message.Position, message.Rotation, created =>
        {
            if (message.Words.Length == created.State.Length) message.Words.CopyTo(created.State);
            created.StateTick = message.StateTick;
            // A snapshot newer than the spawn may already be applied, and ApplyNewest does not
            // apply the same tick twice, so its words for this object are taken here.
            var later = newest is null ? default : newest.Find(message.Id);
            if (newest is not null && newest.Tick > message.StateTick && later.Length == created.State.Length)
            {
                later.CopyTo(created.State);
                created.StateTick = newest.Tick;
            }

            // The player's own objects start simulating from the words. Others are drawn at that
            // one state, with 0 seconds so that no velocity is worked out from it.
            foreach (var behaviour in created.Behaviours)
            {
                if (created.HasInputAuthority) behaviour.RestoreState();
                else behaviour.Render(created.State, created.State, 0, 0);
            }
        });
        return message.Words.Length == o.State.Length;
    }

    private bool ReceiveDespawn(ref PacketReader reader)
    {
        // Bytes left over after the id make the message invalid; an id not found here is accepted
        // and does nothing.
        if (!reader.VarUInt(out var id) || reader.Remaining != 0) return false;
        if (Runner.TryFindObject(new NetworkId(id), out var o)) Runner.RemoveObject(o);
        return true;
    }

    private bool ReceiveRpc(ref PacketReader reader)
    {
        if (!RpcMessage.TryReadHeader(ref reader, out var id, out var index, out var number)) return false;
        if (!Runner.TryFindObject(new NetworkId(id), out var o))
        {
            // Counted under its own heading, and true is returned so that Received does not count
            // it as undecodable too.
            Runner.Counters.UnknownObject++;
            return true;
        }

        if (index >= o.Behaviours.Count || RpcTable.For(o.Behaviours[index].GetType()).Find(number) is not { } rpc) return false;
        if (!RpcMessage.TryReadArguments(ref reader, rpc, out var arguments)) return false;
        Runner.Run(o.Behaviours[index], rpc, arguments);
        return true;
    }
}
