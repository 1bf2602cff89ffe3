/*
 * Spoils either a floating ball's velocity or a character's position with a NaN, then steps on to
 * check that one error line is logged and both objects hold finite positions. The ball gets a
 * fresh velocity after the NaN, which shows the world still simulates it.
 */
using System.Numerics;
using Kickabout.Tests.Support;
using static Kickabout.Tests.Engine.Physics.PhysicsScene;

namespace Kickabout.Tests.Engine.Physics;

/// <summary>A body handed a velocity or a place that is not a number goes back where it last was whole, and the world goes on.</summary>
public sealed class NotANumberTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_or_character_with_a_value_that_is_not_a_number_is_put_back_at_rest_with_one_error_line(bool character)
    {
        var runtime = NewRuntime(gravity: false);
        using var log = new LogCapture(runtime);
        Floor();
        var ball = Ball(new Vector3(0, 3, 0));
        var player = Character(new Vector3(6, 0, 0));
        runtime.StepSeconds(0.5);
        var (ballAt, playerAt) = (ball.Transform.Position, player.Transform.Position);

        if (character) player.Transform.Position = new Vector3(float.NaN, 0, 0);
        else ball.Velocity = new Vector3(float.NaN, 1, 0);
        runtime.StepSeconds(0.5);
        // 4 units a second for half a second carries the ball 2 units, past the 1 asked below.
        ball.Velocity = new Vector3(4, 0, 0);
        runtime.StepSeconds(0.5);

        // Fails on a second line too, so the report must not repeat each step.
        Assert.Single(log.Texts, l => l.StartsWith("Physics: ", StringComparison.Ordinal));
        Assert.True(float.IsFinite(ball.Transform.Position.X) && float.IsFinite(player.Transform.Position.X));
        if (character) Assert.True(Vector3.Distance(playerAt, player.Transform.Position) < 0.01f, $"{player.Transform.Position}");
        else Assert.True(ball.Transform.Position.X > ballAt.X + 1, "the ball plays on after it was put back");
    }
}
