namespace Kickabout.Net.Replication;

/// <summary>The world states of the last <see cref="Capacity"/> ticks.</summary>
internal sealed class WorldHistory
{
    public const int Capacity = 64;

    private readonly WorldState?[] states = new WorldState?[Capacity];

    public void Add(WorldState state) => states[state.Tick % Capacity] = state;

    /// <summary>The objects' words at <paramref name="tick"/>, kept in the state of the tick it replaces, so that a full history allocates nothing more.</summary>
    public WorldState Capture(int tick, IReadOnlyList<Objects.NetworkObject> objects)
    {
        var state = states[tick % Capacity] ?? new WorldState(tick);
        state.Recapture(tick, objects);
        states[tick % Capacity] = state;
        return state;
    }

    public WorldState? Find(int tick) => tick > 0 && states[tick % Capacity] is { } s && s.Tick == tick ? s : null;

    /// <summary>The newest kept state at or before <paramref name="tick"/> that holds the object, looking back a few ticks.</summary>
    public WorldState? FindAtOrBefore(int tick, uint id, int lookBack)
    {
        for (var t = tick; t > tick - lookBack && t > 0; t--)
        {
            if (Find(t) is { } s && s.Contains(id)) return s;
        }

        return null;
    }

    /// <summary>The oldest kept state after <paramref name="tick"/> that holds the object, up to <paramref name="newest"/>.</summary>
    public WorldState? FindAfter(int tick, uint id, int newest)
    {
        for (var t = tick + 1; t <= newest && t <= tick + Capacity; t++)
        {
            if (Find(t) is { } s && s.Contains(id)) return s;
        }

        return null;
    }
}
