using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kickabout.Engine.Physics;

/// <summary>The velocities a step needs, and the simulated poses written back after it.</summary>
internal sealed partial class PhysicsObject
{
    /// <summary>Sets the velocities the coming step of <paramref name="dt"/> seconds needs.</summary>
    public void PrepareStep(float dt)
    {
        if (Body is not { } body) return;
        if (Character is { } character)
        {
            // A character sweeps from where the simulation has it to where Move left it, unless it was teleported.
            var center = character.WorldCenter;
            if (character.Teleported)
            {
                body.Position = center.ToJitter();
                body.Velocity = JVector.Zero;
            }
            else if (center != character.MovedTo)
            {
                // Put in place by rounding after a sweep: the step's broad phase moves its box, taking it out of the
                // tree only once it leaves its margin, and its contacts stay.
                body.Data.Position = center.ToJitter();
                body.Velocity = JVector.Zero;
                body.SetActivationState(true);
            }
            else
            {
                body.Velocity = ((center - body.Position.ToNumerics()) / dt).ToJitter();
            }

            character.Teleported = false;
            character.MovedTo = center;
        }
        else if (Rigidbody is { } rigidbody)
        {
            if (rigidbody.IsKinematic && rigidbody.MoveTarget is { } target)
            {
                body.Velocity = ((target - body.Position.ToNumerics()) / dt).ToJitter();
                movingToTarget = true;
            }
            else if (!rigidbody.IsKinematic && rigidbody.PendingAcceleration != Vector3.Zero)
            {
                body.Velocity += (rigidbody.PendingAcceleration * dt).ToJitter();
                body.SetActivationState(true);
            }

            rigidbody.MoveTarget = null;
            rigidbody.PendingAcceleration = Vector3.Zero;
        }

        VelocityBeforeStep = body.MotionType == MotionType.Static ? Vector3.Zero : body.Velocity.ToNumerics();
    }

    /// <summary>Drag as Jitter2's per-step damping, for steps of <paramref name="stepDt"/> seconds.</summary>
    public void ApplyDrag(float stepDt)
    {
        if (!IsDynamic || Body is not { } body) return;
        body.Damping = (Math.Clamp(Rigidbody!.Drag * stepDt, 0f, 1f), Math.Clamp(Rigidbody.AngularDrag * stepDt, 0f, 1f));
    }

    /// <summary>Writes a simulated body's pose back to its transform.</summary>
    public void FinishStep()
    {
        if (Body is not { } body || Character is not null || Rigidbody is null) return;
        var t = GameObject.Transform;
        t.Position = body.Position.ToNumerics();
        t.Rotation = body.Orientation.ToNumerics();
        syncedPosition = t.Position;
        syncedRotation = t.Rotation;
        if (movingToTarget) body.Velocity = JVector.Zero;
        movingToTarget = false;
    }
}
