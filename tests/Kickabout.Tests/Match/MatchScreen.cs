using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>The real match screen, headless, in single mode against the bot, from the moment the bot is on the pitch.</summary>
public sealed class MatchScreen : IDisposable
{
    public MatchScreen()
    {
        Game = new GameFixture().Load(SceneNames.Menu);
        GameManager.Instance!.StartGame(GameMode.Single);
        Game.Runtime.StepUntil(() => BasicSpawner.Instance?.Runtime == Game.Runtime && Spawner.lJugadores.Count == 2, 10);
        KickOffAt = Game.Runtime.Clock.Time;
    }

    public GameFixture Game { get; }

    /// <summary>Game-clock time at which the bot was added and the kick-off began.</summary>
    public double KickOffAt { get; }

    public double SinceKickOff => Game.Runtime.Clock.Time - KickOffAt;

    public InputFeed Feed { get; } = new() { ScreenSize = new Vector2(1280, 720) };

    public BasicSpawner Spawner => BasicSpawner.Instance!;

    public Ctrl_Game Controller => Ctrl_Game.Instance!;

    public Ctrl_Player Player => Spawner.lJugadores[0];

    public Ctrl_Player Bot => Spawner.lJugadores[1];

    public void Step(int frames = 1) => Game.Runtime.Step(frames, Feed);

    public void StepSeconds(double seconds) => Game.Runtime.StepSeconds(seconds, Feed);

    /// <summary>Steps until the condition holds and returns the time since the kick-off began.</summary>
    public double StepUntil(Func<bool> condition, double maxSeconds = 20)
    {
        var limit = Game.Runtime.Clock.Time + maxSeconds;
        while (!condition())
        {
            if (Game.Runtime.Clock.Time > limit) throw new TimeoutException($"Not within {maxSeconds} s.");
            Step();
        }

        return SinceKickOff;
    }

    public void Dispose() => Game.Dispose();
}
