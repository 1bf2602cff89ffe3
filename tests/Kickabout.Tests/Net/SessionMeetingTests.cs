/*
 * Checks which devices end up in the same session, what they are told when others join or leave,
 * and how a start fails. Each test creates devices against one loopback service and steps them
 * with a Lockstep until the start tasks end. The order matters: the first device's start has to
 * finish before the next device is created, or it would not be settled which of them hosts.
 * Outcomes are read from the start result, the runner's role, the Recorder's lists and the
 * service's session count.
 */
using System.Numerics;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

public sealed class SessionMeetingTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly NetworkPrefabTable table;
    private readonly NetworkPrefab player;

    public SessionMeetingTests() => table = TestPrefabs.Table(out player, out _);

    public void Dispose() => service.Dispose();

    /// <summary>
    /// Creating the device already begins its start, but the caller has to step it before an answer
    /// from the service can be seen.
    /// </summary>
    private NetDevice Device(GameMode mode, string? lobby = null, IReadOnlyDictionary<string, int>? properties = null) =>
        new(table, new StartGameArgs { GameMode = mode, LobbyName = lobby, SessionProperties = properties, ServerAddress = service.Address });

    [Theory]
    [InlineData("ABC123", "ABC123", true)]
    [InlineData("ABC123", "XYZ789", false)]
    [InlineData(null, null, true)]
    [InlineData(null, "ABC123", false)]
    public void Devices_meet_only_in_the_same_lobby(string? first, string? second, bool meet)
    {
        var a = Device(GameMode.AutoHostOrClient, first);
        var steps = new Lockstep(a);
        steps.Until(() => a.Start.IsCompleted, what: "the first device starts");
        var b = Device(GameMode.AutoHostOrClient, second);
        steps = new Lockstep(a, b);
        steps.Until(() => b.Start.IsCompleted, what: "the second device starts");
        // These frames leave time for a late join to show, which matters in the cases where the
        // devices must not meet.
        steps.Step(10);

        Assert.True(a.Runner.IsServer);
        Assert.Equal(!meet, b.Runner.IsServer);
        Assert.Equal(meet ? 2 : 1, a.Recorder.Joined.Count);
        // Devices that meet share one session, with the second as client; otherwise each hosts its
        // own. A null lobby matches another null but not a named one.
        Assert.Equal(meet ? 1 : 2, service.Service.SessionCount);
    }

    [Fact]
    public void Sessions_with_other_properties_do_not_meet()
    {
        var a = Device(GameMode.AutoHostOrClient, properties: new Dictionary<string, int> { ["selecciones"] = 18 });
        new Lockstep(a).Until(() => a.Start.IsCompleted);
        var b = Device(GameMode.AutoHostOrClient, properties: new Dictionary<string, int> { ["selecciones"] = 17 });
        var c = Device(GameMode.AutoHostOrClient, properties: new Dictionary<string, int> { ["selecciones"] = 18 });
        var steps = new Lockstep(a, b, c);
        // Both starts run together, yet the outcome is fixed: only c has the 18 that a's open
        // session carries, so b has to host.
        steps.Until(() => b.Start.IsCompleted && c.Start.IsCompleted);
        Assert.True(b.Runner.IsServer);
        Assert.False(c.Runner.IsServer);
    }

    [Fact]
    public void A_place_left_in_a_session_is_not_taken_again_and_a_newcomer_opens_a_session_of_its_own()
    {
        var host = Device(GameMode.AutoHostOrClient);
        new Lockstep(host).Until(() => host.Start.IsCompleted);
        var left = Device(GameMode.AutoHostOrClient);
        new Lockstep(host, left).Until(() => left.Start.IsCompleted && host.Recorder.Joined.Count == 2);
        left.Runner.Shutdown();
        // The host must have heard of the departure before the newcomer asks, or the test would
        // only show that a full session is closed.
        new Lockstep(host, left).Until(() => host.Recorder.Left.Count == 1);

        var newcomer = Device(GameMode.AutoHostOrClient);
        var steps = new Lockstep(host, newcomer);
        steps.Until(() => newcomer.Start.IsCompleted);
        steps.Step(10);

        Assert.True(newcomer.Runner.IsServer);
        // Joined only grows, so 2 means the host and the player who left; the newcomer never
        // reached this session.
        Assert.Equal(2, host.Recorder.Joined.Count);
        Assert.Equal(2, service.Service.SessionCount);
    }

    [Theory]
    [InlineData(GameMode.AutoHostOrClient)]
    [InlineData(GameMode.Client)]
    public void A_full_room_refuses_a_third_device_with_the_reason_while_the_public_lobby_opens_a_new_session(GameMode third)
    {
        var steps = Meet("ROOM77", out var a, out var b);
        var late = Device(third, "ROOM77");
        steps = new Lockstep(a, b, late);
        steps.Until(() => late.Start.IsCompleted, what: "the third device's start");

        // In a named room even AutoHostOrClient is refused rather than made the host of a second
        // room with the same name.
        Assert.Equal(NetConnectFailedReason.RoomFull, late.Result.FailReason);
        Assert.Contains("room \"ROOM77\" already has its players", late.Result.ErrorMessage);
        Assert.Equal([NetConnectFailedReason.RoomFull], late.Recorder.ConnectFailures);
        Assert.Equal(2, a.Recorder.Joined.Count);

        // A room whose player left stays full: the one who stayed keeps it.
        b.Runner.Shutdown();
        steps.Until(() => a.Recorder.Left.Count == 1, what: "the host hears its friend leave");
        // The room now has one player present and is still full. An empty room behaves
        // differently: its name becomes free again.
        var after = Device(GameMode.AutoHostOrClient, "ROOM77");
        new Lockstep(a, after).Until(() => after.Start.IsCompleted, what: "a device after the friend left");
        Assert.Equal(NetConnectFailedReason.RoomFull, after.Result.FailReason);

        // With no lobby name, two devices fill a public session. The same request that a named
        // room refuses then succeeds, and the third device becomes a host.
        Meet(null, out _, out _);
        var publicThird = Device(GameMode.AutoHostOrClient);
        new Lockstep(publicThird).Until(() => publicThird.Start.IsCompleted, what: "a third device in the public lobby");
        Assert.True(publicThird.Result.Ok && publicThird.Runner.IsServer);
    }

    [Fact]
    public void An_empty_room_ends_when_its_creator_leaves_and_its_code_then_opens_a_fresh_room()
    {
        var creator = Device(GameMode.AutoHostOrClient, "GONE01");
        var steps = new Lockstep(creator);
        steps.Until(() => creator.Start.IsCompleted, what: "the creator's room");
        creator.Runner.Shutdown();
        // The code can be used again only once the service has dropped the session, so the friend
        // must not ask earlier.
        steps.Until(() => service.Service.SessionCount == 0, what: "the room's end");

        var friend = Device(GameMode.AutoHostOrClient, "GONE01");
        new Lockstep(friend).Until(() => friend.Start.IsCompleted, what: "the friend's start");
        Assert.True(friend.Result.Ok && friend.Runner.IsServer);
    }

    /// <summary>
    /// Brings two devices into one session, the first as its host, and returns the Lockstep that
    /// drives both. It waits for two joins because the host's own player counts as one of them.
    /// </summary>
    private Lockstep Meet(string? lobby, out NetDevice a, out NetDevice b)
    {
        // A lambda cannot capture an out parameter, so the locals first and second stand in for a
        // and b in the waits.
        var first = a = Device(GameMode.AutoHostOrClient, lobby);
        new Lockstep(first).Until(() => first.Start.IsCompleted, what: "the room's host");
        var second = b = Device(GameMode.AutoHostOrClient, lobby);
        var steps = new Lockstep(first, second);
        steps.Until(() => second.Start.IsCompleted && first.Recorder.Joined.Count == 2, what: "the friend joining");
        return steps;
    }

    [Fact]
    public void Players_get_their_numbers_and_hear_who_joins_and_leaves()
    {
        var host = Device(GameMode.Host, "room");
        new Lockstep(host).Until(() => host.Start.IsCompleted);
        var client = Device(GameMode.Client, "room");
        var steps = new Lockstep(host, client);
        steps.Until(() => client.Start.IsCompleted && host.Recorder.Joined.Count == 2);

        Assert.True(host.Result.Ok && client.Result.Ok);
        Assert.Equal(new PlayerRef(1), host.Runner.LocalPlayer);
        Assert.Equal(new PlayerRef(2), client.Runner.LocalPlayer);
        Assert.Equal([new PlayerRef(1), new PlayerRef(2)], host.Recorder.Joined);
        // The client hears of the host, who was there before it, and of itself, in the order of
        // their numbers.
        Assert.Equal([new PlayerRef(1), new PlayerRef(2)], client.Recorder.Joined);
        Assert.Equal(1, client.Recorder.Connected);
        Assert.True(client.Runner.IsClient);

        client.Runner.Shutdown();
        steps.Until(() => host.Recorder.Left.Count == 1, what: "the host hears the client leave");
        Assert.Equal([new PlayerRef(2)], host.Recorder.Left);
        // A device that shuts itself down gets Ok as the reason, whereas a client whose host goes
        // gets HostLeft.
        Assert.Equal([ShutdownReason.Ok], client.Recorder.Shutdowns);
    }

    [Fact]
    public void The_host_leaving_ends_the_session_for_the_others_who_keep_what_it_showed_until_their_runner_goes()
    {
        var host = Device(GameMode.Host);
        new Lockstep(host).Until(() => host.Start.IsCompleted);
        var client = Device(GameMode.Client);
        var steps = new Lockstep(host, client);
        steps.Until(() => client.Start.IsCompleted);
        host.Runner.Spawn(player, Vector3.Zero, Quaternion.Identity, client.Runner.LocalPlayer);
        // The client must hold the object before the host goes, or nothing would be there to keep.
        steps.Until(() => client.Runner.Objects.Count == 1);

        host.Runner.Shutdown();
        steps.Until(() => client.Recorder.Shutdowns.Count == 1, what: "the client's session ends");
        Assert.Equal([ShutdownReason.HostLeft], client.Recorder.Shutdowns);
        // Only the host's player is reported as left; the client gets no such notice about itself.
        Assert.Equal([new PlayerRef(1)], client.Recorder.Left);
        Assert.False(client.Runner.IsRunning);
        var kept = Assert.Single(client.Runner.Objects);
        // Half a second's worth of frames shows that the objects really stay and are not merely
        // removed a little later.
        steps.Step(30);
        Assert.False(client.Runner.GameObject.IsDestroyed);
        Assert.False(kept.GameObject.IsDestroyed);

        Kickabout.Engine.Core.GameObject.Destroy(client.Runner.GameObject);
        // The destruction is checked after a frame has run. The kept object goes with its runner
        // although only the runner's object was destroyed.
        steps.Step();
        Assert.True(kept.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_client_with_no_session_to_join_is_refused_with_a_reason()
    {
        var client = Device(GameMode.Client, "nobody-here");
        new Lockstep(client).Until(() => client.Start.IsCompleted);
        var result = client.Result;
        Assert.False(result.Ok);
        Assert.Equal(NetConnectFailedReason.ServerRefused, result.FailReason);
        Assert.Contains("no open session", result.ErrorMessage);
        // The refusal reaches the caller twice, through the start result and through the callback,
        // and both have to give the same reason.
        Assert.Equal([NetConnectFailedReason.ServerRefused], client.Recorder.ConnectFailures);
        Assert.False(client.Runner.IsRunning);
    }

    [Theory]
    [InlineData("a lobby name that is far too long to be allowed", 2, "longer than 32")]
    [InlineData("ok", 1, "2 to 8 players")]
    [InlineData("ok", 9, "2 to 8 players")]
    public void A_request_out_of_bounds_fails_with_the_reason(string lobby, int players, string reason)
    {
        var device = new NetDevice(table, new StartGameArgs
        {
            GameMode = GameMode.Host, LobbyName = lobby, PlayerCount = players, ServerAddress = service.Address,
        });
        // Result throws while the start is still running, so reading it without a single step also
        // proves that the request was refused at once. The counts 1 and 9 lie just outside the
        // allowed 2 to 8.
        var result = device.Result;
        Assert.False(result.Ok);
        Assert.Contains(reason, result.ErrorMessage);
    }

    [Theory]
    [InlineData("not an address")]
    [InlineData("127.0.0.1")]
    [InlineData("127.0.0.1:99999")]
    public void A_server_address_that_cannot_be_read_fails_at_once(string address)
    {
        // The three cases are plain text, an address without a port, and a port above the highest
        // possible, 65535. None needs a step, because the start fails before anything is sent.
        var device = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Host, ServerAddress = address });
        Assert.Equal(NetConnectFailedReason.InvalidAddress, device.Result.FailReason);
        Assert.Equal([NetConnectFailedReason.InvalidAddress], device.Recorder.ConnectFailures);
    }

    [Fact]
    public void No_answer_from_the_server_address_is_a_timeout()
    {
        // Port 0 lets the system pick a free one. The socket stays bound but is never read, so
        // requests arrive and get no answer; a closed port could be reported as unreachable
        // instead.
        using var silent = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        var port = ((System.Net.IPEndPoint)silent.Client.LocalEndPoint!).Port;
        var device = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Host, ServerAddress = $"127.0.0.1:{port}" });
        // The limit has to be longer than the runner's own timeout, or the wait would give up
        // before the start ends.
        new Lockstep(device).Until(() => device.Start.IsCompleted, maxSeconds: 10);
        Assert.Equal(NetConnectFailedReason.Timeout, device.Result.FailReason);
    }
}
