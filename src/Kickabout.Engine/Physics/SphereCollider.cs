using System.Numerics;

namespace Kickabout.Engine.Physics;

/// <summary>A sphere; the object's largest scale axis scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override ShapeGeometry Geometry(Vector3 scale) => ShapeGeometry.Sphere(Radius, scale);
}
