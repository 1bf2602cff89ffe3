using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Net.Objects;

namespace Kickabout.Net.Session;

// Spawning and despawning networked objects.
public sealed partial class NetworkRunner
{
    /// <summary>
    /// Host only: creates an object from a template on every device of the session. <paramref name="onBeforeSpawned"/>
    /// runs once the object is awake and before its behaviours' Spawned.
    /// </summary>
    public NetworkObject Spawn(NetworkPrefab prefab, Vector3 position, Quaternion rotation, PlayerRef? inputAuthority = null,
        Action<NetworkRunner, NetworkObject>? onBeforeSpawned = null)
    {
        if (!IsRunning) throw new InvalidOperationException("Objects are spawned only while a session runs.");
        if (!IsServer) throw new InvalidOperationException("Only the host spawns networked objects.");
        if (!prefabs.Contains(prefab)) throw new ArgumentException($"The template \"{prefab.Name}\" is not in this session's table.", nameof(prefab));
        var networkObject = CreateObject(prefab, new NetworkId(nextObjectId++), inputAuthority ?? PlayerRef.None, position, rotation,
            o => onBeforeSpawned?.Invoke(this, o));
        if (!networkObject.Despawning) role!.ObjectSpawned(networkObject);
        return networkObject;
    }

    /// <summary>Host only: removes an object from the session; it goes on every device.</summary>
    public void Despawn(NetworkObject networkObject)
    {
        if (!IsServer) throw new InvalidOperationException("Only the host despawns networked objects.");
        if (!objectsById.TryGetValue(networkObject.Id.Raw, out var known) || known != networkObject) return;
        RemoveObject(networkObject);
        role?.ObjectDespawned(networkObject);
    }

    /// <summary>Makes an object of the session on this device: built, laid out, shown, then Spawned.</summary>
    internal NetworkObject CreateObject(NetworkPrefab prefab, NetworkId id, PlayerRef inputAuthority, Vector3 position, Quaternion rotation,
        Action<NetworkObject>? beforeSpawned)
    {
        var gameObject = new GameObject(Runtime, prefab.Name);
        gameObject.SetActive(false);
        prefab.Build(gameObject);
        var networkObject = gameObject.GetComponent<NetworkObject>() ?? gameObject.AddComponent<NetworkObject>();
        gameObject.Transform.Position = position;
        gameObject.Transform.Rotation = rotation;
        networkObject.Attach(this, id, prefab, inputAuthority);
        objects.Add(networkObject);
        objectsById.Add(id.Raw, networkObject);
        gameObject.SetActive(true);
        if (beforeSpawned is not null) Runtime.Lifecycle.Call(networkObject, _ => beforeSpawned(networkObject));
        foreach (var behaviour in networkObject.Behaviours)
        {
            if (networkObject.Despawning) break;
            Runtime.Lifecycle.Call(behaviour, static b => ((NetworkBehaviour)b).Spawned());
        }

        if (IsServer)
        {
            foreach (var behaviour in networkObject.Behaviours) behaviour.CaptureState();
        }

        return networkObject;
    }

    /// <summary>Takes an object out of the session on this device; the object itself goes at the end of the frame.</summary>
    internal void RemoveObject(NetworkObject networkObject)
    {
        if (networkObject.Despawning) return;
        networkObject.Despawning = true;
        objects.Remove(networkObject);
        objectsById.Remove(networkObject.Id.Raw);
        foreach (var behaviour in networkObject.Behaviours) Runtime.Lifecycle.Call(behaviour, static b => ((NetworkBehaviour)b).Despawned());
        GameObject.Destroy(networkObject.GameObject);
    }

    /// <summary>An object was destroyed by other means than a despawn: on the host that is a despawn.</summary>
    internal void OnObjectDestroyed(NetworkObject networkObject)
    {
        if (networkObject.Despawning || !objectsById.ContainsKey(networkObject.Id.Raw)) return;
        if (IsServer) Despawn(networkObject);
        else RemoveObject(networkObject);
    }

    private void RemoveAllObjects()
    {
        foreach (var o in objects.ToArray()) RemoveObject(o);
    }
}
