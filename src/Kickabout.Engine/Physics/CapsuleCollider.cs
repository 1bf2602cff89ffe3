using System.Numerics;

namespace Kickabout.Engine.Physics;

/// <summary>A capsule along the object's Y axis; <see cref="Height"/> includes both end caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    internal override ShapeGeometry Geometry(Vector3 scale) => ShapeGeometry.Capsule(Radius, Height, scale);
}
