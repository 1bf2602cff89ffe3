using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kickabout.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}

/// <summary>
/// A collider's shape in its own frame, centred on the origin, with the object's scale applied: a box
/// by its half extents, a sphere by its radius, a capsule along Y by its radius and the half length of
/// its core segment.
/// </summary>
internal readonly record struct ShapeGeometry(ShapeKind Kind, Vector3 HalfExtents, float Radius, float HalfLength)
    : ISupportMappable
{
    // Jitter2 rejects empty shapes, so a collider scaled to nothing keeps a sliver.
    private const float MinExtent = 1e-4f;

    public static ShapeGeometry Box(Vector3 size, Vector3 scale) =>
        new(ShapeKind.Box, Vector3.Max(Vector3.Abs(size * scale) / 2f, new Vector3(MinExtent)), 0f, 0f);

    public static ShapeGeometry Sphere(float radius, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return new(ShapeKind.Sphere, default, MathF.Max(MinExtent, MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z))), 0f);
    }

    /// <summary>A capsule along Y whose <paramref name="height"/> includes both end caps.</summary>
    public static ShapeGeometry Capsule(float radius, float height, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        var r = MathF.Max(MinExtent, MathF.Abs(radius) * MathF.Max(s.X, s.Z));
        return new(ShapeKind.Capsule, default, r, MathF.Max(0f, MathF.Abs(height) * s.Y / 2f - r));
    }

    /// <summary>The same shape with every surface moved <paramref name="amount"/> inward.</summary>
    public ShapeGeometry Shrunk(float amount) => this with
    {
        HalfExtents = Kind == ShapeKind.Box ? Vector3.Max(HalfExtents - new Vector3(amount), new Vector3(MinExtent)) : HalfExtents,
        Radius = Kind == ShapeKind.Box ? Radius : MathF.Max(MinExtent, Radius - amount),
    };

    /// <summary>Half the smallest dimension: how far the shape may travel in one step without tunnelling.</summary>
    public float Thickness => Kind == ShapeKind.Box
        ? MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z))
        : Radius;

    /// <summary>The axis-aligned box around the shape placed at <paramref name="position"/>, turned by <paramref name="orientation"/>.</summary>
    public JBoundingBox BoundsAt(Vector3 position, Quaternion orientation)
    {
        Vector3 extent;
        switch (Kind)
        {
            case ShapeKind.Box:
                var m = Matrix4x4.CreateFromQuaternion(orientation);
                extent = Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * HalfExtents.X +
                         Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * HalfExtents.Y +
                         Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * HalfExtents.Z;
                break;
            case ShapeKind.Sphere:
                extent = new Vector3(Radius);
                break;
            default:
                extent = Vector3.Abs(Vector3.Transform(new Vector3(0f, HalfLength, 0f), orientation)) + new Vector3(Radius);
                break;
        }

        return new JBoundingBox((position - extent).ToJitter(), (position + extent).ToJitter());
    }

    public RigidBodyShape CreateShape() => Kind switch
    {
        ShapeKind.Box => new BoxShape((HalfExtents * 2f).ToJitter()),
        ShapeKind.Sphere => new SphereShape(Radius),
        _ => new CapsuleShape(Radius, HalfLength * 2f),
    };

    public void SupportMap(in JVector direction, out JVector result)
    {
        switch (Kind)
        {
            case ShapeKind.Box:
                SupportPrimitives.CreateBox(HalfExtents.ToJitter()).SupportMap(direction, out result);
                break;
            case ShapeKind.Sphere:
                SupportPrimitives.CreateSphere(Radius).SupportMap(direction, out result);
                break;
            default:
                SupportPrimitives.CreateCapsule(Radius, HalfLength).SupportMap(direction, out result);
                break;
        }
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
