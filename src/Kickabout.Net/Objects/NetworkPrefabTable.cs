using Kickabout.Engine.Core;

namespace Kickabout.Net.Objects;

/// <summary>
/// The templates a session can spawn. Every device registers the same templates in the same order, so
/// that a spawn message can name a template by its place.
/// </summary>
public sealed class NetworkPrefabTable
{
    private readonly List<NetworkPrefab> prefabs = new();

    public NetworkPrefab Add(string name, Action<GameObject> build)
    {
        if (prefabs.Any(p => p.Name == name)) throw new ArgumentException($"A template named \"{name}\" is already registered.", nameof(name));
        var prefab = new NetworkPrefab(name, prefabs.Count, build);
        prefabs.Add(prefab);
        return prefab;
    }

    internal NetworkPrefab? Find(int index) => (uint)index < (uint)prefabs.Count ? prefabs[index] : null;

    internal bool Contains(NetworkPrefab prefab) => (uint)prefab.Index < (uint)prefabs.Count && prefabs[prefab.Index] == prefab;
}
