using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Kickabout.Server.Sessions.Protocol;
using Kickabout.Server.Sessions.Service;

namespace Kickabout.Bench.Relay;

/// <summary>
/// A relay on a raw UDP socket, for the benchmark only: one thread takes every datagram waiting, up to
/// <c>batch</c>, in one <c>recvmmsg</c>, checks each as the datagram guard does, routes it by its sender's address
/// within the sender's rate, writes it with the service's header in place of the member's, and sends the lot in one
/// <c>sendmmsg</c>. A batch of 1 is the same relay with one system call per datagram each way. It keeps no connection
/// state beyond a session's two members: no acknowledgements, pings, reliable channels, timeouts or disconnections.
/// </summary>
internal sealed class BatchedRelay : IDisposable
{
    private const int HostPlayer = 1;
    private const int ClientPlayer = 2;

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly LinuxDatagrams received;
    private readonly LinuxDatagrams outgoing;
    private readonly int[] lengths;
    private readonly Dictionary<ulong, Member> members = new();
    private readonly Dictionary<int, Member> waitingHosts = new();
    private readonly Thread thread;
    private volatile bool stopping;
    private long datagrams;
    private long calls;

    public BatchedRelay(int batch)
    {
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // The thread looks at whether it should stop this often when nothing comes.
        socket.ReceiveTimeout = 50;
        socket.ReceiveBufferSize = 4 << 20;
        socket.SendBufferSize = 4 << 20;
        var fd = (int)socket.SafeHandle.DangerousGetHandle();
        received = new LinuxDatagrams(fd, batch);
        outgoing = new LinuxDatagrams(fd, batch);
        lengths = new int[batch];
        thread = new Thread(Run) { IsBackground = true, Name = $"BatchedRelay({batch})" };
        thread.Start();
    }

    public int Port => ((IPEndPoint)socket.LocalEndPoint!).Port;

    /// <summary>Datagrams received and the receive calls that took them, since the start.</summary>
    public (long Datagrams, long Calls) Received => (Interlocked.Read(ref datagrams), Interlocked.Read(ref calls));

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        socket.Dispose();
        received.Dispose();
        outgoing.Dispose();
    }

    private void Run()
    {
        while (!stopping)
        {
            var count = received.Receive();
            if (count == 0) continue;
            Volatile.Write(ref calls, calls + 1);
            Volatile.Write(ref datagrams, datagrams + count);
            var queued = 0;
            for (var i = 0; i < count; i++)
            {
                if (Answer(i, queued) is var length and > 0) lengths[queued++] = length;
            }

            if (queued > 0) outgoing.Send(queued, lengths);
        }
    }

    /// <summary>What received slot <paramref name="slot"/> calls for, written into outgoing slot <paramref name="into"/>: its sealed length, or 0 for nothing.</summary>
    private int Answer(int slot, int into)
    {
        var from = received.Buffers;
        var at = slot * LinuxDatagrams.SlotBytes;
        var length = received.ReceivedLength(slot);
        if (!RawWire.Intact(from, at, length)) return 0;

        var sender = received.AddressKey(slot);
        var kind = from[at] & RawWire.KindMask;
        if (kind == RawWire.ConnectRequest) return Join(sender, from.AsSpan(at + 1, length - 1 - RawWire.CheckBytes), into);
        if (kind != RawWire.Unreliable || length < 2 + RawWire.CheckBytes) return 0;
        if (!members.TryGetValue(sender, out var member) || !member.Rate.TryTake()) return 0;

        var to = outgoing.Buffers;
        var start = into * LinuxDatagrams.SlotBytes;
        var body = from.AsSpan(at + 2, length - 2 - RawWire.CheckBytes);
        Member? target;
        int written;
        switch ((ServiceMessage)from[at + 1])
        {
            case ServiceMessage.ToHost when !member.IsHost && member.Other is { } host:
                if (body.Length > LinuxDatagrams.SlotBytes - 6 - RawWire.CheckBytes) return 0;
                to[start] = RawWire.Unreliable;
                to[start + 1] = (byte)ServiceMessage.FromPlayer;
                BinaryPrimitives.WriteInt32LittleEndian(to.AsSpan(start + 2), member.Player);
                body.CopyTo(to.AsSpan(start + 6));
                target = host;
                written = 6 + body.Length;
                break;
            case ServiceMessage.ToPlayer when member.IsHost && body.Length >= sizeof(int):
                target = member.Other;
                if (target is null || target.Player != BinaryPrimitives.ReadInt32LittleEndian(body)) return 0;
                to[start] = RawWire.Unreliable;
                to[start + 1] = (byte)ServiceMessage.FromHost;
                body[sizeof(int)..].CopyTo(to.AsSpan(start + 2));
                written = 2 + body.Length - sizeof(int);
                break;
            default:
                return 0;
        }

        outgoing.SetAddress(into, target.Address);
        return RawWire.Seal(to, start, written);
    }

    /// <summary>A join: the session number and whether it is the host; answered with an acceptance, again if repeated.</summary>
    private int Join(ulong sender, ReadOnlySpan<byte> request, int into)
    {
        if (request.Length != sizeof(int) + 1) return 0;
        if (!members.ContainsKey(sender))
        {
            var session = BinaryPrimitives.ReadInt32LittleEndian(request);
            if (request[sizeof(int)] == 1)
            {
                if (waitingHosts.ContainsKey(session)) return 0;
                waitingHosts[session] = members[sender] = new Member(sender, HostPlayer, isHost: true);
            }
            else
            {
                if (!waitingHosts.Remove(session, out var host)) return 0;
                var client = members[sender] = new Member(sender, ClientPlayer, isHost: false) { Other = host };
                host.Other = client;
            }
        }

        var to = outgoing.Buffers;
        var start = into * LinuxDatagrams.SlotBytes;
        to[start] = RawWire.ConnectAccept;
        outgoing.SetAddress(into, sender);
        return RawWire.Seal(to, start, 1);
    }

    private sealed class Member(ulong address, int player, bool isHost)
    {
        public ulong Address { get; } = address;

        public int Player { get; } = player;

        public bool IsHost { get; } = isHost;

        /// <summary>The session's other member, once it has joined.</summary>
        public Member? Other { get; set; }

        public RateLimiter Rate { get; } = new(ServiceLimits.DatagramsPerSecond, ServiceLimits.DatagramBurst);
    }
}
