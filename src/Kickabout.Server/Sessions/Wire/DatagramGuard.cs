using System.Collections.Concurrent;
using System.Net;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Kickabout.Server.Sessions.Wire;

/// <summary>
/// What every LiteNetLib endpoint of ours (the service and each game's link to it) puts between the socket and
/// LiteNetLib: each datagram sent carries a CRC-32C of itself, and a datagram received is dropped unless its CRC
/// matches, so a damaged or mutated copy of a real datagram never reaches LiteNetLib. Of the rest, two kinds that
/// could end a connection from its own address without belonging to it are dropped too: a connection request other
/// than the one the connection was accepted for (LiteNetLib would take it for a reconnection and drop the
/// connection), and a peer-not-found notice (which LiteNetLib ends a connection on). A connection that is really
/// lost still ends, by its timeout. Runs on LiteNetLib's threads.
/// </summary>
public sealed class DatagramGuard : PacketLayerBase
{
    // LiteNetLib's packet kinds (the low five bits of the first byte), and where a request and an acceptance keep
    // the connection's time.
    private const int KindMask = 0x1F;
    private const byte ConnectRequest = 6;
    private const byte ConnectAccept = 7;
    private const byte PeerNotFound = 15;
    private const int RequestTimeOffset = 5;
    private const int AcceptTimeOffset = 1;
    private const int MostRemembered = 4096;

    private readonly Crc32cLayer checksum = new();

    // The connection time this endpoint accepted each remote's connection with, so the same request sent again
    // (its answer was lost) is still answered.
    private readonly ConcurrentDictionary<(IPAddress, int), long> accepted = new();
    private long dropped;

    public DatagramGuard() : base(LiteNetLib.Utils.CRC32C.ChecksumSize)
    {
    }

    /// <summary>Datagrams dropped so far: a CRC that did not match, or a kind that does not belong to its connection.</summary>
    public long Dropped => Interlocked.Read(ref dropped);

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        checksum.ProcessInboundPacket(ref endPoint, ref data, ref length);
        if (length == 0 || (endPoint is LiteNetPeer { ConnectionState: ConnectionState.Connected } && !BelongsToConnection(endPoint, data, length)))
        {
            length = 0;
            Interlocked.Increment(ref dropped);
        }
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
        if ((data[offset] & KindMask) == ConnectAccept && length >= AcceptTimeOffset + sizeof(long))
        {
            if (accepted.Count >= MostRemembered) accepted.Clear();
            accepted[(endPoint.Address, endPoint.Port)] = BitConverter.ToInt64(data, offset + AcceptTimeOffset);
        }

        checksum.ProcessOutBoundPacket(ref endPoint, ref data, ref offset, ref length);
    }

    private bool BelongsToConnection(IPEndPoint from, byte[] data, int length) => (data[0] & KindMask) switch
    {
        ConnectRequest => length >= RequestTimeOffset + sizeof(long) && accepted.TryGetValue((from.Address, from.Port), out var time) &&
                          BitConverter.ToInt64(data, RequestTimeOffset) == time,
        PeerNotFound => false,
        _ => true,
    };
}
