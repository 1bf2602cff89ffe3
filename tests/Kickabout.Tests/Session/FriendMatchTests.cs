/*
 * Plays friend matches between simulated devices that share one LoopbackService. Lockstep advances
 * the devices together, and its Until steps them until a condition holds or time runs out.
 * Anything that touches a device's game objects goes through Do or Read on that device, since
 * Ctrl_Menu.Instance and Ctrl_Game.Instance are looked up there. BothPlaying tells when a kick-off
 * has happened, and PlayToTheEnd brings a match to its end screens. The tests cover the friends
 * panel with rematches, a third device at a full room, and a service that stops after the match.
 */
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Tests.Support;
using Kickabout.Tests.Support.Devices;
using Team = Kickabout.Game.Core.Catalogue.Seleccion.seleccion;

namespace Kickabout.Tests.Session;

/// <summary>
/// Two games at home meet through the friends panel (one creates a room, the other types its code in lower case), play
/// a whole friend match, and meet again twice by rematch: once with the host pressing first, once with the client.
/// </summary>
public sealed class FriendMatchTests : IDisposable
{
    /// <summary>
    /// Path prefix of the panel's controls; Create, Code and Join are appended to it.
    /// </summary>
    private const string Panel = "MenuCanvas/FriendsPanel/Card/";
    private readonly LoopbackService service = new();
    private readonly GameDevice creator;
    private readonly GameDevice joiner;
    private readonly Lockstep steps;

    /// <summary>
    /// Both devices start with an empty room code and without a match, so each test chooses how
    /// they meet. xUnit builds a new instance per test, so nothing carries over.
    /// </summary>
    public FriendMatchTests()
    {
        creator = new GameDevice(service.Address, "", "Creadora", Team.es, startMatch: false);
        joiner = new GameDevice(service.Address, "", "Invitado", Team.br, startMatch: false);
        steps = new Lockstep(creator, joiner);
    }

    /// <summary>
    /// The devices go before the service they are connected to. One test has already disposed the
    /// service by then, so its Dispose must put up with a second call.
    /// </summary>
    public void Dispose()
    {
        joiner.Dispose();
        creator.Dispose();
        service.Dispose();
    }

    [Fact]
    public void Friends_meet_by_a_created_code_play_a_whole_match_and_meet_again_in_fresh_rooms_whoever_presses_rematch_first()
    {
        creator.Do(() => Ctrl_Menu.Instance!.ClickFriendly());
        creator.Click(Panel + "Create");
        // The code is read only once the creator's own player is in the room.
        steps.Until(() => creator.Players.Count == 1, what: "the creator's room");
        var code = creator.Manager.sCodijoJuego;
        Assert.Matches("^[A-Z0-9]{6}$", code);
        Assert.True(creator.Read(() => Ctrl_Game.Instance!.cBuscando!.goShare!.ActiveSelf), "the creator is offered the share button");

        joiner.Do(() => Ctrl_Menu.Instance!.ClickFriendly());
        steps.Step();
        joiner.Click(Panel + "Code");
        // Typed in lower case; the check after Join expects the creator's upper-case form, so the
        // panel has to normalise it before the room is looked up.
        joiner.Type(code.ToLowerInvariant());
        steps.Step();
        joiner.Click(Panel + "Join");
        Assert.Equal(code, joiner.Manager.sCodijoJuego);
        steps.Until(() => BothPlaying(), maxSeconds: 20, what: "the friends' kick-off");
        Assert.Equal((code, code), (creator.Runner!.LobbyName, joiner.Runner!.LobbyName));
        Assert.True(creator.IsHost);
        Assert.False(joiner.Read(() => Ctrl_Game.Instance!.cBuscando!.goShare!.ActiveSelf));

        // Roles and devices are tracked apart, because a rematch can swap who hosts.
        var host = creator;
        var client = joiner;
        PlayToTheEnd(host, client, ends: 1, maxSeconds: 240);
        foreach (var device in new[] { creator, joiner }) Assert.Equal("friend", device.Read(RivalStatus.Current));

        // Collects the room codes used so far, so that each rematch can be shown to open a fresh
        // room.
        var codes = new List<string> { code };
        // The second round starts from the roles the first one left. In round one the creator
        // hosts and presses first, so it stays host; in round two the joiner presses first and
        // takes over as host.
        foreach (var hostFirst in new[] { true, false })
        {
            // The next room's code is read from the side-one player on the host, and both managers
            // must already hold it before anyone presses rematch. That is how the two meet again
            // without typing.
            var next = host.Side(1).codigoSiguienteReplay;
            Assert.Equal((next, next), (host.Manager.sCodijoJuego, client.Manager.sCodijoJuego));
            Assert.DoesNotContain(next, codes);
            codes.Add(next);

            var (first, second) = hostFirst ? (host, client) : (client, host);
            first.Do(() => Ctrl_Game.Instance!.finPartido!.ClickReplay());
            steps.Until(() => first.Players.Count == 1 && first.IsHost, what: "the first to press hosting the new room");
            // 180 steps, three seconds at 60 a second, give the other device time to be dragged
            // along wrongly; it must still be on its end screen.
            steps.Step(180);
            Assert.Equal(SceneNames.Game, second.Scene);
            Assert.True(second.Read(() => Ctrl_Game.Instance!.finPartido!.GameObject.ActiveInHierarchy), "the other stays on its end screen");

            second.Do(() => Ctrl_Game.Instance!.finPartido!.ClickReplay());
            steps.Until(() => BothPlaying(), maxSeconds: 20, what: $"the rematch with the {(hostFirst ? "host" : "client")} pressing first");
            Assert.Equal((next, next), (first.Runner!.LobbyName, second.Runner!.LobbyName));
            (host, client) = (first, second);
            // Whoever pressed first hosts, whichever role it had in the match before.
            Assert.True(host.IsHost);

            // The rematch is played to a single goal, to reach its end screen sooner.
            foreach (var device in new[] { host, client }) device.Do(() => Ctrl_Game.Instance!.numGolesGanar = 1);
            // The device's story keeps its earlier ends, so the count to wait for grows: 1 after
            // the first match, then 2 and 3.
            PlayToTheEnd(host, client, ends: hostFirst ? 2 : 3, maxSeconds: 90);
        }
    }

    [Fact]
    public void A_third_device_at_a_full_room_is_told_so_on_its_searching_screen_and_stays_there_until_it_cancels()
    {
        // Joins by room id directly, without the friends panel.
        foreach (var friend in new[] { creator, joiner }) friend.Do(() => Ctrl_Menu.Instance!.UnirsePartidaId("FULL01"));
        steps.Until(() => BothPlaying(), maxSeconds: 20, what: "the two friends' kick-off");
        using var third = new GameDevice(service.Address, "FULL01", "Tercero", Team.fr);
        // A new Lockstep takes in the third device; the field steps only the two friends and would
        // leave this one standing still.
        var three = new Lockstep(creator, joiner, third);
        // The null checks matter here, because the match screen may not exist yet in the first
        // steps.
        three.Until(() => third.Read(() => Ctrl_Game.Instance?.cBuscando?.goSalaLlena?.ActiveSelf ?? false), what: "the room-full notice");
        three.Step(120);

        Assert.Equal(SceneNames.Game, third.Scene);
        // A full room is an ordinary answer, not a network error, so the error flag must stay down
        // and the searching sign gives way to the notice.
        Assert.False(third.Manager.errorRed);
        Assert.False(third.Read(() => Ctrl_Game.Instance!.cBuscando!.goBuscando!.ActiveSelf));
        Assert.True(BothPlaying(), "the friends play on");
        third.Do(() => Ctrl_Game.Instance!.cBuscando!.ClickCancelar());
        three.Step(2);
        Assert.Equal(SceneNames.Menu, third.Scene);
    }

    [Fact]
    public void After_the_final_whistle_the_end_screens_stand_when_the_session_service_stops()
    {
        foreach (var friend in new[] { creator, joiner }) friend.Do(() => Ctrl_Menu.Instance!.UnirsePartidaId("GONE42"));
        steps.Until(() => BothPlaying(), maxSeconds: 20, what: "the two friends' kick-off");
        foreach (var device in new[] { creator, joiner }) device.Do(() => Ctrl_Game.Instance!.numGolesGanar = 1);
        PlayToTheEnd(creator, joiner, ends: 1, maxSeconds: 90);

        // Stopped only after both end screens are up, so the loss of connection meets a finished
        // match.
        service.Dispose();
        // Seven seconds at 60 steps a second, time for a lost connection to be noticed and,
        // wrongly, to send a device away from its end screen.
        steps.Step(60 * 7);
        foreach (var device in new[] { creator, joiner })
        {
            Assert.Equal(SceneNames.Game, device.Scene);
            Assert.True(device.Read(() => Ctrl_Game.Instance!.finPartido!.GameObject.ActiveInHierarchy), device.LogText());
            Assert.False(device.Manager.errorRed);
        }
    }

    /// <summary>
    /// Needs both players and the ball on both devices, and neither device paused, so one side
    /// being ready is not enough.
    /// </summary>
    private bool BothPlaying() =>
        new[] { creator, joiner }.All(d => d.Players.Count == 2 && d.Ball is not null && !d.Paused);

    /// <summary>
    /// Only the host's autopilot is set to attack, which lets the match reach its goals. The ends
    /// argument is the total since the device was made, not for this match. Passing null at the end
    /// takes the autopilots off, so they don't play on into the next screen.
    /// </summary>
    private void PlayToTheEnd(GameDevice host, GameDevice client, int ends, double maxSeconds)
    {
        host.Play(new Autopilot { Attacking = true });
        client.Play(new Autopilot());
        steps.Until(() => host.Story.Ends.Count == ends && client.Story.Ends.Count == ends, maxSeconds, what: "the end screen on both devices");
        host.Play(null);
        client.Play(null);
    }
}
