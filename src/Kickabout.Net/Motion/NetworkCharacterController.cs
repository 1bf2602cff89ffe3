using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;
using Kickabout.Net.Objects;
using Kickabout.Net.Replication;
using Kickabout.Net.State;

namespace Kickabout.Net.Motion;

/// <summary>
/// The networked character mover. <see cref="Move"/> runs the game's movement rule for one tick and moves
/// the object's <see cref="CharacterCollider"/> (or, without one, the object itself). Its position,
/// rotation and velocity are part of the object's replicated state: the host's reach every device, the
/// input authority predicts its own, and the other devices draw it between received states.
/// </summary>
public sealed class NetworkCharacterController : NetworkBehaviour
{
    public float Gravity { get; set; } = -20f;

    public float Acceleration { get; set; } = 10f;

    public float Braking { get; set; } = 10f;

    /// <summary>The cap on horizontal speed.</summary>
    public float MaxSpeed { get; set; } = 2f;

    /// <summary>How fast the heading is turned toward, as a share of the way per second.</summary>
    public float RotationSpeed { get; set; } = 15f;

    [Networked(Slot = 0)]
    [Wire(WireForm.Velocity)]
    public Vector3 Velocity
    {
        get => GetVector();
        set => SetVector(value);
    }

    /// <summary>The replicated rotation; writing it turns the object at once.</summary>
    [Networked(Slot = 1)]
    [Wire(WireForm.Heading)]
    public Quaternion Rotation
    {
        get => GetRotation();
        set
        {
            SetRotation(value);
            Transform.Rotation = value;
        }
    }

    public bool IsGrounded => Body.IsGrounded;

    [Networked(Slot = 2)]
    [Wire(WireForm.Position)]
    private Vector3 Position
    {
        get => GetVector();
        set => SetVector(value);
    }

    internal ICharacterBody Body { get; set; } = null!;

    public override void Spawned() =>
        Body = GetComponent<CharacterCollider>() is { } collider ? new ColliderBody(collider) : new FreeBody(Transform);

    /// <summary>
    /// One tick of movement. A zero <paramref name="direction"/> brakes: the horizontal velocity loses the
    /// share braking × Δt of itself (all of it once that reaches 1). Any other direction counts only by
    /// its heading: heading × acceleration × Δt is added to the horizontal velocity, which is then capped
    /// at <see cref="MaxSpeed"/>, and the rotation turns toward the heading by the share rotation speed × Δt.
    /// Then gravity (the vertical speed is reset when grounded and falling), the collider moves by
    /// velocity × Δt, and the velocity becomes the displacement made divided by Δt.
    /// </summary>
    public void Move(Vector3 direction) => Move(direction, Runner.DeltaTime);

    internal void Move(Vector3 direction, float dt)
    {
        var velocity = Velocity;
        var rotation = Transform.Rotation;
        var horizontal = new Vector3(velocity.X, 0, velocity.Z);
        if (direction == Vector3.Zero)
        {
            var share = Braking * dt;
            horizontal = share >= 1 ? Vector3.Zero : horizontal * (1 - share);
        }
        else
        {
            var heading = Vector3.Normalize(direction);
            var flat = new Vector3(heading.X, 0, heading.Z);
            horizontal += flat * Acceleration * dt;
            if (horizontal.Length() > MaxSpeed) horizontal = MaxSpeed > 0 ? Vector3.Normalize(horizontal) * MaxSpeed : Vector3.Zero;
            if (flat != Vector3.Zero)
            {
                rotation = Quaternion.Slerp(rotation, Transform.LookRotation(flat, Vector3.UnitY), Math.Min(1f, RotationSpeed * dt));
            }
        }

        var vertical = velocity.Y;
        if (Body.IsGrounded && vertical < 0) vertical = 0;
        vertical += Gravity * dt;

        var moved = Body.Move(new Vector3(horizontal.X, vertical, horizontal.Z) * dt);
        Transform.Rotation = rotation;
        Velocity = moved / dt;
        CaptureState();
    }

    internal override void CaptureState()
    {
        Position = Transform.Position;
        SetRotation(Transform.Rotation, nameof(Rotation));
    }

    internal override void RestoreState()
    {
        Transform.Position = Position;
        Transform.Rotation = GetRotation(nameof(Rotation));
    }

    internal override void Render(ReadOnlySpan<int> from, ReadOnlySpan<int> to, float alpha, float seconds)
    {
        var a = WordCodec.ReadVector(WordsIn(from, nameof(Position), SlotKind.Vector));
        var b = WordCodec.ReadVector(WordsIn(to, nameof(Position), SlotKind.Vector));
        var ra = WordCodec.ReadRotation(WordsIn(from, nameof(Rotation), SlotKind.Rotation));
        var rb = WordCodec.ReadRotation(WordsIn(to, nameof(Rotation), SlotKind.Rotation));
        Transform.Position = Vector3.Lerp(a, b, alpha);
        Transform.Rotation = Quaternion.Slerp(ra, rb, alpha);
    }
}
