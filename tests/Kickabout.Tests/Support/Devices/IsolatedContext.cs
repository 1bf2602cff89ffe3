using System.Reflection;
using System.Runtime.Loader;

namespace Kickabout.Tests.Support.Devices;

/// <summary>
/// A load context with its own copies of the game's assemblies, so that one test process holds several
/// devices, each with its own static instances (game manager, session controller, this device's footballer).
/// Everything that is not ours comes from the default context.
/// </summary>
public sealed class IsolatedContext(string name) : AssemblyLoadContext(name)
{
    protected override Assembly? Load(AssemblyName assemblyName)
    {
        if (assemblyName.Name is not { } simple || !simple.StartsWith("Kickabout", StringComparison.Ordinal)) return null;
        var path = Path.Combine(AppContext.BaseDirectory, simple + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }
}
