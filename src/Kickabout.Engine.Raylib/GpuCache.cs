namespace Kickabout.Engine.Raylib;

/// <summary>
/// GPU copies of engine objects, keyed by the object itself (a value key, or one given a comparer, by value), made on first
/// use and let go once an object has not been drawn for a while (so meshes and pictures the game throws
/// away don't pile up). Given the size of a copy and a budget, the most recently drawn of the unused copies are kept
/// up to that many bytes, for objects that come back now and then (a pickup's coin, a flag on the goal panel) and
/// would otherwise be made again each time.
/// </summary>
internal sealed class GpuCache<TSource, TGpu>(
    Func<TSource, TGpu> upload,
    Action<TGpu> unload,
    IEqualityComparer<TSource>? comparer = null,
    Func<TGpu, long>? bytes = null,
    long unusedBytesKept = 0)
    where TSource : notnull
{
    internal const long FramesKeptUnused = 300;
    internal const long SweepEveryFrames = 120;

    private readonly Dictionary<TSource, Slot> slots = new(comparer ?? (typeof(TSource).IsValueType
        ? EqualityComparer<TSource>.Default
        : (IEqualityComparer<TSource>)(object)ReferenceEqualityComparer.Instance));
    private readonly List<KeyValuePair<TSource, Slot>> unused = new();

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
        foreach (var entry in slots)
        {
            if (frame - entry.Value.LastUsed > FramesKeptUnused) unused.Add(entry);
        }

        if (bytes is not null) unused.Sort(LatestFirst.Instance);
        var kept = 0L;
        foreach (var (source, slot) in unused)
        {
            if (bytes is not null && (kept += bytes(slot.Gpu)) <= unusedBytesKept) continue;
            unload(slot.Gpu);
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

    private sealed class LatestFirst : IComparer<KeyValuePair<TSource, Slot>>
    {
        public static readonly LatestFirst Instance = new();

        public int Compare(KeyValuePair<TSource, Slot> a, KeyValuePair<TSource, Slot> b) => b.Value.LastUsed.CompareTo(a.Value.LastUsed);
    }
}
