/*
 * Puts a host and two clients in one session over a loopback service and gives one client an
 * object of its own. That client sends out-of-range values through the ordinary calls, and the
 * tests compare what ran on each device. The devices advance together in one Lockstep, which the
 * constructor builds only once the host is up.
 */
using System.Numerics;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

/// <summary>A client that sends values about its own object that the game cannot produce: the host runs none of them, passes none on, and says so a few times.</summary>
public sealed class UntrustedClientTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly NetDevice host;
    private readonly NetDevice cheat;
    private readonly NetDevice other;
    private readonly Lockstep steps;
    private readonly NetworkObject cheatsObject;

    public UntrustedClientTests()
    {
        var table = TestPrefabs.Table(out var player, out _);
        host = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Host, PlayerCount = 3, ServerAddress = service.Address });
        // The host is stepped alone until it has started, so that the clients have a session to
        // join.
        new Lockstep(host).Until(() => host.Start.IsCompleted);
        cheat = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Client, ServerAddress = service.Address });
        other = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Client, ServerAddress = service.Address });
        steps = new Lockstep(host, cheat, other);
        steps.Until(() => cheat.Start.IsCompleted && other.Start.IsCompleted && host.Recorder.Joined.Count == 3);
        cheatsObject = host.Runner.Spawn(player, Vector3.Zero, Quaternion.Identity, cheat.Runner.LocalPlayer);
        // Both clients must hold the object before a test begins, because On throws for a device
        // that cannot find it.
        steps.Until(() => cheat.Runner.TryFindObject(cheatsObject.Id, out _) && other.Runner.TryFindObject(cheatsObject.Id, out _));
    }

    public void Dispose() => service.Dispose();

    private Probe On(NetDevice device) => device.Runner.TryFindObject(cheatsObject.Id, out var o) ? o.GetComponent<Probe>()! : throw new InvalidOperationException();

    [Fact]
    public void Impossible_messages_are_neither_run_nor_passed_on_and_a_flood_of_them_is_told_in_a_few_lines()
    {
        using var log = new LogCapture(host.Runtime);
        var probe = On(cheat);
        var flood = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < 100; i++)
        {
            probe.SendNick("!cheat");
            probe.SendKick(new Vector3(2_000_000, 2_000_000, 2_000_000));
            steps.Step();
        }

        // Sent after the flood, so its arrival marks a point to check from. Thirty more steps
        // leave time for a late message to show up in the exact lists below.
        probe.SendNick("honest");
        steps.Until(() => On(other).Runs.Contains("SetNick honest"), what: "the honest message arrives");
        steps.Step(30);

        Assert.Equal(["SetNick honest"], On(host).Runs);
        Assert.Equal(["SetNick honest"], On(other).Runs);
        Assert.Equal(("honest", "honest", "honest"), (On(host).Nick, On(other).Nick, On(cheat).Nick));
        // A hundred rounds of two impossible messages make 200, and the honest one is not counted.
        Assert.Equal(200, host.Runner.Counters.Untrusted);
        // A burst of three, then a line a second: however slowly a busy machine ran the flood.
        var allowed = Math.Max(5, 3 + (int)Math.Ceiling(flood.Elapsed.TotalSeconds));
        // The watch still runs here, so the steps after the flood count too. At 0.8 s the sum is 3
        // + 1 = 4, raised to 5; at 4.2 s it is 3 + 5 = 8.
        Assert.InRange(log.Texts.Count(t => t.Contains("carries a value the game cannot produce", StringComparison.Ordinal)), 1, allowed);
    }

    [Fact]
    public void An_impossible_input_record_counts_as_missing_and_moves_nothing()
    {
        cheat.Recorder.Pad = new PadInput { X = 1000 };
        steps.Step(60);
        Assert.Equal(Vector3.Zero, cheatsObject.Transform.Position);
        Assert.True(host.Runner.Counters.Untrusted > 30, $"{host.Runner.Counters.Untrusted} records dropped");

        // Shows that the object does answer to this client's input, without which standing still
        // above would prove nothing.
        cheat.Recorder.Pad = new PadInput { X = 1 };
        steps.Until(() => cheatsObject.Transform.Position.X > 1, what: "an honest record moves the object");
    }
}
