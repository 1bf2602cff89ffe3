using System.Globalization;

namespace Kickabout.Bench.Children;

/// <summary>
/// This process's resident memory by kind of mapping, from /proc/self/smaps: the C heap, other anonymous memory
/// (malloc's large blocks and arenas, the managed heap, the software renderer's textures), compiled code (the runtime
/// maps each page of it twice, to write and to run), native libraries, managed assemblies and the rest.
/// </summary>
public static class MemoryMap
{
    public static readonly string[] Kinds = ["c-heap", "anonymous", "compiled-code", "libraries", "assemblies", "other"];

    public static Dictionary<string, double> ResidentMiBByKind()
    {
        var kib = Kinds.ToDictionary(k => k, _ => 0L);
        var kind = "other";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length == 0) continue;
            if (fields[0].Contains('-') && !fields[0].EndsWith(':')) kind = KindOf(fields.Length > 5 ? string.Join(' ', fields[5..]) : "");
            else if (fields[0] == "Rss:") kib[kind] += long.Parse(fields[1], CultureInfo.InvariantCulture);
        }

        return kib.ToDictionary(p => p.Key, p => p.Value / 1024.0);
    }

    /// <summary>Reports each kind as a figure "rss-KIND-mib".</summary>
    public static void Report()
    {
        foreach (var (kind, mib) in ResidentMiBByKind()) ChildRun.Report($"rss-{kind}-mib", mib);
    }

    /// <summary>MiB of the C heap's blocks in use (mmapped ones too) and free in its arenas, as glibc counts them.</summary>
    public static (double InUse, double Free) CHeapInUseAndFree()
    {
        var info = mallinfo2();
        return ((info.InUse + info.Mapped) / ChildRun.BytesPerMiB, info.Free / ChildRun.BytesPerMiB);
    }

    [System.Runtime.InteropServices.DllImport("libc.so.6")]
    private static extern MallInfo2 mallinfo2();

    // Filled in by glibc.
#pragma warning disable CS0649
    private readonly struct MallInfo2
    {
        public readonly nuint Arena, Ordinary, Small, MappedBlocks, Mapped, MaxUsed, SmallFree, InUse, Free, Releasable;
    }
#pragma warning restore CS0649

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
