using System.Numerics;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

public sealed class MessageRuleTests
{
    private readonly NetworkPrefab player;
    private readonly SoloDevice device;

    public MessageRuleTests()
    {
        var table = TestPrefabs.Table(out player, out _);
        device = new SoloDevice(table);
    }

    private Probe Spawn(PlayerRef owner) => device.Runner.Spawn(player, Vector3.Zero, Quaternion.Identity, owner).GetComponent<Probe>()!;

    [Fact]
    public void A_message_to_every_device_runs_at_once_on_the_sender_when_no_one_else_is_connected()
    {
        var probe = Spawn(device.Runner.LocalPlayer);
        probe.SendNick("Lola");
        probe.SendRestart();
        probe.SendTeam(7, true);
        Assert.Equal(["SetNick Lola", "Restart", "Team 7 True"], probe.Runs);
        Assert.Equal("Lola", probe.Nick);
    }

    [Fact]
    public void An_owner_message_to_the_host_from_an_owner_that_is_the_host_runs_once_here()
    {
        var probe = Spawn(device.Runner.LocalPlayer);
        probe.SendKick(new Vector3(1.5f, -2, 0.25f));
        Assert.Equal(["Kick 1.5 -2 0.25"], probe.Runs);
        Assert.Equal(0, device.Runner.Counters.BytesSent);
    }

    [Fact]
    public void A_device_without_the_authority_neither_runs_nor_sends_and_a_warning_is_logged()
    {
        using var log = new LogCapture(device.Runtime);
        var probe = Spawn(PlayerRef.None);
        probe.SendNick("Bot");
        probe.SendKick(Vector3.One);
        Assert.Empty(probe.Runs);
        Assert.Equal(2, device.Runner.Counters.Unauthorised);
        Assert.Equal(2, log.Texts.Count(t => t.Contains("lacks the authority", StringComparison.Ordinal)));
        probe.SendRestart();
        Assert.Equal(["Restart"], probe.Runs);
    }

    [Fact]
    public void No_message_is_sent_or_run_while_ticks_are_simulated_again()
    {
        var probe = Spawn(device.Runner.LocalPlayer);
        probe.GetComponent<Walker>()!.SendFromTick = true;
        device.Step();
        Assert.Equal(["SetNick t1"], probe.Runs);
        device.Runner.RunPredictedTick(device.Runner.Tick, forward: false);
        Assert.Equal(1, probe.GetComponent<Walker>()!.Resimulated);
        Assert.Equal(["SetNick t1"], probe.Runs);
        Assert.True(device.Runner.IsForward);
    }

    [Fact]
    public void A_method_that_is_not_a_message_is_refused()
    {
        var probe = Spawn(device.Runner.LocalPlayer);
        var run = typeof(Probe).GetMethod(nameof(Probe.ScoreChanged))!;
        Assert.Throws<ArgumentException>(() => device.Runner.SendRpc(probe, run, []));
    }

    [Fact]
    public void A_message_of_an_object_that_has_not_been_spawned_throws()
    {
        Assert.Throws<InvalidOperationException>(() => new Probe().SendRestart());
    }
}
