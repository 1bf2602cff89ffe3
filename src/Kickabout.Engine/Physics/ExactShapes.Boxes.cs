using System.Numerics;

namespace Kickabout.Engine.Physics;

/// <summary>
/// A sphere, or a capsule whose core runs along one of a box's axes (an upright character beside a box turned only
/// about the vertical), against the box. In the box's frame the core is a point against the box stretched by the core's
/// half length along that axis, and the shape meets the box where that point meets the stretched box rounded by the
/// radius: its faces pushed out by the radius, a cylinder round each edge and a sphere at each corner. A capsule at a
/// slant to the box (a footballer's touch volume beside a tilted bank) meets it in closed form for its overlap alone.
/// </summary>
internal static partial class ExactShapes
{
    // A core whose direction leans off a box's axis by less than this (a sine) runs along it.
    private const float AlignedAcross = 1e-6f;

    /// <summary>Whether the round shape overlaps the box; a capsule at a slant to it by its core's nearest approach.</summary>
    private static bool RoundBoxOverlap(in PlacedShape round, in PlacedShape box, out bool overlap)
    {
        var radiusSquared = round.Geometry.Radius * round.Geometry.Radius;
        if (InBoxFrame(round, box, out var centre, out var reach))
        {
            overlap = DistanceSquaredToBox(centre, reach) <= radiusSquared;
            return true;
        }

        var back = Quaternion.Conjugate(box.Orientation.ToNumerics());
        var boxCentre = box.Position.ToNumerics();
        Core(round, out var from, out var to);
        overlap = SegmentBoxDistanceSquared(
            Vector3.Transform(from - boxCentre, back), Vector3.Transform(to - boxCentre, back), box.Geometry.HalfExtents) <= radiusSquared;
        return true;
    }

    private static float DistanceSquaredToBox(Vector3 point, Vector3 half) => (point - Vector3.Clamp(point, -half, half)).LengthSquared();

    /// <summary>
    /// The least squared distance from the segment to the box of half extents <paramref name="half"/> about the origin. Cut
    /// where the segment crosses a face's plane, the squared distance on each piece is a sum of squares, one for each axis
    /// the piece lies beyond, and has its least value where that sum's slope is nought.
    /// </summary>
    private static float SegmentBoxDistanceSquared(Vector3 from, Vector3 to, Vector3 half)
    {
        var along = to - from;
        Span<float> cuts = stackalloc float[8];
        var count = 0;
        cuts[count++] = 0f;
        cuts[count++] = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(along[axis]) < Tiny) continue;
            for (var side = -1f; side <= 1f; side += 2f)
            {
                var t = (side * half[axis] - from[axis]) / along[axis];
                if (t > 0f && t < 1f) cuts[count++] = t;
            }
        }

        cuts[..count].Sort();
        var least = float.PositiveInfinity;
        for (var piece = 0; piece + 1 < count; piece++)
        {
            var (start, end) = (cuts[piece], cuts[piece + 1]);
            var middle = from + along * ((start + end) / 2f);
            var slope = 0f;
            var curve = 0f;
            for (var axis = 0; axis < 3; axis++)
            {
                if (MathF.Abs(middle[axis]) <= half[axis]) continue;
                var face = middle[axis] > 0f ? half[axis] : -half[axis];
                slope += along[axis] * (face - from[axis]);
                curve += along[axis] * along[axis];
            }

            var best = curve > Tiny ? Math.Clamp(slope / curve, start, end) : start;
            least = MathF.Min(least, DistanceSquaredToBox(from + along * best, half));
        }

        return least;
    }

    /// <summary>The signed penetration and the unit normal from <paramref name="round"/> toward the box.</summary>
    private static bool RoundBoxCollision(in PlacedShape round, in PlacedShape box, out Vector3 towardBox, out float depth)
    {
        towardBox = Vector3.Zero;
        depth = 0f;
        if (!InBoxFrame(round, box, out var centre, out var reach)) return false;
        var toward = Vector3.Clamp(centre, -reach, reach) - centre;
        var distanceSquared = toward.LengthSquared();
        Vector3 local;
        if (distanceSquared > Tiny)
        {
            var distance = MathF.Sqrt(distanceSquared);
            local = toward / distance;
            depth = round.Geometry.Radius - distance;
        }
        else
        {
            // The core's point is in the box: the way out is through the nearest face.
            var room = reach - Vector3.Abs(centre);
            var axis = room.X < room.Y ? (room.X < room.Z ? 0 : 2) : (room.Y < room.Z ? 1 : 2);
            local = Vector3.Zero;
            local[axis] = centre[axis] >= 0f ? -1f : 1f;
            depth = round.Geometry.Radius + room[axis];
        }

        towardBox = Vector3.Transform(local, box.Orientation.ToNumerics());
        return true;
    }

    /// <summary>The round shape swept along <paramref name="sweep"/> against the standing box, as <see cref="TrySweep"/> answers.</summary>
    private static bool RoundBoxSweep(in PlacedShape round, in PlacedShape box, Vector3 sweep, out bool hit, out float fraction, out Vector3 normal)
    {
        hit = false;
        fraction = float.PositiveInfinity;
        normal = Vector3.Zero;
        if (!InBoxFrame(round, box, out var centre, out var reach)) return false;
        var radius = round.Geometry.Radius;
        var outside = centre - Vector3.Clamp(centre, -reach, reach);
        if (outside.LengthSquared() <= radius * radius)
        {
            hit = true;
            fraction = 0f;
            return true;
        }

        var turn = box.Orientation.ToNumerics();
        var direction = Vector3.Transform(sweep, Quaternion.Conjugate(turn));
        if (!RayRoundedBox(centre, direction, reach, radius, out var t)) return true;
        hit = true;
        fraction = t;
        var at = centre + direction * t;
        var toward = Vector3.Clamp(at, -reach, reach) - at;
        normal = toward.LengthSquared() > Tiny ? Vector3.Normalize(Vector3.Transform(toward, turn)) : Vector3.Zero;
        return true;
    }

    /// <summary>
    /// The round shape's centre in the box's frame and the half extents of the box its core point meets; false for a
    /// capsule at a slant to the box.
    /// </summary>
    private static bool InBoxFrame(in PlacedShape round, in PlacedShape box, out Vector3 centre, out Vector3 reach)
    {
        var back = Quaternion.Conjugate(box.Orientation.ToNumerics());
        centre = Vector3.Transform(round.Position.ToNumerics() - box.Position.ToNumerics(), back);
        reach = box.Geometry.HalfExtents;
        if (round.Geometry.Kind == ShapeKind.Sphere || round.Geometry.HalfLength == 0f) return true;
        var axis = Vector3.Abs(Vector3.Transform(Axis(round), back));
        var along = axis.X > axis.Y ? (axis.X > axis.Z ? 0 : 2) : (axis.Y > axis.Z ? 1 : 2);
        if (axis[(along + 1) % 3] > AlignedAcross || axis[(along + 2) % 3] > AlignedAcross) return false;
        reach[along] += round.Geometry.HalfLength;
        return true;
    }

    /// <summary>
    /// The least t ≥ 0 at which origin + t·direction enters the box of half extents <paramref name="half"/> rounded by
    /// <paramref name="radius"/>; the origin lies outside. The ray enters the box grown by the radius first: where it
    /// does so beside a face, that is the answer; beside an edge the edge's cylinder decides, beside a corner the three
    /// that meet there.
    /// </summary>
    private static bool RayRoundedBox(Vector3 origin, Vector3 direction, Vector3 half, float radius, out float t)
    {
        t = float.PositiveInfinity;
        var grown = half + new Vector3(radius);
        var enter = 0f;
        var leave = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < Tiny)
            {
                if (MathF.Abs(o) > grown[axis]) return false;
                continue;
            }

            var t0 = (-grown[axis] - o) / d;
            var t1 = (grown[axis] - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
        }

        if (enter > leave) return false;
        var at = origin + direction * enter;
        var corner = Vector3.Zero;
        var beyond = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(at[axis]) <= half[axis]) continue;
            corner[axis] = at[axis] > 0f ? half[axis] : -half[axis];
            beyond++;
        }

        if (beyond <= 1)
        {
            t = enter;
            return true;
        }

        for (var axis = 0; axis < 3; axis++)
        {
            // Beside an edge, only the edge along the one axis within the box; beside a corner, all three.
            if (beyond == 2 && corner[axis] != 0f) continue;
            var from = corner;
            var to = corner;
            if (beyond == 2)
            {
                from[axis] = -half[axis];
                to[axis] = half[axis];
            }
            else
            {
                to[axis] = -corner[axis];
            }

            if (RayCapsule(origin, direction, from, to, radius, out var edge)) t = MathF.Min(t, edge);
        }

        return float.IsFinite(t);
    }
}
