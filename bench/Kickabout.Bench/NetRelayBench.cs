using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kickabout.Engine.Logging;
using Kickabout.Server.Sessions.Protocol;
using Kickabout.Server.Sessions.Service;
using Kickabout.Server.Sessions.Wire;
using LiteNetLib;

namespace Kickabout.Bench;

/// <summary>
/// How many two-player sessions one session service relays at 60 ticks on one core. Every session has
/// a host sending a 160-byte snapshot and a client a 60-byte input record each tick, both held back by
/// 50 ms of added latency before they leave. The service's own threads' processor time (Linux) gives its
/// share of a core; the relay's added delay is what remains of the trip once the added latency is taken
/// off.
/// </summary>
public static class NetRelayBench
{
    private const int AddedLatencyMs = 50;
    private const int Seconds = 4;

    public static void Run(TextWriter output)
    {
        Log.Process.EchoToConsole = false;
        foreach (var sessions in new[] { 50, 100, 200 }) Measure(output, sessions);
    }

    private static void Measure(TextWriter output, int sessionCount)
    {
        var before = ThreadCpu.Threads();
        using var service = new SessionService(new SessionServiceOptions { Port = 0 });
        if (!service.Start()) throw new InvalidOperationException("No loopback port for the session service.");
        var serviceThreads = ThreadCpu.Threads().Except(before).ToArray();

        var members = new List<RelayMember>();
        for (var s = 0; s < sessionCount; s++)
        {
            var host = new RelayMember(service.Port, JoinMode.Host, $"relay-{s}");
            members.Add(host);
            Until(() => host.Connected);
            members.Add(new RelayMember(service.Port, JoinMode.Client, $"relay-{s}"));
        }

        Until(() => members.All(m => m.Connected));
        var due = new PriorityQueue<(RelayMember From, byte[] Datagram), long>();
        var cpuBefore = ThreadCpu.Seconds(serviceThreads);
        var relayedBefore = service.Counters.Relayed;
        var clock = Stopwatch.StartNew();
        var delay = Stopwatch.Frequency * AddedLatencyMs / 1000;
        var sent = 0;
        for (var tick = 0; tick < Seconds * 60 || due.Count > 0; tick++)
        {
            var now = Stopwatch.GetTimestamp();
            if (tick < Seconds * 60)
            {
                foreach (var member in members)
                {
                    due.Enqueue((member, member.Datagram(now + delay)), now + delay);
                    sent++;
                }
            }

            while (clock.Elapsed.TotalSeconds < (tick + 1) / 60.0)
            {
                while (due.TryPeek(out var next, out var at) && at <= Stopwatch.GetTimestamp())
                {
                    due.Dequeue();
                    next.From.Send(next.Datagram);
                }

                Thread.Sleep(1);
            }
        }

        Thread.Sleep(100);
        var wall = clock.Elapsed.TotalSeconds;
        var cpu = ThreadCpu.Seconds(serviceThreads) - cpuBefore;
        var relayed = service.Counters.Relayed - relayedBefore;
        var delays = members.SelectMany(m => m.Delays).ToList();
        var received = members.Sum(m => m.Received);
        foreach (var member in members) member.Dispose();

        var label = $"{sessionCount} sessions";
        Figures.Print(output, $"{label}: datagrams relayed per second", relayed / wall, "1/s");
        Figures.Print(output, $"{label}: delivered", 100.0 * received / sent, "%");
        Figures.Print(output, $"{label}: relay delay (median)", Figures.Median(delays), "ms");
        Figures.Print(output, $"{label}: relay delay (p99)", Figures.Percentile(delays, 99), "ms");
        if (cpu <= 0)
        {
            output.WriteLine($"{label}: the service's processor time is not readable here (Linux only)");
            return;
        }

        Figures.Print(output, $"{label}: service share of one core", 100 * cpu / wall, "%");
        Figures.Print(output, $"{label}: sessions one core relays", sessionCount / (cpu / wall), "sessions");
    }

    private static void Until(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20)) throw new TimeoutException("The benchmark's members did not join.");
            Thread.Sleep(1);
        }
    }

    /// <summary>A bare member of a session: sends a timestamped payload to the other member, records when the other's arrive.</summary>
    private sealed class RelayMember : ILiteNetEventListener, IDisposable
    {
        private readonly LiteNetManager manager;
        private readonly LiteNetPeer peer;
        private readonly bool host;
        private readonly PacketWriter writer = new(256);

        public RelayMember(int port, JoinMode mode, string lobby)
        {
            host = mode == JoinMode.Host;
            manager = new LiteNetManager(this, new DatagramGuard()) { AutoRecycle = true, IPv6Enabled = false, UnsyncedEvents = true };
            manager.Start();
            var join = new PacketWriter();
            new JoinRequest(mode, lobby, 2, new Dictionary<string, int>()).Write(join);
            peer = manager.Connect(new IPEndPoint(IPAddress.Loopback, port), join.Written);
        }

        public bool Connected { get; private set; }

        public List<double> Delays { get; } = new();

        public int Received { get; private set; }

        /// <summary>A snapshot-sized payload for the client, or an input-sized one for the host, stamped with when it may leave.</summary>
        public byte[] Datagram(long leaves)
        {
            writer.Reset();
            if (host)
            {
                writer.Byte((byte)ServiceMessage.ToPlayer);
                writer.Int32(2);
            }
            else
            {
                writer.Byte((byte)ServiceMessage.ToHost);
            }

            Span<byte> payload = stackalloc byte[host ? 160 : 60];
            BinaryPrimitives.WriteInt64LittleEndian(payload, leaves);
            writer.Bytes(payload);
            return writer.ToArray();
        }

        public void Send(byte[] datagram)
        {
            peer.Send(datagram, DeliveryMethod.Unreliable);
            manager.TriggerUpdate();
        }

        public void Dispose() => manager.Stop();

        public void OnNetworkReceive(LiteNetPeer from, NetPacketReader reader, DeliveryMethod deliveryMethod)
        {
            var data = reader.PeekRemainingBytesSpan();
            var header = data.Length > 0 && data[0] == (byte)ServiceMessage.FromPlayer ? 5 : 1;
            if (data.Length < header + 8 || data[0] is not ((byte)ServiceMessage.FromHost or (byte)ServiceMessage.FromPlayer)) return;
            var left = BinaryPrimitives.ReadInt64LittleEndian(data[header..]);
            lock (Delays)
            {
                Received++;
                Delays.Add((Stopwatch.GetTimestamp() - left) * 1000.0 / Stopwatch.Frequency);
            }
        }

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
    }

    /// <summary>Processor time of this process's threads, from /proc on Linux.</summary>
    private static class ThreadCpu
    {
        public static HashSet<int> Threads() =>
            Directory.Exists("/proc/self/task")
                ? Directory.GetDirectories("/proc/self/task").Select(d => int.Parse(Path.GetFileName(d))).ToHashSet()
                : [];

        public static double Seconds(IEnumerable<int> threads)
        {
            long ticks = 0;
            foreach (var tid in threads)
            {
                try
                {
                    var stat = File.ReadAllText($"/proc/self/task/{tid}/stat");
                    var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                    ticks += long.Parse(fields[11]) + long.Parse(fields[12]);
                }
                catch (IOException)
                {
                }
            }

            return ticks / 100.0;
        }
    }
}
