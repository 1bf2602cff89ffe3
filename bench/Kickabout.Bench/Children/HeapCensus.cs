using System.Diagnostics;

namespace Kickabout.Bench.Children;

/// <summary>
/// A look inside the managed heap at the end of a measured run, for finding what to cut: the assemblies loaded and,
/// when KICKABOUT_GCDUMP names the dotnet-gcdump tool, the types holding the most bytes. The dump is taken of this
/// very process, by its id, and only when asked for, as walking the heap moves the figures measured after it.
/// </summary>
public static class HeapCensus
{
    private const int TopTypes = 25;

    public static void Note()
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetName().Name ?? "?").Order(StringComparer.Ordinal).ToList();
        ChildRun.Note($"assemblies loaded ({assemblies.Count}): {string.Join(' ', assemblies)}");
        if (Environment.GetEnvironmentVariable("KICKABOUT_GCDUMP") is not { Length: > 0 } tool) return;

        var file = Path.Combine(Path.GetTempPath(), $"kickabout-census-{Environment.ProcessId}.gcdump");
        try
        {
            Run(tool, "collect", "-p", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture), "-o", file);
            var lines = Run(tool, "report", file);
            foreach (var line in lines.Take(TopTypes + 2)) ChildRun.Note("  " + line);
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static List<string> Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{tool} did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line) lines.Add(line);
        // The tool connects back to this process, so the wait must not hold anything the runtime needs.
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{tool} {args[0]} failed ({process.ExitCode}): {errors.Result}");
        return lines;
    }
}
