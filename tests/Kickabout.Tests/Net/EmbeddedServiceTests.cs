using Kickabout.Net.Session;
using Kickabout.Net.Transport;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

public sealed class EmbeddedServiceTests
{
    [Fact]
    public void Without_a_server_address_two_devices_meet_through_a_service_the_first_one_started_which_ends_with_its_runtime()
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
        var served = EmbeddedService.Of(first.Runtime);
        Assert.True(served.IsRunning(port), "the first device serves the port the session was given");
        Assert.False(served.IsRunning(EmbeddedService.DefaultPort));
        Assert.False(EmbeddedService.Of(second.Runtime).IsRunning(port), "the second device found the first one's service");

        second.Runtime.Dispose();
        first.Runtime.Dispose();
        Assert.False(served.IsRunning(port), "the service ends with the device that started it");
    }
}
