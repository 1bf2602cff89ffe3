/*
 * Checks the ball's shadow in a running match: where it lies, how wide it is, when it shows and
 * when it is destroyed. Each test opens a match, changes the ball, steps the match so the shadow
 * can react, and then reads the shadow object held by the ball.
 */
using System.Numerics;
using Kickabout.Engine.Physics;
using Kickabout.Game.Content.Ball;

namespace Kickabout.Tests.Match;

public sealed class BallShadowTests
{
    [Theory]
    [InlineData(3.5f, 1f)] // at rest on the grass
    [InlineData(7.5f, 1.5f)]
    [InlineData(11.5f, 2f)]
    public void The_shadow_lies_on_the_grass_under_the_ball_wider_the_higher_it_flies_and_shows_only_with_the_ball(float height, float scale)
    {
        using var match = MatchScreen.AtBall();
        var ball = match.Ball;
        var sombra = ball.sombra!;
        // With the body frozen, physics cannot move the ball off the given height during the step,
        // so the exact comparisons below can hold.
        ball.body!.Constraints = RigidbodyConstraints.FreezeAll;
        ball.Transform.Position = new Vector3(-12f, height, 7f);
        match.Step();

        Assert.Equal(new Vector3(-12f, BallShadow.Height, 7f), sombra.Transform.Position);
        Assert.Equal(Vector3.One * scale, sombra.Transform.LocalScale);
        Assert.True(sombra.img.Enabled);

        ball.mrBola.Enabled = false;
        match.Step();
        Assert.False(sombra.img.Enabled);
        ball.mrBola.Enabled = true;
        match.Step();
        Assert.True(sombra.img.Enabled);
    }

    [Fact]
    public void The_shadow_goes_with_the_ball()
    {
        using var match = MatchScreen.AtBall();
        var sombra = match.Ball.sombra!;
        match.Spawner._runner!.Despawn(match.Ball.Object);
        match.Step();
        Assert.True(sombra.GameObject.IsDestroyed);
    }
}
