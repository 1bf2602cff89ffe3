/*
 * Joins runners over a loopback service and checks which side simulates a body, who counts as a
 * player and what a scene manager reports. NetDevice starts a runner in a given mode, and Lockstep
 * steps its devices together until a condition holds. The host or server is stepped until its
 * start completes before a client is created. Both sides are given the same prefab table. The
 * scene test needs neither the service nor a second device, as it starts in single mode.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;
using Kickabout.Net.Motion;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

public sealed class BodyAndModeTests : IDisposable
{
    private readonly LoopbackService service = new();

    public void Dispose() => service.Dispose();

    /// <summary>
    /// Gives the ball a radius of 0.5, the height at which its centre rests on the ground.
    /// </summary>
    private static NetworkPrefabTable BallTable(out NetworkPrefab ball)
    {
        var table = new NetworkPrefabTable();
        ball = table.Add("Ball", o =>
        {
            o.AddComponent<SphereCollider>().Radius = 0.5f;
            o.AddComponent<Rigidbody>();
            o.AddComponent<NetworkRigidbody>();
        });
        return table;
    }

    [Fact]
    public void The_host_simulates_the_ball_and_the_client_holds_it_kinematic_where_the_host_has_it()
    {
        var table = BallTable(out var ball);
        var host = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Host, ServerAddress = service.Address });
        // Exists only in the host's runtime. The client's copy has nothing to land on, so it can
        // rest at the right height only by following the host.
        var ground = new GameObject(host.Runtime, "Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(50, 1, 50);
        // The box is 1 high, so a centre at -0.5 puts its top at 0, and a resting ball's centre is
        // at 0.5.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        new Lockstep(host).Until(() => host.Start.IsCompleted);
        var client = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Client, ServerAddress = service.Address });
        var steps = new Lockstep(host, client);
        steps.Until(() => client.Start.IsCompleted);

        var o = host.Runner.Spawn(ball, new Vector3(0, 3, 0), Quaternion.Identity, host.Runner.LocalPlayer);
        // The spawn takes some steps to reach the client, so the copy is fetched only once its id
        // is known there.
        steps.Until(() => client.Runner.TryFindObject(o.Id, out _));
        client.Runner.TryFindObject(o.Id, out var copy);
        Assert.True(copy.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(o.GetComponent<Rigidbody>()!.IsKinematic);

        // Long enough for the ball to drop from 3 to its rest near 0.5. With both at rest, the
        // positions may differ by less than 0.01.
        steps.Step(90);
        Assert.InRange(o.Transform.Position.Y, 0.4f, 0.6f);
        Assert.True(Vector3.Distance(o.Transform.Position, copy.Transform.Position) < 0.01f, $"host {o.Transform.Position}, client {copy.Transform.Position}");

        // Restarts the ball away from the first spot and still on the ground, which reaches 25
        // each way from the middle.
        o.Transform.Position = new Vector3(5, 0.5f, -5);
        o.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 2);
        steps.Step(10);
        Assert.Equal(o.GetComponent<Rigidbody>()!.Velocity, copy.GetComponent<NetworkRigidbody>()!.Velocity, new Vector3Comparer(0.2f));
        // Needed beside the comparison above, which two motionless balls would also pass.
        Assert.True(copy.GetComponent<NetworkRigidbody>()!.Velocity.Z > 1);
        steps.Step(60);
        // Looser than at rest, because the client draws a moving ball between states it has
        // received and so trails the host. At a speed of 2, 0.25 is an eighth of a second.
        Assert.True(Vector3.Distance(o.Transform.Position, copy.Transform.Position) < 0.25f, $"host {o.Transform.Position}, client {copy.Transform.Position}");
        // The rolling ball's spin is worked out on the client from the rotations it draws between.
        var spin = o.GetComponent<Rigidbody>()!.AngularVelocity;
        // The tolerance below is a tenth of this spin, so two balls without any spin would agree;
        // this rules that out.
        Assert.True(spin.Length() > 1, $"the host's ball spins at {spin}");
        Assert.Equal(spin, copy.GetComponent<NetworkRigidbody>()!.AngularVelocity, new Vector3Comparer(0.1f * spin.Length()));
    }

    [Fact]
    public void A_server_hosts_without_a_player_and_its_clients_are_the_players()
    {
        var table = TestPrefabs.Table(out _, out _);
        var server = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Server, ServerAddress = service.Address });
        new Lockstep(server).Until(() => server.Start.IsCompleted);
        var client = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Client, ServerAddress = service.Address });
        // Waits for both conditions, as the client's start and the server's notice of the join
        // need not come in the same step.
        new Lockstep(server, client).Until(() => client.Start.IsCompleted && server.Recorder.Joined.Count == 1);

        Assert.True(server.Runner.IsServer);
        // The server takes no player number, so the first client becomes player 1, and that client
        // hears of its own join too.
        Assert.Equal(PlayerRef.None, server.Runner.LocalPlayer);
        Assert.Equal([new PlayerRef(1)], server.Recorder.Joined);
        Assert.Equal([new PlayerRef(1)], client.Recorder.Joined);
        Assert.Equal([new PlayerRef(1)], server.Runner.ActivePlayers);
    }

    private sealed class SceneRecorder : INetworkRunnerCallbacks
    {
        public List<string> Heard { get; } = new();

        public void OnSceneLoadStart(NetworkRunner runner) => Heard.Add("start");

        public void OnSceneLoadDone(NetworkRunner runner) => Heard.Add("done");
    }

    [Fact]
    public void The_default_scene_manager_reports_the_active_scene_loaded()
    {
        var runtime = new Kickabout.Engine.Runtime();
        var session = new GameObject(runtime, "Session");
        var runner = session.AddComponent<NetworkRunner>();
        var heard = new SceneRecorder();
        runner.AddCallbacks(heard);
        // The task is neither awaited nor stepped, so both notices must have come by the time
        // StartGame returns.
        _ = runner.StartGame(new StartGameArgs
        {
            GameMode = GameMode.Single,
            Scene = runtime.Scenes.Active.Name,
            SceneManager = session.AddComponent<NetworkSceneManagerDefault>(),
        });
        Assert.Equal(["start", "done"], heard.Heard);
    }

    /// <summary>
    /// Treats vectors as equal when their distance is within the tolerance, not when each component
    /// is.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash, and with a tolerance only a constant can
        /// promise that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
