using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Kickabout.Engine.Physics;

/// <summary>Bringing the Jitter2 body in line with the components and the transform before a step.</summary>
internal sealed partial class PhysicsObject
{
    /// <summary>Brings the Jitter2 body in line with the components and the transform; safe to repeat.</summary>
    public void Sync()
    {
        // A static object stays as it was synced while its transforms and every collider setting stand.
        var revision = Collider.Revision;
        if (Body is not null && !IsMoving && syncedRevision == revision && syncedFrom.Unchanged(GameObject.Transform)) return;
        if (Rigidbody is null && Material() is null)
        {
            RemoveBody();
            return;
        }

        var created = Body is null;
        if (created) CreateBody();
        // While the object's transforms stand as they were, so do its scale and its pose.
        var transform = GameObject.Transform;
        var still = syncedFrom.Unchanged(transform);
        var scale = still ? syncedScale : transform.LossyScale;
        // A moving object's shapes stand while its scale and every collider setting do.
        if (created || syncedRevision != revision || scale != syncedScale) RebuildShapesIfChanged(scale);
        syncedRevision = revision;
        ApplySettings();
        if (created && Rigidbody is { } rigidbody && Body!.MotionType != MotionType.Static)
        {
            var (linear, angular) = rigidbody.StoredMotion;
            Body.Velocity = linear.ToJitter();
            Body.AngularVelocity = angular.ToJitter();
        }

        if (still) return;
        FollowTransform();
        syncedFrom.Take(transform);
        syncedScale = scale;
    }

    /// <summary>Pushes the motion type, material, gravity, frozen axes and mass to the body.</summary>
    public void ApplySettings()
    {
        if (Body is not { } body) return;
        var motion = WantedMotion;
        if (body.MotionType != motion)
        {
            body.MotionType = motion;
            if (motion != MotionType.Static) body.SetActivationState(true);
        }

        if (Material() is { } material)
        {
            if (body.Restitution != material.Bounciness) body.Restitution = material.Bounciness;
            if (body.Friction != material.Friction) body.Friction = material.Friction;
        }

        if (Character is not null || Rigidbody is not { } rigidbody) return;
        if (body.AffectedByGravity != rigidbody.UseGravity) body.AffectedByGravity = rigidbody.UseGravity;
        // The constraint flags share their bits with Jitter2's motion axes.
        var allowed = (MotionAxes)((int)MotionAxes.All & ~(int)rigidbody.Constraints);
        if (body.AllowedMotion != allowed) body.AllowedMotion = allowed;
        if (motion == MotionType.Dynamic && appliedMass != rigidbody.Mass)
        {
            body.SetMassInertia(rigidbody.Mass);
            appliedMass = rigidbody.Mass;
        }
    }

    /// <summary>Takes the body out of the simulation, with its contacts.</summary>
    public void RemoveBody()
    {
        if (Body is null) return;
        world.Remove(Body);
        Body = null;
        syncedFrom.Forget();
        built.Clear();
        Thickness = float.PositiveInfinity;
    }

    private void CreateBody()
    {
        var body = world.CreateRigidBody();
        body.Tag = this;
        Body = body;
        appliedMass = float.NaN;
        var (position, rotation) = Pose();
        body.Position = position.ToJitter();
        body.Orientation = rotation.ToJitter();
        syncedPosition = position;
        syncedRotation = rotation;
        if (Character is { } character) character.MovedTo = position;
    }

    /// <summary>The collider whose bounciness and friction the body takes: its first solid one.</summary>
    private Collider? Material()
    {
        if (Character is not null) return Character;
        foreach (var collider in Colliders)
        {
            if (!collider.IsTrigger) return collider;
        }

        return null;
    }

    /// <summary>A character's body is its upright capsule centre; any other body sits at its transform.</summary>
    private (Vector3 Position, Quaternion Rotation) Pose() =>
        Character is { } character
            ? (character.WorldCenter, Quaternion.Identity)
            : (GameObject.Transform.Position, GameObject.Transform.Rotation);

    /// <summary>Moves the body where its transform was put by other means than the simulation.</summary>
    private void FollowTransform()
    {
        if (Character is not null) return;
        var (position, rotation) = Pose();
        if (position == syncedPosition && rotation == syncedRotation) return;
        Body!.Position = position.ToJitter();
        Body.Orientation = rotation.ToJitter();
        syncedPosition = position;
        syncedRotation = rotation;
    }

    private void RebuildShapesIfChanged(Vector3 scale)
    {
        wanted.Clear();
        foreach (var collider in Colliders)
        {
            // A character's body carries its capsule alone.
            if (collider.IsTrigger || (Character is not null && collider != Character)) continue;
            var offset = collider == Character ? Vector3.Zero : collider.Center * scale;
            wanted.Add(new BuiltShape(collider.Geometry(scale), offset));
        }

        if (CollectionsMarshal.AsSpan(wanted).SequenceEqual(CollectionsMarshal.AsSpan(built))) return;

        var body = Body!;
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        Thickness = float.PositiveInfinity;
        foreach (var shape in wanted)
        {
            var jitterShape = shape.Geometry.CreateShape();
            if (shape.Offset != Vector3.Zero) jitterShape = new TransformedShape(jitterShape, shape.Offset.ToJitter());
            body.AddShape(jitterShape, MassInertiaUpdateMode.Preserve);
            Thickness = MathF.Min(Thickness, shape.Geometry.Thickness);
        }

        built.Clear();
        built.AddRange(wanted);
        appliedMass = float.NaN;
    }

    private readonly record struct BuiltShape(ShapeGeometry Geometry, Vector3 Offset);
}
