namespace Kickabout.Net.Replication;

/// <summary>Puts the parts of a snapshot together; a snapshot counts once all its parts have come.</summary>
internal sealed class SnapshotAssembler
{
    private const int MaxPending = 8;

    private readonly Dictionary<int, (bool[] Got, WorldState State)> pending = new();

    /// <summary>The whole snapshot once <paramref name="part"/> completes it, else null.</summary>
    public WorldState? Add(SnapshotPart part)
    {
        if (part.Count == 1) return part.State;
        var tick = part.State.Tick;
        if (!pending.TryGetValue(tick, out var entry))
        {
            if (pending.Count >= MaxPending) pending.Remove(pending.Keys.Min());
            entry = (new bool[part.Count], new WorldState(tick));
            pending[tick] = entry;
        }

        if (entry.Got.Length != part.Count || entry.Got[part.Index]) return null;
        entry.Got[part.Index] = true;
        foreach (var (id, words) in part.State.Objects) entry.State.Add(id, words);
        if (entry.Got.Any(g => !g)) return null;
        foreach (var older in pending.Keys.Where(t => t <= tick).ToArray()) pending.Remove(older);
        return entry.State;
    }
}
