using System.Globalization;
using Kickabout.Bench.Children;

namespace Kickabout.Bench;

/// <summary>
/// Memory in a match against the bot, after a warm-up: the resident memory of the game's process in a window and
/// headless, beside the trivial Raylib-cs program's from the same run, and the bytes the frame loop allocates a frame.
/// The window's memory is broken down by kind of mapping (beside the trivial program's), the C and managed heaps, and
/// what the window holds for drawing, kind by kind and the largest things.
/// </summary>
public static class MemoryBench
{
    private const string WarmUpSeconds = "5";
    private const string Frames = "600";

    public static void Run(TextWriter output)
    {
        var headless = ChildRun.Start("match", "headless", WarmUpSeconds, Frames);
        Figures.Print(output, "resident memory in a match, headless", headless["rss-mib"], "MiB");
        Figures.Print(output, "allocated a frame, headless (frame loop, mean)", headless["allocated-per-frame-bytes"], "bytes");
        Figures.Print(output, "allocated a frame, headless (frame loop, median)", headless["allocated-frame-median-bytes"], "bytes");
        Figures.Print(output, "allocated a frame, headless (all threads)", headless["allocated-all-threads-per-frame-bytes"], "bytes");
        foreach (var note in headless.Notes) output.WriteLine("    headless: " + note);
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
        {
            output.WriteLine("no display: the window figures are skipped");
            return;
        }

        var reference = ChildRun.Start("reference", "4x", WarmUpSeconds, Frames);
        var window = ChildRun.Start("match", "window", WarmUpSeconds, Frames, "4x");
        Figures.Compare(output, "resident memory in a match, window", window["rss-mib"], reference["rss-mib"], "MiB");
        foreach (var kind in MemoryMap.Kinds)
            Figures.Compare(output, $"  of which {kind}", window[$"rss-{kind}-mib"], reference[$"rss-{kind}-mib"], "MiB");
        NoteLargestFilesOver(output, window, reference);
        Figures.Print(output, "  C heap in use (with its mapped blocks), window", window["c-heap-in-use-mib"], "MiB");
        Figures.Print(output, "  C heap in use at the first menu frame, window", window["c-heap-in-use-at-menu-mib"], "MiB");
        Figures.Print(output, "  C heap free in its arenas, window", window["c-heap-free-mib"], "MiB");
        Figures.Print(output, "  managed heap, window", window["managed-heap-mib"], "MiB");
        Figures.Print(output, "  managed heap committed, window", window["managed-committed-mib"], "MiB");
        Figures.Print(output, "  held for drawing, window", window["held-graphics-mib"], "MiB");
        foreach (var note in window.Notes) output.WriteLine("    " + note);
        Figures.Print(output, "allocated a frame, window (frame loop, mean)", window["allocated-per-frame-bytes"], "bytes");
        Figures.Print(output, "allocated a frame, window (frame loop, median)", window["allocated-frame-median-bytes"], "bytes");
        Figures.Print(output, "allocated a frame, window (all threads)", window["allocated-all-threads-per-frame-bytes"], "bytes");
    }

    /// <summary>The mapped files (and anonymous memory) whose resident memory is furthest over the trivial program's.</summary>
    private static void NoteLargestFilesOver(TextWriter output, ChildRun window, ChildRun reference)
    {
        const int Shown = 20;
        static double Of(ChildRun run, string name) => double.IsNaN(run[name]) ? 0 : run[name];
        var files = window.FigureNames.Concat(reference.FigureNames).Where(n => n.StartsWith(MemoryMap.FilePrefix, StringComparison.Ordinal)).Distinct();
        output.WriteLine("    mapped files furthest over the trivial program (MiB resident, game / trivial):");
        foreach (var name in files.OrderByDescending(n => Of(window, n) - Of(reference, n)).Take(Shown))
        {
            var file = name[MemoryMap.FilePrefix.Length..^"-mib".Length];
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"      {Of(window, name) - Of(reference, name),7:+0.00;-0.00}  {Of(window, name),7:0.00} / {Of(reference, name),7:0.00}  {file}"));
        }
    }
}
