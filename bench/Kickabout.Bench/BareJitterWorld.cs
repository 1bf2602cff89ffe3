using System.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Kickabout.Engine.Physics;

namespace Kickabout.Bench;

/// <summary>
/// A bare Jitter2 world holding a copy of a game world's bodies: the same shapes, masses, materials, motion types and
/// gravity. Before each of its steps it takes the game bodies' poses and velocities, so that it steps what the match
/// has in play, and it times Jitter2's <c>World.Step</c> alone.
/// </summary>
internal sealed class BareJitterWorld
{
    private readonly World game;
    private readonly World bare = new();
    private readonly Dictionary<RigidBody, RigidBody> copies = new();
    private readonly HashSet<RigidBody> seen = new();
    private readonly List<RigidBody> gone = new();
    private readonly bool trimPairs;

    /// <param name="trimPairs">Whether its broad phase's pair set is cut down as the game's is (<see cref="PairSetTrim"/>).</param>
    public BareJitterWorld(PhysicsWorld physics, bool trimPairs = false)
    {
        this.trimPairs = trimPairs;
        game = physics.Jitter;
        bare.SolverIterations = game.SolverIterations;
        bare.SubstepCount = game.SubstepCount;
    }

    /// <summary>Jitter2's timings of the stages of the last step, in milliseconds.</summary>
    public ReadOnlySpan<double> Timings => bare.DebugTimings;

    /// <summary>One step of <paramref name="dt"/> seconds from the game's bodies as they are now; the microseconds it took.</summary>
    public double Step(float dt)
    {
        Mirror();
        if (trimPairs) PairSetTrim.Apply(bare);
        var started = Stopwatch.GetTimestamp();
        bare.Step(dt, multiThread: false);
        return Stopwatch.GetElapsedTime(started).TotalMicroseconds;
    }

    private void Mirror()
    {
        bare.Gravity = game.Gravity;
        seen.Clear();
        foreach (var body in game.RigidBodies)
        {
            if (body == game.NullBody) continue;
            seen.Add(body);
            if (!copies.TryGetValue(body, out var copy) || copy.Shapes.Count != body.Shapes.Count)
            {
                if (copy is not null) bare.Remove(copy);
                copy = Copy(body);
                copies[body] = copy;
            }

            if (copy.MotionType != body.MotionType) copy.MotionType = body.MotionType;
            // A pose set anew moves the body in the broad phase, so only one that differs is set, as the game does.
            if (copy.Position != body.Position) copy.Position = body.Position;
            if (copy.Orientation != body.Orientation) copy.Orientation = body.Orientation;
            if (body.MotionType == MotionType.Static) continue;
            copy.Velocity = body.Velocity;
            copy.AngularVelocity = body.AngularVelocity;
            copy.Damping = body.Damping;
            if (copy.IsActive != body.IsActive) copy.SetActivationState(body.IsActive);
        }

        foreach (var (body, copy) in copies)
        {
            if (seen.Contains(body)) continue;
            bare.Remove(copy);
            gone.Add(body);
        }

        foreach (var body in gone) copies.Remove(body);
        gone.Clear();
    }

    private RigidBody Copy(RigidBody body)
    {
        var copy = bare.CreateRigidBody();
        foreach (var shape in body.Shapes) copy.AddShape(Copy(shape), MassInertiaUpdateMode.Preserve);
        copy.MotionType = body.MotionType;
        copy.Restitution = body.Restitution;
        copy.Friction = body.Friction;
        copy.AffectedByGravity = body.AffectedByGravity;
        copy.AllowedMotion = body.AllowedMotion;
        if (body.MotionType == MotionType.Dynamic) copy.SetMassInertia(body.Mass);
        return copy;
    }

    private static RigidBodyShape Copy(RigidBodyShape shape) => shape switch
    {
        BoxShape box => new BoxShape(box.Size),
        SphereShape sphere => new SphereShape(sphere.Radius),
        CapsuleShape capsule => new CapsuleShape(capsule.Radius, capsule.Length),
        TransformedShape moved => new TransformedShape(Copy(moved.OriginalShape), moved.Translation, moved.Transformation),
        _ => throw new NotSupportedException($"No copy for a {shape.GetType().Name}."),
    };
}
