/*
 * Casts rays at boxes and a moving ball to pin down what a query reports: the nearest collider in
 * reach, with triggers left out unless asked for. Distances are worked out from box faces, which
 * lie half a size before their centres. The queries must also follow the simulation and pass over
 * a collider that holds the ray's origin.
 */
using System.Numerics;
using Kickabout.Engine.Physics;
using Kickabout.Tests.Support;
using static Kickabout.Tests.Engine.Physics.PhysicsScene;

namespace Kickabout.Tests.Engine.Physics;

public class RaycastTests
{
    /// <summary>
    /// The near faces are at 5 - 1 = 4 for the zone and 10 - 1 = 9 for the wall, so a reach of 8
    /// finds nothing once triggers are skipped.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, "Wall", 9f)]
    [InlineData(true, 100f, "Zone", 4f)]
    [InlineData(false, 8f, null, 0f)]
    public void ARayHitsTheNearestColliderWithinReachSkippingTriggersUnlessAsked(
        bool includeTriggers, float reach, string? expected, float distance)
    {
        var runtime = NewRuntime();
        Box("Zone", new Vector3(5f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        Box("Wall", new Vector3(10f, 0f, 0f), new Vector3(2f, 20f, 20f));
        Box("Behind", new Vector3(15f, 0f, 0f), new Vector3(2f, 20f, 20f));
        runtime.Step();

        // The direction has length 2, yet reach and distance are in world units; scaled by it, a
        // reach of 8 would get to the wall.
        var found = runtime.Physics.Raycast(Vector3.Zero, new Vector3(2f, 0f, 0f), reach, out var hit, includeTriggers);

        Assert.Equal(expected is not null, found);
        if (expected is null) return;
        Assert.Equal(expected, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(distance, 0f, 0f), hit.Point);
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitX) > 0.999f, $"normal {hit.Normal}");
    }

    [Fact]
    public void ARayHitsABodyWhereTheSimulationHasMovedIt()
    {
        var runtime = NewRuntime(gravity: false);
        var ball = Ball(Vector3.Zero);
        ball.Velocity = new Vector3(0f, 0f, 30f);
        runtime.StepSeconds(1);

        // After a second at 30 the ball has left its starting place, so a ray through there must
        // miss.
        Assert.False(runtime.Physics.Raycast(new Vector3(-10f, 0f, 0f), Vector3.UnitX, 100f, out _));
        Assert.True(runtime.Physics.Raycast(new Vector3(-10f, 0f, 30f), Vector3.UnitX, 100f, out var hit));
        Assert.Same(ball.GameObject, hit.GameObject);
        Assert.Equal(10f - BallRadius, hit.Distance, 1);
    }

    [Fact]
    public void ARayFromInsideAColliderDoesNotHitIt()
    {
        var runtime = NewRuntime();
        Box("Room", Vector3.Zero, new Vector3(10f, 10f, 10f));
        Box("Wall", new Vector3(20f, 0f, 0f), new Vector3(2f, 20f, 20f));

        // The origin is the room's centre, and no step has run since the boxes were added.
        Assert.True(runtime.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, out var hit));
        Assert.Equal("Wall", hit.GameObject.Name);
    }
}
