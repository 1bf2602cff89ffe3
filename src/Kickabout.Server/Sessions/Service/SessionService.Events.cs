/*
 * Adapts LiteNetLib's listener interface to the service's own handlers. Connection requests,
 * connects and disconnects go through Guard, received datagrams through an equal try block, and
 * exceptions from either end in the log. Network errors, latency, address changes and delivery
 * reports are ignored.
 */
using System.Net;
using System.Net.Sockets;
using Kickabout.Engine.Logging;
using Kickabout.Server.Sessions.Wire;
using LiteNetLib;

namespace Kickabout.Server.Sessions.Service;

// LiteNetLib's events, handed to the service.
public sealed partial class SessionService
{
    /// <summary>Hands LiteNetLib's events to the service; a fault is logged, never left to kill LiteNetLib's thread.</summary>
    private sealed class Events(SessionService service) : ILiteNetEventListener
    {
        public void OnConnectionRequest(LiteConnectionRequest request) => Guard(() => service.OnConnectionRequest(request));

        public void OnPeerConnected(LiteNetPeer peer) => Guard(() => service.OnPeerConnected(peer));

        /// <summary>
        /// The disconnect reason is dropped, so a timeout and a deliberate leave are handled alike.
        /// </summary>
        public void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo) => Guard(() => service.OnPeerDisconnected(peer));

        /// <summary>
        /// Has its own try block because Guard would need a closure and a delegate for each
        /// datagram, and this is the busiest event.
        /// </summary>
        public void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod)
        {
            try
            {
                // The span is a view of the reader's buffer, not a copy, and peeking leaves the
                // read position unmoved.
                service.OnReceive(peer, reader.PeekRemainingBytesSpan(), deliveryMethod);
            }
            catch (Exception e)
            {
                Log.Error($"Session service fault: {e}");
            }
        }

        public void OnNetworkError(IPEndPoint endPoint, SocketError socketError)
        {
        }

        /// <summary>
        /// Datagrams from outside a connection are only counted, never answered.
        /// </summary>
        public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) =>
            service.Counters.CountMalformed();

        public void OnNetworkLatencyUpdate(LiteNetPeer peer, int latency)
        {
        }

        public void OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress)
        {
        }

        public void OnMessageDelivered(LiteNetPeer peer, object userData)
        {
        }

        private static void Guard(Action action)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"Session service fault: {e}");
            }
        }
    }
}
