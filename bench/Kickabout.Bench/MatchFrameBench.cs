using System.Diagnostics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Net.Session;

namespace Kickabout.Bench;

/// <summary>
/// A match against the bot in progress, the local footballer running: the host's cost of a frame with one
/// tick and no drawing (headless), and the whole frame's cost at 1280×720 in a window when a display exists.
/// </summary>
public static class MatchFrameBench
{
    private const int Frames = 600;

    public static void Run(TextWriter output)
    {
        var headless = Measure(headless: true);
        Figures.Print(output, "match tick on the host, headless (median)", Figures.Median(headless), "ms");
        Figures.Print(output, "match tick on the host, headless (99th percentile)", Figures.Percentile(headless, 99), "ms");
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            output.WriteLine("no display: the window figures are skipped");
            return;
        }

        var window = Measure(headless: false);
        Figures.Print(output, "match frame, window 1280x720, uncapped (median)", Figures.Median(window), "ms");
        Figures.Print(output, "match frame, window 1280x720, uncapped (99th percentile)", Figures.Percentile(window, 99), "ms");
    }

    private static List<double> Measure(bool headless)
    {
        var data = Path.Combine(Path.GetTempPath(), "kickabout-bench", Guid.NewGuid().ToString("N"));
        List<string> args = ["--data-dir", data];
        if (headless) args.Add("--headless");
        using var host = GameHost.Start(args, uncapped: true, echoLog: false);
        var feed = new InputFeed();
        var samples = new List<double>();
        var started = false;
        while (samples.Count < Frames)
        {
            var dt = host.Platform.NextFrame();
            var frame = Stopwatch.StartNew();
            host.Platform.Poll(feed, _ => { }, _ => { });
            host.Runtime.RunFrame(dt, feed, host.Platform.Draw, host.Platform.HasAudioDevice);
            host.Platform.PumpAudio(host.Runtime.Audio);
            var elapsed = frame.Elapsed.TotalMilliseconds;

            if (!started && GameManager.Instance is { } gm && Kickabout.Game.Screens.Menu.Ctrl_Menu.Instance is { IsActiveAndEnabled: true })
            {
                gm.StartGame(GameMode.Single);
                started = true;
            }

            if (Ctrl_Game.Instance is { pausado: false } game && game.Runtime == host.Runtime)
            {
                // Run back and forth across the pitch so the footballer, the ball and the camera all move.
                var right = samples.Count / 120 % 2 == 0;
                feed.Keys.Clear();
                feed.Press(right ? Key.Right : Key.Left);
                samples.Add(elapsed);
            }
        }

        foreach (var o in host.Runtime.Scenes.Active.Roots.Concat(host.Runtime.Scenes.Persistent.Roots).ToArray()) GameObject.Destroy(o);
        host.Runtime.RunFrame(1 / 60f, feed);
        return samples;
    }
}
