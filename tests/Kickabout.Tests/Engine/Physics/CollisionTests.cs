/*
 * Checks that moving balls collide with what they meet, and what the collision callbacks report.
 * Each test places bodies with the PhysicsScene helpers, attaches logs, sets a velocity or lets
 * gravity act, and steps the runtime. The logs list the events one body received, with the other
 * body's name and the contact, so the two sides of an impact can be compared.
 */
using System.Numerics;
using Kickabout.Tests.Support;
using static Kickabout.Tests.Engine.Physics.PhysicsScene;

namespace Kickabout.Tests.Engine.Physics;

public class CollisionTests
{
    /// <summary>
    /// At 60 ticks a second, 240 is 4 units a tick and 2000 about 33. Both far exceed the wall's
    /// thickness of 0.2, so looking just at positions between ticks would miss it.
    /// </summary>
    [Theory]
    [InlineData(60f)]
    [InlineData(120f)]
    [InlineData(240f)]
    [InlineData(400f)]
    [InlineData(2000f)] // beyond what the sub-steps cover
    public void AFastBallBouncesOffAThinWallInsteadOfPassingThrough(float speed)
    {
        var runtime = NewRuntime(gravity: false);
        var wall = Box("Wall", new Vector3(20f, 0f, 0f), new Vector3(0.2f, 20f, 20f));
        var ball = Ball(Vector3.Zero, bounciness: 0.5f, radius: 1.3f);
        ball.Velocity = new Vector3(speed, 0f, 0f);
        var log = wall.Log();

        var farthest = 0f;
        for (var tick = 0; tick < 60; tick++)
        {
            runtime.Step();
            // Kept over all ticks, because a ball that went through and came back would look fine
            // at the end.
            farthest = MathF.Max(farthest, ball.Transform.Position.X);
        }

        Assert.True(farthest < 20f, $"the ball reached x = {farthest}");
        Assert.True(ball.Velocity.X < 0f, $"the ball did not bounce back: {ball.Velocity}");
        Assert.Contains("CollisionEnter Ball", log.Kinds);
    }

    [Theory]
    [InlineData(150f)]
    [InlineData(300f)]
    public void AFastBallBouncesOffAStandingCharacterInsteadOfPassingThrough(float speed)
    {
        var runtime = NewRuntime(gravity: false);
        // Feet at y = -2, so the ball flying at y = 0 meets the character's side.
        var character = Character(new Vector3(20f, -2f, 0f));
        var ball = Ball(Vector3.Zero, bounciness: 0.5f);
        ball.Velocity = new Vector3(speed, 0f, 0f);
        var log = character.Log();

        runtime.StepSeconds(0.5);

        Assert.True(ball.Transform.Position.X < 20f, $"the ball is at {ball.Transform.Position}");
        Assert.True(ball.Velocity.X < 0f, $"the ball did not bounce back: {ball.Velocity}");
        Assert.Contains("CollisionEnter Ball", log.Kinds);
    }

    [Fact]
    public void BothSidesHearOfTheImpactWithPointNormalAndVelocity()
    {
        var runtime = NewRuntime();
        var floor = Floor();
        var ball = Ball(new Vector3(3f, 6f, 0f));
        var ballLog = ball.Log();
        var floorLog = floor.Log();
        runtime.StepSeconds(2);

        // Single also requires that two seconds, most of them at rest on the floor, add no further
        // event.
        var (kind, other, contact) = Assert.Single(ballLog.Entries);
        Assert.Equal(("CollisionEnter", "Floor"), (kind, other));
        Assert.Equal(3f, contact.Point.X, 1);
        Assert.Equal(0f, contact.Point.Y, 1);
        // On the ball's side the normal points away from the floor, toward the ball.
        Assert.True(Vector3.Dot(contact.Normal, Vector3.UnitY) > 0.99f, $"normal {contact.Normal}");
        // Negative y: the velocity is the ball's as seen from the floor, taken before the impact
        // stopped it.
        Assert.True(contact.RelativeVelocity.Y < -10f, $"relative velocity {contact.RelativeVelocity}");

        var (floorKind, floorOther, floorContact) = Assert.Single(floorLog.Entries);
        Assert.Equal(("CollisionEnter", "Ball"), (floorKind, floorOther));
        // The floor gets the same impact seen from its side, with normal and relative velocity
        // reversed.
        Assert.Equal(-contact.Normal, floorContact.Normal);
        Assert.Equal(-contact.RelativeVelocity, floorContact.RelativeVelocity);
    }

    [Fact]
    public void ABallThatLeavesTheFloorRaisesCollisionExitOnBothSides()
    {
        var runtime = NewRuntime();
        var floor = Floor();
        var ball = Ball(new Vector3(0f, BallRadius, 0f));
        var ballLog = ball.Log();
        var floorLog = floor.Log();
        // Gives the ball time to settle, so the enter event is in the logs before it is thrown
        // upward.
        runtime.StepSeconds(0.5);

        ball.Velocity = new Vector3(0f, 20f, 0f);
        runtime.StepSeconds(0.3);

        // Exact lists: resting contact must not repeat the enter, and leaving gives a single exit.
        Assert.Equal(["CollisionEnter Floor", "CollisionExit Floor"], ballLog.Kinds);
        Assert.Equal(["CollisionEnter Ball", "CollisionExit Ball"], floorLog.Kinds);
    }
}
