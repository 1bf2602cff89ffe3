using Kickabout.Engine.Input;
using Kickabout.Engine.Logging;
using Kickabout.Game.Screens.Menu;

namespace Kickabout.Bench.Children;

/// <summary>
/// The game launched in a process of its own with a given data folder: it reports "ready" once the first menu
/// frame has been drawn, and the milliseconds from the process's start to its first drawn frame.
/// </summary>
public static class StartupRun
{
    /// <summary>Args: "window" or "headless", the data folder.</summary>
    public static void Run(string[] args)
    {
        Log.Process.EchoToConsole = false;
        List<string> options = ["--data-dir", args[1]];
        if (args[0] == "headless") options.Add("--headless");
        using var host = GameHost.Start(options, uncapped: true, echoLog: false);
        var feed = new InputFeed();
        var frames = 0;
        while (true)
        {
            var dt = host.Platform.NextFrame();
            host.Platform.Poll(feed, _ => { }, _ => { });
            host.Runtime.RunFrame(dt, feed, host.Platform.Draw, host.Platform.HasAudioDevice);
            host.Platform.PumpAudio(host.Runtime.Audio);
            if (++frames == 1) ChildRun.Report("first-frame-ms", SinceProcessStart());
            if (Ctrl_Menu.Instance is { IsActiveAndEnabled: true } menu && menu.Runtime == host.Runtime) break;
        }

        ChildRun.Report("ready", 0);
        ChildRun.Report("menu-frame-ms", SinceProcessStart());
        // The splash and loading screens' animation as it played: frames that stalled count only in part.
        ChildRun.Report("game-clock-ms", host.Runtime.Clock.UnscaledTime * 1000);
    }

    private static double SinceProcessStart() =>
        (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
