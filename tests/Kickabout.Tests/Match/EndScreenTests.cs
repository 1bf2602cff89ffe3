/*
 * Plays matches to their end and checks what the end screen shows, pays, stores and reports. Each
 * test starts from a kicked-off match whose fake ranking has the teams at 0, and End sets the
 * goals, ends the match through the controller and runs one frame. Results are then read from the
 * screen's own fields, the player's coins, the stored ranking and the recorded events. Coins are
 * compared with the amount read before the end, because the starting balance is not fixed here.
 */
using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Kickabout.Game.Audio;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Core.Ranking;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

public sealed class EndScreenTests : IDisposable
{
    /// <summary>
    /// With the teams starting at 0, the stored ranking value is exactly what the match added.
    /// xUnit builds the class anew for each case, so no match is shared.
    /// </summary>
    private readonly MatchScreen match = MatchScreen.AtBall(m => m.Game.Fake.SetRanking(
        [.. RankingDocument.Teams.Select(t => (t.ToString(), (object?)0L))]));

    public void Dispose() => match.Dispose();

    private Ctrl_FinPartido Fin => match.Controller.finPartido!;

    /// <summary>
    /// This reads the live balance on each use, so a test must keep the old amount in a local
    /// before calling End.
    /// </summary>
    private int Coins => GameManager.Instance!.ObtMonedas();

    private UiButton Button(string name) => Fin.GameObject.Transform.Find(name)!.GameObject.GetComponent<UiButton>()!;

    // Sets the score and ends the match as the controller would, then runs the screen's first frame.
    private void End(int goals, int rivalGoals, bool won, bool forfeit = false)
    {
        (match.Player.numGoles, match.Rival.numGoles) = (goals, rivalGoals);
        // The goals are set before this call, because the screen works out its coins and points
        // from them; the step after it runs the screen's first frame.
        match.Controller.TerminarPartido(won, forfeit);
        match.Step();
    }

    private long RankingPoints(Seleccion.seleccion team)
    {
        // The ranking is written in the background, so the pending work must finish before the
        // stored value is read; otherwise the old total could be seen.
        Assert.True(match.Game.Runtime.Background.WaitAll(TimeSpan.FromSeconds(5)));
        return Convert.ToInt64(match.Game.Fake.Stored["selecciones_puntos/ranking"].Data[team.ToString()]);
    }

    /// <summary>
    /// A win with 5 goals pays 20 + 25 + 30 = 75 and a loss with 3 pays 20 + 15 = 35. The rival's
    /// goals do not count, and a win by forfeit with 2 goals still gets the 30: 20 + 10 + 30 = 60.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 3, 75)]
    [InlineData(false, 3, 5, 35)]
    [InlineData(true, 5, 0, 75)]
    [InlineData(false, 0, 5, 20)]
    [InlineData(true, 2, 2, 60)] // a forfeit at a level score
    public void The_coins_are_20_plus_5_a_goal_plus_30_for_a_win_and_are_paid_at_once(bool won, int goals, int rivalGoals, int coins)
    {
        var before = Coins;
        End(goals, rivalGoals, won, forfeit: goals == rivalGoals);

        Assert.Equal(coins, Ctrl_FinPartido.MonedasGanadas(won, goals));
        Assert.Equal(coins, Fin.numMonedas);
        Assert.Equal($"+{coins}", Fin.txtMonedas!.Text);
        Assert.Equal(before + coins, Coins);
        Assert.True(Fin.GameObject.ActiveInHierarchy);
        // In both lists the first object belongs to a win and the second to a loss, and exactly
        // one of the two is on.
        Assert.Equal([won, !won], Fin.lGoResultados.Select(o => o.ActiveSelf));
        Assert.Equal([won, !won], Fin.lGoResultadosFondos.Select(o => o.ActiveSelf));
        Assert.Equal([goals.ToString(), rivalGoals.ToString()], Fin.lTxtGoles.Select(t => t.Text));
    }

    [Theory]
    [InlineData(5, 3, 5, 1)]
    [InlineData(0, 5, 1, 5)]
    [InlineData(2, 2, 1, 5)] // level: player 1's team gets the 5, whoever won
    [InlineData(1, 3, 1, 5)] // a forfeit with the leaver ahead follows the goals
    public void The_team_with_more_goals_earns_5_ranking_points_and_the_other_1(int goals0, int goals1, int points0, int points1) =>
        Assert.Equal((points0, points1), Ctrl_FinPartido.PuntosSelecciones(goals0, goals1));

    [Theory]
    [InlineData(5, 3, false)]
    [InlineData(1, 3, true)]
    public void The_host_adds_both_teams_points_to_the_ranking_as_the_screen_shows_them(int goals, int rivalGoals, bool forfeit)
    {
        var mine = (Seleccion.seleccion)match.Player.iEquipo;
        var theirs = (Seleccion.seleccion)match.Rival.iEquipo;
        End(goals, rivalGoals, won: true, forfeit);

        // The expected points follow the goals, not the won flag: in the forfeit case the player
        // wins at 1 to 3, yet his team gets 1 and the rival's 5.
        var (points0, points1) = Ctrl_FinPartido.PuntosSelecciones(goals, rivalGoals);
        Assert.Equal([$"+{points0}", $"+{points1}"], Fin.lTxtPuntosSelecciones.Select(t => t.Text));
        if (mine == theirs)
        {
            Assert.Equal(points1, RankingPoints(mine)); // one team named twice gains the later entry's points
        }
        else
        {
            Assert.Equal((points0, points1), (RankingPoints(mine), RankingPoints(theirs)));
        }
    }

    [Theory]
    [InlineData(true, "match_win")]
    [InlineData(false, "match_lose")]
    public void The_end_is_reported_with_the_result_the_rival_and_the_whole_seconds_played(bool won, string result)
    {
        // The part second separates cutting from rounding: 3.7 seconds must be reported as 3, not
        // 4.
        match.StepSeconds(3.7);
        var seconds = ((int)match.Controller.tPartido).ToString();
        End(won ? 5 : 1, won ? 1 : 5, won);

        var end = Assert.Single(match.Game.Fake.Events, e => e.Name == "match_end");
        // The result is the parameter's name and the kind of rival its value, here "ia" because
        // the rival is the bot.
        Assert.Equal([(result, "ia"), ("time_spend", seconds)], end.Parameters.Select(p => (p.Name, p.Value)));
        Assert.Equal(1, MatchScreen.Playing(won ? SoundBank.Instance.Win : SoundBank.Instance.Lose));
    }

    [Fact]
    public void Home_goes_to_the_menu_with_the_coins_already_paid_and_reports_the_tap()
    {
        var before = Coins;
        End(5, 2, won: true);
        Button("Home").Click();
        match.Step();

        Assert.Equal(SceneNames.Menu, match.Game.Runtime.Scenes.Active.Name);
        // The balance is read after the scene has changed, which shows that leaving the screen
        // neither loses the coins nor pays them twice.
        Assert.Equal(before + 75, Coins);
        Assert.Contains(match.Game.Fake.Events, e => e.Name == "button_tap" && e.Parameters.Select(p => p.Value).SequenceEqual(["end_screen", "home_btn"]));
    }

    [Fact]
    public void Without_an_advert_provider_the_double_coins_offer_is_not_shown_and_its_press_pays_nothing()
    {
        var before = Coins;
        End(3, 5, won: false);
        Assert.False(Fin.botDoblar!.ActiveSelf);
        // The hidden button is clicked all the same, so the handler itself must refuse to pay: 20
        // + 15 = 35 and no more.
        Button("Double").Click();

        Assert.Equal("+35", Fin.txtMonedas!.Text);
        Assert.Equal(before + 35, Coins);
    }

    [Fact]
    public void A_watched_advert_pays_the_match_coins_once_more_shows_twice_them_and_the_offer_goes_away()
    {
        var before = Coins;
        End(3, 5, won: false);
        // What a rewarded-advert provider does: it shows the offer, and reports the advert watched after the press.
        Fin.botDoblar!.SetActive(true);
        Button("Double").Click();
        Fin.RerwardedEarned();
        // The second report must change nothing. The match paid 35 and the advert adds 35 once, so
        // the total is 70 and not 105.
        Fin.RerwardedEarned();

        Assert.Equal("+70", Fin.txtMonedas!.Text);
        Assert.Equal(before + 70, Coins);
        Assert.False(Fin.botDoblar!.ActiveSelf);
        Assert.Single(match.Game.Fake.Events, e => e.Name == "button_tap" && e.Parameters.Select(p => p.Value).SequenceEqual(["end_screen", "rewarded_btn"]));
        // The total on the screen counts up over time, so it is compared only after it has had
        // time to arrive.
        match.StepSeconds(2.5);
        Assert.Equal((before + 70).ToString(), Fin.monedasTotal!.txtMonedas!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_total_counts_up_to_the_new_total_with_the_coin_sound_only_while_sound_is_on(bool sound)
    {
        AudioManager.Instance!.SetVolume(sound);
        var before = Coins;
        End(5, 0, won: true);
        var heard = false;
        for (var frame = 0; frame < 150; frame++)
        {
            match.Step();
            // The sound is sampled in every frame, as it may have stopped by the time the count
            // ends.
            heard |= Fin.monedasTotal!.as_Coin!.IsPlaying;
        }

        Assert.Equal(sound, heard);
        // The count must reach the new total with sound off too, so it may not depend on the coin
        // sound.
        Assert.Equal((before + 75).ToString(), Fin.monedasTotal!.txtMonedas!.Text);
    }

    [Fact]
    public void Each_end_screen_counts_one_more_match()
    {
        // A known number is stored first, so the check is for one more match and not for a first
        // one.
        match.Game.Runtime.SecurePrefs.SetInt(PrefKeys.numPartidas, 6);
        End(5, 1, won: true);
        Assert.Equal(7, match.Game.Runtime.SecurePrefs.GetInt(PrefKeys.numPartidas));
    }
}
