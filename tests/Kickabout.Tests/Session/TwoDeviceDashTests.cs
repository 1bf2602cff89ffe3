/*
 * Runs a client's dash over a delayed link and follows it on both devices. A host joins alone,
 * then a client with a simulated delay, and from then on one Lockstep advances both. The test
 * samples the client's speed cap after each step to see the phases of the dash, and the dash flag
 * on the host to see that the look reached it. Dispose releases the devices before the service
 * they connect to.
 */
using Kickabout.Engine.Input;
using Kickabout.Tests.Support;
using Kickabout.Tests.Support.Devices;
using Team = Kickabout.Game.Core.Catalogue.Seleccion.seleccion;

namespace Kickabout.Tests.Session;

/// <summary>A client's dash over a slow link: it dashes once, and its look ends on both devices when the burst ends.</summary>
public sealed class TwoDeviceDashTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly List<GameDevice> devices = [];

    public void Dispose()
    {
        foreach (var d in devices) d.Dispose();
        service.Dispose();
    }

    [Fact]
    public void A_client_that_runs_its_dash_tick_again_after_corrections_dashes_once_and_both_devices_end_its_look()
    {
        var host = new GameDevice(service.Address, "DASH01", "Anfitrion", Team.es);
        devices.Add(host);
        var steps = new Lockstep(host);
        steps.Until(() => host.Players.Count == 1, what: "the host's footballer");
        // Over 400 ms round trips the client runs its dash tick again after snapshots that still predate the dash.
        var client = new GameDevice(service.Address, "DASH01", "Visitante", Team.br, simulation: "200,0,0");
        devices.Add(client);
        steps = new Lockstep(host, client);
        steps.Until(() => host.Players.Count == 2 && !host.Paused && !client.Paused, maxSeconds: 25, what: "the kick-off on both devices");

        client.Press(Key.Up);
        steps.Step(30);
        client.Press(Key.Space);
        steps.Step();
        client.Press(Key.Space, down: false);

        var caps = new List<float>();
        var lookOnHost = false;
        for (var frame = 0; frame < 120; frame++)
        {
            steps.Step();
            var cap = client.Side(2)._cc.MaxSpeed;
            // Stores a cap only when it differs from the last one stored, so samples 20, 60, 60,
            // 10, 20 become 20, 60, 10, 20. A second dash would add its own caps to the list and
            // fail the comparison below.
            if (caps.Count == 0 || caps[^1] != cap) caps.Add(cap);
            lookOnHost |= host.Side(2).efectoDash;
        }

        // Only the leading run at 20 is skipped, so the closing 20 must be there: the cap has to
        // return to normal.
        Assert.Equal([60f, 10f, 20f], caps.SkipWhile(c => c == 20f));
        Assert.True(lookOnHost, "the host showed the client's dash");
        steps.Step(30);
        Assert.False(host.Side(2).efectoDash, "the host's copy still dashes");
        Assert.False(client.Side(2).efectoDash, "the client's copy still dashes");
        Assert.DoesNotContain("Exception in", client.LogText());
    }
}
