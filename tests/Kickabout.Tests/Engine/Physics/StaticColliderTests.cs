/*
 * Changes colliders that have no body of their own after the world has already stepped with them,
 * and checks that the simulation uses the new shape and place. A ball is the probe: it lands on,
 * or flies past, where the collider should now be. These scenes have no floor, so a ball that
 * misses its support keeps falling.
 */
using System.Numerics;
using Kickabout.Engine.Physics;
using Kickabout.Tests.Support;
using static Kickabout.Tests.Engine.Physics.PhysicsScene;

namespace Kickabout.Tests.Engine.Physics;

public class StaticColliderTests
{
    [Theory]
    [InlineData("moved")]
    [InlineData("scaled")]
    [InlineData("scaled parent")]
    [InlineData("resized")]
    [InlineData("recentred")]
    [InlineData("moved parent")]
    public void TheWorldFollowsAStaticBoxThatIsMovedScaledOrReshaped(string change)
    {
        var runtime = NewRuntime();
        var block = Box("Block", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
        var holder = new Kickabout.Engine.Core.GameObject("Holder");
        // The holder is unscaled at the origin, so parenting leaves the block where it was.
        block.Transform.SetParent(holder.Transform);
        // The block spans -1 to 1 on x, so the ball at 10 misses it unless the change takes
        // effect.
        var ball = Ball(new Vector3(10f, 8f, 0f));
        runtime.Step();

        switch (change)
        {
            case "moved":
                block.Transform.Position = new Vector3(10f, 1f, 0f);
                break;
            case "scaled":
                // 2 × 12 = 24 wide, so the block now reaches from -12 to 12.
                block.Transform.LocalScale = new Vector3(12f, 1f, 1f);
                break;
            case "resized":
                block.Size = new Vector3(24f, 2f, 2f);
                break;
            case "recentred":
                block.Center = new Vector3(10f, 0f, 0f);
                break;
            case "moved parent":
                holder.Transform.Position = new Vector3(10f, 0f, 0f);
                break;
            default:
                // The "scaled parent" case: the scale is set after parenting, so it has to reach
                // the child.
                var stand = new Kickabout.Engine.Core.GameObject("Stand");
                block.Transform.SetParent(stand.Transform);
                stand.Transform.LocalScale = new Vector3(12f, 1f, 1f);
                break;
        }

        // Queries see the block where it is now, as the simulation does.
        Assert.True(runtime.Physics.Raycast(new Vector3(10f, 5f, 0f), -Vector3.UnitY, 10f, out var hit), "the ray missed the block");
        // No step has run since the change, and the ray starts at 5, under the ball's lowest point
        // of 6.5.
        Assert.Same(block, hit.Collider);
        Assert.Equal(2f, hit.Point.Y, 2);

        runtime.StepSeconds(2);

        Assert.InRange(ball.Transform.Position.Y, 2f + BallRadius - 0.05f, 2f + BallRadius + 0.01f);
        Assert.Equal(10f, ball.Transform.Position.X, 2);
    }

    [Fact]
    public void ASolidOnAChildOfAKinematicBodyGoesWhereTheBodyGoesAfterStandingTicks()
    {
        var runtime = NewRuntime();
        var carrier = new Kickabout.Engine.Core.GameObject("Carrier");
        carrier.AddComponent<Rigidbody>().IsKinematic = true;
        var shelf = Box("Shelf", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        // The shelf has no body itself and hangs on the carrier's.
        shelf.Transform.SetParent(carrier.Transform);
        var ball = Ball(new Vector3(20f, 30f, 0f));
        // Nothing but the ball changes for a while, so the step settles on the objects that move.
        runtime.StepSeconds(0.5);

        // Takes the shelf to x = 20 with its top at 2, right under the falling ball.
        carrier.Transform.Position = new Vector3(20f, 0f, 0f);
        runtime.StepSeconds(3);

        Assert.InRange(ball.Transform.Position.Y, 2f + BallRadius - 0.05f, 2f + BallRadius + 0.01f);
    }

    [Fact]
    public void AGoalThatShrinksLetsTheBallPassWhereItUsedToStop()
    {
        var runtime = NewRuntime(gravity: false);
        var goal = Box("Goal", new Vector3(20f, 0f, 0f), new Vector3(1f, 4f, 20f));
        // Lets the world take in the full-size goal first, so the shrink is a change to a known
        // collider.
        runtime.Step();
        // The goal's z span shrinks from ±10 to ±2, while the ball at z = 5 reaches down only to
        // 3.5.
        goal.Transform.LocalScale = new Vector3(1f, 1f, 0.2f);
        var ball = Ball(new Vector3(0f, 0f, 5f));
        ball.Velocity = new Vector3(30f, 0f, 0f);

        runtime.StepSeconds(1.5);

        // Free flight covers 30 × 1.5 = 45; a stale goal would stop the ball near 18.
        Assert.True(ball.Transform.Position.X > 30f, $"the ball stopped at {ball.Transform.Position}");
    }
}
