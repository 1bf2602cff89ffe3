using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Session;

/// <summary>
/// A headless game whose match screen holds only the session controller, in single mode, stepped with an
/// input feed that the test holds. Touch positions are given as the engine reports them: top-left origin.
/// </summary>
public sealed class SoloMatch : IDisposable
{
    private const string Scene = "SessionOnly";

    public SoloMatch(string? nickname = null)
    {
        Game = new GameFixture().Load(SceneNames.Menu);
        var gm = GameManager.Instance!;
        if (nickname is not null) gm.sNombre = nickname;
        gm.currentGameMode = GameMode.Single;
        Game.Runtime.Scenes.Register(Scene, _ => MatchSessionObjects.Build(new GameObject("Match").Transform, Game.Context));
        var shown = Game.Runtime.Clock.UnscaledTime;
        Game.Load(Scene);
        Game.Runtime.StepUntil(() => BasicSpawner.Instance is not null && Spawner.lJugadores.Contains(Ctrl_Player.Mio!), 5);
        SecondsToStart = Game.Runtime.Clock.UnscaledTime - shown;
    }

    public GameFixture Game { get; }

    /// <summary>Game-clock seconds from loading the match screen to the footballer's creation.</summary>
    public double SecondsToStart { get; }

    public InputFeed Feed { get; } = new() { ScreenSize = new Vector2(1280, 720) };

    public BasicSpawner Spawner => BasicSpawner.Instance!;

    public Ctrl_Player Player => Ctrl_Player.Mio!;

    /// <summary>The footballer's local controls on this device: the on-screen stick's drag.</summary>
    public Ctrl_Stick Stick => Player.GetComponent<Ctrl_Stick>()!;

    public void Step(int frames = 1) => Game.Runtime.Step(frames, Feed);

    public void StepSeconds(double seconds) => Game.Runtime.StepSeconds(seconds, Feed);

    public void Dispose()
    {
        Spawner.Desconectar();
        Game.Runtime.Step();
        Game.Dispose();
    }
}
