using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;

namespace Kickabout.Engine.Navigation;

/// <summary>
/// Moves its object over the ground toward <see cref="Destination"/> every frame: it speeds up and slows down at
/// <see cref="Acceleration"/>, braking so as to halt at <see cref="StoppingDistance"/> from the destination, keeps to
/// the scene's <see cref="NavigationArea"/> (sliding along its border and round its obstacles) and turns to face where
/// it goes. An object with a <see cref="CharacterCollider"/> is moved by the collider's Move, so it never passes
/// through solids and its contacts and triggers work as for any character. Height is left as it is.
/// </summary>
public sealed class NavigationAgent : Component
{
    private Vector3 destination;
    private bool hasDestination;
    private CharacterCollider? body;

    /// <summary>The top speed, units per second; lowering it caps the velocity at once.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the velocity changes, units per second per second, speeding up and slowing down.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How fast the object turns toward where it goes, degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>How near the destination is near enough.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>How far the agent keeps its centre from the area's obstacles beyond their own radius.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Whether the agent slows down to halt at its destination; when not, it runs at full speed up to it.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>While set, the agent brakes to a halt and keeps its destination.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The area kept to; the scene's first one unless set.</summary>
    public NavigationArea? Area { get; set; }

    /// <summary>The ground velocity of the last frame's move.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Where the agent is heading; its own position until a destination is set.</summary>
    public Vector3 Destination => hasDestination ? destination : Transform.Position;

    /// <summary>The straight-line ground distance left to the destination.</summary>
    public float RemainingDistance => Flat(Destination - Transform.Position).Length();

    public void SetDestination(Vector3 target)
    {
        destination = target;
        hasDestination = true;
    }

    protected internal override void Awake() => body = GetComponent<CharacterCollider>();

    protected internal override void OnDisable() => Velocity = Vector3.Zero;

    protected internal override void Update()
    {
        var dt = Runtime.Clock.DeltaTime;
        if (dt <= 0) return;
        var area = Area ??= NavigationArea.Find(Runtime);
        var position = Transform.Position;
        var velocity = Steer(Velocity, Flat(Destination - position), dt);

        var from = Ground(position);
        var to = from + Ground(velocity) * dt;
        if (area is not null) to = area.Nearest(to, Radius);
        var step = new Vector3(to.X - from.X, 0, to.Y - from.Y);
        var made = body is { IsActiveAndEnabled: true } ? body.Move(step) : MoveTransform(step);
        Velocity = Flat(made) / dt;
        Turn(dt);
    }

    /// <summary>The new velocity: toward the wanted one by at most acceleration × Δt, never overshooting the destination.</summary>
    private Vector3 Steer(Vector3 velocity, Vector3 toTarget, float dt)
    {
        var distance = toTarget.Length();
        var wanted = Vector3.Zero;
        if (!IsStopped && distance > StoppingDistance)
        {
            // The fastest speed from which braking still halts at the stopping distance.
            var speed = AutoBraking ? MathF.Min(Speed, MathF.Sqrt(2 * Acceleration * (distance - StoppingDistance))) : Speed;
            wanted = toTarget / distance * speed;
        }

        var change = wanted - velocity;
        var most = Acceleration * dt;
        if (change.Length() > most) change = Vector3.Normalize(change) * most;
        velocity += change;
        // A lower top speed (none at all, say) takes effect at once.
        if (velocity.Length() > Speed) velocity = Speed > 0 ? Vector3.Normalize(velocity) * Speed : Vector3.Zero;
        if (!IsStopped && velocity.Length() * dt > distance) velocity = distance > 0 ? Vector3.Normalize(velocity) * (distance / dt) : Vector3.Zero;
        return velocity;
    }

    private void Turn(float dt)
    {
        if (Velocity.LengthSquared() < 1e-6f) return;
        var target = Transform.LookRotation(Vector3.Normalize(Velocity), Vector3.UnitY);
        var current = Transform.Rotation;
        var dot = MathF.Min(1, MathF.Abs(Quaternion.Dot(current, target)));
        var angle = 2 * MathF.Acos(dot) * 180 / MathF.PI;
        var share = angle <= 0 ? 1 : MathF.Min(1, AngularSpeed * dt / angle);
        Transform.Rotation = Quaternion.Slerp(current, target, share);
    }

    private Vector3 MoveTransform(Vector3 step)
    {
        Transform.Position += step;
        return step;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);
}
