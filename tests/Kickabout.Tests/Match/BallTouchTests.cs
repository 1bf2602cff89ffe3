using System.Numerics;
using Kickabout.Engine.Audio;
using Kickabout.Game.Audio;
using Kickabout.Game.Content.Ball;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>A footballer's touch on the host: a hit sound, and a push along its run and up, for one physics step.</summary>
public sealed class BallTouchTests
{
    // The ball is put inside the rival's touch volume, clear of its solid capsule, so only the touch acts on it.
    private const float Apart = MatchTemplates.RadioJugador + PitchLayout.BallRadius + 0.2f;

    [Theory]
    [InlineData(0f, 0f, 1f)] // standing still: no push
    [InlineData(-20f, 0f, 1f)] // running at the ball at full speed
    [InlineData(0f, 20f, 1f)] // running across it
    [InlineData(-20f, 0f, 2f)] // with the strength power-up
    public void A_touch_sounds_and_pushes_the_ball_by_sixteen_times_the_run_and_as_much_up_for_one_step(float vx, float vz, float fuerza)
    {
        using var match = MatchScreen.AtBall();
        var rival = match.Rival;
        rival._cc.Velocity = new Vector3(vx, 0f, vz);
        rival.m_fuerza = fuerza;
        var ball = match.Ball;
        var hits = HitsPlaying();
        ball.Transform.Position = rival.Transform.Position with { Y = MatchSpawnPoints.PuntoCentral.Y } - new Vector3(Apart, 0f, 0f);
        match.Step();
        Assert.Equal(hits + 1, HitsPlaying());

        // The touch was told after this step's physics; its force acts over the next step.
        var before = ball.body!.Velocity;
        match.Step();
        var change = ball.body.Velocity - before;

        var run = new Vector3(vx, 0f, vz);
        var expected = fuerza * 16f * new Vector3(run.X, run.Length(), run.Z) * Frames.Dt / BallTemplate.Mass;
        // Upward, one step of gravity or of the grass holding the ball up comes on top.
        var gravity = 24.6f * Frames.Dt;
        Assert.True(MathF.Abs(change.X - expected.X) < 0.15f && MathF.Abs(change.Z - expected.Z) < 0.15f &&
                    MathF.Abs(change.Y - expected.Y) < gravity + 0.15f, $"changed by {change}, expected {expected}");
    }

    private static int HitsPlaying() => SoundBank.Instance.BallHits.Sum(MatchScreen.Playing);
}
