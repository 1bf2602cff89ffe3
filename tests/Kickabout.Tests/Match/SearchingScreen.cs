using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Services;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>
/// The real match screen, headless, with the long-lived managers (services ready, sound on), from its first frame
/// on: the searching screen shows and the session is still to start, in <paramref name="mode"/>; <paramref name="setUp"/>
/// may set the game manager up before the match screen loads.
/// </summary>
public sealed class SearchingScreen : IDisposable
{
    public SearchingScreen(GameMode mode = GameMode.Single, string serverAddress = "", Action<GameManager>? setUp = null)
    {
        Game = new GameFixture(settings: GameFixture.Settings with { ServerAddress = serverAddress }).Load(SceneNames.Menu);
        ManagerObject.CreateServicesManager(Game.Context);
        ManagerObject.CreateAudioManager();
        Game.Runtime.Step();
        Game.Runtime.WaitForServices();
        setUp?.Invoke(GameManager.Instance!);
        GameManager.Instance!.StartGame(mode);
        Game.Runtime.StepUntil(() => Ctrl_Game.Instance is not null && Screen.GameObject.ActiveInHierarchy, 5);
        ShownAt = Game.Runtime.Clock.Time;
    }

    public GameFixture Game { get; }

    public double ShownAt { get; }

    public double SinceShown => Game.Runtime.Clock.Time - ShownAt;

    public Ctrl_Game Controller => Ctrl_Game.Instance!;

    public Ctrl_Buscando Screen => Ctrl_Game.Instance!.cBuscando!;

    public Ctrl_PersonajeSearching RivalCard => Screen.lPersonajes[0];

    public Ctrl_PersonajeSearching LocalCard => Screen.lPersonajes[1];

    public BasicSpawner Spawner => BasicSpawner.Instance!;

    public Ctrl_Player Rival => Ctrl_Player.Contrario!;

    public void Step(int frames = 1) => Game.Runtime.Step(frames);

    /// <summary>Steps until the condition holds and returns the time since the searching screen showed.</summary>
    public double StepUntil(Func<bool> condition, double maxSeconds = 20)
    {
        Game.Runtime.StepUntil(condition, maxSeconds);
        return SinceShown;
    }

    public void Dispose()
    {
        Game.Runtime.Step();
        Game.Dispose();
    }
}
