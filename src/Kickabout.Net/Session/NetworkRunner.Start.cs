using System.Net;
using Kickabout.Engine.Logging;
using Kickabout.Net.Replication;
using Kickabout.Net.Transport;
using Kickabout.Server.Sessions.Protocol;

namespace Kickabout.Net.Session;

// Starting and ending a session.
public sealed partial class NetworkRunner
{
    private (ServiceConnector Connector, TaskCompletionSource<StartGameResult> Done)? pendingStart;
    private INetworkSceneManager? sceneManager;
    private string? sceneName;
    private int playerCount;
    private bool started;
    private bool shutDown;

    /// <summary>
    /// Starts a session. Single mode needs no network and the local player joins at once; the other modes
    /// reach the session service, and the task ends, on the frame loop, once this device is in or has
    /// failed to get in. A runner starts one session in its life.
    /// </summary>
    public Task<StartGameResult> StartGame(StartGameArgs args)
    {
        if (started) throw new InvalidOperationException("A runner starts one session; add a new runner for another.");
        started = true;
        GameMode = args.GameMode;
        LobbyName = args.LobbyName ?? "";
        prefabs = args.Prefabs;
        sceneManager = args.SceneManager;
        sceneName = args.Scene;
        playerCount = args.PlayerCount;
        PlayArea = args.PlayArea;
        if (args.GameMode == GameMode.Single)
        {
            Begin(new SoloRole(this), isServer: true, new PlayerRef(1));
            RaisePlayerJoined(LocalPlayer);
            return Task.FromResult(StartGameResult.Success);
        }

        var request = new JoinRequest(JoinModeOf(args.GameMode), args.LobbyName ?? "", args.PlayerCount,
            args.SessionProperties ?? new Dictionary<string, int>());
        var address = args.ServerAddress ?? EmbeddedService.EndPoint(args.EmbeddedServicePort).ToString();
        if (!request.Check(out var refusal)) return Task.FromResult(FailStart(address, NetConnectFailedReason.ServerRefused, refusal.Reason));

        IPEndPoint? endPoint = null;
        if (args.ServerAddress is not null && !ServiceAddress.TryParse(args.ServerAddress, out endPoint))
        {
            return Task.FromResult(FailStart(address, NetConnectFailedReason.InvalidAddress, $"\"{args.ServerAddress}\" is not a HOST:PORT address"));
        }

        var done = new TaskCompletionSource<StartGameResult>();
        pendingStart = (new ServiceConnector(endPoint, EmbeddedService.Of(Runtime), args.EmbeddedServicePort, request, args.SimulatedConditions, OnWelcomed), done);
        UpdatePacing();
        return done.Task;
    }

    /// <summary>Ends the session on this device (a host's end closes it for everyone) and destroys the runner's object.</summary>
    public void Shutdown(ShutdownReason reason = ShutdownReason.Ok) => End(reason, destroyObject: true);

    private static JoinMode JoinModeOf(GameMode mode) => mode switch
    {
        GameMode.Host => JoinMode.Host,
        GameMode.Client => JoinMode.Client,
        GameMode.Server => JoinMode.Server,
        _ => JoinMode.AutoHostOrClient,
    };

    private void PollStart()
    {
        var (connector, done) = pendingStart!.Value;
        if (connector.Poll() is not { } failure) return;
        pendingStart = null;
        UpdatePacing();
        done.SetResult(FailStart(connector.Address, failure.Reason, failure.Message));
    }

    private void OnWelcomed(ServiceLink link, Welcome welcome)
    {
        var (_, done) = pendingStart!.Value;
        pendingStart = null;
        var local = new PlayerRef(welcome.LocalPlayer);
        Role joined = welcome.IsHost ? new HostRole(this, link, playerCount) : new ClientRole(this, link, welcome);
        Begin(joined, welcome.IsHost, local);
        SessionKey = welcome.SessionKey;
        Log.Info($"Joined session {welcome.SessionId} at {link.Service} as {(welcome.IsHost ? "host" : "client")}, player {welcome.LocalPlayer}");
        Notify(c => c.OnConnectedToServer(this));
        foreach (var other in welcome.OtherPlayers) RaisePlayerJoined(new PlayerRef(other));
        if (local.IsRealPlayer) RaisePlayerJoined(local);
        done.SetResult(StartGameResult.Success);
    }

    private StartGameResult FailStart(string address, NetConnectFailedReason reason, string message)
    {
        Log.Warning($"Could not join a session at {address}: {message}");
        Notify(c => c.OnConnectFailed(this, address, reason));
        return StartGameResult.Failed(reason, message);
    }

    private void Begin(Role chosen, bool isServer, PlayerRef local)
    {
        role = chosen;
        IsServer = isServer;
        LocalPlayer = local;
        IsRunning = true;
        Tick = 0;
        Stage = SimulationStage.Forward;
        Runtime.Physics.AutoSimulate = false;
        sceneManager?.SessionStarted(this, sceneName);
    }

    /// <summary>The connection to the service is gone: the session stops here, the runner's object stays.</summary>
    internal void ConnectionLost(NetDisconnectReason reason)
    {
        Log.Warning($"Lost the connection to the session service ({reason})");
        Stop();
        Notify(c => c.OnDisconnectedFromServer(this, reason));
    }

    /// <summary>
    /// The host has left: the session is over on this device, but its objects and the runner's object stay as they
    /// last were, no longer ticked, so the game can close what they showed in its own time.
    /// </summary>
    internal void HostLeft()
    {
        if (shutDown) return;
        shutDown = true;
        Stop(removeObjects: false);
        Notify(c => c.OnShutdown(this, ShutdownReason.HostLeft));
    }

    private void End(ShutdownReason reason, bool destroyObject)
    {
        if (shutDown) return;
        shutDown = true;
        if (pendingStart is { } pending)
        {
            pendingStart = null;
            pending.Connector.Cancel();
            pending.Done.SetResult(StartGameResult.Failed(NetConnectFailedReason.Timeout, "the runner was shut down before the session started"));
        }

        Stop();
        Notify(c => c.OnShutdown(this, reason));
        if (destroyObject) Destroy(GameObject);
    }

    private void Stop(bool removeObjects = true)
    {
        role?.Close();
        role = null;
        if (removeObjects) RemoveAllObjects();
        IsRunning = false;
        IsServer = false;

        // The runtime steps its physics by itself again unless another session runs on it.
        Runtime.Physics.AutoSimulate = !Runtime.Lifecycle.All.OfType<NetworkRunner>().Any(r => r != this && r.IsRunning);
        UpdatePacing();
    }

    /// <summary>While this runtime talks to other devices, its frames keep to the wall clock.</summary>
    private void UpdatePacing() =>
        Runtime.WallClockPaced = Runtime.Lifecycle.All.OfType<NetworkRunner>().Any(r => r.Online);

    private bool Online => !shutDown && (pendingStart is not null || role is not (null or SoloRole));
}
