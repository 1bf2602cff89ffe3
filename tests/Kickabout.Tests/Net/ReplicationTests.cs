/*
 * Runs a host and a client in one process, joined through a loopback service, and checks what
 * crosses between them: spawned objects, property values, input, movement and messages. The
 * constructor starts both devices, and xUnit builds a new instance for each test, so no session is
 * shared. A test typically spawns on the host, gets the client's copy through OnClient, acts on
 * one side and steps both devices until the other side shows the effect. Nothing arrives unless
 * steps advances the frames. Probe, Walker and Recorder keep the logs that the assertions read.
 */
using System.Numerics;
using Kickabout.Net.Motion;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

/// <summary>A host and a client through a session service on loopback.</summary>
public sealed class ReplicationTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly NetworkPrefab player;
    private readonly NetworkPrefab plain;
    private readonly NetDevice host;
    private readonly NetDevice client;
    private readonly Lockstep steps;

    public ReplicationTests()
    {
        var table = TestPrefabs.Table(out player, out plain);
        (host, client, steps) = NetDevice.HostThenClient(table, service.Address);
    }

    public void Dispose() => service.Dispose();

    /// <summary>
    /// The owner's player gets the input authority, so passing client makes an object that the
    /// client steers and passing host one that it only watches.
    /// </summary>
    private NetworkObject SpawnFor(NetDevice owner, Vector3 at) => host.Runner.Spawn(player, at, Quaternion.Identity, owner.Runner.LocalPlayer);

    private NetworkObject OnClient(NetworkObject hostObject)
    {
        // The wait only establishes that the object exists on the client; the lookup after it
        // fetches the copy under the same Id.
        steps.Until(() => client.Runner.TryFindObject(hostObject.Id, out _), what: "the object reaches the client");
        client.Runner.TryFindObject(hostObject.Id, out var found);
        return found;
    }

    [Fact]
    public void A_spawned_object_comes_into_being_on_the_client_with_the_host_s_values_and_their_notices()
    {
        // Score is set before the spawn and Nick straight after it, with no frame between them, so
        // the client has to receive both and give one notice for each.
        var o = host.Runner.Spawn(plain, new Vector3(1, 2, 3), Quaternion.Identity, onBeforeSpawned: (_, s) => s.GetComponent<Probe>()!.Score = 4);
        var probe = o.GetComponent<Probe>()!;
        probe.Nick = "Dressed";
        var copy = OnClient(o);
        steps.Step();
        var copied = copy.GetComponent<Probe>()!;
        Assert.Equal((4, "Dressed"), (copied.Score, copied.Nick));
        Assert.Equal(["Score=4", "Nick=Dressed"], copied.Notices);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(PlayerRef.None, copy.InputAuthority);
        Assert.False(copy.HasStateAuthority);
    }

    [Fact]
    public void Later_changes_on_the_host_reach_the_client_and_notify_there()
    {
        var probe = host.Runner.Spawn(plain, Vector3.Zero, Quaternion.Identity).GetComponent<Probe>()!;
        var copied = OnClient(probe.Object).GetComponent<Probe>()!;
        probe.Score = 1;
        // Waiting for 1 to arrive before writing 2 lets the client see both values and notify for
        // each.
        steps.Until(() => copied.Score == 1);
        probe.Score = 2;
        probe.Flag = true;
        steps.Until(() => copied.Score == 2 && copied.Flag);
        // The extra frames would bring out a repeated notice: Score must not be notified again
        // when nothing but Flag has changed.
        steps.Step(2);
        Assert.Equal(["Score=1", "Score=2", "Flag=True"], copied.Notices);
    }

    [Fact]
    public void A_despawn_on_the_host_removes_the_object_on_the_client()
    {
        var o = host.Runner.Spawn(plain, Vector3.Zero, Quaternion.Identity);
        var copy = OnClient(o);
        host.Runner.Despawn(o);
        steps.Until(() => copy.GameObject.IsDestroyed, what: "the copy goes");
        Assert.Empty(client.Runner.Objects);
    }

    [Fact]
    public void The_client_s_input_moves_its_object_on_the_host_and_the_client_sees_it_at_once()
    {
        var o = SpawnFor(client, Vector3.Zero);
        var mine = OnClient(o);
        Assert.True(mine.HasInputAuthority);
        Assert.False(o.HasInputAuthority);
        // The recorder gives this pad at each input request until it is replaced.
        client.Recorder.Pad = new PadInput { X = 1 };
        steps.Step(2);
        Assert.True(mine.Transform.Position.X > 0, "the client's own object answers its input at once");
        steps.Until(() => o.Transform.Position.X > 1, what: "the host moves the client's object");
        // A zero pad is still a record, so Walker goes on calling Move, now without a direction,
        // and the mover brakes. A null pad would set no record at all.
        client.Recorder.Pad = new PadInput();
        steps.Until(() => o.GetComponent<NetworkCharacterController>()!.Velocity.Length() < 1e-3f, what: "it brakes to a stop");
        // The client trails the host, so it gets a further 60 frames to settle before the
        // positions are compared.
        steps.Step(60);
        Assert.True(Vector3.Distance(o.Transform.Position, mine.Transform.Position) < 0.05f,
            $"host {o.Transform.Position}, client {mine.Transform.Position}");
        Assert.Equal(0, host.Runner.Counters.Undecodable + client.Runner.Counters.Undecodable);
    }

    [Fact]
    public void The_host_s_own_object_is_drawn_on_the_client_between_received_states()
    {
        var o = SpawnFor(host, Vector3.Zero);
        var copy = OnClient(o);
        Assert.False(copy.HasInputAuthority);
        host.Recorder.Pad = new PadInput { Z = 1 };
        steps.Step(60);
        host.Recorder.Pad = null;
        var last = copy.Transform.Position.Z;
        var backwards = 0;
        for (var i = 0; i < 90; i++)
        {
            steps.Step();
            // The host walked towards positive Z, so a falling Z means that the copy was drawn
            // backwards. The margin of 1e-4 ignores rounding noise.
            if (copy.Transform.Position.Z < last - 1e-4f) backwards++;
            last = copy.Transform.Position.Z;
        }

        Assert.Equal(0, backwards);
        Assert.True(Vector3.Distance(o.Transform.Position, copy.Transform.Position) < 0.01f);
        Assert.True(copy.GetComponent<Walker>()!.Forward == 0, "the client does not run the tick steps of objects it does not predict");
    }

    [Fact]
    public void Messages_run_where_their_targets_are()
    {
        var o = SpawnFor(client, Vector3.Zero);
        var probe = o.GetComponent<Probe>()!;
        var mine = OnClient(o).GetComponent<Probe>()!;

        mine.SendNick("Cliente con un nombre largo");
        mine.SendKick(new Vector3(0.0005f, -1.2344f, 2));
        probe.SendRestart();
        // The host runs all three messages, but the client only two: the kick is addressed to the
        // state authority alone.
        steps.Until(() => probe.Runs.Count == 3 && mine.Runs.Count == 2, what: "the messages arrive");
        // The host's nickname comes back in a snapshot, which a busy machine may deliver a few ticks later.
        steps.Until(() => mine.Nick != "", what: "the nickname replicated back");

        Assert.Equal(["SetNick Cliente con un nombre largo", "Restart"], mine.Runs);
        // Restart comes first here because the host runs its own message on sending, before a
        // frame delivers the client's two. Probe logs at most three decimals, so 0.0005 reads
        // 0.001 and -1.2344 reads -1.234.
        Assert.Equal(["Restart", "SetNick Cliente con un nombre largo", "Kick 0.001 -1.234 2"], probe.Runs);
        // The message carries the whole name, as the logs show; only the property cuts it to 16
        // characters.
        Assert.Equal("Cliente con un n", probe.Nick);
        Assert.Equal("Cliente con un n", mine.Nick);
    }

    [Fact]
    public void A_client_that_lacks_the_authority_sends_nothing_and_the_host_drops_a_forged_message()
    {
        var o = SpawnFor(host, Vector3.Zero);
        var copy = OnClient(o).GetComponent<Probe>()!;
        copy.SendNick("not mine");
        copy.SendRestart();
        steps.Step(10);
        Assert.Empty(copy.Runs);
        Assert.Empty(o.GetComponent<Probe>()!.Runs);
        // The object belongs to the host, so the client has neither the input authority that
        // SetNick needs nor the state authority that Restart needs. Each refusal counts once.
        Assert.Equal(2, client.Runner.Counters.Unauthorised);

        // The host holds both authorities over this object, so the kick runs there and has no
        // reason to reach the client.
        o.GetComponent<Probe>()!.SendKick(Vector3.UnitX);
        steps.Step(10);
        Assert.Equal(["Kick 1 0 0"], o.GetComponent<Probe>()!.Runs);
        Assert.Empty(copy.Runs);
    }

    [Fact]
    public void A_client_sends_its_messages_from_forward_ticks_only_never_from_re_simulated_ones()
    {
        var o = SpawnFor(client, Vector3.Zero);
        var mine = OnClient(o);
        var walker = mine.GetComponent<Walker>()!;
        client.Recorder.Pad = new PadInput { X = 1 };
        // Forward has been counting since the spawn, so the ticks that send are found as a
        // difference.
        var forwardBefore = walker.Forward;
        walker.SendFromTick = true;
        steps.Step(60);
        walker.SendFromTick = false;
        var forwardTicks = walker.Forward - forwardBefore;
        steps.Step(30);

        Assert.True(walker.Resimulated > walker.Forward, "the client re-simulated ticks after snapshots");
        var sent = mine.GetComponent<Probe>()!.Runs;
        // Each text carries its tick number, so a message sent again from a re-simulated tick
        // would appear twice. SetNick also runs on its sender, which makes the client's own log a
        // list of what it sent.
        Assert.Equal(sent.Count, sent.Distinct().Count());
        Assert.Equal(forwardTicks, sent.Count);
        steps.Until(() => o.GetComponent<Probe>()!.Runs.Count == sent.Count, what: "the host runs each message once");
        // Comparing the lists and not just their counts also checks that the host ran the messages
        // in the order of sending.
        Assert.Equal(sent, o.GetComponent<Probe>()!.Runs);
    }
}
