namespace Kickabout.Net.Replication;

/// <summary>
/// Puts the parts of a snapshot together; a snapshot counts once all its parts have come, and then holds the
/// objects of its baseline that it did not name, less those that are gone.
/// </summary>
internal sealed class SnapshotAssembler
{
    private const int MaxPending = 8;

    private readonly Dictionary<int, (bool[] Got, WorldState State, List<uint> Removed)> pending = new();

    /// <summary>The whole snapshot once <paramref name="part"/> completes it, else null.</summary>
    public WorldState? Add(SnapshotPart part)
    {
        if (part.Count == 1) return Completed(part.State, part.Baseline, part.Removed);
        var tick = part.State.Tick;
        if (!pending.TryGetValue(tick, out var entry))
        {
            if (pending.Count >= MaxPending) pending.Remove(pending.Keys.Min());
            entry = (new bool[part.Count], new WorldState(tick), new List<uint>());
            pending[tick] = entry;
        }

        if (entry.Got.Length != part.Count || entry.Got[part.Index]) return null;
        entry.Got[part.Index] = true;
        foreach (var (id, words) in part.State.Objects) entry.State.Add(id, words);
        entry.Removed.AddRange(part.Removed);
        if (entry.Got.Any(g => !g)) return null;
        foreach (var older in pending.Keys.Where(t => t <= tick).ToArray()) pending.Remove(older);
        return Completed(entry.State, part.Baseline, entry.Removed);
    }

    private static WorldState Completed(WorldState state, WorldState? baseline, IReadOnlyList<uint> removed)
    {
        if (baseline is null) return state;
        foreach (var (id, words) in baseline.Objects)
        {
            if (!state.Contains(id) && !removed.Contains(id)) state.Add(id, words);
        }

        return state;
    }
}
