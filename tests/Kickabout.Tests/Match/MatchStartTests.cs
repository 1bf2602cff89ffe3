using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;
using Kickabout.Tests.Support;
using Kickabout.Services.Analytics;
using Team = Kickabout.Game.Core.Catalogue.Seleccion.seleccion;

namespace Kickabout.Tests.Match;

/// <summary>The match-start report as the ball comes into play, and the rematch code a friend match's host picks then.</summary>
public sealed class MatchStartTests
{
    [Theory]
    [InlineData(false, true, "ia")]
    [InlineData(true, true, "ia")] // a bot is a bot, even in a friend match
    [InlineData(true, false, "friend")]
    [InlineData(false, false, "player")]
    public void As_the_ball_comes_play_starts_the_teams_and_the_rival_are_reported_and_a_friend_matchs_host_picks_the_rematch_code(bool amigos, bool bot, string status)
    {
        using var match = MatchScreen.AtBall(m =>
        {
            var gm = GameManager.Instance!;
            gm.modoAmigos = amigos;
            m.Player.iEquipo = (int)Team.ar;
            m.Rival.iEquipo = (int)Team.indo;
            m.Rival.isIA = bot;
        });

        var report = Assert.Single(match.Game.Fake.Events, e => e.Name == "match_start");
        Assert.Equal([new Parameter("player_team", "ar"), new Parameter("rival_team", "indo"), new Parameter("rival_status", status)], report.Parameters);
        var code = match.Player.codigoSiguienteReplay;
        if (amigos) Assert.Matches("^[A-Z0-9]{6}$", code);
        else Assert.Equal("", code);
        Assert.Equal("", match.Rival.codigoSiguienteReplay);
        Assert.False(Ctrl_Game.Instance!.pausado, "play starts with the ball");
    }

    [Fact]
    public void Room_codes_are_six_capitals_and_digits_and_differ_and_every_one_of_the_36_turns_up()
    {
        using var game = new GameFixture();
        var codes = Enumerable.Range(0, 2000).Select(_ => GameManager.GenerarCodigoRandom()).ToList();
        Assert.All(codes, c => Assert.Matches("^[A-Z0-9]{6}$", c));
        Assert.True(codes.Distinct().Count() > 1990);
        Assert.Contains(codes, c => c.Any(char.IsDigit));
        // 12,000 draws from 36 characters: each is expected about 333 times, so a missing one is a fault, not chance.
        var seen = codes.SelectMany(c => c).GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789".Order(), seen.Keys.Order());
        Assert.All(seen.Values, n => Assert.InRange(n, 220, 450));
    }
}
