using System.Numerics;
using Kickabout.Engine.Core;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>The burst left where a pickup went, on its own object that goes once the burst is over.</summary>
public sealed class PickupBurst : Component
{
    public const float Seconds = 1.5f;

    public static GameObject Show(Transform parent, Vector3 at)
    {
        var o = new GameObject(parent.GameObject.Runtime, "PickupTaken", parent);
        o.Transform.Position = at;
        PowerUpLooks.Taken(o.Transform).SetActive(true);
        o.AddComponent<PickupBurst>();
        return o;
    }

    protected override void Start() => Invoke(Quitar, Seconds);

    private void Quitar() => Destroy(GameObject);
}
