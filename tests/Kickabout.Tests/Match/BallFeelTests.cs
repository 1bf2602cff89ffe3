/*
 * Measures the ball template on the built pitch with physics alone, without a match: one ball is
 * sent rolling, another is dropped. BallAt needs a current runtime to create its object in, so
 * each test makes the runtime and the pitch first. The checks are ranges and not exact values,
 * which leaves room to tune the ball's feel.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Content.Ball;
using Kickabout.Game.Screens.Match;
using Kickabout.Tests.Support;
using static Kickabout.Tests.Engine.Physics.PhysicsScene;

namespace Kickabout.Tests.Match;

/// <summary>How the ball template moves on the pitch (grass at height 0 here): lively, but it comes to rest.</summary>
public sealed class BallFeelTests
{
    private static Rigidbody BallAt(Vector3 position)
    {
        var o = new GameObject("Ball");
        // Kept inactive while it is built and placed, so that the body first becomes active at its
        // starting position.
        o.SetActive(false);
        BallTemplate.Build(o, CatalogueContent.Build());
        o.Transform.Position = position;
        o.SetActive(true);
        return o.GetComponent<Rigidbody>()!;
    }

    [Fact]
    public void A_firm_pass_rolls_a_good_way_and_comes_to_rest()
    {
        var runtime = NewRuntime();
        PitchBuilder.Build();
        // Along the pitch from just in front of one goal, wide of the goals.
        var from = 4f - PitchLayout.HalfLength;
        var ball = BallAt(new Vector3(from, PitchLayout.BallRadius, -15f));
        ball.Velocity = new Vector3(15f, 0f, 0f);
        runtime.StepSeconds(10);

        var travelled = ball.Transform.Position.X - from;
        // The start is 4 in front of one goal line, so the upper limit of twice HalfLength less 8
        // means stopping at least 4 short of the other.
        Assert.InRange(travelled, 15f, 2 * PitchLayout.HalfLength - 8f);
        Assert.True(ball.Velocity.Length() < 0.3f, $"still rolling at {ball.Velocity}");
    }

    [Fact]
    public void A_dropped_ball_bounces_back_to_about_half_its_height()
    {
        var runtime = NewRuntime();
        PitchBuilder.Build();
        const float drop = 10f;
        var ball = BallAt(new Vector3(0f, PitchLayout.BallRadius + drop, -10f));
        // The ball only falls until it meets the grass, so the first upward velocity marks the
        // bounce.
        runtime.StepUntil(() => ball.Velocity.Y > 0f);
        var apex = 0f;
        while (ball.Velocity.Y > 0f)
        {
            runtime.Step();
            // Height is measured from the ball's underside, as the drop was, so a drop of 10 must
            // bring it back to between 3 and 6.5.
            apex = MathF.Max(apex, ball.Transform.Position.Y - PitchLayout.BallRadius);
        }

        Assert.InRange(apex / drop, 0.3f, 0.65f);
    }
}
