using System.Diagnostics;
using System.Globalization;

namespace Kickabout.Bench.Children;

/// <summary>
/// One measured program run in a process of its own (this benchmark started again with "--child NAME"), so its
/// memory and start-up are its own: it prints "figure NAME VALUE" lines, read back here. A child that asks to be mapped
/// ("map") waits while this process reads its resident memory from outside, which leaves what is measured untouched.
/// </summary>
public sealed class ChildRun
{
    public const double BytesPerMiB = 1024.0 * 1024.0;

    private const string MapRequest = "map";

    private readonly Dictionary<string, double> figures = new(StringComparer.Ordinal);

    private ChildRun()
    {
    }

    /// <summary>Wall-clock milliseconds from starting the process to its line "figure ready 0".</summary>
    public double ReadyAfterMs { get; private set; } = double.NaN;

    public double this[string name] => figures.TryGetValue(name, out var v) ? v : double.NaN;

    /// <summary>The names of the figures printed, in no order.</summary>
    public IEnumerable<string> FigureNames => figures.Keys;

    /// <summary>The lines the child printed as "note TEXT", in order.</summary>
    public List<string> Notes { get; } = new();

    public static ChildRun Start(string child, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run as "dotnet Kickabout.Bench.dll" when this process is not its own apphost.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") info.ArgumentList.Add(typeof(ChildRun).Assembly.Location);
        info.ArgumentList.Add("--child");
        info.ArgumentList.Add(child);
        foreach (var a in args) info.ArgumentList.Add(a);

        var run = new ChildRun();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"The child {child} did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == MapRequest)
            {
                run.figures["rss-mib"] = ResidentMiB(process.Id);
                foreach (var (name, mib) in MemoryMap.Figures(process.Id)) run.figures[name] = mib;
                process.StandardInput.WriteLine();
                process.StandardInput.Flush();
                continue;
            }

            if (line.StartsWith("note ", StringComparison.Ordinal))
            {
                run.Notes.Add(line["note ".Length..]);
                continue;
            }

            var parts = line.Split(' ');
            if (parts.Length != 3 || parts[0] != "figure") continue;
            if (parts[1] == "ready" && double.IsNaN(run.ReadyAfterMs)) run.ReadyAfterMs = clock.Elapsed.TotalMilliseconds;
            run.figures[parts[1]] = double.Parse(parts[2], CultureInfo.InvariantCulture);
        }

        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"The child {child} failed ({process.ExitCode}): {errors.Result}");
        return run;
    }

    /// <summary>Prints a figure for the parent to read.</summary>
    public static void Report(string name, double value) =>
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure {name} {value:0.###}"));

    /// <summary>Reports the measured frames' period (median and 99th percentile) and the processor time of all threads per frame.</summary>
    public static void ReportFrames(IReadOnlyList<double> samples, TimeSpan processor)
    {
        Report("frame-median-ms", Figures.Median(samples));
        Report("frame-p99-ms", Figures.Percentile(samples, 99));
        Report("frame-processor-ms", processor.TotalMilliseconds / samples.Count);
    }

    /// <summary>Prints a line of text for the parent to show.</summary>
    public static void Note(string text) => Console.Out.WriteLine("note " + text);

    /// <summary>
    /// Has the parent read this process's resident memory, in all ("rss-mib") and by mapping (<see cref="MemoryMap"/>),
    /// and waits until it has.
    /// </summary>
    public static void AwaitMapping()
    {
        Console.Out.WriteLine(MapRequest);
        Console.Out.Flush();
        Console.In.ReadLine();
    }

    /// <summary>Process <paramref name="pid"/>'s resident memory in MiB, as the kernel counts it.</summary>
    private static double ResidentMiB(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return double.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        }

        return double.NaN;
    }
}
