using System.Net;
using System.Net.Sockets;
using Kickabout.Server.Sessions.Protocol;
using Kickabout.Server.Sessions.Wire;
using LiteNetLib;

namespace Kickabout.Tests.Net;

/// <summary>Random and mutated datagrams.</summary>
public static class Fuzz
{
    public static byte[] Random(Random random, int maxLength)
    {
        var bytes = new byte[random.Next(0, maxLength + 1)];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>A copy of <paramref name="seed"/> with a few bits flipped, bytes changed, inserted or cut.</summary>
    public static byte[] Mutate(Random random, ReadOnlySpan<byte> seed)
    {
        var bytes = seed.ToArray().ToList();
        var changes = random.Next(1, 5);
        for (var i = 0; i < changes; i++)
        {
            var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
            switch (random.Next(5))
            {
                case 0 when bytes.Count > 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1 when bytes.Count > 0:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 3:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                default:
                    bytes.AddRange(bytes.Take(random.Next(1, 8)).ToArray());
                    break;
            }
        }

        return bytes.ToArray();
    }

    /// <summary>Throws datagrams at a UDP port from a socket of its own.</summary>
    public static void Throw(int port, IEnumerable<byte[]> datagrams)
    {
        using var socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var target = new IPEndPoint(IPAddress.Loopback, port);
        foreach (var datagram in datagrams) socket.Send(datagram, datagram.Length, target);
    }

    public static byte[] JoinRequest(JoinMode mode, string lobby, int players = 2)
    {
        var writer = new PacketWriter();
        new JoinRequest(mode, lobby, players, new Dictionary<string, int>()).Write(writer);
        return writer.ToArray();
    }
}

/// <summary>A bare LiteNetLib connection to the session service that sends whatever it is given.</summary>
public sealed class FuzzMember : ILiteNetEventListener, IDisposable
{
    private readonly LiteNetManager manager;

    public FuzzMember(int port, byte[] joinRequest)
    {
        manager = new LiteNetManager(this, new DatagramGuard()) { AutoRecycle = true, IPv6Enabled = false };
        manager.Start();
        Peer = manager.Connect(new IPEndPoint(IPAddress.Loopback, port), joinRequest);
    }

    public LiteNetPeer? Peer { get; private set; }

    public bool Connected => Peer is { ConnectionState: ConnectionState.Connected };

    public bool Rejected { get; private set; }

    public void Poll() => manager.PollEvents();

    public void Send(byte[] datagram, bool reliable)
    {
        try
        {
            Peer?.Send(datagram, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
        }
        catch (TooBigPacketException)
        {
        }
    }

    public void Dispose() => manager.Stop();

    public void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo) => Rejected = disconnectInfo.Reason == DisconnectReason.ConnectionRejected;

    public void OnPeerConnected(LiteNetPeer peer)
    {
    }

    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError)
    {
    }

    public void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod)
    {
    }

    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType)
    {
    }

    public void OnNetworkLatencyUpdate(LiteNetPeer peer, int latency)
    {
    }

    public void OnConnectionRequest(LiteConnectionRequest request) => request.Reject();

    public void OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress)
    {
    }

    public void OnMessageDelivered(LiteNetPeer peer, object userData)
    {
    }
}
