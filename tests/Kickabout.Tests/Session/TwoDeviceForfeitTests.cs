/*
 * Plays the two ways a device can go away: before the match is decided and after its final goal.
 * The constructor brings a host and a client to the kick-off for each case, and the tests then act
 * through Do on one device and step both in Lockstep. What the other device shows is read from its
 * scene, its rival-left notice and the ends recorded in its Story.
 */
using Kickabout.Game.Session;
using Kickabout.Tests.Support;
using Kickabout.Tests.Support.Devices;
using Team = Kickabout.Game.Core.Catalogue.Seleccion.seleccion;

namespace Kickabout.Tests.Session;

/// <summary>
/// When one device of a match goes away: in a match not yet decided the one who stays is told and wins by forfeit,
/// whichever of the two left; after the final goal both end screens stand whatever the other device does.
/// </summary>
public sealed class TwoDeviceForfeitTests : IDisposable
{
    private readonly LoopbackService service = new();
    private readonly GameDevice host;
    private readonly GameDevice client;
    private readonly Lockstep steps;

    /// <summary>
    /// The host must have its footballer before the client is created with the same lobby code, so
    /// that the client finds a session to join. Until then the Lockstep holds the host alone; it is
    /// replaced once there are two devices to step.
    /// </summary>
    public TwoDeviceForfeitTests()
    {
        host = new GameDevice(service.Address, "FORFEIT", "Anfitrion", Team.es);
        steps = new Lockstep(host);
        steps.Until(() => host.Players.Count == 1, what: "the host's footballer");
        client = new GameDevice(service.Address, "FORFEIT", "Visitante", Team.br);
        steps = new Lockstep(host, client);
        steps.Until(() => host.Players.Count == 2 && !host.Paused && !client.Paused, maxSeconds: 20, what: "the kick-off on both devices");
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
        // The goal is made on the host in both cases and goes to the side about to leave: 0 scores
        // for the host, 1 for the client. The win that follows therefore can't come from the
        // score.
        host.Do(() => host.Match!.GolJugador(hostLeaves ? 0 : 1));
        steps.Until(() => !host.Paused && !client.Paused, maxSeconds: 10, what: "play after the goal");
        var coinsBefore = stayer.Coins;

        leaver.Do(() => leaver.Match!.SalirQueriendo());
        steps.Until(() => stayer.RivalLeftNotice, maxSeconds: 5, what: "the rival-left notice");
        // The notice alone must not end the match: after these steps the stayer is still on the
        // match screen with no end recorded, and the end comes only with the click on OK.
        steps.Step(60);
        Assert.Equal(SceneNames.Game, stayer.Scene);
        Assert.Empty(stayer.Story.Ends);

        stayer.Do(() => stayer.Match!.ClickOkRivalSalido());
        steps.Step(10);
        var end = Assert.Single(stayer.Story.Ends);
        Assert.Equal((true, true), (end.Ganar, end.Renuncia));
        // The one who stays is behind 0-1: 20 for the match and 30 for the win.
        Assert.Equal(coinsBefore + 50, stayer.Coins);
        Assert.Equal(6, stayer.RankingTotal());
        steps.Step(120);
        Assert.Equal(SceneNames.Game, stayer.Scene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_final_goal_each_end_screen_stands_whatever_the_other_device_does(bool hostGoesFirst)
    {
        // Each device holds its own goal limit, so both are lowered to 1; the single goal made on
        // the host then ends the match on both.
        host.Match!.numGolesGanar = 1;
        client.Match!.numGolesGanar = 1;
        host.Do(() => host.Match!.GolJugador(0));
        steps.Until(() => host.Story.Ends.Count == 1 && client.Story.Ends.Count == 1, maxSeconds: 8, what: "both end screens");

        var (first, other) = hostGoesFirst ? (host, client) : (client, host);
        first.Do(() => first.Match!.finPartido!.ClickHome());
        // Gives the departure time to reach the other device, which must still show its one end,
        // not a forfeit, and no notice.
        steps.Step(180);

        Assert.Equal(SceneNames.Game, other.Scene);
        Assert.False(other.RivalLeftNotice);
        var end = Assert.Single(other.Story.Ends);
        Assert.False(end.Renuncia);
        Assert.Equal(SceneNames.Menu, first.Scene);
    }
}
