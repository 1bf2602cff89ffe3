using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Logging;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;

namespace Kickabout.Bench;

/// <summary>
/// Headless matches of the bot against autoplay on the local footballer, a fresh game each, frames of 1/60 s as fast
/// as they run, to 5 goals: the goals of each match, the share each side wins and the length in game minutes.
/// </summary>
public static class BotQualityBench
{
    private const int Matches = 50;
    private const double MaxMinutes = 15;

    public static void Run(TextWriter output)
    {
        Log.EchoToConsole = false;
        var results = new List<(int Autoplay, int Bot, double Minutes)>();
        for (var i = 0; i < Matches; i++)
        {
            var result = Play(i);
            results.Add(result);
            output.WriteLine($"match {i + 1}: autoplay {result.Autoplay} - {result.Bot} bot, {result.Minutes:0.00} min");
        }

        Figures.Print(output, "autoplay wins", 100.0 * results.Count(r => r.Autoplay > r.Bot) / Matches, "%");
        Figures.Print(output, "bot wins", 100.0 * results.Count(r => r.Bot > r.Autoplay) / Matches, "%");
        Figures.Print(output, "goals per match", results.Average(r => r.Autoplay + r.Bot), "goals");
        Figures.Print(output, "match length (mean)", results.Average(r => r.Minutes), "game minutes");
    }

    private static (int Autoplay, int Bot, double Minutes) Play(int seed)
    {
        var data = Path.Combine(Path.GetTempPath(), "kickabout-bench", Guid.NewGuid().ToString("N"));
        using var host = GameHost.Start(["--data-dir", data, "--headless"], uncapped: true);
        var runtime = host.Runtime;
        runtime.Random = new Random(seed);
        var feed = new InputFeed();
        var started = false;
        double? kickOff = null;
        while (true)
        {
            runtime.RunFrame(1 / 60f, feed);
            if (!started && GameManager.Instance is { } gm && Ctrl_Menu.Instance is { IsActiveAndEnabled: true })
            {
                gm.StartGame(GameMode.Single);
                started = true;
            }

            if (kickOff is null && Ctrl_Game.Instance is { pausado: false } && Ctrl_Player.Mio is { IsSpawned: true } mio && mio.Runtime == runtime)
            {
                Ctrl_Autoplay.Activar();
                kickOff = runtime.Clock.Time;
            }

            if (kickOff is not { } start) continue;
            var minutes = (runtime.Clock.Time - start) / 60;
            if (Ctrl_Game.Instance is { terminado: true } || minutes > MaxMinutes)
            {
                var players = BasicSpawner.Instance!.lJugadores;
                var result = (players[0].numGoles, players[1].numGoles, minutes);
                foreach (var o in runtime.Scenes.Active.Roots.Concat(runtime.Scenes.Persistent.Roots).ToArray()) GameObject.Destroy(o);
                runtime.RunFrame(1 / 60f, feed);
                return result;
            }
        }
    }
}
