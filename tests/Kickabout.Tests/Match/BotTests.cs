/*
 * Runs whole matches with the bot switched on and reads the results from its Ctrl_IA, its
 * navigation agent and its footballer. Each test opens its own match with botPlays set, changes
 * one condition, steps the match and compares positions, speeds or log lines. Nothing is shared
 * between tests, and a change made to the match is only judged after at least one step.
 */
using System.Numerics;
using Kickabout.Engine.Navigation;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Session;
using Kickabout.Game.Simulation;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>The bot's brain in a real match on the host: switched on for the bot alone, running, standing still, its items.</summary>
public sealed class BotTests
{
    [Fact]
    public void Only_the_bot_has_its_brain_on_defending_the_plus_x_goal_at_the_agents_speed()
    {
        using var match = MatchScreen.AtBall(botPlays: true);
        var ia = match.Bot.GetComponent<Ctrl_IA>()!;

        Assert.True(ia.Enabled && match.Bot.isIA && ia.nAgent.Enabled);
        Assert.False(match.Player.GetComponent<Ctrl_IA>()!.Enabled);
        // The player's footballer carries the same two components as the bot, so the test is that
        // they are off, not that they are absent.
        Assert.False(match.Player.GetComponent<NavigationAgent>()!.Enabled);
        // Each goal's mark stands in front of its mouth, inside the box.
        Assert.InRange(ia.goPorteriaDef!.Transform.Position.X, PitchLayout.HalfLength - PitchLayout.BoxDepth, PitchLayout.HalfLength - 1);
        // The attacked goal's range is the defended one mirrored through the middle, with the
        // bounds swapped because InRange takes the lower one first.
        Assert.InRange(ia.goPorteriaAtaq!.Transform.Position.X, 1 - PitchLayout.HalfLength, PitchLayout.BoxDepth - PitchLayout.HalfLength);
        Assert.Equal(0, ia.goPorteriaDef.Transform.Position.Z, 3);
        // Index 2 of the goal marks is the middle of the pitch at grass height, the spot the bot
        // can be sent to instead of a goal.
        Assert.Equal(Vector3.Zero with { Y = PitchLayout.GrassHeight }, match.Controller.lGoPosPorterias[2].Transform.Position);
        Assert.Equal(MatchTemplates.VelocidadBot, ia.velNormal);
    }

    [Fact]
    public void The_bot_runs_to_the_ball_and_moves_it_without_leaving_the_pitch_its_animation_following_its_speed()
    {
        using var match = MatchScreen.AtBall(botPlays: true);
        var ia = match.Bot.GetComponent<Ctrl_IA>()!;
        var topSpeed = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            match.Step();
            var p = match.Bot.Transform.Position;
            // One unit beyond the line is tolerated on both axes, and it is checked in each frame
            // so that a short excursion also fails.
            Assert.InRange(MathF.Abs(p.X), 0, PitchLayout.HalfLength + 1);
            Assert.InRange(MathF.Abs(p.Z), 0, PitchLayout.HalfWidth + 1);
            topSpeed = MathF.Max(topSpeed, ia.nAgent.Velocity.Length());
        }

        // The top speed is kept over the whole run because the bot may be turning or braking in
        // the last frame. The comparison is to one decimal.
        Assert.Equal(MatchTemplates.VelocidadBot, topSpeed, 1);
        Assert.True(Vector2.Distance(new(match.Ball.Transform.Position.X, match.Ball.Transform.Position.Z), Vector2.Zero) > 2,
            $"the ball is still on the spot: {match.Ball.Transform.Position}");
        match.Step();
        // The animator is given the agent's speed divided by vMovMulti, so both sides are read
        // after the same step.
        Assert.Equal(ia.nAgent.Velocity.Length() / match.Bot.vMovMulti, match.Bot.anim.GetFloat("velocidad"), 3);
    }

    [Theory]
    [InlineData("paused")]
    [InlineData("blocked")]
    [InlineData("stunned")]
    public void Paused_blocked_or_stunned_the_bot_stands_still_but_keeps_choosing(string why)
    {
        using var match = MatchScreen.AtBall(botPlays: true);
        var ia = match.Bot.GetComponent<Ctrl_IA>()!;
        // Half a second of play first gets the bot going, so that standing still later is due to
        // the chosen state.
        match.StepSeconds(0.5);
        switch (why)
        {
            case "paused": match.Controller.pausado = true; break;
            case "blocked": match.Bot.bloqueado = true; break;
            default: match.Bot.efectoMareado = true; break;
        }

        // The ball rolls into the bot's half, nearer its goal than it is: it would run back if it could.
        match.Ball.Transform.Position = new Vector3(PitchLayout.HalfLength - 8, MatchSpawnPoints.PuntoCentral.Y, 0);
        // A ball left with its old speed could roll out of the place that makes the goal the right
        // choice.
        match.Ball.body!.Velocity = Vector3.Zero;
        // The position is recorded one step after the state is set, so whatever that first step
        // still does is not counted as moving.
        match.Step();
        var at = match.Bot.Transform.Position;
        match.StepSeconds(1);

        Assert.Equal(at, match.Bot.Transform.Position);
        // The ball now lies 8 from the bot's goal line and nearer to it than the bot, so the
        // defended goal is the objective even though the bot cannot run there.
        Assert.Same(ia.goPorteriaDef, ia.goObjAct);
    }

    [Fact]
    public void The_bot_uses_an_item_one_to_four_whole_seconds_after_taking_it()
    {
        using var match = MatchScreen.AtBall(botPlays: true);
        using var log = new LogCapture(match.Game.Runtime);
        var taken = match.Game.Runtime.Clock.Time;
        match.Bot.itemDisponible = (int)Kickabout.Game.Core.Catalogue.PowerUp.ePowerUp.fuerza;
        // StepUntil's result is counted from kick-off, so the time from kick-off to the taking is
        // subtracted. With kick-off at 8, the item taken at 10 and a result of 5, the wait was 5 -
        // 2 = 3 seconds.
        var used = match.StepUntil(() => match.Bot.itemDisponible == -1, 6) - (taken - match.KickOffAt);

        // The two extra frames allow for the wait ending between steps.
        Assert.InRange(used, 1, 4 + 2 * Frames.Dt);
        Assert.Contains(">>>>USAR ITEM BOT 3", log.Texts);
        Assert.Contains(">>>>ITEM USADO -1", log.Texts);
    }

    [Fact]
    public void With_the_speed_power_up_the_bot_runs_twice_as_fast_and_afterwards_at_its_own_speed()
    {
        using var match = MatchScreen.AtBall(botPlays: true);
        var ia = match.Bot.GetComponent<Ctrl_IA>()!;
        ia.ActivarVelocidad(true);
        match.StepSeconds(1);
        Assert.Equal(2 * ia.velNormal, ia.nAgent.Speed);
        ia.ActivarVelocidad(false);
        match.Step();
        Assert.Equal(ia.velNormal, ia.nAgent.Speed);
        // One step after the power-up ends the real velocity must be down as well, not just the
        // Speed setting; the small margin absorbs rounding.
        Assert.InRange(ia.nAgent.Velocity.Length(), 0, ia.velNormal + 1e-3f);
    }
}
