using Kickabout.Bench.Children;

namespace Kickabout.Bench;

/// <summary>
/// A match against the bot in progress, the local footballer running: the frame headless (the host's work with one
/// tick, no drawing) and, when a display exists, the whole frame at 1280×720 in a window, beside the trivial
/// Raylib-cs program's frame from the same run. Each is its own process, warmed up before it measures.
/// </summary>
public static class MatchFrameBench
{
    private const string WarmUpSeconds = "5";
    private const string Frames = "600";

    public static void Run(TextWriter output)
    {
        var headless = ChildRun.Start("match", "headless", WarmUpSeconds, Frames);
        Figures.Print(output, "match frame, headless (median)", headless["frame-median-ms"], "ms");
        Figures.Print(output, "match frame, headless (99th percentile)", headless["frame-p99-ms"], "ms");
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            output.WriteLine("no display: the window figures are skipped");
            return;
        }

        foreach (var antiAliasing in new[] { "4x", "off" })
        {
            var reference = ChildRun.Start("reference", antiAliasing, WarmUpSeconds, Frames);
            var game = ChildRun.Start("match", "window", WarmUpSeconds, Frames, antiAliasing);
            output.WriteLine($"window 1280x720, uncapped, anti-aliasing {antiAliasing}:");
            Figures.Compare(output, "  frame (median)", game["frame-median-ms"], reference["frame-median-ms"], "ms");
            Figures.Print(output, "  frames per second (from the median)", 1000 / game["frame-median-ms"], "fps");
            Figures.Compare(output, "  frame (99th percentile)", game["frame-p99-ms"], reference["frame-p99-ms"], "ms");
            Figures.Compare(output, "  processor time per frame, all threads", game["frame-processor-ms"], reference["frame-processor-ms"], "ms");
        }
    }
}
