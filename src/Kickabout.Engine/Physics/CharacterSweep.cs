using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kickabout.Engine.Physics;

/// <summary>
/// The character's sweep-and-slide: step clear of whatever the capsule overlaps, then sweep it along the
/// displacement, stop a skin width short of the first solid in the way, take away the part of the rest
/// that runs into that surface and sweep again, a few times. Dynamic bodies give way (the simulation
/// pushes them) unless they are pinned against something solid; then the character gives way.
/// </summary>
internal static class CharacterSweep
{
    private const int MaxSlides = 4;
    private const int MaxPushOuts = 3;

    // A surface whose normal rises at least this much counts as ground (about 45 degrees).
    private const float GroundNormalY = 0.7f;

    // Below this a motion runs along a surface rather than into it.
    private const float Approach = 1e-4f;

    // A pushed body is pinned by a surface that it would be driven into at more than 30 degrees.
    private const float PinningApproach = 0.5f;

    // How much smaller than the pushed body the probe for what pins it is.
    private const float PinProbeShrink = 0.05f;

    public static Vector3 Slide(
        in ShapeGeometry capsule, Vector3 start, Vector3 displacement, float skin, bool level,
        ColliderTable colliders, PhysicsObject self, out bool grounded)
    {
        grounded = false;
        var position = PushOut(capsule, start, skin, level, colliders, self);
        var remaining = displacement;
        // The capsule grown by the skin meets a surface where the true one is a skin short of it, measured along the
        // surface's normal, however the motion grazes it.
        var skinned = capsule with { Radius = capsule.Radius + skin };
        for (var i = 0; i < MaxSlides; i++)
        {
            var length = remaining.Length();
            if (length < 1e-6f) break;
            var from = new PlacedShape(skinned, position, Quaternion.Identity);
            if (!FirstHit(from, remaining, colliders, self, pushing: true, out var fraction, out var normal))
            {
                position += remaining;
                break;
            }

            position += remaining * fraction;
            grounded |= normal.Y >= GroundNormalY;
            var left = remaining * (1f - fraction);
            if (level && !Upright(ref normal)) break;
            remaining = left - normal * Vector3.Dot(left, normal);
        }

        // Standing still or running on flat ground still counts as grounded when the floor is just below.
        var end = new PlacedShape(capsule, position, Quaternion.Identity);
        if (!grounded && FirstHit(end, new Vector3(0f, -2f * skin, 0f), colliders, self, pushing: false, out _, out var below))
        {
            grounded = below.Y >= GroundNormalY;
        }

        return position;
    }

    /// <summary>
    /// Turns <paramref name="normal"/> into the upright wall's that a level character meets there; false for
    /// a floor or ceiling, which stops it where it is.
    /// </summary>
    private static bool Upright(ref Vector3 normal)
    {
        var across = new Vector3(normal.X, 0f, normal.Z);
        if (across.LengthSquared() < 1e-6f) return false;
        normal = Vector3.Normalize(across);
        return true;
    }

    /// <summary>Solids that stop the character whatever it pushes: static ones, other characters, kinematic bodies.</summary>
    private static bool Blocks(Collider collider, PhysicsObject self) => collider.BlocksCharacters && Holds(collider, self);

    /// <summary>Solids that hold a body the character pushes: any but the character itself and other dynamic bodies.</summary>
    private static bool Holds(Collider collider, PhysicsObject self) =>
        !collider.IsTrigger && collider.Mover != self && collider.Mover is not { IsDynamic: true };

    /// <summary>
    /// The earliest collider that <paramref name="from"/> runs into along <paramref name="motion"/>: fraction
    /// of the motion and surface normal. When <paramref name="pushing"/>, a dynamic body counts only if it
    /// is pinned.
    /// </summary>
    private static bool FirstHit(
        in PlacedShape from, Vector3 motion, ColliderTable colliders, PhysicsObject self,
        bool pushing, out float fraction, out Vector3 normal)
    {
        fraction = float.MaxValue;
        normal = Vector3.Zero;
        var sweep = motion.ToJitter();
        var swept = from.SweptBounds(sweep);
        var direction = Vector3.Normalize(motion);
        // By index, here and below, each collider's box first: only those whose box meets the sweep's are looked at.
        for (var c = 0; c < colliders.Count; c++)
        {
            if (JBoundingBox.Disjoint(swept, colliders.Bounds(c))) continue;
            var collider = colliders[c];
            var pushed = pushing && collider.Mover is { IsDynamic: true };
            if (!pushed && !Blocks(collider, self)) continue;
            ref readonly var other = ref collider.Placed;
            if (!Meets(from, sweep, other, out var lambda, out var surface) || lambda >= fraction) continue;
            if (Vector3.Dot(direction, surface) > -Approach) continue;
            if (pushed && !Pinned(collider, -surface, motion.Length(), colliders, self)) continue;
            fraction = lambda;
            normal = surface;
        }

        return fraction <= 1f;
    }

    /// <summary>
    /// Whether <paramref name="body"/>, pushed <paramref name="distance"/> along <paramref name="push"/> by
    /// <paramref name="pusher"/>, would be driven into a solid. The probe is the body a little shrunk, so
    /// that resting on the floor costs no overlap test.
    /// </summary>
    private static bool Pinned(Collider body, Vector3 push, float distance, ColliderTable colliders, PhysicsObject pusher)
    {
        ref readonly var placed = ref body.Placed;
        var shrink = MathF.Min(PinProbeShrink, placed.Geometry.Thickness / 2f);
        var probe = new PlacedShape(placed.Geometry.Shrunk(shrink), placed.Position.ToNumerics(), placed.Orientation.ToNumerics());
        var sweep = (push * (distance + shrink)).ToJitter();
        var swept = probe.SweptBounds(sweep);
        for (var c = 0; c < colliders.Count; c++)
        {
            if (JBoundingBox.Disjoint(swept, colliders.Bounds(c))) continue;
            var collider = colliders[c];
            if (!Holds(collider, pusher)) continue;
            ref readonly var other = ref collider.Placed;
            if (Meets(probe, sweep, other, out _, out var surface) &&
                Vector3.Dot(push, surface) < -PinningApproach)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where <paramref name="from"/>, swept along <paramref name="sweep"/>, first meets <paramref name="other"/>
    /// within the sweep: the fraction of it and the other's surface normal there. Shapes that already
    /// overlap meet at 0, the normal facing the way out.
    /// </summary>
    private static bool Meets(in PlacedShape from, in JVector sweep, in PlacedShape other, out float fraction, out Vector3 surface)
    {
        surface = Vector3.Zero;
        bool hit;
        Vector3 towardOther;
        if (!ExactShapes.TrySweep(from, other, sweep.ToNumerics(), out hit, out fraction, out towardOther))
        {
            hit = NarrowPhase.Sweep(from.Geometry, other.Geometry, from.Orientation, other.Orientation, from.Position, other.Position,
                sweep, JVector.Zero, out _, out _, out var normal, out fraction);
            towardOther = normal.ToNumerics();
        }

        if (!hit || fraction > 1f) return false;

        // An overlap gives no sweep normal; the penetration normal tells which way is out.
        if (towardOther.LengthSquared() == 0f && !Collision(from, other, out towardOther, out _)) return false;

        surface = -towardOther;
        return true;
    }

    /// <summary>The signed penetration of two shapes (negative while apart) and the normal from <paramref name="a"/> toward <paramref name="b"/>.</summary>
    private static bool Collision(in PlacedShape a, in PlacedShape b, out Vector3 towardB, out float depth)
    {
        if (ExactShapes.TryCollision(a, b, out towardB, out depth)) return true;
        var found = NarrowPhase.Collision(a.Geometry, b.Geometry, a.Orientation, b.Orientation, a.Position, b.Position,
            out _, out _, out var normal, out depth);
        towardB = normal.ToNumerics();
        return found;
    }

    /// <summary>
    /// Moves the capsule a skin width clear of the solids (and pinned bodies) it overlaps or nearly
    /// touches, less than half a skin away: a wall that moved or grew into it, a start right on the floor,
    /// a ball squeezed into it.
    /// </summary>
    private static Vector3 PushOut(in ShapeGeometry capsule, Vector3 position, float skin, bool level, ColliderTable colliders, PhysicsObject self)
    {
        var near = capsule with { Radius = capsule.Radius + skin / 2f };
        for (var pass = 0; pass < MaxPushOuts; pass++)
        {
            var moved = false;
            var from = new PlacedShape(near, position, Quaternion.Identity);
            for (var c = 0; c < colliders.Count; c++)
            {
                if (JBoundingBox.Disjoint(from.Bounds, colliders.Bounds(c))) continue;
                var collider = colliders[c];
                var pushed = collider.Mover is { IsDynamic: true };
                if (!pushed && !Blocks(collider, self)) continue;
                ref readonly var other = ref collider.Placed;
                if (!from.Overlaps(other)) continue;

                // The penetration of the true capsule; negative while a gap remains.
                if (!Collision(new PlacedShape(capsule, position, Quaternion.Identity), other, out var towardOther, out var depth) ||
                    depth <= -skin / 2f)
                {
                    continue;
                }

                // A body the simulation cannot push away (squeezed against a wall or between two characters) makes the character give way.
                if (pushed && !Pinned(collider, towardOther, depth + skin, colliders, self)) continue;

                var outward = -towardOther;
                if (level && !Upright(ref outward)) continue;
                position += outward * (depth + skin);
                from = new PlacedShape(near, position, Quaternion.Identity);
                moved = true;
            }

            if (!moved) break;
        }

        return position;
    }
}
