using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Kickabout.Bench.Relay;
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
/// member's send to the other's receipt through the relay. The members run on other processors, in LiteNetLib's manual
/// mode (on plain sockets for the raw relay). A second reference, the bare relay with the datagram guard that the service and the games put under
/// LiteNetLib (a CRC-32C on every datagram), tells the guard's share of the difference from the service's own.
/// Two leaner paths are measured beside them: fewer datagrams (each side sending every second or third tick, as a
/// sender that folds ticks together would: a client's input already carries its last five ticks, and a client draws
/// the others three ticks behind the newest snapshot), and a raw-socket relay (<see cref="BatchedRelay"/>) that does
/// the service's checks and rewriting with one system call a datagram, or with many datagrams a call.
/// </summary>
public static class NetRelayBench
{
    /// <summary>A snapshot and an input datagram of a match in play, as the game now sends them.</summary>
    private const int SnapshotBytes = 44;
    private const int InputBytes = 16;
    private const int Seconds = 4;
    private const int MemberThreads = 4;
    private const int Batch = 64;

    /// <summary>Ticks apart for members that join and then send nothing.</summary>
    private const int Idle = int.MaxValue;

    private static readonly RelayKind[] Every = [RelayKind.Bare, RelayKind.Guarded, RelayKind.Service, RelayKind.RawSingle, RelayKind.RawBatched];

    public static void Run(TextWriter output)
    {
        Log.Process.EchoToConsole = false;
        if (!ThreadCpu.CanPin)
        {
            output.WriteLine("net-relay: needs Linux, to pin the relay's threads and read their processor time");
            return;
        }

        foreach (var (sessions, ticksApart) in new[] { (100, 1), (300, 1), (600, 1), (600, 2), (600, 3) })
        {
            var results = Every.ToDictionary(kind => kind, kind => Measure(sessions, kind, ticksApart));
            var (bare, guarded, service) = (results[RelayKind.Bare], results[RelayKind.Guarded], results[RelayKind.Service]);
            var (single, batched) = (results[RelayKind.RawSingle], results[RelayKind.RawBatched]);
            var label = ticksApart == 1 ? $"{sessions} sessions" : $"{sessions} sessions, {60 / ticksApart} datagrams a second each way";
            Figures.Compare(output, $"{label}: relay's share of its core", service.Share, bare.Share, "%");
            Figures.Compare(output, $"{label}: sessions one core relays", service.PerCore, bare.PerCore, "sessions");
            Figures.Compare(output, $"{label}: beside the bare relay with the guard", service.PerCore, guarded.PerCore, "sessions");
            Figures.Compare(output, $"{label}: added delay (median)", service.Median, bare.Median, "ms");
            Figures.Compare(output, $"{label}: added delay (p99)", service.P99, bare.P99, "ms");
            Figures.Compare(output, $"{label}: delivered", service.Delivered, bare.Delivered, "%");
            Figures.Compare(output, $"{label}: raw socket, a call a datagram, sessions a core", single.PerCore, bare.PerCore, "sessions");
            Figures.Compare(output, $"{label}: raw socket, {Batch} a call, sessions a core", batched.PerCore, bare.PerCore, "sessions");
            Figures.Compare(output, $"{label}: raw socket, {Batch} a call, beside a call a datagram", batched.PerCore, single.PerCore, "sessions");
            Figures.Compare(output, $"{label}: raw socket, {Batch} a call, datagrams a call", batched.PerCall, single.PerCall, "datagrams");
            Figures.Compare(output, $"{label}: raw socket, {Batch} a call, added delay (p99)", batched.P99, bare.P99, "ms");
            Figures.Compare(output, $"{label}: raw socket, {Batch} a call, delivered", batched.Delivered, bare.Delivered, "%");
        }

        // What LiteNetLib costs for connections that send nothing: its thread walks every one each millisecond, and a
        // connection that has used a reliable channel (every member of the service's, by its welcome) costs more there.
        var idleBare = Measure(600, RelayKind.Bare, Idle);
        var idleService = Measure(600, RelayKind.Service, Idle);
        var idleRaw = Measure(600, RelayKind.RawBatched, Idle);
        Figures.Compare(output, "600 sessions sending nothing: relay's share of its core", idleService.Share, idleBare.Share, "%");
        Figures.Compare(output, $"600 sessions sending nothing: raw socket, {Batch} a call, share", idleRaw.Share, idleBare.Share, "%");

        // A thousand sessions at the game's rate on one core, measured rather than worked out from fewer.
        var thousandSingle = Measure(1000, RelayKind.RawSingle, 1);
        var thousandBatched = Measure(1000, RelayKind.RawBatched, 1);
        Figures.Compare(output, $"1000 sessions: raw socket, {Batch} a call, share of its core", thousandBatched.Share, thousandSingle.Share, "%");
        Figures.Compare(output, $"1000 sessions: raw socket, {Batch} a call, added delay (p99)", thousandBatched.P99, thousandSingle.P99, "ms");
        Figures.Compare(output, $"1000 sessions: raw socket, {Batch} a call, delivered", thousandBatched.Delivered, thousandSingle.Delivered, "%");
    }

    private enum RelayKind
    {
        Bare,
        Guarded,
        Service,
        RawSingle,
        RawBatched,
    }

    private sealed record Result(double Share, double PerCore, double Median, double P99, double Delivered, double PerCall);

    private static Result Measure(int sessionCount, RelayKind kind, int ticksApart)
    {
        var before = ThreadCpu.Threads();
        using var relay = Start(kind);
        var relayThreads = ThreadCpu.Threads().Except(before).ToArray();
        ThreadCpu.Pin(relayThreads, Environment.ProcessorCount - 1);

        var hosts = Enumerable.Range(0, sessionCount).Select(s => Join(relay, kind, JoinMode.Host, s)).ToList();
        Until(hosts);
        var clients = Enumerable.Range(0, sessionCount).Select(s => Join(relay, kind, JoinMode.Client, s)).ToList();
        Until(hosts.Concat(clients).ToList());

        var members = new List<RelayMember>();
        var drivers = Enumerable.Range(0, MemberThreads).Select(_ => new List<RelayMember>()).ToArray();
        for (var s = 0; s < sessionCount; s++)
        {
            // A tick's sessions are spread over it, as the ticks of real devices are.
            hosts[s].Phase = clients[s].Phase = (double)s / sessionCount;
            members.Add(hosts[s]);
            members.Add(clients[s]);
            drivers[s % MemberThreads].Add(hosts[s]);
            drivers[s % MemberThreads].Add(clients[s]);
        }

        var settle = Stopwatch.StartNew();
        while (settle.Elapsed < TimeSpan.FromSeconds(1)) foreach (var m in members) m.Poll();
        foreach (var m in members) m.Clear();

        var cpuBefore = ThreadCpu.Seconds(relayThreads);
        var callsBefore = relay.Calls;
        var clock = Stopwatch.StartNew();
        var ticks = Seconds * 60;
        Task.WaitAll(drivers.Select(group => Task.Factory.StartNew(() => Drive(group, clock, ticks, ticksApart), TaskCreationOptions.LongRunning)).ToArray());
        var wall = clock.Elapsed.TotalSeconds;
        var cpu = ThreadCpu.Seconds(relayThreads) - cpuBefore;
        var callsAfter = relay.Calls;
        var delays = members.SelectMany(m => m.Delays).ToList();
        var delivered = 100.0 * members.Sum(m => m.Received) / Math.Max(1, members.Sum(m => m.Sent));
        foreach (var member in members) member.Dispose();
        var share = cpu / wall;
        var perCall = (callsAfter.Datagrams - callsBefore.Datagrams) / (double)Math.Max(1, callsAfter.Calls - callsBefore.Calls);
        return new Result(100 * share, sessionCount / Math.Max(share, 1e-9), Figures.Median(delays), Figures.Percentile(delays, 99), delivered, perCall);
    }

    private static IRelay Start(RelayKind kind) => kind switch
    {
        RelayKind.Service => new ServiceRelay(),
        RelayKind.RawSingle => new RawRelay(batch: 1),
        RelayKind.RawBatched => new RawRelay(Batch),
        _ => new BareRelay(guarded: kind == RelayKind.Guarded),
    };

    private static RelayMember Join(IRelay relay, RelayKind kind, JoinMode mode, int session)
    {
        var payload = mode == JoinMode.Host ? SnapshotBytes : InputBytes;
        if (kind is RelayKind.RawSingle or RelayKind.RawBatched) return new RawMember(relay.Port, mode == JoinMode.Host, session, payload);
        return new LiteNetMember(relay.Port, mode, session, bare: kind != RelayKind.Service, guard: kind != RelayKind.Bare, payload);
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

    /// <summary>Polls the members until every one is in, asking again now and then where the loopback dropped a raw join.</summary>
    private static void Until(List<RelayMember> members)
    {
        var clock = Stopwatch.StartNew();
        var asked = Stopwatch.StartNew();
        while (members.Any(m => !m.Connected))
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("The benchmark's members did not join.");
            foreach (var member in members) member.Poll();
            if (asked.Elapsed > TimeSpan.FromMilliseconds(200))
            {
                foreach (var member in members.OfType<RawMember>()) member.RepeatJoin();
                asked.Restart();
            }

            Thread.Sleep(1);
        }
    }

    private interface IRelay : IDisposable
    {
        int Port { get; }

        /// <summary>Datagrams received and the receive calls that took them, where the relay counts them.</summary>
        (long Datagrams, long Calls) Calls => (0, 0);
    }

    private sealed class RawRelay(int batch) : IRelay
    {
        private readonly BatchedRelay relay = new(batch);

        public int Port => relay.Port;

        public (long Datagrams, long Calls) Calls => relay.Received;

        public void Dispose() => relay.Dispose();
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
