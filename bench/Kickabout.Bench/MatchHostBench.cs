using System.Collections;
using System.Diagnostics;
using Kickabout.Engine;
using Kickabout.Engine.Input;
using Kickabout.Game.Core.Settings;
using Kickabout.Game.Session;

namespace Kickabout.Bench;

/// <summary>
/// 1, 10 and 100 bot matches hosted in one process by <see cref="MatchHost"/>, one runtime each, stepped as fast as the
/// cores allow once every device is on the pitch: the host's processor time per second of match, and how many matches
/// one core keeps at the game's real pace. The reference, from the same run, is as many bare runtimes (the engine's
/// frame with nothing in it) stepped the same way.
/// </summary>
public static class MatchHostBench
{
    private const int MeasuredFrames = 20 * 60;

    public static void Run(TextWriter output)
    {
        var settings = BuildSettingsLoader.Load(Path.Combine(AppContext.BaseDirectory, "settings.json"), null, new Hashtable());
        output.WriteLine($"{Environment.ProcessorCount} cores; each figure from {MeasuredFrames / 60} s of every match after a warm-up");
        foreach (var count in new[] { 1, 10, 100 })
        {
            var (cpuPerMatchSecond, wall) = MeasureMatches(count, settings);
            var bare = MeasureBare(count);
            var matches = count == 1 ? "1 match" : $"{count} matches";
            Figures.Print(output, $"{matches}: host cost per match-second", cpuPerMatchSecond, "ms");
            Figures.Print(output, $"{matches}: matches per core", 1000 / cpuPerMatchSecond, "");
            Figures.Print(output, $"{matches}: wall time for {MeasuredFrames / 60} s of each", wall, "s");
            Figures.Print(output, $"{count} bare runtimes: cost per runtime-second (ref.)", bare, "ms");
            Figures.Print(output, $"{matches}: ratio to the bare runtime", cpuPerMatchSecond / bare, "x");
        }
    }

    private static (double CpuPerMatchSecond, double WallSeconds) MeasureMatches(int count, BuildSettings settings)
    {
        using var host = new MatchHost(count, settings);
        // Warm up through the splash, the loading screen and the menu until every device plays, then a few seconds more.
        for (var frames = 0; host.InMatch < count && frames < 60 * 60; frames++) host.Step();
        host.Step(5 * 60);
        var matchSeconds = host.MatchSeconds;
        var (cpu, wall) = Timed(() => host.Step(MeasuredFrames));
        return (cpu / (host.MatchSeconds - matchSeconds), wall / 1000);
    }

    private static double MeasureBare(int count)
    {
        var runtimes = Enumerable.Range(0, count).Select(_ => new Runtime()).ToArray();
        var feed = new InputFeed();
        void Step(int frames)
        {
            for (var i = 0; i < frames; i++) Parallel.ForEach(runtimes, r => r.RunFrame(1f / 60f, feed));
        }

        Step(5 * 60);
        var (cpu, _) = Timed(() => Step(MeasuredFrames));
        foreach (var runtime in runtimes) runtime.Dispose();
        return cpu / (count * MeasuredFrames / 60.0);
    }

    // Processor time of the whole process (every core) and wall time, both in milliseconds.
    private static (double Cpu, double Wall) Timed(Action work)
    {
        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        work();
        process.Refresh();
        return ((process.TotalProcessorTime - cpuBefore).TotalMilliseconds, wall.Elapsed.TotalMilliseconds);
    }
}
