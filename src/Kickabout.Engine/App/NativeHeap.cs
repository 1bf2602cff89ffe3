using System.Runtime.InteropServices;

namespace Kickabout.Engine.App;

/// <summary>
/// Keeps the C heap small. The painting workers and the graphics driver free a lot at start-up that glibc keeps in its
/// per-thread arenas otherwise; and on a software renderer every texture and buffer is a C block, which glibc would
/// take from its heap once a larger block was freed, leaving holes there that the process keeps. Nothing happens on
/// other systems or C libraries.
/// </summary>
public static class NativeHeap
{
    /// <summary>glibc's starting size for a block given a mapping of its own.</summary>
    public const int LargeBlockBytes = 128 * 1024;

    private const int MmapThreshold = -3;

    /// <summary>Hands the C heap's free pages back to the system.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>
    /// Gives every block of <see cref="LargeBlockBytes"/> or more a mapping of its own, returned whole when it is freed,
    /// where glibc would raise that size to the largest block freed so far (some 4 MiB more held in a match). Returns
    /// whether it took effect.
    /// </summary>
    public static bool KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return mallopt(MmapThreshold, LargeBlockBytes) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Bytes of the C heap in use (blocks with mappings of their own among them) and free inside its arenas (no free
    /// block is larger), as glibc counts them; null on other systems or C libraries.
    /// </summary>
    public static (long InUse, long Free)? Usage()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var info = mallinfo2();
            return ((long)(info.InUse + info.Mapped), (long)info.Free);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libc.so.6")]
    private static extern int malloc_trim(nuint pad);

    [DllImport("libc.so.6")]
    private static extern MallInfo2 mallinfo2();

    [DllImport("libc.so.6")]
    private static extern int mallopt(int parameter, int value);

    // Filled in by glibc.
#pragma warning disable CS0649
    private readonly struct MallInfo2
    {
        public readonly nuint Arena, Ordinary, Small, MappedBlocks, Mapped, MaxUsed, SmallFree, InUse, Free, Releasable;
    }
#pragma warning restore CS0649
}
