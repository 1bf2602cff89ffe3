using Kickabout.Server.Sessions.Protocol;
using Kickabout.Server.Sessions.Wire;
using LiteNetLib;

namespace Kickabout.Server.Sessions.Service;

// Relaying datagrams between a session's host and its players, within the limits.
public sealed partial class SessionService
{
    private void OnReceive(LiteNetPeer peer, ReadOnlySpan<byte> data, DeliveryMethod method)
    {
        lock (gate)
        {
            if (peer.Tag is not Member { Welcomed: true } member || member.Session.Closed)
            {
                Counters.CountUnroutable();
                return;
            }

            if (data.Length > ServiceLimits.MaxPayloadBytes + ServiceLimits.RelayHeaderBytes)
            {
                Counters.CountOversized();
                return;
            }

            if (!member.Rate.TryTake())
            {
                Counters.CountOverRate();
                return;
            }

            Relay(member, data, method);
        }

        // Sends leave at once rather than at LiteNetLib's next update.
        manager.TriggerUpdate();
    }

    private void Relay(Member member, ReadOnlySpan<byte> data, DeliveryMethod method)
    {
        var reader = new PacketReader(data);
        if (!reader.Byte(out var kind))
        {
            Counters.CountMalformed();
            return;
        }

        var session = member.Session;
        switch ((ServiceMessage)kind)
        {
            case ServiceMessage.ToHost when !member.IsHost && session.Host is { Welcomed: true } host:
                writer.Reset();
                writer.Byte((byte)ServiceMessage.FromPlayer);
                writer.Int32(member.Player);
                writer.Bytes(reader.Rest);
                Forward(host, method);
                break;
            case ServiceMessage.ToPlayer when member.IsHost:
                if (!reader.Int32(out var player))
                {
                    Counters.CountMalformed();
                    return;
                }

                if (session.FindPlayer(player) is not { Welcomed: true, IsHost: false } target)
                {
                    Counters.CountUnroutable();
                    return;
                }

                writer.Reset();
                writer.Byte((byte)ServiceMessage.FromHost);
                writer.Bytes(reader.Rest);
                Forward(target, method);
                break;
            case ServiceMessage.ToAllPlayers when member.IsHost:
                writer.Reset();
                writer.Byte((byte)ServiceMessage.FromHost);
                writer.Bytes(reader.Rest);
                foreach (var other in session.Members)
                {
                    if (other != member && other.Welcomed) Forward(other, method);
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

    private void Forward(Member target, DeliveryMethod method)
    {
        try
        {
            target.Peer.Send(writer.Written, method);
            Counters.CountRelayed();
        }
        catch (TooBigPacketException)
        {
            Counters.CountOversized();
        }
    }
}
