/*
 * Places the match ball by hand, gives it a velocity and steps the match to see how it reacts.
 * EfectoGol puts the ball into its goal look, in which it is hidden, held still and cannot score,
 * and ReactivarBola brings it back; a real goal passes through the same states by itself. The
 * other tests cover a ball below the world, on a head, or lying still too long.
 */
using System.Numerics;
using Kickabout.Game.Screens.Match;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Physics;
using Kickabout.Game.Session;

namespace Kickabout.Tests.Match;

/// <summary>The ball on the host: goals, the goal look until the put-back, a ball that fell off the world, rests on a head or is held still.</summary>
public sealed class BallPlayTests
{
    [Theory]
    [InlineData(-1f, 0, 1)] // into side 1's goal: a goal for player index 1
    [InlineData(1f, 1, 0)] // into side 2's goal: a goal for player index 0
    public void A_shot_into_a_goal_scores_once_for_the_other_side_and_the_ball_takes_its_goal_look_until_the_put_back(float end, int playerGoals, int rivalGoals)
    {
        using var match = MatchScreen.AtBall();
        // Starts 20 short of the goal line at a speed of 40, so it crosses after about half a
        // second. The rest of the 2.5 seconds would let a second count for the same goal show up.
        match.Ball.Transform.Position = new Vector3(end * (PitchLayout.HalfLength - 20f), MatchSpawnPoints.PuntoCentral.Y, 5f);
        match.Ball.body!.Velocity = new Vector3(end * 40f, 4f, -1f);
        match.StepSeconds(2.5);

        Assert.Equal((playerGoals, rivalGoals), match.Goals);
        Assert.True(match.Ball.Congelada);
        Assert.False(match.Ball.mrBola.Enabled);
        Assert.True(MathF.Abs(match.Ball.Transform.Position.X) > PitchLayout.HalfLength + 1, $"the ball stands in the goal: {match.Ball.Transform.Position}");

        // Four seconds after the goal the footballers are put back, and two seconds later the ball, in play again.
        match.StepSeconds(6.2);
        // About 8.7 seconds after the shot the ball has been back for some two seconds, still
        // short of the three after which a ball lying still hops away.
        Assert.True(Vector3.Distance(MatchSpawnPoints.PuntoCentral, match.Ball.Transform.Position) < 0.05f, $"at {match.Ball.Transform.Position}");
        Assert.False(match.Ball.Congelada);
        Assert.True(match.Ball.mrBola.Enabled && match.Ball.trail.Enabled);
        Assert.Equal((playerGoals, rivalGoals), match.Goals);
    }

    [Fact]
    public void In_its_goal_look_the_ball_bursts_hides_and_holds_still_and_scores_no_more_until_it_is_back_in_play()
    {
        using var match = MatchScreen.AtBall();
        var ball = match.Ball;
        var burst = ball.goPartGold.GetComponent<ParticleSystem>()!;
        Assert.False(ball.goPartGold.ActiveSelf);

        // A point in mid-air, where a ball that was not held would start to fall at once.
        var held = new Vector3(-20f, 9f, 4f);
        ball.Transform.Position = held;
        // Called directly with no goal behind it, so the score stays 0-0 and any later change
        // would come from the ball itself.
        ball.EfectoGol();
        match.Step();
        Assert.True(burst.IsPlaying && burst.ParticleCount > 0);
        Assert.False(ball.mrBola.Enabled || ball.trail.Enabled || ball.sombra!.img.Enabled);

        // A push that would at once set a free ball moving; the held one must stay at exactly the
        // same point.
        ball.body!.AddForce(new Vector3(30f, 10f, 0f), ForceMode.VelocityChange);
        match.StepSeconds(1);
        Assert.Equal(held, ball.Transform.Position);

        // Moves the hidden ball far toward side 1's end to show that the score does not change
        // while the goal look lasts.
        ball.Transform.Position = new Vector3(-51f, MatchSpawnPoints.PuntoCentral.Y, 0f);
        match.StepSeconds(0.5);
        Assert.Equal((0, 0), match.Goals);

        // Called again without ReactivarBola in between. The first burst began about 1.5 seconds
        // ago, so a time under 0.05 proves a restart.
        ball.EfectoGol();
        match.Step();
        Assert.True(burst.Time < 0.05f, "a second goal starts the burst again");

        // Back at height 9, so that the last check can see the ball drop below it once it is
        // released.
        ball.Transform.Position = held;
        ball.ReactivarBola();
        match.Step();
        Assert.True(ball.mrBola.Enabled && ball.sombra!.img.Enabled);
        Assert.False(ball.trail.Enabled, "the trail waits a moment");
        // The trail is still off on the first frame after the return and must be on within the
        // next 0.15 seconds.
        match.StepSeconds(0.15);
        Assert.True(ball.trail.Enabled);
        Assert.True(ball.Transform.Position.Y < held.Y, "the ball falls again");
    }

    [Fact]
    public void A_ball_below_the_world_is_back_on_the_centre_spot_at_rest()
    {
        using var match = MatchScreen.AtBall();
        var ball = match.Ball;
        ball.Transform.Position = new Vector3(12f, -2f, 5f);
        ball.body!.Velocity = new Vector3(4f, -30f, 2f);
        ball.body.AngularVelocity = new Vector3(3f, 0f, 1f);
        match.Step(2);

        Assert.True(Vector3.Distance(MatchSpawnPoints.PuntoCentral, ball.Transform.Position) < 0.05f, $"at {ball.Transform.Position}");
        // The limits are not zero because the ball moves freely again once put back and gravity
        // may already have acted on it.
        Assert.True(ball.body.Velocity.Length() < 0.5f && ball.body.AngularVelocity.Length() < 0.1f, $"moving at {ball.body.Velocity}");
    }

    // The bot runs to where the ball is, so it would stay under a ball landed on its head and carry it for good.
    [Theory]
    [InlineData(0f)]   // dead centre
    [InlineData(0.6f)] // off centre
    public void A_ball_come_to_rest_on_a_head_rolls_off_it(float offCentre)
    {
        using var match = MatchScreen.AtBall();
        var bot = match.Bot.Transform;
        // The bot's position is at its feet, so adding its height and a gap of 0.1 puts the ball's
        // underside just above the head.
        var top = bot.Position.Y + MatchTemplates.AlturaJugador + 0.1f;
        match.Ball.Transform.Position = new Vector3(bot.Position.X + offCentre, top + PitchLayout.BallRadius, bot.Position.Z);
        match.Ball.body!.Velocity = Vector3.Zero;
        match.StepSeconds(2);

        var ball = match.Ball.Transform.Position;
        // The bot may have moved as well, so the gap is measured from where it stands now. Seen
        // from above, the two are clear of each other once it exceeds the sum of their radii.
        var apart = new Vector2(ball.X - bot.Position.X, ball.Z - bot.Position.Z).Length();
        Assert.True(apart > MatchTemplates.RadioJugador + PitchLayout.BallRadius, $"the ball is still on the head: ball {ball}, bot {bot.Position}");
    }

    [Fact]
    public void A_ball_held_still_in_play_hops_out_toward_the_middle_after_three_seconds()
    {
        using var match = MatchScreen.AtBall();
        var ball = match.Ball;
        // Both X and Z are positive here, so a hop toward the middle must have negative speed on
        // both axes.
        var still = new Vector3(18f, MatchSpawnPoints.PuntoCentral.Y, 12f);
        ball.Transform.Position = still;
        ball.body!.Velocity = Vector3.Zero;
        // 2.8 seconds stays just inside the three, and the 0.4 added below takes the total to 3.2,
        // just past it.
        match.StepSeconds(2.8);
        Assert.True(Vector3.Distance(still, ball.Transform.Position) < 0.1f, $"it moved early, to {ball.Transform.Position}");

        match.StepSeconds(0.4);
        Assert.True(ball.body.Velocity.Y > 5 && ball.body.Velocity.X < -1 && ball.body.Velocity.Z < -1, $"moving at {ball.body.Velocity}");
    }
}
