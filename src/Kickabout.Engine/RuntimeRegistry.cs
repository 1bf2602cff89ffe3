namespace Kickabout.Engine;

/// <summary>
/// What a runtime holds for the code above the engine: the single instances its screens and managers are reached
/// through, this device's footballer, a layer's per-device service. Each entry is a <see cref="RuntimeSlot{T}"/>, a
/// typed place with the same index in every runtime, so a read is an array load.
/// </summary>
public sealed class RuntimeRegistry : IDisposable
{
    private static int slotCount;
    private readonly object gate = new();
    private volatile object?[] values = [];

    internal static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    public T? Get<T>(RuntimeSlot<T> slot) where T : class
    {
        var current = values;
        return slot.Index < current.Length ? (T?)current[slot.Index] : null;
    }

    public void Set<T>(RuntimeSlot<T> slot, T? value) where T : class
    {
        lock (gate)
        {
            var current = values;
            if (slot.Index >= current.Length)
            {
                var grown = new object?[Math.Max(slotCount, slot.Index + 1)];
                current.CopyTo(grown, 0);
                current = grown;
            }

            current[slot.Index] = value;
            values = current;
        }
    }

    /// <summary>The slot's value, made by <paramref name="create"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(RuntimeSlot<T> slot, Func<T> create) where T : class
    {
        if (Get(slot) is { } found) return found;
        lock (gate)
        {
            if (Get(slot) is { } raced) return raced;
            var made = create();
            Set(slot, made);
            return made;
        }
    }

    /// <summary>Empties every slot, disposing the values that hold resources (a service this device started, say).</summary>
    public void Dispose()
    {
        object?[] held;
        lock (gate)
        {
            held = values;
            values = [];
        }

        foreach (var value in held.OfType<IDisposable>()) value.Dispose();
    }
}
