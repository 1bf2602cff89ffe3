using System.Diagnostics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Game.Screens.Menu;

namespace Kickabout.Bench;

/// <summary>
/// Start-up to the first menu frame: headless, where the splash and loading screens are stepped as
/// fast as possible (the start-up's own cost), and in a window in real time when a display exists.
/// </summary>
public static class StartupBench
{
    public static void Run(TextWriter output)
    {
        var headless = new List<double>();
        for (var run = 0; run < 5; run++) headless.Add(TimeToMenu(headless: true).TotalMilliseconds);
        Figures.Print(output, "start-up to first menu frame, headless (median)", Figures.Median(headless), "ms");

        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            output.WriteLine("no display: the window figures are skipped");
            return;
        }

        var window = TimeToMenu(headless: false, measureMenuFrames: 300, output);
        Figures.Print(output, "start-up to first menu frame, window", window.TotalMilliseconds, "ms");
        output.WriteLine("(the window figure includes the splash and loading screens' own 5.6 s of animation)");
    }

    private static TimeSpan TimeToMenu(bool headless, int measureMenuFrames = 0, TextWriter? output = null)
    {
        var data = Path.Combine(Path.GetTempPath(), "kickabout-bench", Guid.NewGuid().ToString("N"));
        var clock = Stopwatch.StartNew();
        List<string> args = ["--data-dir", data];
        if (headless) args.Add("--headless");
        using var host = GameHost.Start(args, uncapped: true, echoLog: false);
        var feed = new InputFeed();
        var frameTimes = new List<double>();
        TimeSpan toMenu = default;
        while (true)
        {
            var dt = host.Platform.NextFrame();
            var frame = Stopwatch.StartNew();
            host.Platform.Poll(feed, _ => { }, _ => { });
            host.Runtime.RunFrame(dt, feed, host.Platform.Draw, host.Platform.HasAudioDevice);
            host.Platform.PumpAudio(host.Runtime.Audio);
            if (toMenu == default && Ctrl_Menu.Instance is { IsActiveAndEnabled: true }) toMenu = clock.Elapsed;
            else if (toMenu != default) frameTimes.Add(frame.Elapsed.TotalMilliseconds);
            if (toMenu != default && frameTimes.Count >= measureMenuFrames) break;
        }

        if (output is not null && frameTimes.Count > 0)
        {
            Figures.Print(output, "menu frame cost, window, uncapped (median)", Figures.Median(frameTimes), "ms");
            Figures.Print(output, "menu frame cost, window, uncapped (99th percentile)", Figures.Percentile(frameTimes, 99), "ms");
        }

        foreach (var o in host.Runtime.Scenes.Persistent.Roots.ToArray()) GameObject.Destroy(o);
        host.Runtime.RunFrame(1 / 60f, feed);
        return toMenu;
    }
}
