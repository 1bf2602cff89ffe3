using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Kickabout.Engine.Logging;

namespace Kickabout.Engine.Physics;

/// <summary>
/// A body about to be stepped with a pose or a velocity that is not a number (a fault upstream) would stop the
/// physics for good: it is put back where it last was whole, at rest, with one error line naming it.
/// </summary>
internal sealed partial class PhysicsObject
{
    private Vector3 lastFinitePosition;
    private Quaternion lastFiniteRotation = Quaternion.Identity;
    private bool toldNotFinite;

    public void KeepFinite()
    {
        if (Body is not { } body || body.MotionType == MotionType.Static) return;
        var position = body.Position.ToNumerics();
        var rotation = body.Orientation.ToNumerics();
        if (Finite(position) && Finite(rotation) && Finite(body.Velocity.ToNumerics()) && Finite(body.AngularVelocity.ToNumerics()))
        {
            (lastFinitePosition, lastFiniteRotation) = (position, rotation);
            return;
        }

        if (!toldNotFinite) Log.Error($"Physics: \"{GameObject.Name}\" was to be stepped at {position} moving at {body.Velocity.ToNumerics()}; put back at {lastFinitePosition}, at rest");
        toldNotFinite = true;
        body.Position = lastFinitePosition.ToJitter();
        body.Orientation = lastFiniteRotation.ToJitter();
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        var t = GameObject.Transform;
        if (Character is { } character)
        {
            // A character's body is its upright capsule's centre, above the object's own place.
            if (!Finite(t.Rotation)) t.Rotation = Quaternion.Identity;
            t.Position = lastFinitePosition - character.Center * t.LossyScale;
            character.MovedTo = lastFinitePosition;
            return;
        }

        t.Position = lastFinitePosition;
        t.Rotation = lastFiniteRotation;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
