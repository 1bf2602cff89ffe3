using Kickabout.Net.Session;
using Kickabout.Net.Transport;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

public sealed class EmbeddedServiceTests : IDisposable
{
    public void Dispose() => EmbeddedService.Stop();

    [Fact]
    public void Without_a_server_address_two_devices_meet_through_a_service_started_in_the_process()
    {
        var table = TestPrefabs.Table(out _, out _);
        var port = FreePort.Udp();
        var args = new StartGameArgs { GameMode = GameMode.Shared, LobbyName = "embedded", EmbeddedServicePort = port };
        var first = new NetDevice(table, args);
        new Lockstep(first).Until(() => first.Start.IsCompleted, what: "the first device starts its own service");
        var second = new NetDevice(table, args);
        new Lockstep(first, second).Until(() => second.Start.IsCompleted && first.Recorder.Joined.Count == 2);

        Assert.True(first.Result.Ok && second.Result.Ok);
        Assert.True(first.Runner.IsServer);
        Assert.True(second.Runner.IsClient);
        Assert.True(EmbeddedService.IsRunning(port), "the service runs in this process, on the port the session was given");
        Assert.False(EmbeddedService.IsRunning(EmbeddedService.DefaultPort));
    }
}
