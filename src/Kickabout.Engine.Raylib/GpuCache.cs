namespace Kickabout.Engine.Raylib;

/// <summary>
/// GPU copies of engine objects, keyed by the object itself (a value key, or one given a comparer, by value), made on first
/// use and let go once an object has not been drawn for a while (so meshes and pictures the game throws
/// away don't pile up).
/// </summary>
internal sealed class GpuCache<TSource, TGpu>(Func<TSource, TGpu> upload, Action<TGpu> unload, IEqualityComparer<TSource>? comparer = null)
    where TSource : notnull
{
    private const long FramesKeptUnused = 300;
    private const long SweepEveryFrames = 120;

    private readonly Dictionary<TSource, Slot> slots = new(comparer ?? (typeof(TSource).IsValueType
        ? EqualityComparer<TSource>.Default
        : (IEqualityComparer<TSource>)(object)ReferenceEqualityComparer.Instance));
    private readonly List<TSource> unused = new();

    public TGpu Get(TSource source, long frame)
    {
        if (!slots.TryGetValue(source, out var slot))
        {
            slot = new Slot(upload(source));
            slots.Add(source, slot);
        }

        slot.LastUsed = frame;
        return slot.Gpu;
    }

    /// <summary>Whether a GPU copy of <paramref name="source"/> is held now.</summary>
    public bool Holds(TSource source) => slots.ContainsKey(source);

    /// <summary>Every object held now with its GPU copy.</summary>
    public void ForEach(Action<TSource, TGpu> visit)
    {
        foreach (var (source, slot) in slots) visit(source, slot.Gpu);
    }

    public void DropUnused(long frame)
    {
        if (frame % SweepEveryFrames != 0) return;
        foreach (var (source, slot) in slots)
        {
            if (frame - slot.LastUsed > FramesKeptUnused) unused.Add(source);
        }

        foreach (var source in unused)
        {
            unload(slots[source].Gpu);
            slots.Remove(source);
        }

        unused.Clear();
    }

    public void Clear()
    {
        foreach (var slot in slots.Values) unload(slot.Gpu);
        slots.Clear();
    }

    private sealed class Slot(TGpu gpu)
    {
        public TGpu Gpu { get; } = gpu;

        public long LastUsed { get; set; }
    }
}
