/*
 * Carries a received datagram from admission to delivery. OnReceive finds the sender's Member in
 * the peer's Tag, refuses what is too large, and then, under the session's Gate, what comes at the
 * wrong time or too fast. Relay picks the receivers from the first byte and the sender's role, and
 * Forward swaps that byte for the relay's own header and sends. A refused datagram is only
 * counted, under its reason; the sender is told nothing. The player number the host sees comes
 * from the Member, so a player cannot claim another's.
 */
using System.Buffers.Binary;
using Kickabout.Server.Sessions.Protocol;
using LiteNetLib;

namespace Kickabout.Server.Sessions.Service;

// Relaying datagrams between a session's host and its players, within the limits. Each datagram takes only its
// session's lock, and is written once, header and all, straight into the packet LiteNetLib sends; LiteNetLib's own
// thread sends what was queued within a millisecond, so no datagram wakes it.
public sealed partial class SessionService
{
    /// <summary>
    /// The size check needs no shared state and so comes before the lock; the rest reads the
    /// session's members and must hold Gate until Relay has returned.
    /// </summary>
    private void OnReceive(LiteNetPeer peer, ReadOnlySpan<byte> data, DeliveryMethod method)
    {
        if (peer.Tag is not Member member)
        {
            Counters.CountUnroutable();
            return;
        }

        if (data.Length > ServiceLimits.MaxPayloadBytes + ServiceLimits.RelayHeaderBytes)
        {
            Counters.CountOversized();
            return;
        }

        var session = member.Session;
        lock (session.Gate)
        {
            if (!member.Welcomed || session.Closed)
            {
                Counters.CountUnroutable();
                return;
            }

            // Taken after the checks above, so a datagram refused by them costs the member
            // nothing. A datagram to all players takes one token, however many receive it.
            if (!member.Rate.TryTake())
            {
                Counters.CountOverRate();
                return;
            }

            Relay(member, data, method);
        }
    }

    private void Relay(Member member, ReadOnlySpan<byte> data, DeliveryMethod method)
    {
        if (data.IsEmpty)
        {
            Counters.CountMalformed();
            return;
        }

        var session = member.Session;
        var payload = data[1..];
        switch ((ServiceMessage)data[0])
        {
            // A known kind from the wrong role, or one for a host not yet welcomed, fails its
            // guard here and ends in the shared case below as unroutable; malformed is kept for
            // unknown kinds.
            case ServiceMessage.ToHost when !member.IsHost && session.Host is { Welcomed: true } host:
                Forward(host, ServiceMessage.FromPlayer, member.Player, payload, method);
                break;
            case ServiceMessage.ToPlayer when member.IsHost:
                if (payload.Length < sizeof(int))
                {
                    Counters.CountMalformed();
                    return;
                }

                // The first four payload bytes name the target: 03 00 00 00 AA goes to player 3,
                // who gets only AA behind the header. The host cannot name itself.
                if (session.FindPlayer(BinaryPrimitives.ReadInt32LittleEndian(payload)) is not { Welcomed: true, IsHost: false } target)
                {
                    Counters.CountUnroutable();
                    return;
                }

                Forward(target, ServiceMessage.FromHost, null, payload[sizeof(int)..], method);
                break;
            case ServiceMessage.ToAllPlayers when member.IsHost:
                foreach (var other in session.Members)
                {
                    // Each copy is counted on its own, so one datagram to three players adds three
                    // to the relayed count.
                    if (other != member && other.Welcomed) Forward(other, ServiceMessage.FromHost, null, payload, method);
                }

                break;
            case ServiceMessage.ToHost or ServiceMessage.ToPlayer or ServiceMessage.ToAllPlayers:
                Counters.CountUnroutable();
                break;
            default:
                Counters.CountMalformed();
                break;
        }
    }

    /// <summary>The relay's header (its kind, and the sending player for the host) and the payload, as one datagram to <paramref name="target"/>.</summary>
    private void Forward(Member target, ServiceMessage kind, int? from, ReadOnlySpan<byte> payload, DeliveryMethod method)
    {
        // One byte towards a player, five towards the host, whose copy is thus four bytes longer
        // than what the player sent.
        var header = from is null ? 1 : 1 + sizeof(int);
        if (method == DeliveryMethod.Unreliable)
        {
            var packet = target.Peer.CreatePacketFromPool(method);
            // The limit is that of the target's packet, so a datagram that passed OnReceive can
            // still be too large here.
            if (header + payload.Length > packet.MaxUserDataSize)
            {
                Counters.CountOversized();
                return;
            }

            var into = packet.Data.AsSpan(packet.UserDataOffset);
            into[0] = (byte)kind;
            if (from is { } player) BinaryPrimitives.WriteInt32LittleEndian(into[1..], player);
            payload.CopyTo(into[header..]);
            target.Peer.SendPooledPacket(packet, header + payload.Length);
            Counters.CountRelayed();
            return;
        }

        // Reliable datagrams (spawns, messages) are few; they go through the library's channels.
        Span<byte> datagram = stackalloc byte[header + payload.Length];
        datagram[0] = (byte)kind;
        if (from is { } sender) BinaryPrimitives.WriteInt32LittleEndian(datagram[1..], sender);
        payload.CopyTo(datagram[header..]);
        // Send throws when the datagram does not fit and its delivery method cannot split it, so
        // it counts as relayed only once Send has returned.
        try
        {
            target.Peer.Send(datagram, method);
            Counters.CountRelayed();
        }
        catch (TooBigPacketException)
        {
            Counters.CountOversized();
        }
    }
}
