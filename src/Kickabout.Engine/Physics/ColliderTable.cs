using System.Collections;
using Jitter2.LinearMath;

namespace Kickabout.Engine.Physics;

/// <summary>
/// The world's colliders in the order they came, with the bounding box of each one's placed shape kept beside it
/// in one array. A search over every collider first reads the boxes alone, one after another in memory, and
/// touches a collider only where its box can meet what is looked for; colliders are placed through
/// <see cref="Place"/>, which keeps the two in step.
/// </summary>
internal sealed class ColliderTable : IReadOnlyList<Collider>
{
    private readonly List<Collider> colliders = new();
    private JBoundingBox[] bounds = new JBoundingBox[16];

    public int Count => colliders.Count;

    public Collider this[int index] => colliders[index];

    /// <summary>The box of the collider at <paramref name="index"/> as it was last placed.</summary>
    public ref readonly JBoundingBox Bounds(int index) => ref bounds[index];

    public void Add(Collider collider, in PlacedShape placed)
    {
        if (bounds.Length == colliders.Count) Array.Resize(ref bounds, bounds.Length * 2);
        collider.TableIndex = colliders.Count;
        colliders.Add(collider);
        Place(collider, placed);
    }

    public void Remove(Collider collider)
    {
        var at = colliders.IndexOf(collider);
        if (at < 0) return;
        colliders.RemoveAt(at);
        Array.Copy(bounds, at + 1, bounds, at, colliders.Count - at);
        for (var i = at; i < colliders.Count; i++) colliders[i].TableIndex = i;
        collider.TableIndex = -1;
    }

    /// <summary>Puts the collider's shape where it now stands.</summary>
    public void Place(Collider collider, in PlacedShape placed)
    {
        collider.Placed = placed;
        if (collider.TableIndex >= 0) bounds[collider.TableIndex] = placed.Bounds;
    }

    /// <summary>A walk in order that allocates nothing.</summary>
    public List<Collider>.Enumerator GetEnumerator() => colliders.GetEnumerator();

    IEnumerator<Collider> IEnumerable<Collider>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
