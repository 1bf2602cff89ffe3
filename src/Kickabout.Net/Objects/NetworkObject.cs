using Kickabout.Engine.Core;
using Kickabout.Net.Session;

namespace Kickabout.Net.Objects;

/// <summary>
/// The networked identity of a spawned object: its number, the player whose device supplies its input,
/// and the replicated words of all its network behaviours (in component order, each behaviour's block
/// in the order of its slots).
/// </summary>
public sealed class NetworkObject : Component
{
    private NetworkRunner? runner;

    public NetworkId Id { get; private set; }

    /// <summary>The player whose device supplies this object's input and may send its owner messages.</summary>
    public PlayerRef InputAuthority { get; private set; }

    public NetworkRunner Runner => runner ?? throw new InvalidOperationException("This object has not been spawned.");

    public bool IsSpawned => runner is not null && !Despawning;

    public bool HasInputAuthority => runner is not null && InputAuthority.IsRealPlayer && InputAuthority == runner.LocalPlayer;

    public bool HasStateAuthority => runner is { IsServer: true };

    internal NetworkPrefab Prefab { get; private set; } = null!;

    internal IReadOnlyList<NetworkBehaviour> Behaviours { get; private set; } = [];

    /// <summary>This device's copy of the replicated words.</summary>
    internal int[] State { get; private set; } = [];

    /// <summary>The words as the change notifications last saw them.</summary>
    internal int[] Notified { get; private set; } = [];

    /// <summary>How its words travel, once worked out (<see cref="Replication.ObjectWire.Of"/>).</summary>
    internal Replication.ObjectWire? Wire { get; set; }

    /// <summary>The host tick that <see cref="State"/> last came from (clients).</summary>
    internal int StateTick { get; set; }

    /// <summary>Set once it has left the session; the object itself goes at the end of the frame.</summary>
    internal bool Despawning { get; set; }

    /// <summary>Ties the object to its session and lays out its block, before it is shown.</summary>
    internal void Attach(NetworkRunner owner, NetworkId id, NetworkPrefab prefab, PlayerRef inputAuthority)
    {
        runner = owner;
        Id = id;
        Prefab = prefab;
        InputAuthority = inputAuthority;
        var behaviours = GameObject.GetComponentsInChildren<NetworkBehaviour>().ToArray();
        var offset = 0;
        foreach (var behaviour in behaviours)
        {
            behaviour.Attach(this, offset);
            offset += behaviour.Layout.WordCount;
        }

        Behaviours = behaviours;
        Wire = null;
        State = new int[offset];
        Notified = new int[offset];
    }

    protected override void OnDestroy() => runner?.OnObjectDestroyed(this);

    public override string ToString() => $"{Name} {Id}";
}
