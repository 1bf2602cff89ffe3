using System.Net;
using Kickabout.Engine.Logging;
using Kickabout.Server.Sessions.Protocol;
using Kickabout.Server.Sessions.Wire;
using LiteNetLib;

namespace Kickabout.Server.Sessions.Service;

/// <summary>
/// The session service: matches join requests into sessions by lobby name and properties, gives every
/// member a player number, relays datagrams between a session's host and its players, and tells members
/// who joins and leaves; the host leaving closes the session for the others. LiteNetLib raises its
/// events on its own threads; one lock keeps the sessions and their matching, and each session's own lock
/// its members, so relaying takes only the session's.
/// </summary>
public sealed partial class SessionService : IDisposable
{
    private readonly object gate = new();
    private readonly SessionServiceOptions options;
    private readonly LiteNetManager manager;
    private readonly HashSet<Session> sessions = new();
    private readonly Dictionary<string, List<Session>> openByKey = new();
    private readonly PacketWriter writer = new(ServiceLimits.MaxPayloadBytes + ServiceLimits.RelayHeaderBytes);

    // How often LiteNetLib's thread sends what was queued: relayed datagrams wait at most this long, and none wakes it.
    private const int SendIntervalMs = 1;

    // A flood of bad requests is counted in full but logged only a few times a second.
    private readonly ThrottledLog refusalLog = new(perSecond: 5, burst: 20);
    private uint nextSessionId = 1;

    public SessionService(SessionServiceOptions? options = null)
    {
        this.options = options ?? new SessionServiceOptions();
        LiteNetLogging.Install();
        manager = new LiteNetManager(new Events(this), new DatagramGuard())
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            DisconnectTimeout = this.options.DisconnectTimeoutMs,
            IPv6Enabled = false,
            UpdateTime = SendIntervalMs,
        };
    }

    public ServiceCounters Counters { get; } = new();

    /// <summary>
    /// Raised once for each session in which a second device has been welcomed, on LiteNetLib's thread with the
    /// service's lock held: a receiver only queues.
    /// </summary>
    public event Action<SessionFilled>? SessionFilled;

    /// <summary>The port it listens on, once started.</summary>
    public int Port => manager.LocalPort;

    public bool IsRunning => manager.IsRunning;

    public int SessionCount
    {
        get
        {
            lock (gate) return sessions.Count;
        }
    }

    /// <summary>Starts listening; false when the address cannot be bound (the port is taken).</summary>
    public bool Start()
    {
        if (!manager.Start(options.Bind, IPAddress.IPv6Any, options.Port)) return false;
        Log.Info($"Session service listening on {options.Bind}:{Port}");
        return true;
    }

    /// <summary>Closes every session and stops listening.</summary>
    public void Stop()
    {
        if (!manager.IsRunning) return;
        lock (gate)
        {
            foreach (var session in sessions.ToArray()) Close(session, SessionClosedReason.ServiceStopping);
        }

        manager.Stop();
        Log.Info("Session service stopped");
    }

    public void Dispose() => Stop();
}
