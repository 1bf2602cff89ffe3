/*
 * Checks the single-player session, where the player meets a bot on the same device. SoloMatch
 * brings a match up, and the tests then inspect the spawner, the runner's counters and the log.
 * The owner's messages (nickname, team, hat and eyes) must take effect locally, in a fixed order,
 * with no byte sent. The remaining tests pin the start delay and the cut of long nicknames.
 */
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
    public void A_single_match_puts_the_player_on_side_one_and_the_bot_on_side_two_and_sends_nothing()
    {
        using var match = new SoloMatch();
        // Listens on the port where the embedded service would be, so any datagram sent there
        // would show up in Available at the end. Binding also fails if something already holds the
        // port.
        using var embeddedPort = new UdpClient(new IPEndPoint(IPAddress.Loopback, match.Game.Context.Settings.EmbeddedServicePort));
        match.Step(30);

        var spawner = match.Spawner;
        Assert.Equal(2, spawner.lJugadores.Count);
        var (player, bot) = (spawner.lJugadores[0], spawner.lJugadores[1]);
        Assert.Same(Ctrl_Player.Mio, player);
        Assert.Same(Ctrl_Player.Contrario, bot);
        Assert.Equal((1, false), (player.iEquipoPos, player.isIA));
        Assert.Equal((2, true), (bot.iEquipoPos, bot.isIA));
        Assert.Equal(MatchSpawnPoints.InicioLado1, player.Transform.Position);
        Assert.Equal(MatchSpawnPoints.InicioLado2, bot.Transform.Position);
        Assert.NotEqual("", bot.gorro);
        Assert.NotEqual(0, bot.iEquipo);
        // There are two footballers but just one joined character, so the bot does not count as
        // somebody who joined.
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
        // The margin around two seconds allows for the delay being counted in whole frames.
        Assert.InRange(match.SecondsToStart, 1.95, 2.1);
    }

    [Fact]
    public void The_owner_messages_run_on_the_owners_device_when_no_other_is_connected()
    {
        using var match = new SoloMatch(nickname: "Ana");
        var log = match.Game.Log;
        // Two steps are enough for the messages to be sent and applied.
        match.Step(2);
        var gm = GameManager.Instance!;
        var player = match.Player;

        Assert.Equal("Ana", player.nickname);
        Assert.Equal((int)gm.seleccionAct!.eSeleccion, player.iEquipo);
        Assert.Equal(gm.gorroAct!.sIDGorro, player.gorro);
        Assert.Equal(gm.ojoAct!.iOjos, player.iOjos);
        Assert.Equal(0, match.Spawner._runner!.Counters.BytesSent);
        // Compares the whole sequence, so a missing, repeated or reordered message fails, not only
        // a wrong value.
        Assert.Equal(
            ["RPC_SetNickname Ana", "RPC_SetTeam " + (int)gm.seleccionAct.eSeleccion, "RPC_SetGorro " + gm.gorroAct.sIDGorro, "RPC_SetOjos " + gm.ojoAct.iOjos],
            log.Texts.Where(t => t.StartsWith("RPC_", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The cases are exactly 16 characters, which stay whole, 20 characters, which lose the last
    /// four ("ick!"), and an empty name, which stays empty.
    /// </summary>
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
