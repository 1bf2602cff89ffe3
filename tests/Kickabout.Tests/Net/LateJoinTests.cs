using System.Numerics;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

public sealed class LateJoinTests
{
    [Fact]
    public void A_client_that_joins_later_receives_the_objects_already_there_dressed()
    {
        using var service = new LoopbackService();
        var table = TestPrefabs.Table(out var player, out var plain);
        var host = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Host, ServerAddress = service.Address });
        new Lockstep(host).Until(() => host.Start.IsCompleted);
        var early = host.Runner.Spawn(player, new Vector3(4, 0, 4), Quaternion.Identity, host.Runner.LocalPlayer,
            (_, o) => o.GetComponent<Probe>()!.Nick = "Anfitrión");
        host.Runner.Spawn(plain, Vector3.Zero, Quaternion.Identity);
        host.Recorder.Pad = new PadInput { X = -1 };
        new Lockstep(host).Step(30);

        var client = new NetDevice(table, new StartGameArgs { GameMode = GameMode.AutoHostOrClient, ServerAddress = service.Address });
        var steps = new Lockstep(host, client);
        steps.Until(() => client.Runner.Objects.Count == 2, what: "both objects reach the late client");
        steps.Step(10);

        client.Runner.TryFindObject(early.Id, out var copy);
        var probe = copy.GetComponent<Probe>()!;
        Assert.Equal("Anfitrión", probe.Nick);
        Assert.Equal(["Nick=Anfitrión"], probe.Notices);
        Assert.Equal(early.Prefab.Name, copy.Prefab.Name);
        Assert.True(copy.Transform.Position.X < 4, "it is drawn where the host has it, not where it was spawned");
    }
}
