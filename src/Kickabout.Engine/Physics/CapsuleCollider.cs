using System.Numerics;

namespace Kickabout.Engine.Physics;

/// <summary>A capsule along the object's Y axis; <see cref="Height"/> includes both end caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Revise();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            Revise();
        }
    }

    internal override ShapeGeometry Geometry(Vector3 scale) => ShapeGeometry.Capsule(Radius, Height, scale);
}
