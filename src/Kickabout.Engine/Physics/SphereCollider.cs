using System.Numerics;

namespace Kickabout.Engine.Physics;

/// <summary>A sphere; the object's largest scale axis scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Revise();
        }
    }

    internal override ShapeGeometry Geometry(Vector3 scale) => ShapeGeometry.Sphere(Radius, scale);
}
