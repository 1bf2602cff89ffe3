using System.Numerics;

namespace Kickabout.Engine.Physics;

/// <summary>
/// Closed-form tests for the shape pairs a match meets most (spheres and capsules against each other and against a box,
/// rays against any of the three), worked out from the segments at their cores (the box forms are in
/// ExactShapes.Boxes.cs). Each answers as the general support-map search would, in the same conventions; one that cannot
/// (a pair it does not know, shapes whose cores cross, a capsule's penetration or sweep at a slant to a box) returns false
/// so that the caller asks the general search instead.
/// </summary>
internal static partial class ExactShapes
{
    // Below this squared length a core segment or a distance counts as nothing.
    private const float Tiny = 1e-12f;

    /// <summary>Whether the two shapes overlap, when the pair has a closed form.</summary>
    public static bool TryOverlap(in PlacedShape a, in PlacedShape b, out bool overlap)
    {
        overlap = false;
        if (a.Geometry.Kind != ShapeKind.Box && b.Geometry.Kind != ShapeKind.Box)
        {
            NearestCorePoints(a, b, out var pa, out var pb);
            var reach = a.Geometry.Radius + b.Geometry.Radius;
            overlap = Vector3.DistanceSquared(pa, pb) <= reach * reach;
            return true;
        }

        if (a.Geometry.Kind == ShapeKind.Box && b.Geometry.Kind == ShapeKind.Box) return false;
        return a.Geometry.Kind == ShapeKind.Box ? RoundBoxOverlap(b, a, out overlap) : RoundBoxOverlap(a, b, out overlap);
    }

    /// <summary>
    /// The signed penetration of two spheres or capsules, or of one against a box it runs along, also when apart
    /// (negative), and the unit normal from <paramref name="a"/> toward <paramref name="b"/>; false for other pairs or
    /// cores that cross.
    /// </summary>
    public static bool TryCollision(in PlacedShape a, in PlacedShape b, out Vector3 normal, out float depth)
    {
        normal = Vector3.Zero;
        depth = 0f;
        if (a.Geometry.Kind == ShapeKind.Box && b.Geometry.Kind == ShapeKind.Box) return false;
        if (b.Geometry.Kind == ShapeKind.Box) return RoundBoxCollision(a, b, out normal, out depth);
        if (a.Geometry.Kind == ShapeKind.Box)
        {
            if (!RoundBoxCollision(b, a, out var towardA, out depth)) return false;
            normal = -towardA;
            return true;
        }

        NearestCorePoints(a, b, out var pa, out var pb);
        var apart = pb - pa;
        var distanceSquared = apart.LengthSquared();
        if (distanceSquared < Tiny) return false;
        var distance = MathF.Sqrt(distanceSquared);
        normal = apart / distance;
        depth = a.Geometry.Radius + b.Geometry.Radius - distance;
        return true;
    }

    /// <summary>
    /// Where <paramref name="a"/>, moved along <paramref name="sweep"/>, first meets the standing <paramref name="b"/>:
    /// false when the pair has no closed form (two capsules not parallel, a moving box, a capsule at a slant to a box). Otherwise <paramref name="hit"/> tells
    /// whether they meet at all; shapes that already overlap meet at 0 with no normal, as in the general sweep.
    /// </summary>
    public static bool TrySweep(in PlacedShape a, in PlacedShape b, Vector3 sweep, out bool hit, out float fraction, out Vector3 normal)
    {
        hit = false;
        fraction = float.PositiveInfinity;
        normal = Vector3.Zero;
        if (a.Geometry.Kind == ShapeKind.Box) return false;
        if (b.Geometry.Kind == ShapeKind.Box) return RoundBoxSweep(a, b, sweep, out hit, out fraction, out normal);
        var axisA = Axis(a);
        var axisB = Axis(b);
        var halfA = a.Geometry.Kind == ShapeKind.Capsule ? a.Geometry.HalfLength : 0f;
        var halfB = b.Geometry.Kind == ShapeKind.Capsule ? b.Geometry.HalfLength : 0f;
        // The moving core sweeps b's core into one segment only when either is a point or both lie along one line.
        Vector3 axis;
        if (halfA == 0f) axis = axisB;
        else if (halfB == 0f) axis = axisA;
        else if (Vector3.Cross(axisA, axisB).LengthSquared() < Tiny) axis = axisB;
        else return false;

        var reach = a.Geometry.Radius + b.Geometry.Radius;
        var centreB = b.Position.ToNumerics();
        var half = axis * (halfA + halfB);
        var origin = a.Position.ToNumerics();
        ClosestOnSegment(centreB - half, centreB + half, origin, out var nearest);
        if (Vector3.DistanceSquared(origin, nearest) <= reach * reach)
        {
            hit = true;
            fraction = 0f;
            return true;
        }

        if (!RayCapsule(origin, sweep, centreB - half, centreB + half, reach, out var t)) return true;
        hit = true;
        fraction = t;
        var at = origin + sweep * t;
        ClosestOnSegment(centreB - half, centreB + half, at, out nearest);
        var towardB = nearest - at;
        normal = towardB.LengthSquared() > Tiny ? Vector3.Normalize(towardB) : Vector3.Zero;
        return true;
    }

    /// <summary>
    /// The first hit of a ray (unit <paramref name="direction"/>) with any of the three shapes: its distance and outward
    /// normal. A ray that starts inside does not hit, as the general cast reports it (a hit at 0 with no normal).
    /// </summary>
    public static bool RayCast(in PlacedShape shape, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        if (shape.Geometry.Kind == ShapeKind.Box) return RayBox(shape, origin, direction, out distance, out normal);
        Core(shape, out var p0, out var p1);
        var radius = shape.Geometry.Radius;
        ClosestOnSegment(p0, p1, origin, out var nearest);
        if (Vector3.DistanceSquared(origin, nearest) <= radius * radius) return false;
        if (!RayCapsule(origin, direction, p0, p1, radius, out distance)) return false;
        var at = origin + direction * distance;
        ClosestOnSegment(p0, p1, at, out nearest);
        var outward = at - nearest;
        if (outward.LengthSquared() < Tiny) return false;
        normal = Vector3.Normalize(outward);
        return true;
    }

    private static Vector3 Axis(in PlacedShape shape) => Vector3.Transform(Vector3.UnitY, shape.Orientation.ToNumerics());

    /// <summary>The ends of the segment at a sphere's or capsule's core (one point for a sphere).</summary>
    private static void Core(in PlacedShape shape, out Vector3 from, out Vector3 to)
    {
        var centre = shape.Position.ToNumerics();
        if (shape.Geometry.Kind == ShapeKind.Sphere || shape.Geometry.HalfLength == 0f)
        {
            from = to = centre;
            return;
        }

        var half = Axis(shape) * shape.Geometry.HalfLength;
        from = centre - half;
        to = centre + half;
    }

    /// <summary>The nearest points of two spheres' or capsules' cores.</summary>
    private static void NearestCorePoints(in PlacedShape a, in PlacedShape b, out Vector3 onA, out Vector3 onB)
    {
        Core(a, out var a0, out var a1);
        Core(b, out var b0, out var b1);
        ClosestPoints(a0, a1, b0, b1, out onA, out onB);
    }

    private static void ClosestOnSegment(Vector3 from, Vector3 to, Vector3 point, out Vector3 closest)
    {
        var along = to - from;
        var lengthSquared = along.LengthSquared();
        var s = lengthSquared < Tiny ? 0f : Math.Clamp(Vector3.Dot(point - from, along) / lengthSquared, 0f, 1f);
        closest = from + along * s;
    }

    /// <summary>The nearest points of two segments (either may be a point).</summary>
    private static void ClosestPoints(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1, out Vector3 onP, out Vector3 onQ)
    {
        var d1 = p1 - p0;
        var d2 = q1 - q0;
        var r = p0 - q0;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < Tiny && e < Tiny)
        {
            s = t = 0f;
        }
        else if (a < Tiny)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < Tiny)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                s = denominator > Tiny * a * e ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        onP = p0 + d1 * s;
        onQ = q0 + d2 * t;
    }

    /// <summary>
    /// The least t ≥ 0 at which origin + t·direction enters the capsule round the segment; the origin lies outside.
    /// </summary>
    private static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 p0, Vector3 p1, float radius, out float t)
    {
        t = float.PositiveInfinity;
        var axis = p1 - p0;
        var lengthSquared = axis.LengthSquared();
        if (lengthSquared >= Tiny)
        {
            // The side: the ray against the infinite cylinder, kept where it lies between the ends.
            var m = origin - p0;
            var md = Vector3.Dot(m, axis);
            var nd = Vector3.Dot(direction, axis);
            var dd = lengthSquared;
            var a = dd * direction.LengthSquared() - nd * nd;
            var k = m.LengthSquared() - radius * radius;
            var c = dd * k - md * md;
            if (a > Tiny * dd)
            {
                var b = dd * Vector3.Dot(m, direction) - nd * md;
                var discriminant = b * b - a * c;
                if (discriminant >= 0f)
                {
                    var side = (-b - MathF.Sqrt(discriminant)) / a;
                    var along = md + side * nd;
                    if (side >= 0f && along >= 0f && along <= dd) t = side;
                }
            }
        }

        RaySphere(origin, direction, p0, radius, ref t);
        if (lengthSquared >= Tiny) RaySphere(origin, direction, p1, radius, ref t);
        return float.IsFinite(t);
    }

    private static void RaySphere(Vector3 origin, Vector3 direction, Vector3 centre, float radius, ref float t)
    {
        var m = origin - centre;
        var a = direction.LengthSquared();
        if (a < Tiny) return;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        var discriminant = b * b - a * c;
        if (discriminant < 0f) return;
        var hit = (-b - MathF.Sqrt(discriminant)) / a;
        if (hit >= 0f && hit < t) t = hit;
    }

    /// <summary>The ray against the box's three slabs in its own frame; the normal is that of the face it enters by.</summary>
    private static bool RayBox(in PlacedShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var turn = box.Orientation.ToNumerics();
        var back = Quaternion.Conjugate(turn);
        var o = Vector3.Transform(origin - box.Position.ToNumerics(), back);
        var d = Vector3.Transform(direction, back);
        var half = box.Geometry.HalfExtents;
        var enter = float.NegativeInfinity;
        var leave = float.PositiveInfinity;
        var face = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            var oi = o[axis];
            var di = d[axis];
            var hi = half[axis];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }

            var t0 = (-hi - oi) / di;
            var t1 = (hi - oi) / di;
            var sign = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                sign = 1f;
            }

            if (t0 > enter)
            {
                enter = t0;
                face = Vector3.Zero;
                face[axis] = sign;
            }

            leave = MathF.Min(leave, t1);
        }

        // Inside (entered behind the origin) or passing by.
        if (enter < 0f || enter > leave) return false;
        distance = enter;
        normal = Vector3.Transform(face, turn);
        return true;
    }
}
