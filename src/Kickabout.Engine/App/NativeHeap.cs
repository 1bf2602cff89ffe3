using System.Runtime.InteropServices;

namespace Kickabout.Engine.App;

/// <summary>
/// Hands the C heap's free pages back to the system. The painting workers and the graphics driver free a lot at
/// start-up that glibc keeps in its per-thread arenas otherwise. Nothing happens on other systems or C libraries.
/// </summary>
public static class NativeHeap
{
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

    [DllImport("libc.so.6")]
    private static extern int malloc_trim(nuint pad);
}
