using System.Numerics;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Services;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>
/// The real match screen, headless, in single mode with the long-lived managers (services ready, sound on): the
/// player's footballer on side 1, a rival footballer on side 2
/// that the host made (standing still, as a bot without a brain), and the ball spawned on the centre spot once the
/// services are ready. <paramref name="beforeBall"/> may set up the match before the ball comes.
/// </summary>
public sealed class BallMatch : IDisposable
{
    public BallMatch(Action<BallMatch>? beforeBall = null)
    {
        Game = new GameFixture().Load(SceneNames.Menu);
        ManagerObject.CreateServicesManager(Game.Context);
        ManagerObject.CreateAudioManager();
        GameManager.Instance!.StartGame(GameMode.Single);
        Game.Runtime.StepUntil(() => BasicSpawner.Instance?.Runtime == Game.Runtime && Ctrl_Player.Mio is { IsSpawned: true } mio &&
                                     Spawner.lJugadores.Contains(mio) && ServicesManager.Instance is { isServicesReady_: true }, 10);
        Spawner._runner!.Spawn(Spawner._playerTemplate, MatchSpawnPoints.InicioLado2, Quaternion.Identity, PlayerRef.None,
            (_, o) => o.GetComponent<Ctrl_Player>()!.iEquipoPos = 2);
        beforeBall?.Invoke(this);
        Spawner.pelota = Spawner._runner.Spawn(Spawner._ballTemplate!, MatchSpawnPoints.PuntoCentral, Quaternion.Identity);
        Step();
    }

    public GameFixture Game { get; }

    public BasicSpawner Spawner => BasicSpawner.Instance!;

    public Ctrl_Player Player => Spawner.lJugadores[0];

    public Ctrl_Player Rival => Spawner.lJugadores[1];

    public Ctrl_Bola Ball => Ctrl_Bola.Instance!;

    public (int Player, int Rival) Goals => (Player.numGoles, Rival.numGoles);

    public void Step(int frames = 1) => Game.Runtime.Step(frames);

    public void StepSeconds(double seconds) => Game.Runtime.StepSeconds(seconds);

    public void Dispose()
    {
        Spawner.Desconectar();
        Game.Runtime.Step();
        Game.Dispose();
    }
}
