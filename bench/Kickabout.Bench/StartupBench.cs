using Kickabout.Bench.Children;

namespace Kickabout.Bench;

/// <summary>
/// Launches of the game, each a process of its own, to its first menu frame: with a new data folder (cold) and with
/// one a launch has used before, beside the trivial Raylib-cs program's launch to its first frame from the same run.
/// In a window the splash and loading screens play their fixed animation; the figure that counts is the time beyond it.
/// </summary>
public static class StartupBench
{
    private const int Launches = 3;

    public static void Run(TextWriter output)
    {
        var window = Environment.GetEnvironmentVariable("DISPLAY") is not null;
        var mode = window ? "window" : "headless";
        if (!window) output.WriteLine("no display: headless launches only");

        // The first launch fills the machine's disk caches; it is not counted.
        Launch(mode, NewDataFolder());
        var reference = window ? Median(Enumerable.Range(0, Launches).Select(_ => ChildRun.Start("reference", "4x", "0", "1").ReadyAfterMs)) : double.NaN;

        var cold = Enumerable.Range(0, Launches).Select(_ => Launch(mode, NewDataFolder())).ToArray();
        var used = NewDataFolder();
        Launch(mode, used);
        var again = Enumerable.Range(0, Launches).Select(_ => Launch(mode, used)).ToArray();

        Report(output, $"{mode}, new data folder", cold, reference);
        Report(output, $"{mode}, data folder used before", again, reference);
        if (window) Figures.Print(output, "reference: launch to first frame (median)", reference, "ms");
    }

    private static void Report(TextWriter output, string what, ChildRun[] runs, double reference)
    {
        output.WriteLine($"{what} ({Launches} launches, medians):");
        Figures.Print(output, "  launch to first drawn frame", Median(runs.Select(r => r["first-frame-ms"])), "ms");
        Figures.Print(output, "  launch to first menu frame", Median(runs.Select(r => r.ReadyAfterMs)), "ms");
        Figures.Print(output, "  splash and loading animation as played", Median(runs.Select(r => r["game-clock-ms"])), "ms");
        var beyond = Median(runs.Select(r => r.ReadyAfterMs - r["game-clock-ms"]));
        if (double.IsNaN(reference)) Figures.Print(output, "  beyond the animation", beyond, "ms");
        else Figures.Compare(output, "  beyond the animation", beyond, reference, "ms");
    }

    private static ChildRun Launch(string mode, string data) => ChildRun.Start("startup", mode, data);

    private static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "kickabout-bench", Guid.NewGuid().ToString("N"));

    private static double Median(IEnumerable<double> values) => Figures.Median(values.ToArray());
}
