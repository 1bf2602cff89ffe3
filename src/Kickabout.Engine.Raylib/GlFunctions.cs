using System.Runtime.InteropServices;

namespace Kickabout.Engine.Raylib;

/// <summary>OpenGL functions raylib's bindings leave out, taken from the loader inside the raylib library.</summary>
internal static unsafe class GlFunctions
{
    public static nint Raylib() => NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);

    /// <summary>A function as raylib's loader holds it (the library exports the pointer's variable); throws if it was not loaded.</summary>
    public static nint Get(nint library, string name)
    {
        var pointer = *(nint*)NativeLibrary.GetExport(library, "glad_" + name);
        return pointer != 0 ? pointer : throw new InvalidOperationException($"{name} is not loaded");
    }
}
