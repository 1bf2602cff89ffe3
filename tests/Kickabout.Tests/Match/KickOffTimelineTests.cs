/*
 * Measures when each stage of a kick-off happens, and what follows a goal, a stun and a rival
 * leaving. StepUntil steps the match until its condition holds and returns the time since
 * kick-off, so waits in one test must be written in the order the events happen. Tests that do not
 * need the kick-off start from MatchScreen.AtBall.
 */
using System.Numerics;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;

namespace Kickabout.Tests.Match;

public sealed class KickOffTimelineTests
{
    [Fact]
    public void Against_the_bot_the_rival_shows_at_one_second_the_players_are_placed_at_two_the_countdown_at_five_the_whistle_at_six_point_seven_and_the_ball_at_seven_point_seven()
    {
        using var match = new MatchScreen();
        // Moved away so that standing on InicioLado1 later has to come from the game placing the
        // player.
        match.Player.Transform.Position += new Vector3(6, 0, 6);
        // Counted beforehand so that a whistle already playing is not taken for the kick-off one.
        var whistles = MatchScreen.Playing(SoundBank.Instance.Whistle);

        var rival = match.StepUntil(() => match.Bot.enemigoEncontrado && match.Player.enemigoEncontrado);
        var placed = match.StepUntil(() => match.Player.Transform.Position == MatchSpawnPoints.InicioLado1);
        var countdown = match.StepUntil(() => match.Controller.goCountdown!.ActiveSelf);
        Assert.True(match.Player.iniciado && match.Bot.iniciado);
        var whistle = match.StepUntil(() => MatchScreen.Playing(SoundBank.Instance.Whistle) > whistles);
        var ball = match.StepUntil(() => Ctrl_Bola.Instance is { IsSpawned: true });

        Assert.InRange(rival, 0.98, 1.05);
        Assert.InRange(placed, 1.98, 2.05);
        Assert.InRange(countdown, 4.98, 5.05);
        Assert.InRange(whistle, 6.68, 6.75);
        Assert.InRange(ball, 7.68, 7.75);
        Assert.Equal(MatchSpawnPoints.PuntoCentral, match.Ball.Transform.Position);
        Assert.False(match.Controller.pausado, "the match clock runs from the ball on");
        // This wait starts only after the ball has come, at about 7.7 s. A countdown hidden
        // earlier is therefore reported at that moment, which is why the range reaches up to 7.75.
        var countdownGone = match.StepUntil(() => !match.Controller.goCountdown!.ActiveSelf);
        Assert.InRange(countdownGone, 7.48, 7.75);
    }

    [Fact]
    public void After_a_goal_the_ball_is_back_on_the_centre_spot_at_rest_six_seconds_later()
    {
        using var match = MatchScreen.AtBall();
        // Put off the spot and in the air, so that being on PuntoCentral at rest proves a reset.
        match.Ball.Transform.Position = new Vector3(30, 6, 10);
        match.Controller.GolJugador(0);
        var goalAt = match.SinceKickOff;
        match.StepSeconds(5.9);
        Assert.NotEqual(MatchSpawnPoints.PuntoCentral, match.Ball.Transform.Position);
        var back = match.StepUntil(() => match.Ball.Transform.Position == MatchSpawnPoints.PuntoCentral) - goalAt;
        Assert.InRange(back, 5.95, 6.05);
        Assert.Equal(Vector3.Zero, match.Ball.body!.Velocity);
        // The ball shows again only after one more step, so its renderer is checked then and not
        // at the moment it is placed.
        match.Step();
        Assert.True(match.Ball.mrBola.Enabled, "the ball shows again with play");
    }

    [Fact]
    public void A_stunned_player_stands_still_for_three_seconds_then_runs_at_the_normal_cap()
    {
        using var match = MatchScreen.AtBall();
        // The flag is set by hand and the call starts the recovery. The speed cap must be 0 at
        // once, before any step; 2.9 s and then 3.1 s bracket the three seconds.
        match.Player.efectoMareado = true;
        match.Controller.EsperarQuitarMareo(match.Player);
        Assert.Equal(0, match.Player._cc.MaxSpeed);
        match.StepSeconds(2.9);
        Assert.True(match.Player.efectoMareado);
        match.StepSeconds(0.2);
        Assert.False(match.Player.efectoMareado);
        Assert.Equal(match.Player.velMaxNormal, match.Player._cc.MaxSpeed);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_rival_left_notice_shows_only_for_a_found_match_that_is_not_over(bool encontrada, bool terminado, bool shown)
    {
        using var match = MatchScreen.AtBall();
        match.Spawner.partidaEncontrada = encontrada;
        match.Controller.terminado = terminado;
        // The notice is decided inside this call from the two flags set above, with no step
        // needed: found and not over shows it, anything else does not.
        match.Spawner.OnPlayerLeft(match.Spawner._runner!, default);
        Assert.Equal(shown, match.Controller.goJugadorDesconectado!.ActiveSelf);
        if (!shown) return;

        match.Controller.ClickOkRivalSalido();
        Assert.False(match.Controller.goJugadorDesconectado.ActiveSelf);
        // Accepting the notice ends the match as a win. The second value is true here, while a
        // match won on goals gives (true, false).
        Assert.Equal((true, true), match.Controller.finPartido!.Resultado);
    }
}
