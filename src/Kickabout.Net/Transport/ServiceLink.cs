/*
 * Wraps one LiteNetLib connection: the constructor starts the manager and dials the service with
 * the join request as connection data, and from then on Poll drives everything that arrives.
 * Incoming messages open with a kind byte, which decides the sink method that hears them, and a
 * disconnect is translated into a refusal, a closed session or a loss. Outgoing payloads get a
 * short header in one shared writer. When network conditions are given, the traffic passes through
 * a local relay that the link owns.
 */
using System.Net;
using System.Net.Sockets;
using Kickabout.Net.Session;
using Kickabout.Server.Sessions.Protocol;
using Kickabout.Server.Sessions.Service;
using Kickabout.Server.Sessions.Wire;
using LiteNetLib;

namespace Kickabout.Net.Transport;

/// <summary>
/// This device's connection to the session service over LiteNetLib: the join request, the service's
/// notices and the relayed payloads. Polled on the frame loop, so its events arrive there.
/// </summary>
internal sealed class ServiceLink : ILiteNetEventListener, IDisposable
{
    private readonly LiteNetManager manager;
    /// <summary>
    /// Shared by the join request and every later send, so sends must not overlap; it has room for
    /// the largest payload plus its relay header.
    /// </summary>
    private readonly PacketWriter writer = new(ServiceLimits.MaxPayloadBytes + ServiceLimits.RelayHeaderBytes);
    private readonly LinkConditioner? conditioner;

    // How often LiteNetLib's thread sends what was queued: a tick's datagrams wait at most this long, and the tick
    // never wakes that thread itself (a wake-up and the lock it then contends for cost more than the rest of a send).
    private const int SendIntervalMs = 1;
    /// <summary>
    /// Set to null on disconnect, after which sends are dropped without notice.
    /// </summary>
    private LiteNetPeer? peer;

    public ServiceLink(IPEndPoint service, JoinRequest request, NetworkConditions? conditions)
    {
        Service = service;
        LiteNetLogging.Install();
        // With AutoRecycle the reader goes back to the pool once the receive callback returns, so
        // a payload span handed to the sink must be copied if it is kept. Twelve connection
        // attempts 250 ms apart give an absent service about three seconds before the sink hears
        // Unreachable.
        manager = new LiteNetManager(this, new DatagramGuard())
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            EnableStatistics = true,
            DisconnectTimeout = 5000,
            ReconnectDelay = 250,
            MaxConnectAttempts = 12,
            UpdateTime = SendIntervalMs,
        };
        var target = service;
        if (conditions is not null)
        {
            conditioner = new LinkConditioner(service, conditions);
            // Only the dialled address changes; Service keeps the real one.
            target = conditioner.ListenEndPoint;
        }

        manager.Start();
        request.Write(writer);
        peer = manager.Connect(target, writer.Written);
    }

    public IPEndPoint Service { get; }

    public int LocalPort => manager.LocalPort;

    /// <summary>Who hears the events; it may change while a poll runs (from the start to the session).</summary>
    public ILinkEvents? Sink { get; set; }

    public long BytesSent => manager.Statistics.BytesSent;

    public long BytesReceived => manager.Statistics.BytesReceived;

    public void Poll() => manager.PollEvents();

    public void SendToHost(ReadOnlySpan<byte> payload, bool reliable)
    {
        writer.Reset();
        writer.Byte((byte)ServiceMessage.ToHost);
        Send(payload, reliable);
    }

    public void SendToPlayer(PlayerRef player, ReadOnlySpan<byte> payload, bool reliable)
    {
        writer.Reset();
        writer.Byte((byte)ServiceMessage.ToPlayer);
        writer.Int32(player.PlayerId);
        Send(payload, reliable);
    }

    public void Dispose()
    {
        // Cleared first, so nothing reaches the sink once disposal begins. The conditioner goes
        // last because the manager sends through it until stopped.
        Sink = null;
        manager.Stop();
        conditioner?.Dispose();
    }

    /// <summary>
    /// Appends the payload to the header the caller has just written. Without a live connection, or
    /// above the payload limit, nothing is sent and the caller is not told, even for a reliable
    /// send.
    /// </summary>
    private void Send(ReadOnlySpan<byte> payload, bool reliable)
    {
        if (peer is not { ConnectionState: ConnectionState.Connected } connected || payload.Length > ServiceLimits.MaxPayloadBytes) return;
        writer.Bytes(payload);
        try
        {
            connected.Send(writer.Written, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
        }
        catch (TooBigPacketException)
        {
            // Unreliable datagrams are kept below the first MTU; a larger one is simply not sent.
        }
    }

    void ILiteNetEventListener.OnNetworkReceive(LiteNetPeer from, NetPacketReader reader, DeliveryMethod deliveryMethod)
    {
        var data = reader.PeekRemainingBytesSpan();
        var message = new PacketReader(data);
        // Taken once into a local, so one message goes to one sink even if the handler replaces
        // Sink.
        if (Sink is not { } sink) return;
        if (!message.Byte(out var kind))
        {
            sink.Undecodable();
            return;
        }

        // A guard that fails, such as a member notice with a byte left over after its id, falls
        // through to the default and counts as undecodable. The guards may have advanced the
        // reader by then, which is harmless because no other case matches the same kind.
        switch ((ServiceMessage)kind)
        {
            case ServiceMessage.Welcome when Welcome.TryRead(ref message, out var welcome):
                sink.Welcomed(welcome);
                break;
            case ServiceMessage.MemberJoined when message.Int32(out var joined) && message.Remaining == 0:
                sink.MemberJoined(new PlayerRef(joined));
                break;
            case ServiceMessage.MemberLeft when message.Int32(out var left) && message.Remaining == 0:
                sink.MemberLeft(new PlayerRef(left));
                break;
            case ServiceMessage.FromHost:
                sink.Received(PlayerRef.None, message.Rest);
                break;
            case ServiceMessage.FromPlayer when message.Int32(out var player):
                sink.Received(new PlayerRef(player), message.Rest);
                break;
            default:
                sink.Undecodable();
                break;
        }
    }

    void ILiteNetEventListener.OnPeerDisconnected(LiteNetPeer from, DisconnectInfo info)
    {
        var extra = info.AdditionalData is { AvailableBytes: > 0 } data ? data.PeekRemainingBytesSpan() : default;
        // Cleared before the sink is told, so a send made from its handler is dropped.
        peer = null;
        if (Sink is not { } sink) return;
        switch (info.Reason)
        {
            case DisconnectReason.ConnectionRejected:
                // A rejection whose data cannot be read still reaches the sink, as a bad request.
                sink.Refused(Refusal.TryRead(extra, out var refusal) ? refusal : new Refusal(RefusalCode.BadRequest, "the service refused the request"));
                break;
            case DisconnectReason.ConnectionFailed:
                sink.Unreachable();
                break;
            // Must stay ahead of the plain RemoteConnectionClose case: exactly two bytes, the
            // message kind and the reason, mean the service ended the session, while any other
            // remote close counts as a loss.
            case DisconnectReason.RemoteConnectionClose when extra.Length == 2 && extra[0] == (byte)ServiceMessage.SessionClosed:
                sink.Closed((SessionClosedReason)extra[1]);
                break;
            case DisconnectReason.Timeout:
                sink.Lost(NetDisconnectReason.Timeout);
                break;
            case DisconnectReason.RemoteConnectionClose:
                sink.Lost(NetDisconnectReason.ClosedByService);
                break;
            // This side hung up itself, so there is nothing to report.
            case DisconnectReason.DisconnectPeerCalled:
                break;
            default:
                sink.Lost(NetDisconnectReason.NetworkError);
                break;
        }
    }

    /// <summary>
    /// Being connected is not reported; the sink learns that it has joined from the Welcome
    /// message.
    /// </summary>
    void ILiteNetEventListener.OnPeerConnected(LiteNetPeer connected)
    {
    }

    void ILiteNetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError)
    {
    }

    void ILiteNetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) =>
        Sink?.Undecodable();

    void ILiteNetEventListener.OnNetworkLatencyUpdate(LiteNetPeer from, int latency)
    {
    }

    /// <summary>
    /// This device only dials out, so incoming connection requests are turned away.
    /// </summary>
    void ILiteNetEventListener.OnConnectionRequest(LiteConnectionRequest request) => request.Reject();

    void ILiteNetEventListener.OnPeerAddressChanged(LiteNetPeer from, IPEndPoint previousAddress)
    {
    }

    void ILiteNetEventListener.OnMessageDelivered(LiteNetPeer from, object userData)
    {
    }
}
