using System.Collections;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Sequences;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Core.Settings;
using Kickabout.Game.Simulation;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;

namespace Kickabout.Game.Session;

/// <summary>
/// The match screen's session controller: starts the networked session in the mode the game manager
/// recorded, receives the session's notices, creates the footballers on the host, and keeps the list of
/// footballers on the pitch. Its object is also the session runner's.
/// </summary>
public sealed partial class BasicSpawner : Component, INetworkRunnerCallbacks
{
    private const float EsperaAntesDeBuscar = 2f;

    private static readonly RuntimeSlot<BasicSpawner> InstanceSlot = new();

    public static BasicSpawner? Instance { get => InstanceSlot.Current; private set => InstanceSlot.Current = value; }

    public NetworkPrefab _playerTemplate = null!;
    public NetworkPrefab? _ballTemplate;
    public NetworkPrefab? pfPowerUp;
    public Dictionary<PlayerRef, NetworkObject> _joinedCharacters = new();
    public NetworkRunner? _runner;
    public List<Ctrl_Player> lJugadores = [];
    public List<Transform> lGoSpawnPoints = [];
    public NetworkObject? pelota;
    public PlayerRef _player;
    public List<NetworkObject> lPowerUps = [];
    public int numPowerUpsMax = 2;
    public bool partidaEncontrada;
    public float tVsBot = 6;
    public bool iniciandoBot;

    /// <summary>The templates of the session, the same on every device.</summary>
    public NetworkPrefabTable plantillas_ = new();

    public BasicSpawner() => Estadisticas = new MatchStats(Sucesos);

    /// <summary>What happens in this match, raised on the host.</summary>
    public MatchEvents Sucesos { get; } = new();

    /// <summary>This match's tally, on the host.</summary>
    public MatchStats Estadisticas { get; }

    protected override void OnEnable() => Instance = this;

    protected override void Start()
    {
        var gm = GameManager.Instance;
        var mode = gm?.currentGameMode ?? GameMode.Single;
        StartGame(mode);
        if (mode != GameMode.Single && gm is { modoAmigos: false }) EsperarVSBot();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts the session: at once with the room code as lobby in a friend match, otherwise after 2 s in the public lobby.</summary>
    public void StartGame(GameMode mode) => StartCoroutine(IniciarSesion(mode));

    /// <summary>Ends the session; this also destroys the controller's object.</summary>
    public void Desconectar() => _runner?.Shutdown();

    private IEnumerator IniciarSesion(GameMode mode)
    {
        _runner = AddComponent<NetworkRunner>();
        _runner.ProvideInput = true;
        _runner.AddCallbacks(this);
        var gm = GameManager.Instance;
        var amigos = gm is { modoAmigos: true };
        var args = new StartGameArgs
        {
            GameMode = mode,
            LobbyName = amigos ? gm!.sCodijoJuego : null,
            SessionProperties = new Dictionary<string, int> { ["selecciones"] = 18 },
            PlayerCount = 2,
            Scene = Runtime.Scenes.Active.Name,
            SceneManager = AddComponent<NetworkSceneManagerDefault>(),
            Prefabs = plantillas_,
            PlayArea = MatchPlayArea.Value,
            ServerAddress = gm?.settings_ is { ServerAddress: not "" } settings ? settings.ServerAddress : null,
            EmbeddedServicePort = gm?.settings_ is { } ajustes ? ajustes.EmbeddedServicePort : StartGameArgs.DefaultEmbeddedServicePort,
            SimulatedConditions = gm?.settings_ is { } s ? NetworkSimulationSetting.Parse(s.NetworkSimulation) : null,
        };
        if (!amigos) yield return new WaitForSecondsRealtime(EsperaAntesDeBuscar);
        var start = _runner.StartGame(args);
        yield return new WaitUntil(() => start.IsCompleted);
    }
}
