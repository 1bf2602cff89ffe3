using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Services;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>
/// The real match screen, headless, in single mode against the bot (standing still, its brain switched off, unless
/// <c>botPlays</c>), with the long-lived managers (services ready, sound on), from the moment the bot is on the pitch
/// and the kick-off begins.
/// </summary>
public sealed class MatchScreen : IDisposable
{
    public MatchScreen(bool botPlays = false)
    {
        Game = new GameFixture().Load(SceneNames.Menu);
        ManagerObject.CreateServicesManager(Game.Context);
        ManagerObject.CreateAudioManager();
        Game.Runtime.Step();
        Game.Runtime.WaitForServices();
        GameManager.Instance!.StartGame(GameMode.Single);
        Game.Runtime.StepUntil(() => BasicSpawner.Instance is { lJugadores.Count: 2 }, 10);
        KickOffAt = Game.Runtime.Clock.Time;
        if (botPlays) return;
        Bot.GetComponent<Ctrl_IA>()!.Enabled = false;
        Bot.GetComponent<Kickabout.Engine.Navigation.NavigationAgent>()!.Enabled = false;
    }

    /// <summary>The match screen once the kick-off's ball is on the centre spot; <paramref name="beforeBall"/> may set the match up first.</summary>
    public static MatchScreen AtBall(Action<MatchScreen>? beforeBall = null, bool botPlays = false)
    {
        var match = new MatchScreen(botPlays);
        try
        {
            beforeBall?.Invoke(match);
            match.StepUntil(() => Ctrl_Bola.Instance is { IsSpawned: true });
            return match;
        }
        catch
        {
            match.Dispose();
            throw;
        }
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

    public Ctrl_Player Rival => Bot;

    public Ctrl_Bola Ball => Ctrl_Bola.Instance!;

    public (int Player, int Rival) Goals => (Player.numGoles, Rival.numGoles);

    /// <summary>How many of the audio manager's channels are playing <paramref name="clip"/> now.</summary>
    public static int Playing(Kickabout.Engine.Audio.AudioClip clip) =>
        Kickabout.Game.Audio.AudioManager.Instance!.GameObject.Components.OfType<Kickabout.Engine.Audio.AudioSource>()
            .Count(s => s.IsPlaying && s.Clip == clip);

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

    public void Dispose()
    {
        // A screen change the test asked for happens first, so the objects it builds go with the rest.
        Game.Runtime.Step();
        Game.Dispose();
    }
}
