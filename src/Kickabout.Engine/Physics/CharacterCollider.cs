using System.Numerics;

namespace Kickabout.Engine.Physics;

/// <summary>
/// An upright capsule moved only by <see cref="Move"/>, which slides it along solid colliders and never
/// through them. Dynamic bodies do not stop it: in the simulation it is a kinematic body that pushes
/// them away, and both sides get OnCollisionEnter/Exit; only a body pinned against something solid
/// (a ball pressed to a wall) stops it like a wall would. Turning the component off takes it out of the
/// world, so the object can be put anywhere (a teleport) and turned back on there.
/// </summary>
public sealed class CharacterCollider : CapsuleShapedCollider
{
    /// <summary>The gap kept between the capsule and what it slides along.</summary>
    public float SkinWidth { get; set; } = 0.05f;

    /// <summary>
    /// Keeps the capsule at its height: what it runs into is met as an upright wall, so it slides round a
    /// ball or another character instead of riding up onto it.
    /// </summary>
    public bool StaysLevel { get; set; }

    /// <summary>Whether the last <see cref="Move"/> ended on ground (a surface facing up).</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>A character is always solid.</summary>
    public override bool IsTrigger
    {
        get => false;
        set
        {
            if (value) throw new NotSupportedException("A character collider cannot be a trigger.");
        }
    }

    /// <summary>The capsule centre where <see cref="Move"/> last left it.</summary>
    internal Vector3 MovedTo { get; set; }

    /// <summary>Set when the object was put somewhere by other means than <see cref="Move"/>.</summary>
    internal bool Teleported { get; set; }

    internal Vector3 WorldCenter
    {
        get
        {
            var t = Transform;
            return t.Position + Vector3.Transform(Center * t.LossyScale, t.Rotation);
        }
    }

    /// <summary>
    /// Moves the capsule by <paramref name="displacement"/>, sliding along whatever blocks it, moves the
    /// object with it and returns the displacement made. Does nothing while the component is off.
    /// </summary>
    public Vector3 Move(Vector3 displacement)
    {
        if (Entry is null) return Vector3.Zero;
        var start = WorldCenter;
        if (start != MovedTo) Teleported = true;
        Runtime.Physics.PlaceColliders();

        if (StaysLevel) displacement.Y = 0f;
        var geometry = Geometry(Transform.LossyScale);
        var end = CharacterSweep.Slide(geometry, start, displacement, SkinWidth, StaysLevel, Runtime.Physics.Colliders, Entry, out var grounded);
        IsGrounded = grounded;
        Transform.Position += end - start;
        MovedTo = end;
        Runtime.Physics.Colliders.Place(this, new PlacedShape(geometry, end, Quaternion.Identity));
        return end - start;
    }

    internal override PlacedShape Place() => new(Geometry(Transform.LossyScale), WorldCenter, Quaternion.Identity);
}
