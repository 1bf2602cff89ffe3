/*
 * Drops the same ball from a height of 10 in a bare runtime and in a running single-mode session,
 * then compares the heights after 30 frames to show that the runner's physics steps match the
 * runtime's own.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;
using Kickabout.Net.Motion;
using Kickabout.Net.Objects;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

public sealed class PhysicsStepTests
{
    private static GameObject Falling(Runtime runtime)
    {
        var ball = new GameObject(runtime, "Falling");
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        ball.Transform.Position = new Vector3(0, 10, 0);
        return ball;
    }

    [Fact]
    public void While_a_session_runs_the_runner_steps_physics_once_a_tick_and_gives_it_back_at_the_end()
    {
        var alone = new Runtime();
        var reference = Falling(alone);
        alone.Step(30);

        var table = new NetworkPrefabTable();
        var ball = table.Add("Ball", o =>
        {
            o.AddComponent<SphereCollider>();
            o.AddComponent<Rigidbody>();
            o.AddComponent<NetworkRigidbody>();
        });
        var device = new SoloDevice(table);
        // Were the runtime to go on stepping beside the runner, the networked ball would fall
        // further than the reference.
        Assert.False(device.Runtime.Physics.AutoSimulate);
        var networked = device.Runner.Spawn(ball, new Vector3(0, 10, 0), Quaternion.Identity);
        device.Step(30);
        Assert.Equal(reference.Transform.Position.Y, networked.Transform.Position.Y, 3);
        // Two balls that never moved would also agree, so a fall of more than 1 is required as
        // well.
        Assert.True(networked.Transform.Position.Y < 9);

        device.Runner.Shutdown();
        Assert.True(device.Runtime.Physics.AutoSimulate);
    }
}
