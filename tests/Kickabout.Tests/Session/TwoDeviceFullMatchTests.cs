using Kickabout.Tests.Support;
using Kickabout.Tests.Support.Devices;

namespace Kickabout.Tests.Session;

/// <summary>A whole match between two devices on loopback, played by scripted input until one side has five goals.</summary>
public sealed class TwoDeviceFullMatchTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly DeviceProxy host;
    private readonly DeviceProxy client;
    private readonly Lockstep steps;

    public TwoDeviceFullMatchTests()
    {
        host = new DeviceProxy("host", service.Address, "FINAL5", "Anfitrion", "es");
        steps = new Lockstep(host);
        steps.Until(() => host.Report().Players.Count == 1, what: "the host's footballer");
        client = new DeviceProxy("client", service.Address, "FINAL5", "Visitante", "br");
        steps = new Lockstep(host, client);
        steps.Until(() => host.Report().Players.Count == 2 && client.Report().Ball is not null && host.Report().Ball is not null,
            maxSeconds: 20, what: "the kick-off's ball on both devices");
    }

    public void Dispose()
    {
        client.Dispose();
        host.Dispose();
        service.Dispose();
    }

    private static int Goals(DeviceReport r, int side) => r.Players.Single(p => p.Side == side).Goals;

    [Fact]
    public void Both_devices_count_every_goal_once_end_the_match_once_four_seconds_after_the_winning_goal_and_only_the_host_ranks_it()
    {
        // The client scores first, through its own input on the host; then the host scores until it has five.
        client.Autopilot("attack");
        host.Autopilot("idle");
        steps.Until(() => Goals(host.Report(), 2) == 1, maxSeconds: 60, what: "the client's goal");
        Assert.Equal(0, Goals(host.Report(), 1));
        client.Autopilot("idle");
        host.Autopilot("attack");
        steps.Until(() => host.Report().Story.Ends.Count > 0 && client.Report().Story.Ends.Count > 0, maxSeconds: 240, what: "the end of the match");
        steps.Step(300);

        var onHost = host.Report();
        var onClient = client.Report();
        foreach (var (report, wins) in new[] { (onHost, true), (onClient, false) })
        {
            Assert.Equal((5, 1), (Goals(report, 1), Goals(report, 2)));
            Assert.Equal(6, report.Story.GoalLooks);
            Assert.Equal(5, report.Story.Resets);
            var end = Assert.Single(report.Story.Ends);
            Assert.Equal((wins, false), (end.Ganar, end.Renuncia));
            Assert.InRange(end.At - report.Story.WinningGoalAt!.Value, 3.9, 4.2);
        }

        Assert.True(onHost.BallHits > 0 && onClient.BallHits > 0, $"hits heard: host {onHost.BallHits}, client {onClient.BallHits}");

        // The ranking gains 5 and 1 once, from the host: the client's own services add nothing.
        Assert.Equal((6L, 0L), (host.RankingTotal(), client.RankingTotal()));
    }
}
