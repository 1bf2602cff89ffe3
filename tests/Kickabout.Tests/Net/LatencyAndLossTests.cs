using System.Numerics;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

/// <summary>A host and a client whose links each get 100 ms of round trip (plus jitter) and lose 5 % of datagrams each way.</summary>
public sealed class LatencyAndLossTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly NetDevice host;
    private readonly NetDevice client;
    private readonly Lockstep steps;
    private readonly Kickabout.Net.Objects.NetworkPrefab player;

    public LatencyAndLossTests()
    {
        var table = TestPrefabs.Table(out player, out _);
        host = new NetDevice(table, Args(GameMode.Host, seed: 11));
        new Lockstep(host).Until(() => host.Start.IsCompleted);
        client = new NetDevice(table, Args(GameMode.Client, seed: 12));
        steps = new Lockstep(host, client);
        steps.Until(() => client.Start.IsCompleted && host.Recorder.Joined.Count == 2);
        Assert.True(client.Result.Ok);
    }

    private StartGameArgs Args(GameMode mode, int seed) => new()
    {
        GameMode = mode,
        ServerAddress = service.Address,
        SimulatedConditions = new NetworkConditions(LatencyMs: 100, LossPercent: 5, JitterMs: 10, Seed: seed),
    };

    public void Dispose() => service.Dispose();

    [Fact]
    public void Prediction_answers_at_once_and_ends_where_the_host_has_the_player()
    {
        var o = host.Runner.Spawn(player, Vector3.Zero, Quaternion.Identity, client.Runner.LocalPlayer);
        steps.Until(() => client.Runner.TryFindObject(o.Id, out _));
        client.Runner.TryFindObject(o.Id, out var mine);
        steps.Step(30);

        var hostTick = host.Runner.Tick;
        client.Recorder.Pad = new PadInput { X = 1 };
        steps.Step(2);
        Assert.True(mine.Transform.Position.X > 0, "the client's player moves in the same frames as its input");
        Assert.True(o.Transform.Position.X == 0, "while the host has not had that input yet");

        steps.Step(90);
        client.Recorder.Pad = new PadInput { Z = 1 };
        steps.Step(60);
        client.Recorder.Pad = new PadInput();
        steps.Step(150);

        Assert.True(o.Transform.Position.X > 3, $"the host moved the player to {o.Transform.Position}");
        Assert.True(Vector3.Distance(o.Transform.Position, mine.Transform.Position) < 0.05f,
            $"host {o.Transform.Position}, client {mine.Transform.Position}");
        Assert.True(host.Runner.Tick - hostTick >= 290, "the host never stalled");
        Assert.True(client.Runner.Tick > host.Runner.Tick, "the client runs ahead of the host");
        Assert.True(client.Runner.Counters.Resimulations > 100);
        Assert.Equal(0, host.Runner.Counters.Undecodable + client.Runner.Counters.Undecodable);
    }

    [Fact]
    public void Messages_arrive_whole_and_in_order_despite_the_loss()
    {
        var o = host.Runner.Spawn(player, Vector3.Zero, Quaternion.Identity, client.Runner.LocalPlayer);
        steps.Until(() => client.Runner.TryFindObject(o.Id, out _));
        client.Runner.TryFindObject(o.Id, out var mine);
        var probe = mine.GetComponent<Probe>()!;
        for (var i = 0; i < 30; i++) probe.SendTeam(i, i % 2 == 0);
        var onHost = o.GetComponent<Probe>()!;
        steps.Until(() => onHost.Runs.Count == 30, what: "every message reaches the host");
        Assert.Equal(Enumerable.Range(0, 30).Select(i => $"Team {i} {i % 2 == 0}"), onHost.Runs);
    }
}
