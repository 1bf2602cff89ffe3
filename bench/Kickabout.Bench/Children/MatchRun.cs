using System.Diagnostics;
using System.Globalization;
using Kickabout.Engine.Input;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Raylib;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Screens.Menu;
using Kickabout.Net.Session;

namespace Kickabout.Bench.Children;

/// <summary>
/// The game in a process of its own: from launch to the menu, then a match against the bot with the local
/// footballer running back and forth. After the warm-up it measures each frame (the loop's period), the processor
/// time of all its threads per frame (the software renderer's among them, a figure a busy machine moves less than
/// the period), the bytes the frame loop allocates (in all, which counts pictures painted when first shown, and the
/// median frame's) and, at the end, the resident memory. Times of play are on the game's clock, which a headless
/// run steps faster than the wall's.
/// </summary>
public static class MatchRun
{
    /// <summary>Args: "window" or "headless", warm-up seconds of play, measured frames, and the anti-aliasing ("off", "2x", "4x").</summary>
    public static void Run(string[] args)
    {
        Log.Process.EchoToConsole = false;
        var headless = args[0] == "headless";
        var warmUp = double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
        var frames = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
        var data = Path.Combine(Path.GetTempPath(), "kickabout-bench", Guid.NewGuid().ToString("N"));
        List<string> options = ["--data-dir", data];
        if (headless) options.Add("--headless");
        using var host = GameHost.Start(options, uncapped: true, echoLog: false);
        if (args.Length > 3) host.Runtime.Render.SetAntiAliasing(RenderSettings.Parse(args[3]));
        var feed = new InputFeed();
        var samples = new List<double>(frames);
        var allocations = new List<double>(frames);
        var allocatedBefore = 0L;
        var started = false;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        double? playFrom = null;
        var measuring = false;
        long allocatedAtStart = 0, totalAtStart = 0;
        var processorAtStart = TimeSpan.Zero;
        while (samples.Count < frames)
        {
            allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var dt = host.Platform.NextFrame();
            host.Platform.Poll(feed, _ => { }, _ => { });
            host.Runtime.RunFrame(dt, feed, host.Platform.Draw, host.Platform.HasAudioDevice);
            host.Platform.PumpAudio(host.Runtime.Audio);
            var now = clock.Elapsed;
            var period = (now - last).TotalMilliseconds;
            last = now;

            if (!started && GameManager.Instance is { } gm && Ctrl_Menu.Instance is { IsActiveAndEnabled: true })
            {
                ChildRun.Report("c-heap-in-use-at-menu-mib", MemoryMap.CHeapInUseAndFree().InUse);
                gm.StartGame(GameMode.Single);
                started = true;
            }

            if (playFrom is null)
            {
                if (Ctrl_Game.Instance is not { pausado: false } game || game.Runtime != host.Runtime) continue;
                playFrom = host.Runtime.Clock.UnscaledTime;
            }

            // Run back and forth across the pitch so the footballer, the ball and the camera all move; goals and
            // their celebrations come as they come.
            var played = host.Runtime.Clock.UnscaledTime - playFrom.Value;
            var right = (int)(played / 2) % 2 == 0;
            feed.Keys.Clear();
            feed.Press(right ? Key.Right : Key.Left);
            if (played < warmUp) continue;
            if (!measuring)
            {
                // The allocation counters start at the end of the first measured frame.
                measuring = true;
                allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
                totalAtStart = GC.GetTotalAllocatedBytes(precise: true);
                processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
                continue;
            }

            samples.Add(period);
            allocations.Add(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
        }

        var processor = Process.GetCurrentProcess().TotalProcessorTime - processorAtStart;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        var total = GC.GetTotalAllocatedBytes(precise: true) - totalAtStart;
        ChildRun.ReportFrames(samples, processor);
        ChildRun.Report("allocated-per-frame-bytes", allocated / (double)samples.Count);
        ChildRun.Report("allocated-frame-median-bytes", Figures.Median(allocations));
        ChildRun.Report("allocated-all-threads-per-frame-bytes", total / (double)samples.Count);
        ChildRun.AwaitMapping();
        var (inUse, free) = MemoryMap.CHeapInUseAndFree();
        ChildRun.Report("c-heap-in-use-mib", inUse);
        ChildRun.Report("c-heap-free-mib", free);
        var gc = GC.GetGCMemoryInfo();
        ChildRun.Report("managed-heap-mib", gc.HeapSizeBytes / ChildRun.BytesPerMiB);
        ChildRun.Report("managed-committed-mib", gc.TotalCommittedBytes / ChildRun.BytesPerMiB);
        if (host.Platform is RaylibPlatform window) NoteHeld(window.HeldGraphics());
        HeapCensus.Note();
    }

    /// <summary>Notes what the window holds for drawing: the total of each kind, then the largest things.</summary>
    private static void NoteHeld(List<HeldGraphics> held)
    {
        const double MiB = ChildRun.BytesPerMiB;
        ChildRun.Report("held-graphics-mib", held.Sum(h => h.Bytes) / MiB);
        foreach (var kind in held.GroupBy(h => h.Kind).OrderByDescending(g => g.Sum(h => h.Bytes)))
            ChildRun.Note(string.Create(CultureInfo.InvariantCulture, $"{kind.Key,-24} {kind.Count(),4} held {kind.Sum(h => h.Bytes) / MiB,9:0.00} MiB"));
        foreach (var h in held.OrderByDescending(h => h.Bytes).Take(15))
            ChildRun.Note(string.Create(CultureInfo.InvariantCulture, $"  {h.Kind,-22} {h.Name,-28} {h.Width,5} x {h.Height,-5} {h.Bytes / MiB,9:0.00} MiB"));
        // Things whose cost stays inside the driver, by name.
        foreach (var kind in held.GroupBy(h => h.Kind).Where(g => g.All(h => h.Bytes == 0)))
            ChildRun.Note($"  {kind.Key}: {string.Join(", ", kind.Select(h => h.Name))}");
    }
}
