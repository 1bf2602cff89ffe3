/*
 * Plays 120 steps of a solo match with movement, a nickname and a kick, and checks that the player
 * still moves while nothing goes out.
 */
using System.Numerics;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

public sealed class SingleModeTests
{
    [Fact]
    public void A_single_mode_match_sends_no_datagram()
    {
        // The test holds this port itself, so a datagram sent there would wait and show in
        // Available.
        using var embeddedPort = FreePort.Bound();
        var device = new SoloDevice(TestPrefabs.Table(out var player, out _), FreePort.PortOf(embeddedPort));
        var o = device.Runner.Spawn(player, Vector3.Zero, Quaternion.Identity, device.Runner.LocalPlayer);
        var probe = o.GetComponent<Probe>()!;
        device.Recorder.Pad = new PadInput { X = 1 };
        probe.SendNick("solo");
        probe.SendKick(Vector3.One);
        device.Step(120);
        device.Runner.Shutdown();
        device.Step();

        Assert.True(o.Transform.Position.X > 1);
        Assert.Equal(0, embeddedPort.Available);
        Assert.Equal(0, device.Runner.Counters.BytesSent);
        Assert.Equal(GameMode.Single, device.Runner.GameMode);
    }
}
