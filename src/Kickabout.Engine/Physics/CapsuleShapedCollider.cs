using System.Numerics;

namespace Kickabout.Engine.Physics;

/// <summary>A collider shaped as a capsule along the object's Y axis.</summary>
public abstract class CapsuleShapedCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    private protected CapsuleShapedCollider()
    {
    }

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Revise();
        }
    }

    /// <summary>Full height including both end caps, before the object's scale.</summary>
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
