using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Catalogue;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>
/// What the power-ups look like on the pitch: the pickup's token, the turtle shell, the burst when a pickup is taken,
/// and the effects a footballer wears while stunned, fast or strong. Each builds its object under the given parent;
/// the effects come switched off, and switching one on plays it from its start.
/// </summary>
public static class PowerUpLooks
{
    /// <summary>The floating token of a pickup of <paramref name="powerUp"/>, centred on its parent.</summary>
    public static GameObject Pickup(Transform parent, PowerUp powerUp)
    {
        var o = new GameObject(parent.GameObject.Runtime, "Look", parent);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Sphere(1.2f);
        renderer.Material = new Material("pickup", Color.White, powerUp.sprite);
        return o;
    }

    /// <summary>The turtle shell, about 1.4 across, its front along its parent's +Z.</summary>
    public static GameObject Shell(Transform parent)
    {
        var o = new GameObject(parent.GameObject.Runtime, "Look", parent);
        o.Transform.LocalScale = new Vector3(1.4f, 0.7f, 1.4f);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Sphere(1f);
        renderer.Material = new Material("shell", Color.Hex("#3FAE49"));
        return o;
    }

    /// <summary>The burst where a pickup is taken, switched off.</summary>
    public static GameObject Taken(Transform parent) => Effect(parent, "PartTaken", Color.White);

    /// <summary>The stun's stars circling over a footballer's head (<paramref name="parent"/> is the footballer), switched off.</summary>
    public static GameObject Stunned(Transform parent) => Effect(parent, "PartMareado", Color.Hex("#FFE14D"));

    /// <summary>The speed effect on a footballer, switched off.</summary>
    public static GameObject Speed(Transform parent) => Effect(parent, "PartVelocidad", Color.Hex("#5CC8FF"));

    /// <summary>The strength effect on a footballer, switched off.</summary>
    public static GameObject Strength(Transform parent) => Effect(parent, "PartFuerza", Color.Hex("#FF6A3D"));

    private static GameObject Effect(Transform parent, string name, Color colour)
    {
        var o = new GameObject(parent.GameObject.Runtime, name, parent);
        o.SetActive(false);
        var particles = o.AddComponent<ParticleSystem>();
        particles.StartColor = colour;
        return o;
    }
}
