using Kickabout.Net.Objects;

namespace Kickabout.Net.Replication;

/// <summary>The words of every object of a session at one host tick.</summary>
internal sealed class WorldState(int tick)
{
    private readonly Dictionary<uint, int[]> byId = new();
    private readonly List<int[]> spare = new();

    public int Tick { get; private set; } = tick;

    /// <summary>The objects in the order they came into being.</summary>
    public List<(uint Id, int[] Words)> Objects { get; } = new();

    public static WorldState Capture(int tick, IReadOnlyList<NetworkObject> objects)
    {
        var state = new WorldState(tick);
        state.Recapture(tick, objects);
        return state;
    }

    /// <summary>Takes the objects' words at <paramref name="tick"/> in place of what it held, into its own arrays where their lengths allow.</summary>
    public void Recapture(int tick, IReadOnlyList<NetworkObject> objects)
    {
        Tick = tick;
        if (HoldsSameObjects(objects))
        {
            // The usual tick: the same objects as when this state was last taken, so their words go where theirs were.
            for (var i = 0; i < objects.Count; i++) objects[i].State.CopyTo(Objects[i].Words, 0);
            return;
        }

        foreach (var (_, words) in Objects) spare.Add(words);
        byId.Clear();
        Objects.Clear();
        // By index: a foreach over the read-only list would allocate its enumerator every tick.
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            var length = o.State.Length;
            var at = spare.Count - 1;
            while (at >= 0 && spare[at].Length != length) at--;
            var words = at < 0 ? new int[length] : spare[at];
            if (at >= 0)
            {
                spare[at] = spare[^1];
                spare.RemoveAt(spare.Count - 1);
            }

            o.State.CopyTo(words);
            Add(o.Id.Raw, words);
        }

        spare.Clear();
    }

    private bool HoldsSameObjects(IReadOnlyList<NetworkObject> objects)
    {
        if (objects.Count != Objects.Count) return false;
        for (var i = 0; i < objects.Count; i++)
        {
            var (id, words) = Objects[i];
            if (objects[i].Id.Raw != id || objects[i].State.Length != words.Length) return false;
        }

        return true;
    }

    public void Add(uint id, int[] words)
    {
        if (!byId.TryAdd(id, words)) return;
        Objects.Add((id, words));
    }

    public ReadOnlySpan<int> Find(uint id) => byId.TryGetValue(id, out var words) ? words : default;

    /// <summary>As <see cref="Find(uint)"/>, looking first at place <paramref name="place"/>, where a state of the same objects holds it.</summary>
    public ReadOnlySpan<int> Find(uint id, int place) => place < Objects.Count && Objects[place].Id == id ? Objects[place].Words : Find(id);

    public bool Contains(uint id) => byId.ContainsKey(id);

    /// <summary>As <see cref="Contains(uint)"/>, looking first at place <paramref name="place"/>.</summary>
    public bool Contains(uint id, int place) => (place < Objects.Count && Objects[place].Id == id) || Contains(id);
}
