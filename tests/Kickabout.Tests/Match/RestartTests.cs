/*
 * Plays a goal through GolJugador on a fresh match screen and checks what follows: first the
 * placing of the footballer who conceded, then the return to play.
 */
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Simulation;

namespace Kickabout.Tests.Match;

/// <summary>The restart after a goal: the footballer who conceded cries at its own place, and play resumes with one whistle.</summary>
public sealed class RestartTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_footballer_who_conceded_cries_at_its_own_sides_place_facing_its_start_heading(int scorer)
    {
        using var match = MatchScreen.AtBall();
        // Two footballers are indexed 0 and 1, so 1 - scorer is the other one: scorer 0 gives
        // crier 1.
        var crier = match.Spawner.lJugadores[1 - scorer];
        // Moved off its place first, so that standing there after the goal proves it was put back.
        crier.Transform.Position += new System.Numerics.Vector3(6, 0, 9);

        match.Controller.GolJugador(scorer);
        match.Step();

        // iEquipoPos counts from 1 and the lists from 0: position 2 reads index 1.
        var place = crier.iEquipoPos - 1;
        Assert.Equal(match.Spawner.lGoSpawnPoints[place].Position, crier.Transform.Position);
        Assert.Equal(match.Controller.lAnguloIniPers[place], crier.anguloAct);
    }

    [Fact]
    public void Play_resumes_after_a_goal_with_one_whistle_and_the_ball_back_in_play()
    {
        using var match = MatchScreen.AtBall();
        match.Controller.GolJugador(0);
        match.StepUntil(() => !match.Player.efectoGol);
        // Counted once the goal effect is over, so whistles already sounding are not taken for the
        // restart's.
        var before = MatchScreen.Playing(SoundBank.Instance.Whistle);

        match.StepUntil(() => !match.Controller.pausado);
        match.Step();

        Assert.Equal(before + 1, MatchScreen.Playing(SoundBank.Instance.Whistle));
        Assert.True(match.Ball.mrBola.Enabled);
        Assert.False(match.Player.bloqueado || match.Bot.bloqueado);
    }
}
