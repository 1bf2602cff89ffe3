using Kickabout.Engine.App;
using Kickabout.Engine.Core;
using Kickabout.Engine.Timing;
using Kickabout.Net.Input;
using Kickabout.Net.Objects;
using Kickabout.Net.Replication;
using Kickabout.Net.State;

namespace Kickabout.Net.Session;

/// <summary>
/// Runs a networked session on this device: starts it in a <see cref="GameMode"/>, spawns the host's
/// objects on every device, runs the fixed ticks (input, tick steps, physics, state exchange, change
/// notifications) and delivers its notices to the receivers added with <see cref="AddCallbacks"/>.
/// Add it to an object of the runtime it serves; it ticks with that runtime.
/// </summary>
public sealed partial class NetworkRunner : Component, ITickSystem
{
    private readonly List<INetworkRunnerCallbacks> callbacks = new();
    private readonly List<INetworkRunnerCallbacks> noticeReceivers = new();
    private readonly List<NetworkObject> objects = new();
    private readonly List<NetworkObject> noticed = new();
    private readonly List<NetworkObject> stepped = new();
    private readonly Dictionary<uint, NetworkObject> objectsById = new();
    private readonly InputHistory localInputs = new();
    private readonly NetworkInput inputRecord = new();
    private Role? role;
    private NetworkPrefabTable prefabs = new();
    private uint nextObjectId = 1;

    /// <summary>Whether the runner asks this device for its input record every tick.</summary>
    public bool ProvideInput { get; set; }

    public bool IsRunning { get; private set; }

    /// <summary>Whether this device is the host (holds the authoritative state).</summary>
    public bool IsServer { get; private set; }

    public bool IsClient => IsRunning && !IsServer;

    public GameMode GameMode { get; private set; }

    /// <summary>The lobby the session was asked for; empty for the public lobby.</summary>
    public string LobbyName { get; private set; } = "";

    /// <summary>The session service's key of the online session this runner joined (kept after it ends); none in single mode.</summary>
    public string? SessionKey { get; private set; }

    /// <summary>This device's player; none for a server without a player of its own.</summary>
    public PlayerRef LocalPlayer { get; private set; }

    /// <summary>The tick being simulated, or the last one simulated.</summary>
    public int Tick { get; private set; }

    public float DeltaTime => GameClock.FixedDeltaTime;

    public SimulationStage Stage { get; private set; } = SimulationStage.Forward;

    public bool IsForward => Stage == SimulationStage.Forward;

    public bool IsResimulation => Stage == SimulationStage.Resimulate;

    public NetworkCounters Counters { get; private set; } = new();

    /// <summary>The players in the session, this device's among them.</summary>
    public IEnumerable<PlayerRef> ActivePlayers => role?.Players ?? [];

    /// <summary>The networked objects on this device, in the order they came into being here.</summary>
    public IReadOnlyList<NetworkObject> Objects => objects;

    public void AddCallbacks(params INetworkRunnerCallbacks[] receivers)
    {
        foreach (var receiver in receivers)
        {
            if (!callbacks.Contains(receiver)) callbacks.Add(receiver);
        }
    }

    public void RemoveCallbacks(params INetworkRunnerCallbacks[] receivers)
    {
        foreach (var receiver in receivers) callbacks.Remove(receiver);
    }

    internal NetworkPrefabTable Prefabs => prefabs;

    /// <summary>The box snapshots quantise positions over, from the start's arguments.</summary>
    internal PlayArea PlayArea { get; private set; } = PlayArea.Default;

    /// <summary>What this device does in the session now; none before the start and after the end.</summary>
    internal Role? ActiveRole => role;

    /// <summary>The UDP port of this device's connection to the session service; 0 without one.</summary>
    internal int LocalPort => role?.LocalPort ?? 0;

    public bool TryFindObject(NetworkId id, out NetworkObject networkObject) => objectsById.TryGetValue(id.Raw, out networkObject!);

    /// <summary>One fixed step of the runtime: the session's network work and zero or more ticks.</summary>
    void ITickSystem.Tick(float deltaTime)
    {
        if (pendingStart is not null) PollStart();
        if (role is null) return;
        role.Step();
        if (role is null) return;
        ChangeNotices.Run(objects, noticed);
    }

    protected override void Awake() => Runtime.AddTickSystem(this);

    protected override void OnDestroy()
    {
        Runtime.RemoveTickSystem(this);
        if (IsRunning || pendingStart is not null) End(ShutdownReason.Ok, destroyObject: false);
        // What a session whose host left still showed goes with the runner.
        RemoveAllObjects();
    }
}
