using System.Collections;
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Sequences;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Practice;
using Kickabout.Game.Simulation;
using Kickabout.Net.Input;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;

namespace Kickabout.Game.Session;

/// <summary>
/// The practice pitch's session controller, also the object of its runner: it starts the session at once in the game
/// manager's mode (single from the menu), and on the host puts a physics-body footballer for each joined device on the
/// pitch (the first on side 1's start point, any later one on side 2's) and the ball on the centre spot. Every goal, in either goal, counts on the footballer; the ball
/// then bursts and comes back to the centre spot.
/// </summary>
public sealed class PracticeSession : Component, INetworkRunnerCallbacks
{
    /// <summary>Practice sessions meet only one another, never a match's.</summary>
    public const string Lobby = "practice";

    /// <summary>How long after a goal the ball is back on the centre spot.</summary>
    public const float EsperaPelota = 1.5f;

    private static readonly RuntimeSlot<PracticeSession> InstanceSlot = new();

    public static PracticeSession? Instance { get => InstanceSlot.Current; private set => InstanceSlot.Current = value; }

    public NetworkPrefab _playerTemplate = null!;
    public NetworkPrefab _ballTemplate = null!;
    public NetworkPrefabTable plantillas_ = new();
    public NetworkRunner? _runner;

    /// <summary>On the host: the footballers, in the order their devices joined.</summary>
    public List<Ctrl_PlayerPx> lJugadores = [];

    public NetworkObject? pelota;

    private bool saliendo;

    /// <summary>This device's own footballer, once it is on the pitch here.</summary>
    public Ctrl_PlayerPx? Propio =>
        _runner?.Objects.Select(o => o.GetComponent<Ctrl_PlayerPx>()).FirstOrDefault(p => p is { miJugador: true });

    protected override void OnEnable() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        var gm = GameManager.Instance;
        _runner = AddComponent<NetworkRunner>();
        _runner.ProvideInput = true;
        _runner.AddCallbacks(this);
        _runner.StartGame(new StartGameArgs
        {
            GameMode = gm?.currentGameMode ?? GameMode.Single,
            LobbyName = Lobby,
            Scene = Runtime.Scenes.Active.Name,
            SceneManager = AddComponent<NetworkSceneManagerDefault>(),
            Prefabs = plantillas_,
            ServerAddress = gm?.settings_ is { ServerAddress: not "" } settings ? settings.ServerAddress : null,
        });
    }

    /// <summary>Ends the session, which also destroys this object.</summary>
    public void Desconectar()
    {
        saliendo = true;
        _runner?.Shutdown();
    }

    /// <summary>On the host: a goal for the footballer, whichever goal it went in; the ball comes back shortly.</summary>
    public void Gol()
    {
        if (_runner is not { IsServer: true } || lJugadores.Count == 0) return;
        lJugadores[0].numGoles++;
        Ctrl_Bola.Instance?.EfectoGol();
        StartCoroutine(EsperarReiniciarPelota());
    }

    public void OnPlayerJoined(NetworkRunner runner, PlayerRef player)
    {
        if (!runner.IsServer) return;
        var inicio = lJugadores.Count == 0 ? MatchSpawnPoints.InicioLado1 : MatchSpawnPoints.InicioLado2;
        var creado = runner.Spawn(_playerTemplate, inicio, Quaternion.Identity, player);
        lJugadores.Add(creado.GetComponent<Ctrl_PlayerPx>()!);
        pelota ??= runner.Spawn(_ballTemplate, MatchSpawnPoints.PuntoCentral, Quaternion.Identity);
    }

    public void OnInput(NetworkRunner runner, NetworkInput input) => input.Set(Propio?.ObtInputData() ?? default);

    public void OnShutdown(NetworkRunner runner, ShutdownReason reason)
    {
        Log.Info("Practice session ended: " + reason);
        if (!saliendo) PracticeController.IrAlMenu();
    }

    public void OnDisconnectedFromServer(NetworkRunner runner, NetDisconnectReason reason) => SalirConError("lost: " + reason);

    public void OnConnectFailed(NetworkRunner runner, string address, NetConnectFailedReason reason) => SalirConError("failed: " + reason);

    // The menu shows its network-error notice.
    private void SalirConError(string why)
    {
        Log.Info("Practice session connection " + why);
        if (GameManager.Instance is { } gm) gm.errorRed = true;
        PracticeController.IrAlMenu();
    }

    private IEnumerator EsperarReiniciarPelota()
    {
        yield return new WaitForSeconds(EsperaPelota);
        if (Ctrl_Bola.Instance is not { } bola) yield break;
        bola.Transform.Position = MatchSpawnPoints.PuntoCentral;
        if (bola.body is { } body) (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        bola.ReactivarBola();
    }
}
