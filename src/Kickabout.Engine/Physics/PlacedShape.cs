using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kickabout.Engine.Physics;

/// <summary>A collider's shape where it stands in the world, with its bounding box.</summary>
internal readonly struct PlacedShape
{
    public readonly ShapeGeometry Geometry;
    public readonly JVector Position;
    public readonly JQuaternion Orientation;
    public readonly JBoundingBox Bounds;

    public PlacedShape(ShapeGeometry geometry, Vector3 position, Quaternion orientation)
    {
        Geometry = geometry;
        Position = position.ToJitter();
        Orientation = orientation.ToJitter();
        Bounds = geometry.BoundsAt(position, orientation);
    }

    public bool Overlaps(in PlacedShape other) =>
        !JBoundingBox.Disjoint(Bounds, other.Bounds) &&
        (ExactShapes.TryOverlap(this, other, out var overlap)
            ? overlap
            : NarrowPhase.Overlap(Geometry, other.Geometry, Orientation, other.Orientation, Position, other.Position));

    /// <summary>
    /// The nearest hit of a ray with a unit <paramref name="direction"/> within <paramref name="maxDistance"/>.
    /// A ray that starts inside the shape does not hit it.
    /// </summary>
    public bool RayCast(JVector origin, JVector direction, float maxDistance, out float distance, out JVector normal)
    {
        distance = 0f;
        normal = JVector.Zero;
        if (!Bounds.RayIntersect(origin, direction, out var enter) || enter > maxDistance) return false;
        if (!ExactShapes.RayCast(this, origin.ToNumerics(), direction.ToNumerics(), out distance, out var surface)) return false;
        normal = surface.ToJitter();
        return distance <= maxDistance;
    }

    /// <summary>The box this shape sweeps through when it moves by <paramref name="motion"/>.</summary>
    public JBoundingBox SweptBounds(JVector motion)
    {
        var moved = new JBoundingBox(Bounds.Min + motion, Bounds.Max + motion);
        return JBoundingBox.CreateMerged(Bounds, moved);
    }
}
