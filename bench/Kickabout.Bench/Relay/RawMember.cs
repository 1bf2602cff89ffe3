/*
 * Speaks the raw relay's wire format over a connected UDP socket, with no library between the
 * benchmark and the system calls. The constructor sends a sealed join and prepares one datagram
 * that SendStamped restamps and reseals each time. Poll drains the socket, drops what fails the
 * check, and either marks the member connected or hands the user data to Record. A lost join is
 * not resent by itself: the owner calls RepeatJoin until Connected is true.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Kickabout.Server.Sessions.Protocol;

namespace Kickabout.Bench.Relay;

/// <summary>A member on a plain non-blocking UDP socket, for <see cref="BatchedRelay"/>: the same datagrams, sealed with the same check.</summary>
internal sealed class RawMember : RelayMember
{
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly byte[] datagram;
    private readonly int userBytes;
    /// <summary>
    /// Kind, session number, host flag and check: 1 + 4 + 1 + 4 = 10 bytes, of which the check
    /// covers the first six.
    /// </summary>
    private readonly byte[] join = new byte[1 + sizeof(int) + 1 + RawWire.CheckBytes];
    private readonly byte[] incoming = new byte[LinuxDatagrams.SlotBytes];

    public RawMember(int port, bool host, int session, int payloadBytes)
    {
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // Connecting a UDP socket fixes its peer, so sends need no address and datagrams from
        // other endpoints are not delivered.
        socket.Connect(new IPEndPoint(IPAddress.Loopback, port));
        socket.Blocking = false;

        join[0] = RawWire.ConnectRequest;
        BinaryPrimitives.WriteInt32LittleEndian(join.AsSpan(1), session);
        join[1 + sizeof(int)] = host ? (byte)1 : (byte)0;
        RawWire.Seal(join, 0, join.Length - RawWire.CheckBytes);
        socket.Send(join);

        // The packet kind and message kind, plus a number for the host. With a 32-byte payload the
        // host has 6 + 32 = 38 bytes before the check, the other member 34.
        var header = host ? 1 + 1 + sizeof(int) : 1 + 1;
        userBytes = header + payloadBytes;
        datagram = new byte[userBytes + RawWire.CheckBytes];
        datagram[0] = RawWire.Unreliable;
        datagram[1] = (byte)(host ? ServiceMessage.ToPlayer : ServiceMessage.ToHost);
        if (host) BinaryPrimitives.WriteInt32LittleEndian(datagram.AsSpan(2), 2);
    }

    /// <summary>Asks to join again, for a request or an answer the loopback dropped.</summary>
    public void RepeatJoin()
    {
        if (!Connected) socket.Send(join, SocketFlags.None, out _);
    }

    public override void Poll()
    {
        // An empty socket reports an error instead of blocking, which ends the loop; any other
        // error also ends it until the next Poll.
        while (socket.Receive(incoming, SocketFlags.None, out var error) is var length && error == SocketError.Success)
        {
            // Passing the check means the length exceeds the check's own, so the slice below
            // cannot be negative.
            if (!RawWire.Intact(incoming, 0, length)) continue;
            if (incoming[0] == RawWire.ConnectAccept) Connected = true;
            else if (incoming[0] == RawWire.Unreliable) Record(incoming.AsSpan(1, length - 1 - RawWire.CheckBytes));
        }
    }

    public override void Dispose() => socket.Dispose();

    protected override void SendStamped(long stamp)
    {
        BinaryPrimitives.WriteInt64LittleEndian(datagram.AsSpan(userBytes - 8), stamp);
        // Sealing comes after stamping because the check covers the stamp.
        RawWire.Seal(datagram, 0, userBytes);
        socket.Send(datagram, SocketFlags.None, out _);
    }
}
