/*
 * Builds the pitch's navigation, stands an agent inside a goal and gives it 3 simulated seconds to
 * reach a point on the pitch in the same half; an agent that cannot leave the goal keeps too much
 * distance and fails.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Navigation;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Tests.Support;
using static Kickabout.Tests.Engine.Physics.PhysicsScene;

namespace Kickabout.Tests.Match;

public sealed class PitchNavigationTests
{
    // A bot pushed into a goal must find its way back to the ball on the pitch, from standing still anywhere inside.
    [Theory]
    [InlineData(-1f, PitchLayout.GoalDepth - 2, 0f)]
    [InlineData(1f, 0f, 7f)]
    [InlineData(-1f, 0.1f, -2f)]
    public void An_agent_inside_a_goal_runs_back_out(float end, float behindLine, float z)
    {
        var runtime = NewRuntime(gravity: false);
        PitchNavigation.Build(new GameObject("Ground").Transform);
        var agent = new GameObject("Bot").AddComponent<NavigationAgent>();
        agent.Radius = MatchTemplates.RadioJugador;
        agent.Speed = 20;
        agent.Acceleration = 80;
        // With end -1, behindLine 0.1 and z -2 the agent starts 0.1 beyond the goal line at
        // negative X, and its destination is X = -10.
        agent.Transform.Position = new Vector3(end * (PitchLayout.HalfLength + behindLine), 0, z);
        agent.SetDestination(new Vector3(end * 10, 0, 0));
        runtime.StepSeconds(3);

        Assert.True(agent.RemainingDistance < 0.5f, $"the agent stopped at {agent.Transform.Position}");
    }
}
