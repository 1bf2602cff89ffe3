using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;
using Kickabout.Net.Objects;
using Kickabout.Net.Replication;
using Kickabout.Net.State;

namespace Kickabout.Net.Motion;

/// <summary>
/// Replicates the object's <see cref="Rigidbody"/>: the host simulates it and sends its position and rotation; the
/// other devices hold it kinematic, draw it between received states and work its velocity and spin out from them.
/// </summary>
public sealed class NetworkRigidbody : NetworkBehaviour
{
    public Rigidbody? Body { get; private set; }

    /// <summary>The host's velocity of the body; elsewhere, that of the states drawn.</summary>
    [Networked(Slot = 0)]
    [Wire(WireForm.Derived)]
    public Vector3 Velocity
    {
        get => GetVector();
        private set => SetVector(value);
    }

    /// <summary>The host's spin of the body (radians a second about each axis); elsewhere, that of the states drawn.</summary>
    [Networked(Slot = 1)]
    [Wire(WireForm.Derived)]
    public Vector3 AngularVelocity
    {
        get => GetVector();
        private set => SetVector(value);
    }

    [Networked(Slot = 2)]
    [Wire(WireForm.Position)]
    private Vector3 Position
    {
        get => GetVector();
        set => SetVector(value);
    }

    [Networked(Slot = 3)]
    [Wire(WireForm.Rotation)]
    private Quaternion Rotation
    {
        get => GetRotation();
        set => SetRotation(value);
    }

    public override void Spawned()
    {
        Body = GetComponent<Rigidbody>();
        if (Body is not null && !HasStateAuthority) Body.IsKinematic = true;
    }

    internal override void CaptureState()
    {
        Position = Transform.Position;
        Rotation = Transform.Rotation;
        if (Body is null) return;
        Velocity = Body.Velocity;
        AngularVelocity = Body.AngularVelocity;
    }

    internal override void RestoreState()
    {
        Transform.Position = Position;
        Transform.Rotation = Rotation;
    }

    internal override void Render(ReadOnlySpan<int> from, ReadOnlySpan<int> to, float alpha, float seconds)
    {
        var a = WordCodec.ReadVector(WordsIn(from, nameof(Position), SlotKind.Vector));
        var b = WordCodec.ReadVector(WordsIn(to, nameof(Position), SlotKind.Vector));
        var ra = WordCodec.ReadRotation(WordsIn(from, nameof(Rotation), SlotKind.Rotation));
        var rb = WordCodec.ReadRotation(WordsIn(to, nameof(Rotation), SlotKind.Rotation));
        Transform.Position = Vector3.Lerp(a, b, alpha);
        Transform.Rotation = Quaternion.Slerp(ra, rb, alpha);
        if (seconds <= 0) return;
        Velocity = (b - a) / seconds;
        AngularVelocity = Spin(ra, rb, seconds);
    }

    /// <summary>The steady spin that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="seconds"/>, the shorter way.</summary>
    private static Vector3 Spin(Quaternion from, Quaternion to, float seconds)
    {
        var turn = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (turn.W < 0) turn = Quaternion.Negate(turn);
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        var sine = axis.Length();
        if (sine < 1e-6f) return Vector3.Zero;
        return axis / sine * (2 * MathF.Atan2(sine, turn.W) / seconds);
    }
}
