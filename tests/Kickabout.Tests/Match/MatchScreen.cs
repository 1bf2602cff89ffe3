using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Services;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>The real match screen of a single match, headless, with the managers the splash creates already running.</summary>
public sealed class MatchScreen : IDisposable
{
    public MatchScreen()
    {
        Game = new GameFixture().Load(SceneNames.Splash);
        Game.Runtime.StepUntil(() => ServicesManager.Instance is { isServicesReady_: true }, 10);
        GameManager.Instance!.currentGameMode = GameMode.Single;
        Game.Load(SceneNames.Game);
        // The statics may still name an earlier test's objects until this runtime's come into being.
        Game.Runtime.StepUntil(() => Ctrl_Game.Instance?.Runtime == Game.Runtime, 5);
    }

    public GameFixture Game { get; }

    public Ctrl_Game Controller => Ctrl_Game.Instance!;

    /// <summary>Steps until the local footballer is on the pitch, and returns it.</summary>
    public Ctrl_Player WaitForFootballer()
    {
        Game.Runtime.StepUntil(() => Ctrl_Player.Mio?.Runtime == Game.Runtime && BasicSpawner.Instance!.lJugadores.Contains(Ctrl_Player.Mio), 5);
        return Ctrl_Player.Mio!;
    }

    public void StepSeconds(double seconds) => Game.Runtime.StepSeconds(seconds);

    public void Dispose()
    {
        if (BasicSpawner.Instance?.Runtime == Game.Runtime) BasicSpawner.Instance.Desconectar();
        Game.Runtime.Step();
        Game.Dispose();
    }
}
