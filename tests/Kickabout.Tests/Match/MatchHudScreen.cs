using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Services;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>
/// The real match screen of a single match, headless, from the moment the local footballer is on the pitch,
/// with the managers the splash creates already running (so taps are reported and buttons click).
/// </summary>
public sealed class MatchHudScreen : IDisposable
{
    public MatchHudScreen()
    {
        Game = new GameFixture().Load(SceneNames.Splash);
        Game.Runtime.StepUntil(() => ServicesManager.Instance is { isServicesReady_: true }, 10);
        GameManager.Instance!.currentGameMode = GameMode.Single;
        Game.Load(SceneNames.Game);
        // The statics may still name an earlier test's objects until this runtime's come into being.
        Game.Runtime.StepUntil(() => Ctrl_Player.Mio?.Runtime == Game.Runtime && BasicSpawner.Instance!.lJugadores.Contains(Ctrl_Player.Mio), 10);
    }

    public GameFixture Game { get; }

    public Ctrl_Game Controller => Ctrl_Game.Instance!;

    /// <summary>This device's footballer.</summary>
    public Ctrl_Player Player => Ctrl_Player.Mio!;

    public void StepSeconds(double seconds) => Game.Runtime.StepSeconds(seconds);

    public void Dispose()
    {
        // A screen change the test asked for happens first, so the objects it builds go with the rest.
        Game.Runtime.Step();
        Game.Dispose();
    }
}
