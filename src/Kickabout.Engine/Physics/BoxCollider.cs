using System.Numerics;

namespace Kickabout.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full extents, before the object's scale) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            Revise();
        }
    }

    internal override ShapeGeometry Geometry(Vector3 scale) => ShapeGeometry.Box(Size, scale);
}
