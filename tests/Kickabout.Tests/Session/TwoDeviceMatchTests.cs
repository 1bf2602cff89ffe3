using Kickabout.Game.Session;
using Team = Kickabout.Game.Core.Catalogue.Seleccion.seleccion;
using Kickabout.Tests.Support;
using Kickabout.Tests.Support.Devices;

namespace Kickabout.Tests.Session;

/// <summary>Two games, each in a load context of its own, meeting through a session service on loopback.</summary>
public sealed class TwoDeviceMatchTests : IDisposable
{
    private const string LongNickname = "Maximiliano_Gol_2026";
    private readonly LoopbackService service = new();
    private readonly List<DeviceProxy> devices = [];

    public void Dispose()
    {
        foreach (var d in devices) d.Dispose();
        service.Dispose();
    }

    private DeviceProxy Device(string lobby, string nickname, string team, string hat, int eyes, string simulation = "",
        string mode = "AutoHostOrClient")
    {
        var d = new DeviceProxy($"device{devices.Count}", service.Address, lobby, nickname, team, hat, eyes, simulation, mode);
        devices.Add(d);
        return d;
    }

    private static FootballerReport Side(DeviceReport r, int side) => r.Players.Single(p => p.Side == side);

    [Fact]
    public void Two_devices_in_one_lobby_meet_with_each_ones_profile_and_the_clients_stick_moves_its_footballer_on_the_host()
    {
        var host = Device("ROOM42", LongNickname, "es", "-none", 1);
        var steps = new Lockstep(host);
        steps.Until(() => host.Report().Players.Count == 1, what: "the host's footballer");
        var client = Device("ROOM42", "Pibe", "ar", Hat(1), 3);
        steps = new Lockstep(host, client);
        steps.Until(() => host.Report().Players.Count == 2 && client.Report().Players.Count == 2 &&
                          client.Report().Players.All(p => p.Nickname != "") && host.Report().Players.All(p => p.Nickname != ""),
            what: "both footballers with their nicknames on both devices");
        steps.Until(() => !host.Report().Pausado && !client.Report().Pausado, what: "the kick-off");

        foreach (var report in new[] { host.Report(), client.Report() })
        {
            Assert.True(report.PartidaEncontrada);
            var one = Side(report, 1);
            var two = Side(report, 2);
            Assert.Equal(("Maximiliano_Gol_", (int)Team.es, "-none", 1), (one.Nickname, one.Team, one.Hat, one.Eyes));
            Assert.Equal(("Pibe", (int)Team.ar, Hat(1), 3), (two.Nickname, two.Team, two.Hat, two.Eyes));
            // The other device's footballer arrives within half a step of the snapshots' position grid.
            Assert.Equal(MatchSpawnPoints.InicioLado1.X, one.X, 0.005);
            Assert.Equal(MatchSpawnPoints.InicioLado2.X, two.X, 0.005);
        }

        Assert.True(host.Report().IsHost);
        Assert.False(client.Report().IsHost);
        Assert.True(Side(host.Report(), 1).Mine);
        Assert.True(Side(client.Report(), 2).Mine);

        // Side 2 looks at the pitch from the far touchline: its "up" runs toward -Z.
        client.Press("Up");
        steps.Step(30);
        client.Press("Up", false);
        host.Press("D");
        steps.Step(30);
        host.Press("D", false);
        steps.Step(60);

        var onHost = host.Report();
        var onClient = client.Report();
        Assert.True(Side(onHost, 2).Z < -5, $"the client's footballer on the host: {Side(onHost, 2)}");
        Assert.True(Side(onClient, 1).X > MatchSpawnPoints.InicioLado1.X + 5, $"the host's footballer on the client: {Side(onClient, 1)}");
        foreach (var side in new[] { 1, 2 })
        {
            Assert.True(Distance(Side(onHost, side), Side(onClient, side)) < 0.05f,
                $"side {side}: host {Side(onHost, side)}, client {Side(onClient, side)}");
        }
    }

    [Fact]
    public void At_kick_off_only_the_host_picks_the_rematch_code_and_a_touch_sounds_on_both_devices_while_the_host_moves_the_ball()
    {
        var host = Device("BALL01", "Host", "es", "-none", 1);
        var steps = new Lockstep(host);
        steps.Until(() => host.Report().Players.Count == 1, what: "the host's footballer");
        var client = Device("BALL01", "Client", "fr", "-none", 2);
        steps = new Lockstep(host, client);
        steps.Until(() => host.Report().Ball is not null && client.Report().Ball is not null, maxSeconds: 20, what: "the ball on both devices");

        foreach (var report in new[] { host.Report(), client.Report() })
        {
            Assert.Matches("^[A-Z0-9]{6}$", Side(report, 1).Replay);
            Assert.Equal("", Side(report, 2).Replay);
        }

        // The host's footballer steps off the line; side 2 looks from the far touchline, so the client's "right" runs
        // toward -X, at the ball on the centre spot.
        host.Press("Up");
        steps.Step(30);
        host.Press("Up", false);
        client.Press("Right");
        steps.Until(() => host.Report().Ball![0] < -1f, maxSeconds: 3, what: "the client's footballer pushing the ball");
        client.Press("Right", false);
        steps.Step(120);

        var onHost = host.Report();
        var onClient = client.Report();
        Assert.Equal((1, 1), (onHost.BallHits, onClient.BallHits));
        Assert.Contains("PLAYER!! Toque", host.LogText());
        Assert.DoesNotContain("PLAYER!!", client.LogText());
        var apart = MathF.Sqrt(onHost.Ball!.Zip(onClient.Ball!, (a, b) => (a - b) * (a - b)).Sum());
        Assert.True(apart < 1.5f, $"host {string.Join(", ", onHost.Ball!)}, client {string.Join(", ", onClient.Ball!)}");
    }

    [Fact]
    public void Devices_with_different_room_codes_do_not_meet()
    {
        var a = Device("AAAAAA", "Uno", "es", "-none", 1);
        var b = Device("BBBBBB", "Dos", "fr", "-none", 2);
        var steps = new Lockstep(a, b);
        steps.Until(() => a.Report().Players.Count == 1 && b.Report().Players.Count == 1, what: "a footballer on each device");
        steps.Step(120);
        foreach (var report in new[] { a.Report(), b.Report() })
        {
            Assert.True(report.IsHost);
            Assert.False(report.PartidaEncontrada);
            Assert.Equal(1, Assert.Single(report.Players).Side);
        }
    }

    [Fact]
    public void Under_latency_and_loss_the_client_predicts_its_footballer_and_ends_where_the_host_has_it()
    {
        const string bad = "100,5,10";
        var host = Device("SLOW01", "Host", "es", "-none", 1, bad);
        var steps = new Lockstep(host);
        steps.Until(() => host.Report().Players.Count == 1, what: "the host's footballer");
        var client = Device("SLOW01", "Client", "br", "-none", 2, bad);
        steps = new Lockstep(host, client);
        steps.Until(() => host.Report().Players.Count == 2 && client.Report().Players.Count == 2, maxSeconds: 20, what: "both footballers");
        steps.Until(() => !host.Report().Pausado && !client.Report().Pausado, maxSeconds: 20, what: "the kick-off");

        var start = Side(client.Report(), 2);
        var hostTick = host.Report().Tick;
        client.Press("Left");
        steps.Step(2);
        var predicted = Side(client.Report(), 2);
        // One predicted tick already shows (2 units/s for a tick); a busy machine may fit only one into these two frames.
        Assert.True(Distance(predicted, start) > 0.02f, $"the client's own footballer answers at once: {start} → {predicted}");
        Assert.True(Distance(Side(host.Report(), 2), start) < 0.01f, "while the host has not had that input yet");

        steps.Step(45);
        client.Press("Left", false);
        client.Press("W");
        steps.Step(30);
        client.Press("W", false);
        steps.Step(120);

        var onHost = Side(host.Report(), 2);
        var onClient = Side(client.Report(), 2);
        Assert.True(Distance(onHost, start) > 5, $"the host moved the client's footballer: {start} → {onHost}");
        Assert.True(Distance(onHost, onClient) < 0.05f, $"host {onHost}, client {onClient}");
        Assert.True(host.Report().Tick - hostTick >= 190, "the host never stalled");
    }

    [Fact]
    public void A_client_that_finds_no_session_goes_back_to_the_menu_with_the_network_error()
    {
        var client = Device("", "Solo", "es", "-none", 1, mode: "Client");
        var steps = new Lockstep(client);
        steps.Until(() => client.Report().Scene == SceneNames.Game, what: "on the match screen");
        steps.Until(() => client.Report().Scene == SceneNames.Menu, what: "back on the menu");
        Assert.True(client.Report().ErrorRed, client.LogText());
    }

    [Fact]
    public void When_the_host_leaves_a_found_match_before_its_kick_off_the_client_is_told_and_a_lone_host_losing_the_service_stays()
    {
        var host = Device("LEAVE1", "Host", "es", "-none", 1);
        var steps = new Lockstep(host);
        steps.Until(() => host.Report().Players.Count == 1, what: "the host's footballer");
        var client = Device("LEAVE1", "Client", "fr", "-none", 1);
        steps = new Lockstep(host, client);
        steps.Until(() => client.Report().Players.Count == 2, what: "both footballers on the client");

        devices.Remove(host);
        host.Dispose();
        steps = new Lockstep(client);
        steps.Until(() => client.Report().RivalLeftNotice, what: "the rival-left notice on the client");
        Assert.Equal((SceneNames.Game, false), (client.Report().Scene, client.Report().ErrorRed));

        var lone = Device("LONELY", "Alone", "es", "-none", 1);
        steps = new Lockstep(lone);
        steps.Until(() => lone.Report().Players.Count == 1, what: "the lone host's footballer");
        service.Dispose();
        steps.Step(180);
        Assert.Equal((SceneNames.Game, false), (lone.Report().Scene, lone.Report().ErrorRed));
    }

    private static string Hat(int index) => HatIds.Value[index];

    private static readonly Lazy<string[]> HatIds = new(() =>
        Kickabout.Game.Content.Art.CatalogueContent.Build().Gorros.Select(g => g.sIDGorro).ToArray());

    private static float Distance(FootballerReport a, FootballerReport b) =>
        MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y) + (a.Z - b.Z) * (a.Z - b.Z));
}
