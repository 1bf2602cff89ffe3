using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Kickabout.Engine.Logging;
using Kickabout.Server.Sessions.Protocol;
using Kickabout.Server.Sessions.Service;
using Kickabout.Server.Sessions.Wire;
using LiteNetLib;

namespace Kickabout.Bench;

/// <summary>
/// How many two-player sessions one session service relays at 60 ticks on one core, beside a bare LiteNetLib relay
/// measured the same way: the relay's threads are pinned to one processor, every session has a host sending a
/// snapshot-sized datagram and a client an input-sized one each tick (sessions spread over the tick, as real ones
/// are), and the relay's processor time (Linux) gives its share of the core. The added delay is the trip from one
/// member's send to the other's receipt through the relay. The members run in LiteNetLib's manual mode on other
/// processors. A second reference, the bare relay with the datagram guard that the service and the games put under
/// LiteNetLib (a CRC-32C on every datagram), tells the guard's share of the difference from the service's own.
/// </summary>
public static class NetRelayBench
{
    /// <summary>A snapshot and an input datagram of a match in play, as the game now sends them.</summary>
    private const int SnapshotBytes = 44;
    private const int InputBytes = 16;
    private const int Seconds = 4;
    private const int MemberThreads = 4;

    public static void Run(TextWriter output)
    {
        Log.Process.EchoToConsole = false;
        if (!ThreadCpu.CanPin)
        {
            output.WriteLine("net-relay: needs Linux, to pin the relay's threads and read their processor time");
            return;
        }

        foreach (var (sessions, ticksApart) in new[] { (100, 1), (300, 1), (600, 1), (600, 2) })
        {
            var bare = Measure(sessions, RelayKind.Bare, ticksApart);
            var guarded = Measure(sessions, RelayKind.Guarded, ticksApart);
            var service = Measure(sessions, RelayKind.Service, ticksApart);
            // The leaner path: each member sends every other tick, two ticks' worth in one datagram.
            var label = ticksApart == 1 ? $"{sessions} sessions" : $"{sessions} sessions, a datagram every {ticksApart} ticks";
            Figures.Compare(output, $"{label}: relay's share of its core", service.Share, bare.Share, "%");
            Figures.Compare(output, $"{label}: sessions one core relays", service.PerCore, bare.PerCore, "sessions");
            Figures.Compare(output, $"{label}: beside the bare relay with the guard", service.PerCore, guarded.PerCore, "sessions");
            Figures.Compare(output, $"{label}: added delay (median)", service.Median, bare.Median, "ms");
            Figures.Compare(output, $"{label}: added delay (p99)", service.P99, bare.P99, "ms");
            Figures.Compare(output, $"{label}: delivered", service.Delivered, bare.Delivered, "%");
        }
    }

    private enum RelayKind
    {
        Bare,
        Guarded,
        Service,
    }

    private sealed record Result(double Share, double PerCore, double Median, double P99, double Delivered);

    private static Result Measure(int sessionCount, RelayKind kind, int ticksApart)
    {
        var before = ThreadCpu.Threads();
        using IRelay relay = kind == RelayKind.Service ? new ServiceRelay() : new BareRelay(guarded: kind == RelayKind.Guarded);
        var bare = kind != RelayKind.Service;
        var guard = kind != RelayKind.Bare;
        var relayThreads = ThreadCpu.Threads().Except(before).ToArray();
        ThreadCpu.Pin(relayThreads, Environment.ProcessorCount - 1);

        var members = new List<RelayMember>();
        var drivers = Enumerable.Range(0, MemberThreads).Select(_ => new List<RelayMember>()).ToArray();
        for (var s = 0; s < sessionCount; s++)
        {
            var host = new RelayMember(relay.Port, JoinMode.Host, s, bare, guard);
            Until(() => { host.Poll(); return host.Connected; });
            var client = new RelayMember(relay.Port, JoinMode.Client, s, bare, guard);
            Until(() => { host.Poll(); client.Poll(); return client.Connected; });
            // A tick's sessions are spread over it, as the ticks of real devices are.
            host.Phase = client.Phase = (double)s / sessionCount;
            members.Add(host);
            members.Add(client);
            drivers[s % MemberThreads].Add(host);
            drivers[s % MemberThreads].Add(client);
        }

        var settle = Stopwatch.StartNew();
        while (settle.Elapsed < TimeSpan.FromSeconds(1)) foreach (var m in members) m.Poll();
        foreach (var m in members) m.Clear();

        var cpuBefore = ThreadCpu.Seconds(relayThreads);
        var clock = Stopwatch.StartNew();
        var ticks = Seconds * 60;
        Task.WaitAll(drivers.Select(group => Task.Factory.StartNew(() => Drive(group, clock, ticks, ticksApart), TaskCreationOptions.LongRunning)).ToArray());
        var wall = clock.Elapsed.TotalSeconds;
        var cpu = ThreadCpu.Seconds(relayThreads) - cpuBefore;
        var delays = members.SelectMany(m => m.Delays).ToList();
        var delivered = 100.0 * members.Sum(m => m.Received) / members.Sum(m => m.Sent);
        foreach (var member in members) member.Dispose();
        var share = cpu / wall;
        return new Result(100 * share, sessionCount / Math.Max(share, 1e-9), Figures.Median(delays), Figures.Percentile(delays, 99), delivered);
    }

    /// <summary>Sends each member's datagram of every tick at its phase of the tick, and polls them all, for the ticks and a little after.</summary>
    private static void Drive(List<RelayMember> group, Stopwatch clock, int ticks, int ticksApart)
    {
        var end = (ticks + 6) / 60.0;
        while (clock.Elapsed.TotalSeconds < end)
        {
            var now = clock.Elapsed.TotalSeconds * 60 / ticksApart;
            foreach (var member in group)
            {
                var due = (int)Math.Floor(now - member.Phase);
                while (member.Ticks <= due && member.Ticks < ticks / ticksApart) member.Send();
                member.Poll();
            }

            Thread.Sleep(0);
        }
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

    private interface IRelay : IDisposable
    {
        int Port { get; }
    }

    private sealed class ServiceRelay : IRelay
    {
        private readonly SessionService service = new(new SessionServiceOptions { Port = 0 });

        public ServiceRelay()
        {
            if (!service.Start()) throw new InvalidOperationException("No loopback port for the session service.");
        }

        public int Port => service.Port;

        public void Dispose() => service.Dispose();
    }

    /// <summary>
    /// The reference: LiteNetLib alone, pairing two connections by the session number in their connection data and
    /// passing each datagram on as it stands, its thread sending what was queued every millisecond like the service's.
    /// </summary>
    private sealed class BareRelay : IRelay, ILiteNetEventListener
    {
        private readonly LiteNetManager manager;
        private readonly Dictionary<int, LiteNetPeer> waiting = new();

        public BareRelay(bool guarded)
        {
            manager = new LiteNetManager(this, guarded ? new DatagramGuard() : null) { UnsyncedEvents = true, AutoRecycle = true, IPv6Enabled = false, UpdateTime = 1 };
            if (!manager.Start(IPAddress.Loopback, IPAddress.IPv6Any, 0)) throw new InvalidOperationException("No loopback port for the bare relay.");
        }

        public int Port => manager.LocalPort;

        public void Dispose() => manager.Stop();

        public void OnConnectionRequest(LiteConnectionRequest request)
        {
            var session = request.Data.GetInt();
            var peer = request.Accept();
            lock (waiting)
            {
                if (waiting.Remove(session, out var other))
                {
                    peer.Tag = other;
                    other.Tag = peer;
                }
                else
                {
                    waiting[session] = peer;
                }
            }
        }

        public void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod)
        {
            if (peer.Tag is LiteNetPeer other) other.Send(reader.PeekRemainingBytesSpan(), deliveryMethod);
        }

        public void OnPeerConnected(LiteNetPeer peer)
        {
        }

        public void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo)
        {
        }

        public void OnNetworkError(IPEndPoint endPoint, SocketError socketError)
        {
        }

        public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType)
        {
        }

        public void OnNetworkLatencyUpdate(LiteNetPeer peer, int latency)
        {
        }

        public void OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress)
        {
        }

        public void OnMessageDelivered(LiteNetPeer peer, object userData)
        {
        }
    }

    /// <summary>A bare member of a session, in manual mode: sends a datagram stamped with its send time at the end, records how long the other's took.</summary>
    private sealed class RelayMember : ILiteNetEventListener, IDisposable
    {
        private readonly LiteNetManager manager;
        private readonly LiteNetPeer peer;
        private readonly byte[] datagram;
        private readonly Stopwatch sinceUpdate = Stopwatch.StartNew();

        public RelayMember(int port, JoinMode mode, int session, bool bare, bool guard)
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
            if (host)
            {
                writer.Byte((byte)ServiceMessage.ToPlayer);
                writer.Int32(2);
            }
            else
            {
                writer.Byte((byte)ServiceMessage.ToHost);
            }

            writer.Bytes(new byte[host ? SnapshotBytes : InputBytes]);
            datagram = writer.ToArray();
        }

        public bool Connected { get; private set; }

        public double Phase { get; set; }

        public int Ticks { get; private set; }

        public int Sent { get; private set; }

        public int Received { get; private set; }

        public List<double> Delays { get; } = new();

        public void Clear()
        {
            Delays.Clear();
            Received = Sent = Ticks = 0;
        }

        public void Send()
        {
            Ticks++;
            Sent++;
            BinaryPrimitives.WriteInt64LittleEndian(datagram.AsSpan(datagram.Length - 8), Stopwatch.GetTimestamp());
            peer.Send(datagram, DeliveryMethod.Unreliable);
            Update();
        }

        public void Poll()
        {
            manager.PollEvents();
            Update();
        }

        public void Dispose() => manager.Stop();

        public void OnNetworkReceive(LiteNetPeer from, NetPacketReader reader, DeliveryMethod deliveryMethod)
        {
            var data = reader.PeekRemainingBytesSpan();
            if (data.Length < 8 + InputBytes / 2) return;
            var sent = BinaryPrimitives.ReadInt64LittleEndian(data[^8..]);
            Received++;
            Delays.Add((Stopwatch.GetTimestamp() - sent) * 1000.0 / Stopwatch.Frequency);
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

        private void Update()
        {
            manager.ManualUpdate((float)sinceUpdate.Elapsed.TotalMilliseconds);
            sinceUpdate.Restart();
        }
    }

    /// <summary>Processor time of this process's threads and pinning them, on Linux.</summary>
    private static class ThreadCpu
    {
        public static bool CanPin => OperatingSystem.IsLinux() && Directory.Exists("/proc/self/task");

        public static HashSet<int> Threads() =>
            Directory.GetDirectories("/proc/self/task").Select(d => int.Parse(Path.GetFileName(d))).ToHashSet();

        public static void Pin(IEnumerable<int> threads, int processor)
        {
            var mask = new ulong[16];
            mask[processor / 64] = 1UL << (processor % 64);
            foreach (var tid in threads) _ = sched_setaffinity(tid, (nint)(mask.Length * sizeof(ulong)), mask);
        }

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

        [DllImport("libc", SetLastError = true)]
        private static extern int sched_setaffinity(int pid, nint size, ulong[] mask);
    }
}
