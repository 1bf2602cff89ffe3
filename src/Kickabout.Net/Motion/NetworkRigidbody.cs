using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;
using Kickabout.Net.Objects;
using Kickabout.Net.State;

namespace Kickabout.Net.Motion;

/// <summary>
/// Replicates the object's <see cref="Rigidbody"/>: the host simulates it and sends its position,
/// rotation, velocity and spin; the other devices hold it kinematic and draw it between received states.
/// </summary>
public sealed class NetworkRigidbody : NetworkBehaviour
{
    public Rigidbody? Body { get; private set; }

    /// <summary>The host's velocity of the body, as last received here.</summary>
    [Networked(Slot = 0)]
    public Vector3 Velocity
    {
        get => GetVector();
        private set => SetVector(value);
    }

    /// <summary>The host's spin of the body, as last received here.</summary>
    [Networked(Slot = 1)]
    public Vector3 AngularVelocity
    {
        get => GetVector();
        private set => SetVector(value);
    }

    [Networked(Slot = 2)]
    private Vector3 Position
    {
        get => GetVector();
        set => SetVector(value);
    }

    [Networked(Slot = 3)]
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

    internal override void Render(ReadOnlySpan<int> from, ReadOnlySpan<int> to, float alpha)
    {
        var a = WordCodec.ReadVector(WordsIn(from, nameof(Position), SlotKind.Vector));
        var b = WordCodec.ReadVector(WordsIn(to, nameof(Position), SlotKind.Vector));
        var ra = WordCodec.ReadRotation(WordsIn(from, nameof(Rotation), SlotKind.Rotation));
        var rb = WordCodec.ReadRotation(WordsIn(to, nameof(Rotation), SlotKind.Rotation));
        Transform.Position = Vector3.Lerp(a, b, alpha);
        Transform.Rotation = Quaternion.Slerp(ra, rb, alpha);
    }
}
