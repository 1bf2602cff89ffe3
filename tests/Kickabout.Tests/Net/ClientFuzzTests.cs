using System.Numerics;
using Kickabout.Net.Objects;
using Kickabout.Net.Replication;
using Kickabout.Net.Session;
using Kickabout.Net.Transport;
using Kickabout.Server.Sessions.Wire;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

public sealed class ClientFuzzTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly NetworkPrefab player;
    private readonly NetDevice host;
    private readonly NetDevice client;
    private readonly Lockstep steps;
    private readonly NetworkObject hostObject;
    private readonly NetworkObject clientObject;

    public ClientFuzzTests()
    {
        var table = TestPrefabs.Table(out player, out _);
        (host, client, steps) = NetDevice.HostThenClient(table, service.Address, frameSeconds: 1.0 / 240);
        hostObject = host.Runner.Spawn(player, Vector3.Zero, Quaternion.Identity, client.Runner.LocalPlayer);
        steps.Until(() => client.Runner.TryFindObject(hostObject.Id, out _));
        client.Runner.TryFindObject(hostObject.Id, out clientObject);
    }

    public void Dispose() => service.Dispose();

    [Fact]
    public void A_client_takes_a_hundred_thousand_bad_datagrams_at_its_port_and_keeps_its_session()
    {
        var random = new Random(77);
        for (var round = 0; round < 100; round++)
        {
            var batch = Enumerable.Range(0, 1000).Select(i => i % 2 == 0
                ? Fuzz.Random(random, 1400)
                : Fuzz.Mutate(random, [(byte)random.Next(20), .. Fuzz.Random(random, 60)])).ToList();
            Fuzz.Throw(client.Runner.LocalPort, batch);
            steps.Step();
        }

        AssertTheSessionGoesOn();
    }

    [Fact]
    public void Bad_payloads_from_the_host_are_counted_and_dropped_and_never_throw()
    {
        var random = new Random(5);
        var seeds = Seeds();
        var clientLink = (ILinkEvents)client.Runner.ActiveRole!;
        var hostLink = (ILinkEvents)host.Runner.ActiveRole!;
        var errors = host.Runtime.Lifecycle.ErrorCount + client.Runtime.Lifecycle.ErrorCount;
        for (var i = 0; i < 100_000; i++)
        {
            var payload = random.Next(8) == 0 ? Fuzz.Random(random, 300) : Fuzz.Mutate(random, seeds[random.Next(seeds.Length)]);
            if (payload.Length > 0 && payload[0] == (byte)PayloadKind.Snapshot) continue;
            clientLink.Received(PlayerRef.None, payload);
            hostLink.Received(client.Runner.LocalPlayer, payload);
            if (i % 2000 == 0) steps.Step();
        }

        Assert.True(client.Runner.Counters.Undecodable > 10_000, $"{client.Runner.Counters.Undecodable} counted on the client");
        Assert.True(host.Runner.Counters.Undecodable > 10_000, $"{host.Runner.Counters.Undecodable} counted on the host");
        steps.Step(5);
        Assert.True(host.Runner.IsRunning && client.Runner.IsRunning);
        Assert.Equal(errors, host.Runtime.Lifecycle.ErrorCount + client.Runtime.Lifecycle.ErrorCount);
    }

    [Fact]
    public void Bad_snapshots_are_counted_and_dropped_and_the_next_good_ones_put_things_right()
    {
        var random = new Random(9);
        var state = WorldState.Capture(host.Runner.Tick, host.Runner.Objects);
        var snapshots = new SnapshotWriter();
        snapshots.Write(state, null, 0, id => host.Runner.TryFindObject(new NetworkId(id), out var o) ? ObjectWire.Of(o) : null, PlayArea.Default);
        var seed = snapshots.Datagram(0).ToArray();
        var clientLink = (ILinkEvents)client.Runner.ActiveRole!;
        for (var i = 0; i < 20_000; i++)
        {
            var payload = Fuzz.Mutate(random, seed);
            if (payload.Length > 0) payload[0] = (byte)PayloadKind.Snapshot;
            clientLink.Received(PlayerRef.None, payload);
        }

        Assert.True(client.Runner.Counters.Undecodable > 5_000);
        AssertTheSessionGoesOn(maxSeconds: 20);
    }

    private byte[][] Seeds()
    {
        var writer = new PacketWriter();
        var seeds = new List<byte[]>();
        SpawnMessage.Write(writer, hostObject, host.Runner.Tick);
        seeds.Add(writer.ToArray());
        writer.Reset();
        writer.Byte((byte)PayloadKind.Despawn);
        writer.VarUInt(hostObject.Id.Raw + 1);
        seeds.Add(writer.ToArray());
        writer.Reset();
        var probe = typeof(Probe);
        var table = Kickabout.Net.Messages.RpcTable.For(probe);
        foreach (var rpc in table.Methods)
        {
            writer.Reset();
            object?[] arguments = rpc.Method.GetParameters().Select(p => p.ParameterType == typeof(string) ? "x"
                : p.ParameterType == typeof(int) ? 3 : p.ParameterType == typeof(bool) ? true : (object)Vector3.One).ToArray();
            RpcMessage.Write(writer, hostObject.Id.Raw, 0, rpc, arguments);
            seeds.Add(writer.ToArray());
        }

        writer.Reset();
        new InputMessage().Write(writer, 3, 40, _ => new byte[12]);
        seeds.Add(writer.ToArray());
        return seeds.ToArray();
    }

    private void AssertTheSessionGoesOn(double maxSeconds = 10)
    {
        var normal = new Lockstep(host, client);
        client.Recorder.Pad = new PadInput { X = 1 };
        normal.Until(() => hostObject.Transform.Position.X > 1, maxSeconds, "the host moves the client's player");
        client.Recorder.Pad = new PadInput();
        normal.Step(120);
        Assert.True(host.Runner.IsRunning && client.Runner.IsRunning);
        Assert.True(Vector3.Distance(hostObject.Transform.Position, clientObject.Transform.Position) < 0.05f,
            $"host {hostObject.Transform.Position}, client {clientObject.Transform.Position}");
    }
}
