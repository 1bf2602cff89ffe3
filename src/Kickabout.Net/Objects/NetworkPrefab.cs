using Kickabout.Engine.Core;

namespace Kickabout.Net.Objects;

/// <summary>
/// A named template of a networked object: <see cref="Build"/> fills a new, still inactive object with
/// its components (its network behaviours among them) and children.
/// </summary>
public sealed class NetworkPrefab
{
    internal NetworkPrefab(string name, int index, Action<GameObject> build)
    {
        Name = name;
        Index = index;
        Build = build;
    }

    public string Name { get; }

    /// <summary>Its place in its table; spawn messages carry it.</summary>
    internal int Index { get; }

    internal Action<GameObject> Build { get; }

    public override string ToString() => Name;
}
