/*
 * Brings two complete games together through a loopback session service and compares what each one
 * shows. Tests create devices with the Device helper, host first where the roles matter, and
 * advance them with a Lockstep that is rebuilt whenever the set of devices changes. Input goes in
 * on one device, and the result is read on both through Side and At, where side 1 is the host's
 * footballer and side 2 the client's. The cases cover meeting, ball contact, separate rooms, a bad
 * link, a failed join and a departed host.
 */
using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Screens.Menu;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;
using Kickabout.Tests.Support.Devices;
using Team = Kickabout.Game.Core.Catalogue.Seleccion.seleccion;

namespace Kickabout.Tests.Session;

/// <summary>Two games, each on a runtime of its own in this process, meeting through a session service on loopback.</summary>
public sealed class TwoDeviceMatchTests : IDisposable
{
    /// <summary>
    /// Twenty characters, longer than what a footballer carries: the test expects the first
    /// sixteen, "Maximiliano_Gol_", on both devices.
    /// </summary>
    private const string LongNickname = "Maximiliano_Gol_2026";
    private readonly LoopbackService service = new();
    private readonly List<GameDevice> devices = [];

    public void Dispose()
    {
        foreach (var d in devices) d.Dispose();
        service.Dispose();
    }

    /// <summary>
    /// Registers each device in the list as it is made, so that Dispose also releases it when an
    /// assertion fails halfway. With the default mode the first device in a lobby becomes the host
    /// and the next one joins it as client.
    /// </summary>
    private GameDevice Device(string lobby, string nickname, Team team, string hat, int eyes, string simulation = "",
        GameMode mode = GameMode.AutoHostOrClient)
    {
        var d = new GameDevice(service.Address, lobby, nickname, team, hat, eyes, simulation, mode);
        devices.Add(d);
        return d;
    }

    [Fact]
    public void Two_devices_in_one_lobby_meet_with_each_ones_profile_and_the_clients_stick_moves_its_footballer_on_the_host()
    {
        var host = Device("ROOM42", LongNickname, Team.es, Gorro.None, 1);
        var steps = new Lockstep(host);
        steps.Until(() => host.Players.Count == 1, what: "the host's footballer");
        var client = Device("ROOM42", "Pibe", Team.ar, Hat(1), 3);
        // From here both devices must advance together; stepping the host alone would leave the
        // client without frames to join in.
        steps = new Lockstep(host, client);
        // A footballer can be present before its nickname has arrived, so the wait asks for both;
        // otherwise the profile checks below could read an empty name.
        steps.Until(() => new[] { host, client }.All(d => d.Players.Count == 2 && d.Players.All(p => p.nickname != "")),
            what: "both footballers with their nicknames on both devices");
        steps.Until(() => !host.Paused && !client.Paused, what: "the kick-off");

        foreach (var device in new[] { host, client })
        {
            Assert.True(device.Spawner!.partidaEncontrada);
            var one = device.Side(1);
            var two = device.Side(2);
            Assert.Equal(("Maximiliano_Gol_", (int)Team.es, Gorro.None, 1), (one.nickname, one.iEquipo, one.gorro, one.iOjos));
            Assert.Equal(("Pibe", (int)Team.ar, Hat(1), 3), (two.nickname, two.iEquipo, two.gorro, two.iOjos));
            // The other device's footballer arrives within half a step of the snapshots' position grid.
            Assert.Equal(MatchSpawnPoints.InicioLado1.X, one.Transform.Position.X, 0.005);
            Assert.Equal(MatchSpawnPoints.InicioLado2.X, two.Transform.Position.X, 0.005);
        }

        Assert.True(host.IsHost);
        Assert.False(client.IsHost);
        // Mine must be the same object as the device's own side, so each device steers its own
        // footballer and not the copy of the other one.
        Assert.Same(host.Side(1), host.Mine);
        Assert.Same(client.Side(2), client.Mine);

        // Side 2 looks at the pitch from the far touchline: its "up" runs toward -Z.
        client.Press(Key.Up);
        steps.Step(30);
        client.Press(Key.Up, false);
        host.Press(Key.D);
        steps.Step(30);
        host.Press(Key.D, false);
        // Steps on with no key held, so that both footballers come to rest and the last snapshots
        // arrive before the two devices are compared to within 0.05.
        steps.Step(60);

        Assert.True(At(host, 2).Z < -5, $"the client's footballer on the host: {At(host, 2)}");
        Assert.True(At(client, 1).X > MatchSpawnPoints.InicioLado1.X + 5, $"the host's footballer on the client: {At(client, 1)}");
        foreach (var side in new[] { 1, 2 })
        {
            Assert.True(Vector3.Distance(At(host, side), At(client, side)) < 0.05f, $"side {side}: host {At(host, side)}, client {At(client, side)}");
        }
    }

    [Fact]
    public void At_kick_off_only_the_host_picks_the_rematch_code_and_a_touch_sounds_on_both_devices_while_the_host_moves_the_ball()
    {
        var host = Device("BALL01", "Host", Team.es, Gorro.None, 1);
        var steps = new Lockstep(host);
        steps.Until(() => host.Players.Count == 1, what: "the host's footballer");
        var client = Device("BALL01", "Client", Team.fr, Gorro.None, 2);
        steps = new Lockstep(host, client);
        steps.Until(() => host.Ball is not null && client.Ball is not null, maxSeconds: 20, what: "the ball on both devices");
        // The ball comes with its spawn message; the code the host picked then, with the next snapshot.
        steps.Until(() => client.Side(1).codigoSiguienteReplay != "", what: "the rematch code on the client");

        foreach (var device in new[] { host, client })
        {
            Assert.Matches("^[A-Z0-9]{6}$", device.Side(1).codigoSiguienteReplay);
            Assert.Equal("", device.Side(2).codigoSiguienteReplay);
        }

        // The host's footballer steps off the line; side 2 looks from the far touchline, so the client's "right" runs
        // toward -X, at the ball on the centre spot.
        host.Press(Key.Up);
        steps.Step(30);
        host.Press(Key.Up, false);
        client.Press(Key.Right);
        // The ball starts on the centre spot, so an X below -1 shows that the client's push has
        // moved it on the host. The key is released at once to keep it to a single touch.
        steps.Until(() => host.Ball!.Value.X < -1f, maxSeconds: 3, what: "the client's footballer pushing the ball");
        client.Press(Key.Right, false);
        steps.Step(120);

        // One touch has to be heard exactly once on each device, while the log line for it appears
        // only on the host, where the contact is decided.
        Assert.Equal((1, 1), (host.BallHits, client.BallHits));
        Assert.Contains("PLAYER!! Toque", host.LogText());
        Assert.DoesNotContain("PLAYER!!", client.LogText());
        Assert.True(Vector3.Distance(host.Ball!.Value, client.Ball!.Value) < 1.5f, $"host {host.Ball}, client {client.Ball}");
    }

    [Fact]
    public void Devices_with_different_room_codes_do_not_meet()
    {
        var a = Device("AAAAAA", "Uno", Team.es, Gorro.None, 1);
        var b = Device("BBBBBB", "Dos", Team.fr, Gorro.None, 2);
        var steps = new Lockstep(a, b);
        // Each device reaches a footballer by itself, as host of its own room. The steps that
        // follow leave time for a mistaken meeting to show up.
        steps.Until(() => a.Players.Count == 1 && b.Players.Count == 1, what: "a footballer on each device");
        steps.Step(120);
        foreach (var device in new[] { a, b })
        {
            Assert.True(device.IsHost);
            Assert.False(device.Spawner!.partidaEncontrada);
            Assert.Equal(1, Assert.Single(device.Players).iEquipoPos);
        }
    }

    [Fact]
    public void Under_latency_and_loss_the_client_predicts_its_footballer_and_ends_where_the_host_has_it()
    {
        // Both devices get the same simulated bad link, so traffic suffers in either direction.
        const string bad = "100,5,10";
        var host = Device("SLOW01", "Host", Team.es, Gorro.None, 1, bad);
        var steps = new Lockstep(host);
        steps.Until(() => host.Players.Count == 1, what: "the host's footballer");
        var client = Device("SLOW01", "Client", Team.br, Gorro.None, 2, bad);
        steps = new Lockstep(host, client);
        steps.Until(() => host.Players.Count == 2 && client.Players.Count == 2, maxSeconds: 20, what: "both footballers");
        steps.Until(() => !host.Paused && !client.Paused, maxSeconds: 20, what: "the kick-off");

        var start = At(client, 2);
        var hostTick = host.Runner!.Tick;
        client.Press(Key.Left);
        // The window is kept to two frames: long enough for the client to predict its own
        // movement, too short for the input to cross the delayed link, so the host's copy must
        // still stand at the start.
        steps.Step(2);
        var predicted = At(client, 2);
        // One predicted tick already shows (2 units/s for a tick); a busy machine may fit only one into these two frames.
        Assert.True(Vector3.Distance(predicted, start) > 0.02f, $"the client's own footballer answers at once: {start} → {predicted}");
        Assert.True(Vector3.Distance(At(host, 2), start) < 0.01f, "while the host has not had that input yet");

        steps.Step(45);
        client.Press(Key.Left, false);
        client.Press(Key.W);
        steps.Step(30);
        client.Press(Key.W, false);
        // Leaves time without input for late and lost traffic to be made good, after which
        // prediction and host must agree to within 0.05.
        steps.Step(120);

        var onHost = At(host, 2);
        var onClient = At(client, 2);
        Assert.True(Vector3.Distance(onHost, start) > 5, $"the host moved the client's footballer: {start} → {onHost}");
        Assert.True(Vector3.Distance(onHost, onClient) < 0.05f, $"host {onHost}, client {onClient}");
        // The steps since hostTick was read add up to 2 + 45 + 30 + 120 = 197, so at least 190
        // ticks allows for a few frames without one but not for a stall.
        Assert.True(host.Runner!.Tick - hostTick >= 190, "the host never stalled");
    }

    [Fact]
    public void A_client_that_finds_no_session_goes_back_to_the_menu_with_the_network_error()
    {
        // Client mode may only join, never host, so with no session on the service the start has
        // to fail.
        var client = Device("", "Solo", Team.es, Gorro.None, 1, mode: GameMode.Client);
        var steps = new Lockstep(client);
        // Seeing the match screen first makes the menu in the next wait a return from it and not
        // the starting screen.
        steps.Until(() => client.Scene == SceneNames.Game, what: "on the match screen");
        steps.Until(() => client.Scene == SceneNames.Menu, what: "back on the menu");
        steps.Until(() => client.Read(() => Ctrl_Menu.Instance is { }), what: "the menu started");
        steps.Step(2);
        // The menu shows the network-error notice once and clears the flag that asked for it.
        Assert.True(client.Read(() => Ctrl_Menu.Instance!.goError.ActiveSelf), client.LogText());
        Assert.False(client.Manager.errorRed);
    }

    [Fact]
    public void When_the_host_leaves_a_found_match_before_its_kick_off_the_client_is_told_and_a_lone_host_losing_the_service_stays()
    {
        var host = Device("LEAVE1", "Host", Team.es, Gorro.None, 1);
        var steps = new Lockstep(host);
        steps.Until(() => host.Players.Count == 1, what: "the host's footballer");
        var client = Device("LEAVE1", "Client", Team.fr, Gorro.None, 1);
        steps = new Lockstep(host, client);
        steps.Until(() => client.Players.Count == 2, what: "both footballers on the client");

        // Taken off the list because it is disposed here, in the middle of the test; Dispose would
        // otherwise release it a second time.
        devices.Remove(host);
        host.Dispose();
        steps = new Lockstep(client);
        steps.Until(() => client.RivalLeftNotice, what: "the rival-left notice on the client");
        // The client stays on the match screen with the notice and without the network-error flag:
        // a rival who leaves is not treated as a lost connection.
        Assert.Equal((SceneNames.Game, false), (client.Scene, client.Manager.errorRed));

        var lone = Device("LONELY", "Alone", Team.es, Gorro.None, 1);
        steps = new Lockstep(lone);
        steps.Until(() => lone.Players.Count == 1, what: "the lone host's footballer");
        // The class's Dispose calls this again at the end, so LoopbackService must accept being
        // disposed twice.
        service.Dispose();
        steps.Step(180);
        Assert.Equal((SceneNames.Game, false), (lone.Scene, lone.Manager.errorRed));
    }

    private static string Hat(int index) => HatIds.Value[index];

    /// <summary>
    /// Builds the catalogue only when a test first asks for a hat, and once for the whole class.
    /// Indexes follow the catalogue's order, so a test names a hat by position and not by its
    /// identifier.
    /// </summary>
    private static readonly Lazy<string[]> HatIds = new(() =>
        Kickabout.Game.Content.Art.CatalogueContent.Build().Gorros.Select(g => g.sIDGorro).ToArray());

    private static Vector3 At(GameDevice device, int side) => device.Side(side).Transform.Position;
}
