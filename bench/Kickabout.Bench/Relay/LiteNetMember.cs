/*
 * Builds one LiteNetLib endpoint that dials the relay from the constructor and then moves solely
 * when its owner calls it. Poll receives and advances the library's timers, while the base class's
 * Send stamps the prebuilt datagram through SendStamped. Callbacks come back through the listener
 * methods: a finished connection sets Connected, and received user data goes to Record, which
 * turns the stamp into a delay. The constructor only starts the join, so Poll has to be called
 * repeatedly before Connected can turn true.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kickabout.Server.Sessions.Protocol;
using Kickabout.Server.Sessions.Service;
using Kickabout.Server.Sessions.Wire;
using LiteNetLib;

namespace Kickabout.Bench.Relay;

/// <summary>A member on LiteNetLib in manual mode, joining the session service as a game does, or a bare relay by its session number.</summary>
internal sealed class LiteNetMember : RelayMember, ILiteNetEventListener
{
    private readonly LiteNetManager manager;
    private readonly LiteNetPeer peer;
    private readonly byte[] datagram;
    private readonly Stopwatch sinceUpdate = Stopwatch.StartNew();

    public LiteNetMember(int port, JoinMode mode, int session, bool bare, bool guard, int payloadBytes)
    {
        var host = mode == JoinMode.Host;
        manager = new LiteNetManager(this, guard ? new DatagramGuard() : null);
        manager.AutoRecycle = true;
        manager.IPv6Enabled = false;
        manager.UnsyncedEvents = true;
        manager.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Any, 0);
        var join = new PacketWriter();
        if (bare) join.Int32(session);
        else new JoinRequest(mode, $"relay-{session}", 2, new Dictionary<string, int>()).Write(join);
        peer = manager.Connect(new IPEndPoint(IPAddress.Loopback, port), join.Written);

        var writer = new PacketWriter(256);
        // The host's datagram carries an extra number between the message kind and the payload, so
        // for one payload size the two roles send different lengths.
        if (host)
        {
            writer.Byte((byte)ServiceMessage.ToPlayer);
            writer.Int32(2);
        }
        else
        {
            writer.Byte((byte)ServiceMessage.ToHost);
        }

        writer.Bytes(new byte[payloadBytes]);
        // Built once and reused for each send; only the last eight bytes change, which keeps
        // allocation out of the measured path.
        datagram = writer.ToArray();
    }

    public override void Poll()
    {
        manager.PollEvents();
        Update();
    }

    public override void Dispose() => manager.Stop();

    protected override void SendStamped(long stamp)
    {
        // The stamp overwrites the end of the payload, so a payload of at least eight bytes is
        // needed to keep it off the header.
        BinaryPrimitives.WriteInt64LittleEndian(datagram.AsSpan(datagram.Length - 8), stamp);
        peer.Send(datagram, DeliveryMethod.Unreliable);
        // Send queues the datagram and the update flushes it; without this call it would wait for
        // the next Poll and the wait would count as relay delay.
        Update();
    }

    public void OnNetworkReceive(LiteNetPeer from, NetPacketReader reader, DeliveryMethod deliveryMethod) => Record(reader.PeekRemainingBytesSpan());

    public void OnPeerConnected(LiteNetPeer connected) => Connected = true;

    public void OnPeerDisconnected(LiteNetPeer disconnected, DisconnectInfo disconnectInfo)
    {
    }

    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError)
    {
    }

    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType)
    {
    }

    public void OnNetworkLatencyUpdate(LiteNetPeer from, int latency)
    {
    }

    public void OnConnectionRequest(LiteConnectionRequest request) => request.Reject();

    public void OnPeerAddressChanged(LiteNetPeer from, IPEndPoint previousAddress)
    {
    }

    public void OnMessageDelivered(LiteNetPeer from, object userData)
    {
    }

    private void Update()
    {
        // The library is told the milliseconds since the previous update, whether that came from
        // Poll or from a send, so the restart below keeps any interval from being counted twice.
        manager.ManualUpdate((float)sinceUpdate.Elapsed.TotalMilliseconds);
        sinceUpdate.Restart();
    }
}
