using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kickabout.Engine.App;

/// <summary>
/// Compiles the methods of the given assemblies on a worker while the splash and loading screens play, so that the
/// first frames of the screens after them do not stop to compile what they run for the first time.
/// </summary>
public static class CodeWarmer
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static int started;

    /// <summary>Starts the worker, once a process: later calls do nothing.</summary>
    public static void StartOnce(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref started, 1) == 1) return;
        var worker = new Thread(() => Warm(assemblies)) { IsBackground = true, Name = "Code warmer", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    private static void Warm(Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in TypesOf(assembly))
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared)) Compile(method);
                foreach (var constructor in type.GetConstructors(Declared)) Compile(constructor);
            }
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>().ToArray();
        }
    }

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
            // A method the runtime cannot compile ahead of its first call compiles then, as it would anyway; the
            // worker must never end the game.
        }
    }
}
