using Kickabout.Net.Objects;

namespace Kickabout.Net.Replication;

/// <summary>The words of every object of a session at one host tick.</summary>
internal sealed class WorldState(int tick)
{
    private readonly Dictionary<uint, int[]> byId = new();

    public int Tick { get; } = tick;

    /// <summary>The objects in the order they came into being.</summary>
    public List<(uint Id, int[] Words)> Objects { get; } = new();

    public static WorldState Capture(int tick, IReadOnlyList<NetworkObject> objects)
    {
        var state = new WorldState(tick);
        foreach (var o in objects) state.Add(o.Id.Raw, o.State.ToArray());
        return state;
    }

    public void Add(uint id, int[] words)
    {
        if (!byId.TryAdd(id, words)) return;
        Objects.Add((id, words));
    }

    public ReadOnlySpan<int> Find(uint id) => byId.TryGetValue(id, out var words) ? words : default;

    public bool Contains(uint id) => byId.ContainsKey(id);
}
