using System.Net;
using System.Net.Sockets;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Net.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Session;

public sealed class SingleSessionTests
{
    [Fact]
    public void A_single_match_puts_one_footballer_of_side_one_at_the_first_start_point_and_sends_nothing()
    {
        using var embeddedPort = new UdpClient();
        embeddedPort.Client.Bind(new IPEndPoint(IPAddress.Loopback, 7777));
        using var match = new SoloMatch();
        match.Step(30);

        var spawner = match.Spawner;
        var player = Assert.Single(spawner.lJugadores);
        Assert.Same(Ctrl_Player.Mio, player);
        Assert.Equal(1, player.iEquipoPos);
        Assert.Equal(MatchSpawnPoints.InicioLado1, player.Transform.Position);
        Assert.Single(spawner._joinedCharacters);
        Assert.Equal(spawner._runner!.LocalPlayer, spawner._player);
        Assert.False(spawner.partidaEncontrada);
        Assert.Equal(GameMode.Single, spawner._runner.GameMode);
        Assert.Equal(0, spawner._runner.Counters.BytesSent);
        Assert.Equal(0, embeddedPort.Available);
    }

    [Fact]
    public void Outside_a_friend_match_the_session_starts_two_seconds_after_the_screen()
    {
        using var match = new SoloMatch();
        Assert.InRange(match.SecondsToStart, 1.95, 2.1);
    }

    [Fact]
    public void The_owner_messages_run_on_the_owners_device_when_no_other_is_connected()
    {
        using var log = new LogCapture();
        using var match = new SoloMatch(nickname: "Ana");
        match.Step(2);
        var gm = GameManager.Instance!;
        var player = match.Player;

        Assert.Equal("Ana", player.nickname);
        Assert.Equal((int)gm.seleccionAct!.eSeleccion, player.iEquipo);
        Assert.Equal(gm.gorroAct!.sIDGorro, player.gorro);
        Assert.Equal(gm.ojoAct!.iOjos, player.iOjos);
        Assert.Equal(0, match.Spawner._runner!.Counters.BytesSent);
        Assert.Equal(
            ["RPC_SetNickname Ana", "RPC_SetTeam " + (int)gm.seleccionAct.eSeleccion, "RPC_SetGorro " + gm.gorroAct.sIDGorro, "RPC_SetOjos " + gm.ojoAct.iOjos],
            log.Texts.Where(t => t.StartsWith("RPC_", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Name16Characters", "Name16Characters")]
    [InlineData("TwentyCharacterNick!", "TwentyCharacterN")]
    [InlineData("", "")]
    public void A_nickname_arrives_as_its_first_sixteen_characters(string sent, string arrived)
    {
        using var match = new SoloMatch(nickname: sent);
        match.Step(2);
        Assert.Equal(arrived, match.Player.nickname);
    }
}
