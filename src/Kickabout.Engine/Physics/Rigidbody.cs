using System.Numerics;
using Kickabout.Engine.Core;

namespace Kickabout.Engine.Physics;

/// <summary>
/// Makes its object a simulated body: dynamic (moved by gravity, forces and contacts, its transform
/// written back after every step) or kinematic (moved only by <see cref="MovePosition"/> or its
/// velocity, pushing dynamic bodies out of its way). Its shape is the solid colliders of its object.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private float drag;
    private float angularDrag = 0.05f;
    private RigidbodyConstraints constraints;

    // Held while the object has no body in the world.
    private Vector3 velocity;
    private Vector3 angularVelocity;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "Mass must be positive.");
            mass = value;
            Entry?.ApplySettings();
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            Entry?.ApplySettings();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            Entry?.ApplySettings();
        }
    }

    /// <summary>Linear drag: each step keeps 1 − drag × step of the velocity.</summary>
    public float Drag
    {
        get => drag;
        set => drag = Math.Max(0f, value);
    }

    /// <summary>Angular drag: each step keeps 1 − drag × step of the spin.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = Math.Max(0f, value);
    }

    /// <summary>Frozen world axes; freezing an axis also clears the velocity along or about it.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            Entry?.ApplySettings();
        }
    }

    public Vector3 Velocity
    {
        get => Body is { } body ? body.Velocity.ToNumerics() : velocity;
        set
        {
            if (Body is not { } body)
            {
                velocity = value;
                return;
            }

            body.Velocity = value.ToJitter();
            if (value != Vector3.Zero) body.SetActivationState(true);
        }
    }

    /// <summary>Spin in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is { } body ? body.AngularVelocity.ToNumerics() : angularVelocity;
        set
        {
            if (Body is not { } body)
            {
                angularVelocity = value;
                return;
            }

            body.AngularVelocity = value.ToJitter();
            if (value != Vector3.Zero) body.SetActivationState(true);
        }
    }

    /// <summary>Whether the body rests asleep; contacts, forces and velocity changes wake it.</summary>
    public bool IsSleeping => Body is { IsActive: false };

    internal PhysicsObject? Entry { get; set; }

    /// <summary>Velocity change per second that the next step applies (forces and accelerations).</summary>
    internal Vector3 PendingAcceleration { get; set; }

    /// <summary>Where a kinematic body is to be at the end of the next step.</summary>
    internal Vector3? MoveTarget { get; set; }

    private Jitter2.Dynamics.RigidBody? Body => Entry?.Body;

    /// <summary>
    /// Adds a force (see <see cref="ForceMode"/>). Force and Acceleration act over the next step;
    /// Impulse and VelocityChange change the velocity at once. A kinematic body ignores forces.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingAcceleration += force / mass;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
        }
    }

    /// <summary>
    /// A kinematic body travels to <paramref name="position"/> during the next step, pushing what is in
    /// its way; a dynamic one is put there at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (isKinematic) MoveTarget = position;
        else Transform.Position = position;
    }

    /// <summary>Puts the body to sleep from the next step on.</summary>
    public void Sleep() => Body?.SetActivationState(false);

    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Keeps the body's motion while the object is out of the world.</summary>
    internal void StoreMotion(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    internal (Vector3 Linear, Vector3 Angular) StoredMotion => (velocity, angularVelocity);

    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    protected internal override void OnDisable() => Runtime.Physics.Remove(this);
}
