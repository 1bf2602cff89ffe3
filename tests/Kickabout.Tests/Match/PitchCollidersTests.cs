using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Game.Screens.Match;
using Kickabout.Tests.Support;
using static Kickabout.Tests.Engine.Physics.PhysicsScene;

namespace Kickabout.Tests.Match;

public sealed class PitchCollidersTests
{
    // A footballer-sized capsule run from a start point for 5 s at 20 units/s in one direction.
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]       // toward the far touchline
    [InlineData(0f, 0f, 0f, -1f)]      // toward the near touchline
    [InlineData(0f, PitchLayout.GoalWidth / 2 + 3f, -1f, 0f)] // at the end board beside the goal of side 1
    [InlineData(0f, 0f, -1f, 0f)]      // into the goal of side 1, up to its net
    [InlineData(0f, 0f, 1f, 0f)]       // into the goal of side 2
    [InlineData(4f - PitchLayout.Length / 2, 0f, 0f, 1f)] // inside the goal mouth, along the goal line into a post
    public void A_footballer_stays_on_the_pitch_or_inside_a_goal(float x, float z, float dx, float dz)
    {
        var runtime = NewRuntime(gravity: false);
        PitchBuilder.Build();
        var player = Character(new Vector3(x, 0, z));
        runtime.Step();
        for (var tick = 0; tick < 300; tick++)
        {
            player.Move(new Vector3(dx, 0, dz) * (20f / 60f));
            runtime.Step();
        }

        var at = player.Transform.Position;
        var inGoal = MathF.Abs(at.Z) < PitchLayout.GoalWidth / 2 && MathF.Abs(at.X) <= PitchLayout.HalfLength + PitchLayout.GoalDepth;
        Assert.True(MathF.Abs(at.Z) < PitchLayout.HalfWidth + 1.5f - 1 && (MathF.Abs(at.X) < PitchLayout.HalfLength + 1.5f - 1 || inGoal), $"ended at {at}");
        Assert.True(Vector3.Distance(at, new Vector3(x, 0, z)) > 5, $"it ran from the start: {at}");
    }

    private const float Touchline = PitchLayout.Width / 2 + 1f;
    private const float EndBoard = PitchLayout.Length / 2 + 1f;

    // Inner faces of the boards: touchlines 1 beyond the pitch's sides, end boards 1 behind the goal lines, corners rounded.
    private const float CornerCentre = PitchLayout.CornerRadius;
    private const float InCorner = (PitchLayout.CornerRadius - 1.3f) * 0.7071f;

    [Theory]
    [InlineData(0f, Touchline - 1.2f)]                                   // against the far touchline
    [InlineData(-10f, 1.2f - Touchline)]                                 // against the near touchline
    [InlineData(EndBoard - 1.2f, PitchLayout.GoalWidth / 2 + 3f)]       // against the end board beside a goal post
    [InlineData(CornerCentre - EndBoard - InCorner, CornerCentre - Touchline - InCorner)] // in a corner, against its middle board
    public void A_ball_left_against_a_board_rolls_back_into_play(float x, float z)
    {
        var runtime = NewRuntime();
        PitchBuilder.Build();
        var ball = Ball(new Vector3(x, PitchLayout.BallRadius + PitchLayout.BankHeight + 0.3f, z), radius: PitchLayout.BallRadius);
        runtime.StepSeconds(4);

        var at = ball.Transform.Position;
        var fromTouchline = PitchLayout.HalfWidth + 1 - MathF.Abs(at.Z);
        var fromEnd = PitchLayout.HalfLength + 1 - MathF.Abs(at.X);
        Assert.True(MathF.Min(fromTouchline, fromEnd) > PitchLayout.BankWidth, $"the ball stayed by the boards at {at}");
        Assert.InRange(at.Y, PitchLayout.BallRadius - 0.05f, PitchLayout.BallRadius + 0.05f);
    }

    // Nothing may leave through the space behind a goal line: not over the goal, not onto its roof, not past a shrunk
    // goal's posts. A ball shot that way stays inside the boards and the goal's full-size outline.
    [Theory]
    [InlineData(false, PitchLayout.GoalHeight + 3f, 0f, 30f, 4f)]    // over the crossbar, high
    [InlineData(false, PitchLayout.GoalHeight + 1.5f, 4f, 12f, 6f)]  // lobbed onto the roof
    [InlineData(true, PitchLayout.BallRadius, 9f, 25f, 0f)]           // beside a shrunk goal, along the grass
    [InlineData(true, PitchLayout.GoalHeight - 1f, 0f, 25f, 2f)]     // over a shrunk goal, under where the crossbar was
    public void A_ball_shot_past_a_goal_stays_in_the_pitch(bool shrunk, float height, float z, float speed, float rise)
    {
        var runtime = NewRuntime();
        var pitch = PitchBuilder.Build();
        if (shrunk) Shrink(runtime, pitch);
        var ball = Ball(new Vector3(PitchLayout.HalfLength - 6, height, z), bounciness: 0.75f, radius: PitchLayout.BallRadius);
        runtime.Step();
        ball.Velocity = new Vector3(speed, rise, 0);

        var outline = PitchLayout.HalfLength + PitchLayout.GoalDepth + 0.5f;
        for (var tick = 0; tick < 8 * 60; tick++)
        {
            runtime.Step();
            var at = ball.Transform.Position;
            Assert.True(at.Y > 0 && MathF.Abs(at.X) < outline && MathF.Abs(at.Z) < PitchLayout.HalfWidth + 1, $"the ball left the pitch at {at} after {tick} ticks");
        }

        Assert.True(ball.Transform.Position.Y < PitchLayout.GoalHeight, $"the ball rests up at {ball.Transform.Position}");
    }

    [Fact]
    public void A_footballer_cannot_leave_past_a_shrunk_goal()
    {
        var runtime = NewRuntime(gravity: false);
        var pitch = PitchBuilder.Build();
        Shrink(runtime, pitch);
        // Inside the goal's full width, beside the shrunk one.
        var player = Character(new Vector3(PitchLayout.HalfLength - 4, 0, PitchLayout.GoalWidth / 2 - 2));
        runtime.Step();
        for (var tick = 0; tick < 300; tick++)
        {
            player.Move(new Vector3(20f / 60f, 0, 0));
            runtime.Step();
        }

        Assert.InRange(player.Transform.Position.X, PitchLayout.HalfLength, PitchLayout.HalfLength + PitchLayout.GoalDepth + 0.5f - 1);
    }

    /// <summary>Both goals at their small size, as the wall power-up leaves them.</summary>
    private static void Shrink(Runtime runtime, GameObject pitch)
    {
        foreach (var goal in GoalAnimations.Of(pitch)) goal.SetTrigger(GoalAnimations.Shrink);
        runtime.StepSeconds(1);
    }

    [Fact]
    public void The_banks_do_not_keep_a_footballer_from_the_board()
    {
        var runtime = NewRuntime(gravity: false);
        PitchBuilder.Build();
        var player = Character(new Vector3(0, 0.1f, 20));
        player.StaysLevel = true;
        runtime.Step();
        for (var tick = 0; tick < 120; tick++)
        {
            player.Move(new Vector3(0, 0, 20f / 60f));
            runtime.Step();
        }

        // The test capsule has radius 1.
        Assert.InRange(player.Transform.Position.Z, PitchLayout.HalfWidth + 1 - 1 - 0.1f, PitchLayout.HalfWidth + 1 - 1);
        Assert.Equal(0.1f, player.Transform.Position.Y, 4);
    }
}
