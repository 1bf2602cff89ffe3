/*
 * Drives single bodies through falling, forces, freezing, sleeping and direct moves, and checks
 * where they end up. Each test sets a body up through PhysicsScene, steps the runtime, and reads
 * the position or velocity back from the components. Gravity is switched off where it would blur
 * the number under test, and left on where ignoring it is part of the proof.
 */
using System.Numerics;
using Kickabout.Engine.Physics;
using Kickabout.Tests.Support;
using static Kickabout.Tests.Engine.Physics.PhysicsScene;

namespace Kickabout.Tests.Engine.Physics;

public class RigidbodyTests
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.8f, true)]
    public void ADroppedBallComesToRestOnTheFloorAndBouncesFirstWhenBouncy(float bounciness, bool bounces)
    {
        var runtime = NewRuntime();
        Floor();
        var ball = Ball(new Vector3(0f, 10f, 0f), bounciness);

        // Tracks the highest upward speed over all 8 seconds, because the bounce is long over when
        // the ball is checked at rest.
        var fastestRise = 0f;
        for (var tick = 0; tick < 8 * 60; tick++)
        {
            runtime.Step();
            fastestRise = MathF.Max(fastestRise, ball.Velocity.Y);
        }

        Assert.Equal(bounces, fastestRise > 5f);
        // Allows the ball to sink 0.05 into the floor but to hover only 0.01 above it.
        Assert.InRange(ball.Transform.Position.Y, BallRadius - 0.05f, BallRadius + 0.01f);
        Assert.InRange(ball.Velocity.Length(), 0f, 0.05f);
    }

    [Fact]
    public void ABallThatGrowsWhileRollingRestsOnItsNewRadius()
    {
        var runtime = NewRuntime();
        Floor();
        var ball = Ball(new Vector3(0f, BallRadius, 0f));
        ball.Velocity = new Vector3(4f, 0f, 0f);
        runtime.StepSeconds(1);

        // The centre is still near 1.5 when the radius becomes 3, so the ball starts deep in the
        // floor and must be pushed up.
        ball.GetComponent<SphereCollider>()!.Radius = 2 * BallRadius;
        runtime.StepSeconds(3);

        Assert.InRange(ball.Transform.Position.Y, 2 * BallRadius - 0.05f, 2 * BallRadius + 0.01f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 120f, 1f)]          // 120 / 2 kg × 1/60 s
    [InlineData(ForceMode.Acceleration, 60f, 1f)]    // 60 × 1/60 s, whatever the mass
    [InlineData(ForceMode.Impulse, 4f, 2f)]          // 4 / 2 kg
    [InlineData(ForceMode.VelocityChange, 3f, 3f)]
    public void AddForceChangesTheVelocityOnceByItsMode(ForceMode mode, float amount, float expectedChange)
    {
        var runtime = NewRuntime(gravity: false);
        var ball = Ball(Vector3.Zero);
        ball.Mass = 2f;
        ball.Velocity = new Vector3(5f, 0f, 0f);
        runtime.Step();

        ball.AddForce(new Vector3(amount, 0f, 0f), mode);
        runtime.Step();
        Assert.Equal(5f + expectedChange, ball.Velocity.X, 3);

        // A force that stayed on after its step would keep raising the speed here.
        runtime.Step(3);
        Assert.Equal(5f + expectedChange, ball.Velocity.X, 3);
    }

    [Fact]
    public void AKinematicBodyIgnoresForces()
    {
        var runtime = NewRuntime();
        var body = Ball(new Vector3(0f, 5f, 0f));
        body.IsKinematic = true;
        body.AddForce(new Vector3(100f, 0f, 0f));
        body.AddForce(new Vector3(0f, 10f, 0f), ForceMode.VelocityChange);
        runtime.Step(10);

        // Gravity is on as well, so the exact match shows that neither it nor the two forces moved
        // the body.
        Assert.Equal(new Vector3(0f, 5f, 0f), body.Transform.Position);
    }

    /// <summary>
    /// The last string names what must hold still: x, y and z for position, r for rotation.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionY, 5f, 0f, 0f, 0f, "y")]
    [InlineData(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ, 5f, 0f, 5f, 0f, "xz")]
    [InlineData(RigidbodyConstraints.FreezeAll, 5f, 5f, 5f, 3f, "xyzr")]
    [InlineData(RigidbodyConstraints.FreezeRotation, 0f, 0f, 0f, 3f, "r")]
    public void FrozenAxesHoldWhileTheOthersMove(RigidbodyConstraints constraints, float vx, float vy, float vz, float spin, string frozen)
    {
        var runtime = NewRuntime();
        var ball = Ball(new Vector3(0f, 20f, 0f));
        ball.Constraints = constraints;
        ball.Velocity = new Vector3(vx, vy, vz);
        ball.AngularVelocity = new Vector3(0f, spin, 0f);
        // Pushes along all axes so that a free one moves even without a starting velocity, as z
        // does in the first case.
        ball.AddForce(new Vector3(30f, 30f, 30f));
        var start = ball.Transform.Position;
        runtime.Step(30);

        var moved = ball.Transform.Position - start;
        Assert.Equal(frozen.Contains('x'), MathF.Abs(moved.X) < 1e-4f);
        Assert.Equal(frozen.Contains('y'), MathF.Abs(moved.Y) < 1e-4f);
        Assert.Equal(frozen.Contains('z'), MathF.Abs(moved.Z) < 1e-4f);
        // With no spin nothing turns the ball, so its rotation stays put even when it isn't
        // frozen.
        Assert.Equal(frozen.Contains('r') || spin == 0f, ball.Transform.Rotation == Quaternion.Identity);
    }

    [Fact]
    public void LiftingTheFreezeLetsTheBodyFallAgain()
    {
        var runtime = NewRuntime();
        var ball = Ball(new Vector3(0f, 20f, 0f));
        ball.Constraints = RigidbodyConstraints.FreezeAll;
        runtime.Step(30);
        Assert.Equal(20f, ball.Transform.Position.Y);

        ball.Constraints = RigidbodyConstraints.None;
        runtime.Step(30);
        Assert.True(ball.Transform.Position.Y < 19f);
    }

    [Fact]
    public void ASleepingBodyStaysUntilWokenAndAForceWakesIt()
    {
        var runtime = NewRuntime();
        var ball = Ball(new Vector3(0f, 20f, 0f));
        // Keeps the ball at exactly 20 until it sleeps, which the later equality check relies on.
        ball.UseGravity = false;
        runtime.Step();
        ball.Sleep();
        runtime.Step(3);
        Assert.True(ball.IsSleeping);

        // Turning gravity back on must not wake the body by itself.
        ball.UseGravity = true;
        runtime.Step(10);
        Assert.Equal(20f, ball.Transform.Position.Y);

        // The push is sideways, so the drop checked below comes from gravity acting on the woken
        // body.
        ball.AddForce(new Vector3(1f, 0f, 0f));
        runtime.Step(10);
        Assert.False(ball.IsSleeping);
        Assert.True(ball.Transform.Position.Y < 20f);
    }

    [Fact]
    public void AKinematicMovePositionPushesADynamicBodyOutOfItsWay()
    {
        var runtime = NewRuntime(gravity: false);
        var pusher = Ball(Vector3.Zero, name: "Pusher");
        pusher.IsKinematic = true;
        var ball = Ball(new Vector3(4f, 0f, 0f));
        runtime.Step();

        for (var tick = 1; tick <= 30; tick++)
        {
            // Half a unit per tick ends at 30 × 0.5 = 15, touching the ball once the pusher passes
            // 1.
            pusher.MovePosition(new Vector3(tick * 0.5f, 0f, 0f));
            runtime.Step();
        }

        Assert.Equal(15f, pusher.Transform.Position.X, 3);
        // Touching centres are 3 apart, which puts the ball at 18; half a unit of overlap is
        // allowed.
        Assert.True(ball.Transform.Position.X > 15f + 2 * BallRadius - 0.5f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void SettingADynamicBodysTransformPutsItThere()
    {
        var runtime = NewRuntime();
        Floor();
        var ball = Ball(new Vector3(0f, 10f, 0f));
        runtime.Step(30);

        ball.Transform.Position = new Vector3(30f, 5f, 0f);
        // Drops the speed gained in 30 steps of falling, so the next step lowers the ball by less
        // than 0.1.
        ball.Velocity = Vector3.Zero;
        runtime.Step();

        Assert.Equal(30f, ball.Transform.Position.X, 3);
        Assert.InRange(ball.Transform.Position.Y, 4.9f, 5f);
    }
}
