using System.Numerics;
using Kickabout.Game.Content.Ball;
using Kickabout.Game.Screens.Match;
using Kickabout.Tests.Support;
using static Kickabout.Tests.Engine.Physics.PhysicsScene;

namespace Kickabout.Tests.Match;

/// <summary>Which balls the goal mouths tell: only one wholly over the goal line, inside the frame and the net.</summary>
public sealed class GoalMouthTests
{
    private const float R = PitchLayout.BallRadius;

    private const float Line = PitchLayout.Length / 2;
    private const float Post = PitchLayout.GoalWidth / 2;

    [Theory]
    [InlineData(8f - Line, R, 0f, -30f, 0f, 0f, MatchTags.Porteria1)] // shot into the goal of side 1
    [InlineData(Line - 8f, R, 5f, 30f, 4f, 0f, MatchTags.Porteria2)] // shot into the goal of side 2
    [InlineData(-Line - 1.3f, R, 0f, 0f, 0f, 0f, MatchTags.Porteria1)] // at rest just wholly over the line
    [InlineData(-Line - 0.9f, R, 0f, 0f, 0f, 0f, null)] // at rest still on the line
    [InlineData(-Line - 0.6f, R, -6f, 0f, 0f, 4f, null)] // rolling along the line, half over it
    [InlineData(8f - Line, R, Post + 1f, -30f, 0f, 0f, null)] // straight at the post
    [InlineData(8f - Line, R, Post + 3f, -21f, 0f, 21f, null)] // wide, square at the slanted board beside the goal
    [InlineData(1.5f - Line, 16f, 0f, 0f, 0f, 0f, null)] // dropped onto the front of the crossbar
    public void A_ball_touches_a_goal_mouth_only_once_wholly_over_the_line(float x, float y, float z, float vx, float vy, float vz, string? tag)
    {
        var runtime = NewRuntime();
        PitchBuilder.Build();
        var ball = Ball(new Vector3(x, y, z), bounciness: BallTemplate.Bounciness, radius: R);
        ball.Velocity = new Vector3(vx, vy, vz);
        var log = ball.Log();
        runtime.StepSeconds(3);

        var mouths = log.Entries.Where(e => e is { Kind: "TriggerEnter", Other: "GoalMouth" }).Select(e => e.Contact.Other.Tag);
        Assert.Equal(tag is null ? [] : [tag], mouths);
    }
}
