using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Kickabout.Engine.Core;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Kickabout.Engine.Physics;

/// <summary>
/// The physics side of one game object: its colliders, its rigid body or character, and the Jitter2
/// body that stands for them in the simulation (static, kinematic or dynamic). It carries settings and
/// poses between the two before each step and writes simulated poses back after it.
/// </summary>
internal sealed partial class PhysicsObject
{
    private readonly World world;
    private readonly List<BuiltShape> built = new();
    private readonly List<BuiltShape> wanted = new();
    private float appliedMass = float.NaN;
    private Vector3 syncedPosition;
    private readonly TransformChain syncedFrom = new();
    private Vector3 syncedScale;
    private Quaternion syncedRotation;
    private bool movingToTarget;

    // The collider revision the object was last synced at; -1 once its components change.
    private int syncedRevision = -1;

    public PhysicsObject(World world, GameObject gameObject, int id)
    {
        this.world = world;
        GameObject = gameObject;
        Id = id;
    }

    public GameObject GameObject { get; }

    /// <summary>Orders pairs of objects.</summary>
    public int Id { get; }

    public List<Collider> Colliders { get; } = new();

    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>A character moves only by its Move; a Rigidbody on the same object is ignored.</summary>
    public CharacterCollider? Character { get; private set; }

    public JitterBody? Body { get; private set; }

    /// <summary>False once the object has left the world; nothing is reported for it any more.</summary>
    public bool InWorld { get; set; } = true;

    public bool IsEmpty => Colliders.Count == 0 && Rigidbody is null;

    /// <summary>Whether the object travels, so that its colliders may set off triggers.</summary>
    public bool IsMoving => Rigidbody is not null || Character is not null;

    public bool IsDynamic => Character is null && Rigidbody is { IsKinematic: false };

    /// <summary>Half the thinnest dimension of the body's shapes.</summary>
    public float Thickness { get; private set; } = float.PositiveInfinity;

    public Vector3 VelocityBeforeStep { get; private set; }

    /// <summary>Where a dynamic body's centre was when the current sub-step began.</summary>
    public Vector3 SubstepStart { get; set; }

    private MotionType WantedMotion =>
        Character is not null ? MotionType.Kinematic
        : Rigidbody is null ? MotionType.Static
        : Rigidbody.IsKinematic ? MotionType.Kinematic
        : MotionType.Dynamic;

    public void Add(Component component)
    {
        syncedRevision = -1;
        switch (component)
        {
            case Rigidbody rigidbody:
                Rigidbody = rigidbody;
                rigidbody.Entry = this;
                break;
            case Collider collider:
                if (collider is CharacterCollider character) Character = character;
                Colliders.Add(collider);
                collider.Entry = this;
                break;
        }
    }

    public void Remove(Component component)
    {
        syncedRevision = -1;
        switch (component)
        {
            case Rigidbody rigidbody when rigidbody == Rigidbody:
                if (Body is { } body) rigidbody.StoreMotion(body.Velocity.ToNumerics(), body.AngularVelocity.ToNumerics());
                rigidbody.Entry = null;
                Rigidbody = null;
                break;
            case Collider collider:
                if (collider == Character) Character = null;
                Colliders.Remove(collider);
                collider.Entry = null;
                collider.Mover = null;
                break;
        }
    }
}
