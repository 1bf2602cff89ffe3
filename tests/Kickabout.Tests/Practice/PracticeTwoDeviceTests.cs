/*
 * Runs a host and a client in one practice session and checks what each of them shows. The
 * nicknames travel first, from client to host and back in the replicated state, and then a drag on
 * the client must draw an arrow there and nowhere on the host. Devices move only when the Lockstep
 * steps them, so every wait goes through it.
 */
using System.Numerics;
using Kickabout.Game.Screens.Practice;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;
using Kickabout.Tests.Support.Devices;

namespace Kickabout.Tests.Practice;

/// <summary>Two practice pitches, each on a runtime of its own in this process, in one session through a session service on loopback.</summary>
public sealed class PracticeTwoDeviceTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly List<PracticeDevice> devices = [];

    public void Dispose()
    {
        // The devices close before the service, so it is still there while they leave.
        foreach (var d in devices) d.Dispose();
        service.Dispose();
    }

    private PracticeDevice Device(string nickname, GameMode mode)
    {
        var d = new PracticeDevice(service.Address, nickname, mode);
        // Listed here so that Dispose closes the device even when the test fails halfway.
        devices.Add(d);
        return d;
    }

    [Fact]
    public void A_clients_nickname_goes_to_the_host_alone_and_comes_back_in_its_state_and_its_arrow_shows_on_the_client_only()
    {
        var host = Device("Anfitriona", GameMode.Host);
        var steps = new Lockstep(host);
        // The host runs alone until its footballer stands, and only then is the client made and a
        // Lockstep built for both.
        steps.Until(() => host.Players.Count == 1, what: "the host's footballer");
        var client = Device("Pibe", GameMode.Client);
        steps = new Lockstep(host, client);
        steps.Until(() => new[] { host, client }.All(d => d.Players.Count == 2 && d.Players.All(p => p.nickname != "")),
            what: "both footballers with their nicknames on both devices");

        foreach (var device in new[] { host, client })
        {
            // Sorted, because the two devices need not list the footballers in the same order.
            Assert.Equal(["Anfitriona", "Pibe"], device.Players.Select(p => p.nickname).Order(StringComparer.Ordinal));
            Assert.Single(device.Players, p => p.miJugador);
        }

        Assert.Equal("Pibe", Assert.Single(client.Players, p => p.miJugador).nickname);
        Assert.Equal("Pibe", client.BoardName);
        Assert.Equal("Anfitriona", host.BoardName);
        // The client sent its name and ran nothing itself: what it shows came back in the host's state.
        var onHost = host.LogText();
        var onClient = client.LogText();
        Assert.Contains("] RPC_SetNickname Pibe", onHost);
        Assert.Contains("] RPC_SetNickname Anfitriona", onHost);
        Assert.Contains("] <<miJugador Pibe", onClient);
        Assert.DoesNotContain("RPC_SetNickname", onClient);

        client.Mouse(new Vector2(600, 400));
        // The step between the two positions lets the device see the press where the drag begins,
        // before the mouse moves on.
        steps.Step();
        client.Mouse(new Vector2(700, 350));
        // Ten steps give the host time to show an arrow if one were sent, so its absence there
        // means something.
        steps.Step(10);
        Assert.True(ArrowShown(Assert.Single(client.Players, p => p.miJugador)));
        Assert.All(host.Players, p => Assert.False(ArrowShown(p)));
        client.Mouse(null);
        steps.Step();
        Assert.All(client.Players, p => Assert.False(ArrowShown(p)));
    }

    private static bool ArrowShown(Ctrl_PlayerPx footballer) => footballer.GetComponent<Ctrl_FlechaTirar>()!.imgFlecha.ActiveInHierarchy;
}
