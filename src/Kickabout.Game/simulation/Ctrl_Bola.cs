using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Physics;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Net.Objects;

namespace Kickabout.Game.Simulation;

/// <summary>
/// The match ball, simulated on the host and followed by the clients: its coming into play, the touches and goals
/// it tells (<c>Contacts</c>), its rolling off heads (<c>Heads</c>) and out of where it is held (<c>Unstick</c>), its
/// goal look (<c>GoalLook</c>) and the match-start report (<c>MatchStart</c>).
/// </summary>
public sealed partial class Ctrl_Bola : NetworkBehaviour
{
    private static readonly RuntimeSlot<Ctrl_Bola> InstanceSlot = new();

    /// <summary>The ball in play on this device; unset until it comes into being here.</summary>
    public static Ctrl_Bola? Instance { get => InstanceSlot.Current; private set => InstanceSlot.Current = value; }

    public Rigidbody? body;
    public GameObject goPartGold = null!;
    public MeshRenderer mrBola = null!;
    public TrailRenderer trail = null!;
    public IReadOnlyList<AudioClip> lAudioGolpes = [];

    /// <summary>The ball's shadow on the grass, which goes with the ball.</summary>
    public Ctrl_SombraBalon? sombra;

    /// <summary>The creation step, on every device: the ball takes this device's player's skin and, in a match, play starts.</summary>
    public override void Spawned()
    {
        body = GetComponent<Rigidbody>();
        Instance = this;
        if (GameManager.Instance?.pelotaAct is { } pelota) mrBola.Material = pelota.material;
        // A ball on the practice pitch starts no match.
        if (Ctrl_Game.Instance is not { } game) return;
        game.pausado = false;
        ReportarInicio();
    }

    /// <summary>
    /// On the host: a ball resting on a head rolls off, one held still hops out, and one that fell below the world is
    /// back at rest on the centre spot.
    /// </summary>
    protected override void Update()
    {
        if (!IsSpawned || !Runner.IsServer) return;
        CaerDeCabezas();
        Desatascar();
        if (Transform.Position.Y >= 0 || PuntoCentral() is not { } centro) return;
        Transform.Position = centro;
        if (body is null) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>The centre spot, where the ball starts and comes back to.</summary>
    private static Vector3? PuntoCentral() =>
        BasicSpawner.Instance is { lGoSpawnPoints.Count: > MatchSpawnPoints.IndiceCentro } spawner
            ? spawner.lGoSpawnPoints[MatchSpawnPoints.IndiceCentro].Position
            : null;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (sombra is not null) Destroy(sombra.GameObject);
    }
}
