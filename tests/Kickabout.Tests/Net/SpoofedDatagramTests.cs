using System.Net;
using System.Numerics;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Net;

/// <summary>
/// Mutated copies of a running session's own datagrams, sent from each player's own address and port to the session
/// service and from the service's to each player: only a real loss of the link may end the session.
/// </summary>
public sealed class SpoofedDatagramTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly SpoofingRelay hostRelay;
    private readonly SpoofingRelay clientRelay;

    public SpoofedDatagramTests()
    {
        var at = new IPEndPoint(IPAddress.Loopback, service.Service.Port);
        hostRelay = new SpoofingRelay(at);
        clientRelay = new SpoofingRelay(at);
    }

    public void Dispose()
    {
        hostRelay.Dispose();
        clientRelay.Dispose();
        service.Dispose();
    }

    /// <summary>LiteNetLib's kind of connection requests: mutated copies of those ended matches, as reconnections.</summary>
    private const int ConnectRequests = 6;

    /// <summary>LiteNetLib's peer-not-found notice; "1" after it ends the connection it is sent on.</summary>
    private const int PeersNotFound = 15;

    [Fact]
    public void Forged_datagrams_with_good_checksums_that_would_replace_or_end_the_connections_are_ignored()
    {
        var (host, client, steps, footballer) = Session();
        foreach (var relay in new[] { hostRelay, clientRelay })
        {
            var request = relay.FirstFromDevice(d => (d[0] & 0x1F) == ConnectRequests);
            BitConverter.TryWriteBytes(request.AsSpan(5), BitConverter.ToInt64(request, 5) + 1);
            relay.Forge(request, toService: true);
            foreach (var connection in new byte[] { 0, 0x20, 0x40, 0x60 })
            {
                relay.Forge([(byte)(PeersNotFound | connection), 1], toService: true);
                relay.Forge([(byte)(PeersNotFound | connection), 1], toService: false);
            }
        }

        steps.Step(60 * 3);
        AssertTheSessionGoesOn(host, client, steps, footballer);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(ConnectRequests)]
    public void Mutated_copies_of_the_sessions_own_datagrams_at_two_hundred_a_second_each_way_end_nothing(int? onlyKind)
    {
        var (host, client, steps, footballer) = Session();
        var random = new Random(onlyKind ?? 1);
        Func<byte[], bool>? keep = onlyKind is { } kind ? d => (d[0] & 0x1F) == kind : null;

        for (var frame = 0; frame < 60 * 10; frame++)
        {
            // A frame is 1/60 s: a little over 200 a second from each player's address, and as many to each player.
            hostRelay.Inject(random, 4, keep);
            clientRelay.Inject(random, 4, keep);
            steps.Step();
        }

        AssertTheSessionGoesOn(host, client, steps, footballer);
    }

    private (NetDevice Host, NetDevice Client, Lockstep Steps, NetworkObject Footballer) Session()
    {
        var table = TestPrefabs.Table(out var player, out _);
        var host = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Host, ServerAddress = hostRelay.Address });
        new Lockstep(host).Until(() => host.Start.IsCompleted);
        var client = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Client, ServerAddress = clientRelay.Address });
        var steps = new Lockstep(host, client);
        steps.Until(() => client.Start.IsCompleted && host.Recorder.Joined.Count == 2);
        return (host, client, steps, host.Runner.Spawn(player, Vector3.Zero, Quaternion.Identity, client.Runner.LocalPlayer));
    }

    private void AssertTheSessionGoesOn(NetDevice host, NetDevice client, Lockstep steps, NetworkObject footballer)
    {
        client.Recorder.Pad = new PadInput { X = 1 };
        steps.Until(() => footballer.Transform.Position.X > 1, what: "the host still moves the client's footballer");
        Assert.True(host.Runner.IsRunning && client.Runner.IsRunning);
        Assert.Equal((2, 0), (host.Recorder.Joined.Count, host.Recorder.Left.Count));
        Assert.Empty(client.Recorder.Left);
        Assert.Empty(host.Recorder.Disconnects.Concat(client.Recorder.Disconnects));
        Assert.Equal(1, service.Service.SessionCount);
    }
}
