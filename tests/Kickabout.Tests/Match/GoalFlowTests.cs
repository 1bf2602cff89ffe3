/*
 * Follows what Ctrl_Game does after GolJugador: the goal counts at once, then timed steps either
 * resume play or end the match. Times are taken relative to goalAt, since StepUntil reports on the
 * same clock as SinceKickOff. A goal that reaches numGolesGanar takes the ending path instead of
 * the put-back.
 */
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;

namespace Kickabout.Tests.Match;

public sealed class GoalFlowTests
{
    private static MatchScreen AtPlay() => MatchScreen.AtBall();

    [Fact]
    public void A_goal_blocks_both_players_and_puts_them_back_after_four_seconds_and_play_resumes_two_seconds_later()
    {
        using var match = AtPlay();
        // Moved off its place so that the later position checks can only pass if the goal itself
        // moves the player.
        match.Player.Transform.Position += new System.Numerics.Vector3(5, 0, 7);
        match.Controller.GolJugador(0);
        match.Step();

        Assert.Equal((1, 0), (match.Player.numGoles, match.Bot.numGoles));
        Assert.True(match.Player.efectoGol);
        Assert.True(match.Controller.pausado);
        Assert.True(match.Player.bloqueado && match.Bot.bloqueado);
        Assert.Equal(MatchSpawnPoints.Celebracion, match.Player.Transform.Position);
        Assert.Equal(["1", "0"], match.Controller.lTxtGoles.Select(t => t.Text));

        var goalAt = match.SinceKickOff;
        var backAt = match.StepUntil(() => !match.Player.efectoGol) - goalAt;
        Assert.InRange(backAt, 3.95, 4.1);
        Assert.Equal(MatchSpawnPoints.InicioLado1, match.Player.Transform.Position);
        // At four seconds the players are back in place but still held; only the end of the pause,
        // at six, frees them.
        Assert.True(match.Player.bloqueado);

        var resumeAt = match.StepUntil(() => !match.Controller.pausado) - goalAt;
        Assert.InRange(resumeAt, 5.95, 6.1);
        Assert.False(match.Player.bloqueado || match.Bot.bloqueado);
        Assert.False(match.Controller.terminado);
        Assert.Null(match.Controller.finPartido!.Resultado);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_winning_goal_ends_the_match_once_four_seconds_later_without_a_put_back(int scorer, bool ganar)
    {
        using var match = AtPlay();
        match.Controller.numGolesGanar = 2;
        match.Controller.GolJugador(scorer);
        // Outlasts the six seconds of the first goal, so the second one is scored in open play and
        // brings the count to 2.
        match.StepSeconds(6.5);
        match.Controller.GolJugador(scorer);
        var goalAt = match.SinceKickOff;
        Assert.True(match.Controller.terminado);

        var endAt = match.StepUntil(() => match.Controller.finPartido!.Resultado is not null) - goalAt;
        Assert.InRange(endAt, 3.95, 4.1);
        Assert.Equal((ganar, false), match.Controller.finPartido!.Resultado);
        match.StepSeconds(3);
        // By now seven seconds have passed since the goal; a put-back would have cleared efectoGol
        // at four.
        Assert.True(match.Spawner.lJugadores[scorer].efectoGol, "no put-back after the final goal");
    }

    [Fact]
    public void A_goal_for_an_index_without_a_player_is_ignored()
    {
        using var match = AtPlay();
        // Only indexes 0 and 1 have a player, so 2 is the first one out of range.
        match.Controller.GolJugador(2);
        match.StepSeconds(5);
        Assert.Equal((0, 0), (match.Player.numGoles, match.Bot.numGoles));
        Assert.False(match.Controller.pausado);
    }
}
