/*
 * Plays through the practice screen from its opening to the way home: the name shown, goals
 * counted, and the session ended. Each test opens a PracticePitch, steps it with the feed, and
 * then reads the game's objects, its on-screen texts, its log and the active scene. Opening the
 * pitch already waits for the footballer and the ball, so the tests can use both at once.
 */
using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Tests.Match;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Practice;

/// <summary>The practice pitch's goals, name, and the ways home.</summary>
public sealed class PracticePitchTests
{
    [Fact]
    public void The_pitch_shows_the_footballers_nickname_from_its_message_to_the_host_and_starts_no_match()
    {
        using var pitch = new PracticePitch(nickname: "Ana");
        var log = pitch.Game.Log;
        pitch.Step(2);

        Assert.Equal("Ana", pitch.Footballer.nickname);
        Assert.Equal("Ana", pitch.Controller.txtNombre!.Text);
        Assert.Equal("0", pitch.Controller.txtGoles!.Text);
        // The whole list is compared, so a name sent twice, a second change notice or another
        // order fails the test.
        Assert.Equal(["<<miJugador Ana", "RPC_SetNickname Ana", "NombreCambiado! static", "OnNombreCambiado"],
            log.Texts.Where(t => t.Contains("Ana", StringComparison.Ordinal) || t.Contains("NombreCambiado", StringComparison.Ordinal)));
        // The footballer's message to the host runs on this same device, so no byte leaves it.
        Assert.Equal(0, pitch.Session._runner!.Counters.BytesSent);
        Assert.DoesNotContain(pitch.Game.Fake.Events, e => e.Name == "match_start");
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_ball_in_either_goal_counts_on_the_footballer_with_a_cheer_and_comes_back_to_rest_on_the_centre_spot(float end)
    {
        using var pitch = new PracticePitch();
        var log = pitch.Game.Log;
        // The second round shows that the ball is playable again after its return and that the
        // goals add up.
        for (var goals = 1; goals <= 2; goals++)
        {
            // Counted before the shot, as a cheer from the first goal could still be playing in
            // the second round.
            var cheers = MatchScreen.Playing(SoundBank.Instance.GoalFor);
            Shoot(pitch, end);
            pitch.StepUntil(() => pitch.Footballer.numGoles == goals, 1);
            pitch.Step(2);
            Assert.Equal(goals.ToString(System.Globalization.CultureInfo.InvariantCulture), pitch.Controller.txtGoles!.Text);
            Assert.Equal(cheers + 1, MatchScreen.Playing(SoundBank.Instance.GoalFor));
            Assert.False(pitch.Ball.mrBola.Enabled, "the ball shows its goal look");

            // The extra 0.3 s after the session's own wait gives the ball time to be put back and
            // come to rest.
            pitch.StepSeconds(PracticeSession.EsperaPelota + 0.3);
            var ball = pitch.Ball.Transform.Position;
            Assert.True(Vector3.Distance(MatchSpawnPoints.PuntoCentral, ball) < 0.05f, $"the ball is at {ball}");
            Assert.True(pitch.Ball.body!.Velocity.Length() < 0.1f && pitch.Ball.mrBola.Enabled);
        }

        Assert.Equal(2, log.Texts.Count(t => t == "gol metido!"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_or_the_home_button_goes_home_and_ends_the_session(bool escape)
    {
        using var pitch = new PracticePitch();
        // Kept in a local because the session instance is null after going home, while the runner
        // must still be asked whether it stopped.
        var runner = pitch.Session._runner!;
        if (escape)
        {
            pitch.Feed.Press(Key.Escape);
        }
        else
        {
            // The home button at the top left: pressing it draws no arrow.
            pitch.Feed.FingerDown(0, new Vector2(68, 64));
            pitch.Step();
            Assert.False(pitch.Arrow.draging);
            pitch.Feed.FingerUp(0);
        }

        pitch.Step(3);
        Assert.Equal("Menu", pitch.Game.Runtime.Scenes.Active.Name);
        Assert.False(runner.IsRunning);
        Assert.Null(PracticeSession.Instance);
    }

    /// <summary>The ball a little in front of the goal line at <paramref name="end"/>, rolling into the goal.</summary>
    private static void Shoot(PracticePitch pitch, float end)
    {
        // The sign of end picks the goal. The ball starts three units before the line, touching
        // the grass, and at 25 units a second it gets there in about 0.12 s, well inside the one
        // second the test waits.
        pitch.Ball.Transform.Position = new Vector3(end * (PitchLayout.HalfLength - 3), PitchLayout.GrassHeight + PitchLayout.BallRadius, 0);
        pitch.Ball.body!.Velocity = new Vector3(end * 25, 0, 0);
    }
}
