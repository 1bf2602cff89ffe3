using Kickabout.Tests.Support;
using Kickabout.Tests.Support.Devices;
using Team = Kickabout.Game.Core.Catalogue.Seleccion.seleccion;

namespace Kickabout.Tests.Session;

/// <summary>A whole match between two devices on loopback, played by scripted input until one side has five goals.</summary>
public sealed class TwoDeviceFullMatchTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly GameDevice host;
    private readonly GameDevice client;
    private readonly Lockstep steps;

    public TwoDeviceFullMatchTests()
    {
        host = new GameDevice(service.Address, "FINAL5", "Anfitrion", Team.es);
        steps = new Lockstep(host);
        steps.Until(() => host.Players.Count == 1, what: "the host's footballer");
        client = new GameDevice(service.Address, "FINAL5", "Visitante", Team.br);
        steps = new Lockstep(host, client);
        steps.Until(() => host.Players.Count == 2 && client.Ball is not null && host.Ball is not null, maxSeconds: 20, what: "the kick-off's ball on both devices");
    }

    public void Dispose()
    {
        client.Dispose();
        host.Dispose();
        service.Dispose();
    }

    private static int Goals(GameDevice device, int side) => device.Side(side).numGoles;

    [Fact]
    public void Both_devices_count_every_goal_once_end_the_match_once_four_seconds_after_the_winning_goal_and_only_the_host_ranks_it()
    {
        // The client scores first, through its own input on the host; then the host scores until it has five.
        client.Play(new Autopilot { Attacking = true });
        host.Play(new Autopilot());
        steps.Until(() => Goals(host, 2) == 1, maxSeconds: 60, what: "the client's goal");
        Assert.Equal(0, Goals(host, 1));
        client.Play(new Autopilot());
        host.Play(new Autopilot { Attacking = true });
        steps.Until(() => host.Story.Ends.Count > 0 && client.Story.Ends.Count > 0, maxSeconds: 240, what: "the end of the match");
        steps.Step(300);

        foreach (var (device, wins) in new[] { (host, true), (client, false) })
        {
            Assert.Equal((5, 1), (Goals(device, 1), Goals(device, 2)));
            var story = device.Story;
            Assert.Equal(6, story.GoalLooks);
            Assert.Equal(5, story.Resets);
            var end = Assert.Single(story.Ends);
            Assert.Equal((wins, false), (end.Ganar, end.Renuncia));
            Assert.InRange(end.At - story.WinningGoalAt!.Value, 3.9, 4.2);
        }

        Assert.True(host.BallHits > 0 && client.BallHits > 0, $"hits heard: host {host.BallHits}, client {client.BallHits}");

        // The ranking gains 5 and 1 once, from the host: the client's own services add nothing.
        Assert.Equal((6L, 0L), (host.RankingTotal(), client.RankingTotal()));
    }
}
