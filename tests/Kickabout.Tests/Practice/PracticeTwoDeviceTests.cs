using Kickabout.Tests.Support;
using Kickabout.Tests.Support.Devices;

namespace Kickabout.Tests.Practice;

/// <summary>Two practice pitches, each in a load context of its own, in one session through a session service on loopback.</summary>
public sealed class PracticeTwoDeviceTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly List<PracticeDeviceProxy> devices = [];

    public void Dispose()
    {
        foreach (var d in devices) d.Dispose();
        service.Dispose();
    }

    private PracticeDeviceProxy Device(string nickname, string mode)
    {
        var d = new PracticeDeviceProxy($"practice{devices.Count}", service.Address, nickname, mode);
        devices.Add(d);
        return d;
    }

    [Fact]
    public void A_clients_nickname_goes_to_the_host_alone_and_comes_back_in_its_state_and_its_arrow_shows_on_the_client_only()
    {
        var host = Device("Anfitriona", "Host");
        var steps = new Lockstep(host);
        steps.Until(() => host.Report().Players.Count == 1, what: "the host's footballer");
        var client = Device("Pibe", "Client");
        steps = new Lockstep(host, client);
        steps.Until(() => new[] { host.Report(), client.Report() }.All(r => r.Players.Count == 2 && r.Players.All(p => p.Nickname != "")),
            what: "both footballers with their nicknames on both devices");

        foreach (var report in new[] { host.Report(), client.Report() })
        {
            Assert.Equal(["Anfitriona", "Pibe"], report.Players.Select(p => p.Nickname).Order(StringComparer.Ordinal));
            Assert.Single(report.Players, p => p.Mine);
        }

        Assert.Equal("Pibe", Assert.Single(client.Report().Players, p => p.Mine).Nickname);
        Assert.Equal("Pibe", client.Report().BoardName);
        Assert.Equal("Anfitriona", host.Report().BoardName);
        // The client sent its name and ran nothing itself: what it shows came back in the host's state.
        var onHost = host.LogText();
        var onClient = client.LogText();
        Assert.Contains("] RPC_SetNickname Pibe", onHost);
        Assert.Contains("] RPC_SetNickname Anfitriona", onHost);
        Assert.Contains("] <<miJugador Pibe", onClient);
        Assert.DoesNotContain("RPC_SetNickname", onClient);

        client.Mouse(600, 400);
        steps.Step();
        client.Mouse(700, 350);
        steps.Step(10);
        Assert.True(Assert.Single(client.Report().Players, p => p.Mine).ArrowShown);
        Assert.All(host.Report().Players, p => Assert.False(p.ArrowShown));
        client.Mouse(0, 0, down: false);
        steps.Step();
        Assert.All(client.Report().Players, p => Assert.False(p.ArrowShown));
    }
}
