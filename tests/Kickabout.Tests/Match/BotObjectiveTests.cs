using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Game.Simulation;

namespace Kickabout.Tests.Match;

/// <summary>The bot's choice of objective, on bare marks: its goal at +X, the goal it attacks at −X, the middle at 0.</summary>
public sealed class BotObjectiveTests
{
    private readonly Runtime runtime = new();

    private GameObject At(string name, float x, float z = 0)
    {
        var o = new GameObject(runtime, name);
        o.Transform.Position = new Vector3(x, 0, z);
        return o;
    }

    // Bot and ball along X, the bot's speed, a power-up's distance from the bot (0: none) and whether it is on the pitch.
    [Theory]
    [InlineData(30f, -20f, 20f, 19.9f, true, "PowerUp", false)]   // a power-up just close enough beats the ball
    [InlineData(30f, -20f, 20f, 20f, true, "Ball", false)]        // at 20 it is ignored
    [InlineData(30f, -20f, 20f, 5f, false, "Ball", false)]        // one taken off the pitch is never chosen
    [InlineData(20f, 40f, 20f, 0f, true, "Defended", false)]      // ball in its half, nearer its goal: back to goal
    [InlineData(20f, 40f, 2f, 0f, true, "Defended", false)]       // whatever its speed
    [InlineData(45f, 30f, 20f, 0f, true, "Ball", false)]          // nearer its goal than the ball and running: the ball
    [InlineData(45f, 30f, 8f, 0f, true, "Defended", false)]       // but not at 8
    [InlineData(-40f, -20f, 20f, 0f, true, "Centre", true)]       // between the ball and the goal it attacks: get behind the ball
    [InlineData(-40f, -20f, 8f, 0f, true, "Ball", false)]         // too slow: straight at the ball
    [InlineData(10f, -20f, 20f, 0f, true, "Ball", false)]         // behind the ball already
    [InlineData(10f, 0f, 20f, 0f, true, "Ball", false)]           // a ball on the middle mark is in the attacked half
    public void It_picks_a_near_power_up_its_goal_the_ball_or_the_point_behind_it(float bot, float ball, float speed, float powerUp, bool shown,
        string expected, bool positioning)
    {
        var campo = new ObjetivoBot.Campo(At("Defended", 48), At("Attacked", -48), At("Centre", 0));
        var balon = At("Ball", ball);
        var powerUps = new List<GameObject>();
        if (powerUp > 0)
        {
            var p = At("PowerUp", bot, powerUp);
            p.SetActive(shown);
            if (shown) powerUps.Add(p);
            powerUps.Add(At("FarPowerUp", bot, 25));
        }

        var chosen = ObjetivoBot.Elegir(campo, new Vector3(bot, 0, 0), speed, balon, powerUps, null, out var posicionando);

        Assert.Equal(expected, chosen?.Name);
        Assert.Equal(positioning, posicionando);
    }

    [Fact]
    public void Without_a_ball_it_keeps_its_objective_and_behind_the_ball_is_8_further_from_the_attacked_goal()
    {
        var campo = new ObjetivoBot.Campo(At("Defended", 48), At("Attacked", -48), At("Centre", 0));
        var actual = At("Current", 3);

        Assert.Same(actual, ObjetivoBot.Elegir(campo, Vector3.Zero, 20, null, [], actual, out _));
        Assert.Equal(new Vector3(-13.6f, 0, 4.8f), ObjetivoBot.TrasBalon(new Vector3(-20, 0, 0), new Vector3(-48, 0, -21)), new ToleranceComparer());
    }

    private sealed class ToleranceComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector3 v) => 0;
    }
}
