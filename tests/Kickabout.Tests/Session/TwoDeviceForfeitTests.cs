using Kickabout.Game.Session;
using Kickabout.Tests.Support;
using Kickabout.Tests.Support.Devices;

namespace Kickabout.Tests.Session;

/// <summary>
/// When one device of a match goes away: in a match not yet decided the one who stays is told and wins by forfeit,
/// whichever of the two left; after the final goal both end screens stand whatever the other device does.
/// </summary>
public sealed class TwoDeviceForfeitTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly DeviceProxy host;
    private readonly DeviceProxy client;
    private readonly Lockstep steps;

    public TwoDeviceForfeitTests()
    {
        host = new DeviceProxy("host", service.Address, "FORFEIT", "Anfitrion", "es");
        steps = new Lockstep(host);
        steps.Until(() => host.Report().Players.Count == 1, what: "the host's footballer");
        client = new DeviceProxy("client", service.Address, "FORFEIT", "Visitante", "br");
        steps = new Lockstep(host, client);
        steps.Until(() => host.Report().Players.Count == 2 && !host.Report().Pausado && !client.Report().Pausado,
            maxSeconds: 20, what: "the kick-off on both devices");
    }

    public void Dispose()
    {
        client.Dispose();
        host.Dispose();
        service.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_device_that_stays_in_an_undecided_match_is_told_and_wins_by_forfeit_with_coins_and_ranking_points(bool hostLeaves)
    {
        var (leaver, stayer) = hostLeaves ? (host, client) : (client, host);
        host.Score(hostLeaves ? 0 : 1);
        steps.Until(() => !host.Report().Pausado && !client.Report().Pausado, maxSeconds: 10, what: "play after the goal");
        var coinsBefore = stayer.Report().Coins;

        leaver.Leave();
        steps.Until(() => stayer.Report().RivalLeftNotice, maxSeconds: 5, what: "the rival-left notice");
        steps.Step(60);
        var waiting = stayer.Report();
        Assert.Equal(SceneNames.Game, waiting.Scene);
        Assert.Empty(waiting.Story.Ends);

        stayer.ConfirmRivalLeft();
        steps.Step(10);
        var after = stayer.Report();
        var end = Assert.Single(after.Story.Ends);
        Assert.Equal((true, true), (end.Ganar, end.Renuncia));
        // The one who stays is behind 0-1: 20 for the match and 30 for the win.
        Assert.Equal(coinsBefore + 50, after.Coins);
        Assert.Equal(6, stayer.RankingTotal());
        steps.Step(120);
        Assert.Equal(SceneNames.Game, stayer.Report().Scene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_final_goal_each_end_screen_stands_whatever_the_other_device_does(bool hostGoesFirst)
    {
        host.WinningScore(1);
        client.WinningScore(1);
        host.Score(0);
        steps.Until(() => host.Report().Story.Ends.Count == 1 && client.Report().Story.Ends.Count == 1, maxSeconds: 8, what: "both end screens");

        var (first, other) = hostGoesFirst ? (host, client) : (client, host);
        first.GoHome();
        steps.Step(180);

        var standing = other.Report();
        Assert.Equal(SceneNames.Game, standing.Scene);
        Assert.False(standing.RivalLeftNotice);
        var end = Assert.Single(standing.Story.Ends);
        Assert.False(end.Renuncia);
        Assert.Equal(SceneNames.Menu, first.Report().Scene);
    }
}
