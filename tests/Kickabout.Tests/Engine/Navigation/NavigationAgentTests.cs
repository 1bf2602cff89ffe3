/*
 * Sends a navigation agent over a small square area with a round post in it and checks its path
 * and speed frame by frame. Area and Agent build the scene, and the agent works out its way from
 * SetDestination while the runtime steps. It either moves its transform directly or, with a
 * character collider on the same object, goes by way of that collider. Gravity is off throughout,
 * and the ground plane is x and z, so a Vector2 here holds x and z.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Navigation;
using Kickabout.Tests.Support;
using static Kickabout.Tests.Engine.Physics.PhysicsScene;

namespace Kickabout.Tests.Engine.Navigation;

public class NavigationAgentTests
{
    /// <summary>
    /// With these two, reaching full speed takes 20 / 60 = 1/3 s and 20² / (2 × 60) = 3.33 units,
    /// and braking takes as much again. The step times and distances in the tests lean on that.
    /// </summary>
    private const float Speed = 20;
    private const float Acceleration = 60;

    // A 40 × 40 square around the origin with a post of radius 1 at (8, 0).
    private static NavigationArea Area()
    {
        var area = new GameObject("Area").AddComponent<NavigationArea>();
        area.Rectangles.Add(new NavigationArea.Rectangle(new Vector2(-20, -20), new Vector2(20, 20)));
        area.Obstacles.Add(new NavigationArea.Circle(new Vector2(8, 0), 1));
        return area;
    }

    /// <summary>
    /// With character set, the agent is added to the object that carries the collider; otherwise it
    /// gets a bare object. The agent's radius is 1 in both cases.
    /// </summary>
    private static NavigationAgent Agent(Vector3 at, bool character = false)
    {
        var agent = character ? Character(at).GameObject.AddComponent<NavigationAgent>() : new GameObject("Agent").AddComponent<NavigationAgent>();
        agent.Transform.Position = at;
        agent.Speed = Speed;
        agent.Acceleration = Acceleration;
        agent.Radius = 1;
        agent.AngularSpeed = 720;
        return agent;
    }

    /// <summary>
    /// Drops the height, so distances are taken on the ground in the same x and z terms as the
    /// area's shapes.
    /// </summary>
    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// Each route is longer than the 6.67 units needed to speed up and brake (the shortest, to
    /// (-10, 5), is about 11.2), so full speed must be reached in every row. None of the straight
    /// lines comes near the post.
    /// </summary>
    [Theory]
    [InlineData(-15f, -15f, 15f, 12f, 0f)]
    [InlineData(0f, 0f, -10f, 5f, 0.5f)]
    [InlineData(-5f, 10f, 2f, -18f, 2f)]
    public void ItReachesItsDestinationSpeedingUpAndSlowingDownOnTheWay(float x0, float z0, float x1, float z1, float stopping)
    {
        var runtime = NewRuntime(gravity: false);
        Area();
        var agent = Agent(new Vector3(x0, 0, z0));
        agent.StoppingDistance = stopping;
        var target = new Vector3(x1, 0, z1);
        agent.SetDestination(target);

        // The speeds on the way, up to the frame that arrives.
        var speeds = new List<float>();
        for (var frame = 0; frame < 300; frame++)
        {
            runtime.Step();
            // Frames at the goal are left out: the pairs compared below should cover the journey,
            // not the final halt.
            if (agent.RemainingDistance > stopping + 0.05f) speeds.Add(agent.Velocity.Length());
        }

        Assert.InRange(Vector3.Distance(agent.Transform.Position, target), 0, stopping + 0.05f);
        Assert.All(speeds, s => Assert.InRange(s, 0, Speed + 1e-3f));
        // Pairs each speed with the next one; neither speeding up nor braking may change it by
        // more than one frame's worth of acceleration.
        Assert.All(speeds.Zip(speeds.Skip(1)), p => Assert.InRange(p.Second - p.First, -Acceleration * Frames.Dt - 1e-3f, Acceleration * Frames.Dt + 1e-3f));
        // The first frame at the highest speed; the braking looked for below must come after it.
        var peak = speeds.IndexOf(speeds.Max());
        Assert.Equal(Speed, speeds[peak], 2);
        Assert.Equal(0, agent.Velocity.Length(), 2);
        Assert.True(speeds[0] < Speed / 2, "it starts from standing");
        Assert.Contains(speeds.Skip(peak), s => s > 0.1f && s < Speed / 2);
    }

    /// <summary>
    /// The end point is the destination with each coordinate held to -20..20: (35, -40) gives (20,
    /// -20), and (40, 5) gives (20, 5).
    /// </summary>
    [Theory]
    [InlineData(40f, 5f, 20f, 5f)]    // straight out through a side: stops on it
    [InlineData(35f, -40f, 20f, -20f)] // toward a far corner: slides along to the corner
    [InlineData(-30f, 10f, -20f, 10f)]
    public void ItKeepsToTheAreaAndSlidesAlongItsBorder(float x1, float z1, float endX, float endZ)
    {
        var runtime = NewRuntime(gravity: false);
        Area();
        var agent = Agent(new Vector3(0, 0, -5));
        agent.SetDestination(new Vector3(x1, 0, z1));

        for (var frame = 0; frame < 300; frame++)
        {
            runtime.Step();
            var p = agent.Transform.Position;
            // Checked in each frame, so leaving the area briefly and coming back fails too.
            Assert.InRange(p.X, -20, 20);
            Assert.InRange(p.Z, -20, 20);
        }

        Assert.Equal(endX, agent.Transform.Position.X, 1);
        Assert.Equal(endZ, agent.Transform.Position.Z, 1);
    }

    /// <summary>
    /// The post stands on the way from x = 0 to x = 16, and the small offset puts the start
    /// slightly to one side of its centre line.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(false, -0.3f)]
    [InlineData(true, 0.1f)]
    public void ItGoesRoundAPostNeverThroughIt(bool character, float offset)
    {
        var runtime = NewRuntime(gravity: false);
        Area();
        var agent = Agent(new Vector3(0, 0, offset), character);
        var target = new Vector3(16, 0, 0);
        agent.SetDestination(target);

        for (var frame = 0; frame < 240; frame++)
        {
            runtime.Step();
            // 2 is the post's radius 1 plus the agent's radius 1, measured between centres; the
            // 1e-3 allows for rounding.
            Assert.True(Vector2.Distance(Ground(agent.Transform.Position), new Vector2(8, 0)) >= 2 - 1e-3f, $"frame {frame}: {agent.Transform.Position}");
        }

        Assert.InRange(Vector3.Distance(agent.Transform.Position, target), 0, 0.1f);
    }

    [Fact]
    public void WithACharacterColliderItMovesByTheColliderAndStopsAtASolidWall()
    {
        var runtime = NewRuntime(gravity: false);
        Area();
        // Spans x from -11 to -10 and the area's whole depth, so there is no way round it to the
        // destination at x = -18.
        Box("Wall", new Vector3(-10.5f, 2, 0), new Vector3(1, 10, 40));
        var agent = Agent(new Vector3(0, 0, 5), character: true);
        agent.SetDestination(new Vector3(-18, 0, 5));

        for (var frame = 0; frame < 180; frame++)
        {
            runtime.Step();
            // The wall's near face at x = -10 plus the radius 1 makes -9 the stopping place, with
            // 0.05 of leeway.
            Assert.True(agent.Transform.Position.X >= -9.05f, $"frame {frame}: {agent.Transform.Position}");
        }

        Assert.Equal(-9, agent.Transform.Position.X, 0.1f);
        // Blocked by the wall, the agent must not go on reporting its travelling speed of 20.
        Assert.InRange(agent.Velocity.X, -1, 0);
    }

    [Fact]
    public void WhileStoppedItBrakesToAHaltAndThenGoesOnToItsDestination()
    {
        var runtime = NewRuntime(gravity: false);
        Area();
        var agent = Agent(new Vector3(-15, 0, 10));
        var target = new Vector3(15, 0, 10);
        agent.SetDestination(target);
        // Half a second is more than the 1/3 s needed to reach full speed, and after about 6.7 of
        // the 30 units braking has not begun.
        runtime.StepSeconds(0.5);
        Assert.Equal(Speed, agent.Velocity.Length(), 2);

        agent.IsStopped = true;
        runtime.Step();
        // One frame of braking takes off at most Acceleration × Dt, so the agent slows down
        // gradually instead of stopping dead.
        Assert.InRange(agent.Velocity.Length(), Speed - Acceleration * Frames.Dt - 1e-3f, Speed - 1);
        runtime.StepSeconds(1);
        // Taken after one second, three times what braking from full speed needs, so from here on
        // the position must not change at all.
        var halted = agent.Transform.Position;
        runtime.StepSeconds(1);
        Assert.Equal(halted, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Stopping keeps the destination, which is why clearing IsStopped is enough to set off
        // again.
        Assert.Equal(target, agent.Destination);

        agent.IsStopped = false;
        runtime.StepSeconds(3);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, target), 0, 0.05f);
    }

    [Fact]
    public void TurnedOffItStaysPut()
    {
        var runtime = NewRuntime(gravity: false);
        Area();
        var agent = Agent(new Vector3(0, 0, 10));
        agent.SetDestination(new Vector3(-15, 0, 10));
        runtime.StepSeconds(0.3);
        agent.Enabled = false;
        // Read right after switching off, at a speed near 60 × 0.3 = 18: there is no braking
        // distance, and the velocity drops to zero.
        var at = agent.Transform.Position;
        runtime.StepSeconds(1);
        Assert.Equal(at, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }
}
