using System.Numerics;
using Kickabout.Engine.Core;

namespace Kickabout.Engine.Physics;

/// <summary>
/// A collision volume on an object. Without a <see cref="Rigidbody"/> or a <see cref="CharacterCollider"/>
/// on the same object it is static: nothing pushes it, but the world follows its transform (position,
/// rotation and scale). A trigger blocks nothing and reports overlaps through OnTriggerEnter/Exit.
/// </summary>
public abstract class Collider : Component
{
    private static int revision;
    private float bounciness;
    private float friction = 0.4f;
    private Vector3 center;
    private bool isTrigger;

    /// <summary>The volume's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Revise();
        }
    }

    public virtual bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            Revise();
        }
    }

    /// <summary>Whether a <see cref="CharacterCollider"/> meets this solid; when not, only bodies do (a ramp for the ball alone).</summary>
    public bool BlocksCharacters { get; set; } = true;

    /// <summary>Restitution from 0 (no bounce) to 1; a contact takes the larger value of its two sides.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = Math.Clamp(value, 0f, 1f);
            Revise();
        }
    }

    /// <summary>Coulomb friction; a contact takes the larger value of its two sides.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = Math.Max(0f, value);
            Revise();
        }
    }

    /// <summary>
    /// Counts changes to the shape, centre, trigger flag or material of any collider in any world, so that what was
    /// worked out from colliders can be kept while the count stands.
    /// </summary>
    internal static int Revision => Volatile.Read(ref revision);

    /// <summary>The physics entry of this collider's own object, while it is in the world.</summary>
    internal PhysicsObject? Entry { get; set; }

    /// <summary>The moving object (this one or an ancestor) whose body carries this collider; null when static.</summary>
    internal PhysicsObject? Mover { get; set; }

    /// <summary>Where the world last placed this collider, refreshed before each step and query (through <see cref="ColliderTable.Place"/>).</summary>
    internal PlacedShape Placed;

    /// <summary>What <see cref="Placed"/> was worked out from, so that a collider that has not moved keeps it.</summary>
    internal readonly TransformChain PlacedFrom = new();

    /// <summary>This collider's place in its world's <see cref="ColliderTable"/>; -1 outside it.</summary>
    internal int TableIndex = -1;

    internal Vector3 PlacedScale;
    internal Vector3 PlacedCenter;
    internal int PlacedWorldVersion = -1;
    internal int PlacedRevision = -1;

    /// <summary>The shape in the object's frame with <paramref name="scale"/> applied, not yet offset by <see cref="Center"/>.</summary>
    internal abstract ShapeGeometry Geometry(Vector3 scale);

    /// <summary>Called by every setter that changes what the collider is.</summary>
    private protected static void Revise() => Interlocked.Increment(ref revision);

    internal virtual PlacedShape Place()
    {
        var t = Transform;
        var scale = t.LossyScale;
        var rotation = t.Rotation;
        return new PlacedShape(Geometry(scale), t.Position + Vector3.Transform(Center * scale, rotation), rotation);
    }

    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    protected internal override void OnDisable() => Runtime.Physics.Remove(this);
}
