using System.Numerics;
using Jitter2.LinearMath;

namespace Kickabout.Engine.Physics;

/// <summary>
/// The last line against tunnelling: a dynamic body whose centre passed into a static solid during a
/// sub-step (faster than the sub-steps allow for, or squeezed through a wall) is put back against the
/// surface it crossed and bounces off it.
/// </summary>
internal static class TunnelGuard
{
    // Rays start this far behind the centre, so a centre right on a surface still sees it.
    private const float RayBackOff = 1e-3f;

    // How much the box round a path is grown before colliders' boxes are held against it.
    private const float PathMargin = 1e-2f;

    // In a corner, the fallback keeps the centre this far off the surface it crossed.
    private const float CornerGap = 0.01f;

    // By index, here and below: a foreach over a read-only list would allocate its enumerator on every substep.
    public static void Remember(IReadOnlyList<PhysicsObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var entry = objects[i];
            if (entry.IsDynamic && entry.Body is { } body) entry.SubstepStart = body.Position.ToNumerics();
        }
    }

    public static void Apply(IReadOnlyList<PhysicsObject> objects, ColliderTable colliders)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var entry = objects[i];
            // A body without solid shapes passes through everything anyway.
            if (!entry.IsDynamic || entry.Body is not { } body || !float.IsFinite(entry.Thickness)) continue;
            var from = entry.SubstepStart;
            if (!Crossing(from, body.Position.ToNumerics(), colliders, out var hit, out var normal, out var surface)) continue;

            // Back against the surface, or (in a corner, where that lands in the next wall) just off it, or where it started.
            var against = hit + normal * entry.Thickness;
            var off = hit + normal * CornerGap;
            body.Position = (!Crossing(from, against, colliders, out _, out _, out _) ? against
                : !Crossing(from, off, colliders, out _, out _, out _) ? off
                : from).ToJitter();

            var velocity = body.Velocity.ToNumerics();
            var into = Vector3.Dot(velocity, normal);
            if (into < 0f)
            {
                var restitution = MathF.Max(body.Restitution, surface.Bounciness);
                body.Velocity = (velocity - (1f + restitution) * into * normal).ToJitter();
            }
        }
    }

    /// <summary>The first static solid that the centre's path from <paramref name="from"/> to <paramref name="to"/> enters.</summary>
    private static bool Crossing(Vector3 from, Vector3 to, ColliderTable colliders, out Vector3 hit, out Vector3 normal, out Collider surface)
    {
        hit = normal = Vector3.Zero;
        surface = null!;
        var distance = Vector3.Distance(from, to);
        if (distance < 1e-5f) return false;
        var direction = (to - from) / distance;
        var origin = (from - direction * RayBackOff).ToJitter();
        var ray = direction.ToJitter();
        var nearest = distance + RayBackOff;
        // Only colliders whose boxes meet the box round the path, a little grown against rounding, can be crossed.
        var path = JBoundingBox.CreateMerged(
            new JBoundingBox(Vector3.Min(from, to).ToJitter(), Vector3.Max(from, to).ToJitter()),
            new JBoundingBox(origin, origin));
        path = new JBoundingBox(path.Min - new JVector(PathMargin), path.Max + new JVector(PathMargin));
        for (var i = 0; i < colliders.Count; i++)
        {
            if (JBoundingBox.Disjoint(path, colliders.Bounds(i))) continue;
            var collider = colliders[i];
            if (collider.IsTrigger || collider.Mover is not null) continue;
            if (!collider.Placed.RayCast(origin, ray, nearest, out var along, out var surfaceNormal)) continue;
            nearest = along;
            normal = surfaceNormal.ToNumerics();
            surface = collider;
        }

        if (surface is null) return false;
        hit = from + direction * (nearest - RayBackOff);
        return true;
    }
}
