using System.Globalization;
using Kickabout.Engine.App;

namespace Kickabout.Bench.Children;

/// <summary>
/// A process's resident memory by kind of mapping, from /proc/PID/smaps: the C heap, other anonymous memory
/// (malloc's large blocks and arenas, the managed heap, the software renderer's textures), compiled code (the runtime
/// maps each page of it twice, to write and to run), native libraries, managed assemblies and the rest.
/// </summary>
public static class MemoryMap
{
    public static readonly string[] Kinds = ["c-heap", "anonymous", "compiled-code", "libraries", "assemblies", "other"];

    /// <summary>The figures' prefix of each mapped file's resident memory, "rss-file-NAME-mib".</summary>
    public const string FilePrefix = "rss-file-";

    /// <summary>
    /// Resident MiB of process <paramref name="pid"/> by kind of mapping, and by the name of each mapped file (anonymous
    /// memory under "anonymous"). Read from another process, as parsing the text here would grow the heap it counts.
    /// </summary>
    public static (Dictionary<string, double> ByKind, Dictionary<string, double> ByFile) ResidentMiB(int pid)
    {
        var kib = Kinds.ToDictionary(k => k, _ => 0L);
        var byFile = new Dictionary<string, long>(StringComparer.Ordinal);
        var (kind, file) = ("other", "");
        foreach (var line in File.ReadLines($"/proc/{pid}/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length == 0) continue;
            if (fields[0].Contains('-') && !fields[0].EndsWith(':'))
            {
                var path = fields.Length > 5 ? string.Join(' ', fields[5..]) : "";
                kind = KindOf(path);
                file = kind == "anonymous" ? "anonymous" : Path.GetFileName(path).Replace(' ', '_');
            }
            else if (fields[0] == "Rss:")
            {
                var rss = long.Parse(fields[1], CultureInfo.InvariantCulture);
                kib[kind] += rss;
                byFile[file] = byFile.GetValueOrDefault(file) + rss;
            }
        }

        return (kib.ToDictionary(p => p.Key, p => p.Value / 1024.0), byFile.ToDictionary(p => p.Key, p => p.Value / 1024.0));
    }

    /// <summary>The figures of process <paramref name="pid"/>: each kind as "rss-KIND-mib", each mapped file's as "rss-file-NAME-mib".</summary>
    public static IEnumerable<(string Name, double MiB)> Figures(int pid)
    {
        var (byKind, byFile) = ResidentMiB(pid);
        foreach (var (kind, mib) in byKind) yield return ($"rss-{kind}-mib", mib);
        foreach (var (file, mib) in byFile) yield return ($"{FilePrefix}{file}-mib", mib);
    }

    /// <summary>MiB of the C heap's blocks in use (mmapped ones too) and free in its arenas, as glibc counts them.</summary>
    public static (double InUse, double Free) CHeapInUseAndFree() =>
        NativeHeap.Usage() is var (inUse, free) ? (inUse / ChildRun.BytesPerMiB, free / ChildRun.BytesPerMiB) : (double.NaN, double.NaN);

    private static string KindOf(string path) => path switch
    {
        "[heap]" => "c-heap",
        "" or ['[', 'a', 'n', 'o', 'n', ..] => "anonymous",
        _ when path.Contains("doublemapper", StringComparison.Ordinal) => "compiled-code",
        _ when path.Contains(".so", StringComparison.Ordinal) => "libraries",
        _ when path.EndsWith(".dll", StringComparison.Ordinal) => "assemblies",
        _ => "other",
    };
}
