/*
 * Checks that physics follows the life of game objects: destroying or deactivating one takes it
 * out of stepping, ray casts and callbacks, and activating it again puts it back at its current
 * transform. The tests share one pattern: build a gravity-free scene along the x axis, step so
 * that the objects are known to the simulation, change an object's state, step again and read the
 * logs or positions. The step after the change is needed, since callbacks are raised while
 * stepping.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Tests.Support;
using static Kickabout.Tests.Engine.Physics.PhysicsScene;

namespace Kickabout.Tests.Engine.Physics;

public class WorldMembershipTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnObjectDestroyedOrDeactivatedLeavesTheWorldAndRaisesNothingMore(bool destroy)
    {
        var runtime = NewRuntime(gravity: false);
        var goal = Box("Goal", new Vector3(10f, 0f, 0f), new Vector3(6f, 6f, 6f), trigger: true);
        var wall = Box("Wall", new Vector3(30f, 0f, 0f), new Vector3(1f, 20f, 20f));
        var ball = Ball(Vector3.Zero);
        ball.Velocity = new Vector3(20f, 0f, 0f);
        var goalLog = goal.Log();
        // After 0.5 s at 20 units per second the ball is at x = 10, the middle of the goal. It is
        // thus removed in mid-overlap, the case where a late exit event could slip out.
        runtime.StepSeconds(0.5);
        Assert.Equal(["TriggerEnter Ball"], goalLog.Kinds);
        // Taken as a baseline, so the later check needs no knowledge of how many bodies the scene
        // helpers create.
        var bodies = runtime.Physics.SimulatedBodyCount;

        if (destroy) GameObject.Destroy(ball.GameObject);
        else ball.GameObject.SetActive(false);
        // Long enough for a ball that was still simulated to leave the goal and reach the wall at
        // 30.
        runtime.StepSeconds(2);

        Assert.Equal(["TriggerEnter Ball"], goalLog.Kinds);
        Assert.Equal(bodies - 1, runtime.Physics.SimulatedBodyCount);
        // The ray runs through the goal volume and the spot where the ball was. Reaching the wall
        // shows that the ball is gone from queries and that the trigger does not stop this ray.
        Assert.True(runtime.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, out var hit));
        Assert.Same(wall.GameObject, hit.GameObject);
    }

    [Fact]
    public void AReactivatedObjectComesBackWhereItsTransformIs()
    {
        var runtime = NewRuntime(gravity: false);
        var goal = Box("Goal", new Vector3(10f, 0f, 0f), new Vector3(6f, 6f, 6f), trigger: true);
        var goalLog = goal.Log();
        var ball = Ball(Vector3.Zero);
        runtime.Step();
        ball.GameObject.SetActive(false);
        // Moved while inactive, so no body is there to carry the change. The step that follows
        // must stay silent although the ball now stands in the goal.
        ball.Transform.Position = new Vector3(10f, 0f, 0f);
        runtime.Step();
        Assert.Empty(goalLog.Entries);

        ball.GameObject.SetActive(true);
        // The enter event can come only if the body was rebuilt from the transform; a body
        // restored at its old place would still be at x = 0.
        runtime.Step();

        Assert.Equal(["TriggerEnter Ball"], goalLog.Kinds);
        Assert.Equal(10f, ball.Transform.Position.X, 3);
    }

    [Fact]
    public void ADestroyedWallNoLongerStopsTheBall()
    {
        var runtime = NewRuntime(gravity: false);
        var wall = Box("Wall", new Vector3(10f, 0f, 0f), new Vector3(1f, 20f, 20f));
        // Puts the wall into the simulation first, so that the test covers removing an existing
        // collider and not merely one that was never added.
        runtime.Step();
        GameObject.Destroy(wall.GameObject);
        var ball = Ball(Vector3.Zero);
        ball.Velocity = new Vector3(20f, 0f, 0f);

        runtime.StepSeconds(1);

        // Twenty units in one second is free flight; a wall left behind at x = 10 would have held
        // the ball short of that.
        Assert.Equal(20f, ball.Transform.Position.X, 1);
    }

    [Fact]
    public void AHookThatDeactivatesItsObjectStopsFurtherCallbacksForIt()
    {
        var runtime = NewRuntime(gravity: false);
        var goal = Box("Goal", new Vector3(10f, 0f, 0f), new Vector3(6f, 6f, 6f), trigger: true);
        var goalLog = goal.Log();
        var ball = Ball(Vector3.Zero);
        // Added before the log on the same object, so the hook hides the ball before the log's
        // turn comes. With the two lines swapped, the log would have a chance to record the enter.
        ball.GameObject.AddComponent<HideOnTrigger>();
        var ballLog = ball.Log();
        ball.Velocity = new Vector3(20f, 0f, 0f);

        runtime.StepSeconds(1);

        Assert.False(ball.GameObject.ActiveSelf);
        Assert.Empty(ballLog.Entries);
        // The other side of the pair still gets its enter, but no exit follows when the ball
        // vanishes.
        Assert.Equal(["TriggerEnter Ball"], goalLog.Kinds);
    }

    private sealed class HideOnTrigger : Component
    {
        /// <summary>
        /// Changes the active state from inside a physics callback, while events are still being
        /// handed out.
        /// </summary>
        protected internal override void OnTriggerEnter(Contact contact) => GameObject.SetActive(false);
    }
}
