/*
 * Shrinks one goal through Ctrl_Game and lets it grow back, checking scale and position as the
 * animation runs. Time is stepped in fractions of GoalAnimations.Seconds, so the checks follow
 * that length if it is changed.
 */
using System.Numerics;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

public sealed class GoalAnimationTests
{
    [Theory]
    [InlineData(1, "Goal1")]
    [InlineData(2, "Goal2")]
    public void A_sides_goal_squashes_small_on_its_line_and_grows_back_and_the_other_goal_stays(int side, string name)
    {
        using var game = new GameFixture().Load(SceneNames.Game);
        var pitch = game.Runtime.Scenes.Active.Roots.Single(r => r.Name == "Match").Transform.Find("GroundLevel/Pitch")!;
        var goal = pitch.Find(name)!;
        var other = pitch.Find(side == 1 ? "Goal2" : "Goal1")!;
        var mouth = goal.Find("GoalMouth")!;
        var line = goal.Position;

        Ctrl_Game.Instance!.SetPorteriaJugadorSmall(side, true);
        // Halfway through, the height must have left 1 but may dip up to 0.1 below SmallScale, so
        // a slight overshoot passes.
        game.Runtime.StepSeconds(GoalAnimations.Seconds / 2);
        Assert.InRange(goal.LocalScale.Y, GoalAnimations.SmallScale - 0.1f, 0.99f);
        game.Runtime.StepSeconds(GoalAnimations.Seconds);

        // Width stays at 1; only height and depth shrink. The mouth is compared by LossyScale
        // because it inherits the size from its parent goal.
        var small = new Vector3(1f, GoalAnimations.SmallScale, GoalAnimations.SmallScale);
        Assert.True(Vector3.Distance(small, goal.LocalScale) < 1e-3f, $"scale {goal.LocalScale}");
        Assert.True(Vector3.Distance(small, mouth.LossyScale) < 1e-3f, "the goal mouth shrinks with it");
        Assert.Equal(line, goal.Position);
        Assert.Equal(Vector3.One, other.LocalScale);

        Ctrl_Game.Instance.SetPorteriaJugadorSmall(side, false);
        game.Runtime.StepSeconds(GoalAnimations.Seconds + 0.1);
        Assert.True(Vector3.Distance(Vector3.One, goal.LocalScale) < 1e-3f, $"scale {goal.LocalScale}");
        Assert.Equal(line, goal.Position);
    }
}
