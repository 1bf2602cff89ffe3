using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Physics;
using Kickabout.Game.Simulation;
using Kickabout.Net.Motion;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>
/// The turtle shell: a light, perfectly bouncy, frictionless ball that glides level just above the grass without
/// gravity or turning, so it keeps its speed from wall to wall, simulated on the host; its look spins as it goes.
/// </summary>
internal static class ShellTemplate
{
    public const float Radius = 0.75f;

    /// <summary>Its centre above its object's origin, which stands on the grass where the footballer stands.</summary>
    public const float Height = 1.1f;

    // Lighter than the ball, so a shell knocks it aside rather than launching it.
    public const float Mass = 0.2f;

    public static void Build(GameObject o)
    {
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = Radius;
        sphere.Center = new Vector3(0, Height, 0);
        sphere.Bounciness = 1f;
        sphere.Friction = 0f;
        var body = o.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.UseGravity = false;
        body.Drag = 0;
        body.AngularDrag = 0;
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        o.AddComponent<NetworkRigidbody>();
        o.AddComponent<Tortuga>().body = body;

        var spinner = new GameObject(o.Runtime, "Spin", o.Transform);
        spinner.Transform.LocalPosition = new Vector3(0, Height, 0);
        PowerUpLooks.Shell(spinner.Transform);
        var spin = spinner.AddComponent<TweenRotation>();
        (spin.From, spin.To, spin.Duration, spin.Ease, spin.Loops) = (Vector3.Zero, new Vector3(0, 360, 0), 0.6f, Ease.Linear, Tween.Forever);
    }
}
