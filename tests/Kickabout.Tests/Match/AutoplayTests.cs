/*
 * Checks autoplay in two ways: the stick heading as a plain calculation from direction and side,
 * and its effect on a running match. The match tests start from MatchScreen.AtBall, switch
 * autoplay on with Activar and step time, then read the footballer's speed, force and item.
 */
using System.Numerics;
using Kickabout.Game.Simulation;

namespace Kickabout.Tests.Match;

/// <summary>Autoplay for this device's footballer: a stick held like a thumb would, moved by the ordinary tick step.</summary>
public sealed class AutoplayTests
{
    // Side 1's stick: heading 0 runs toward +Z, 90 toward −X, −90 toward +X; side 2's is turned half round.
    [Theory]
    [InlineData(0f, 1f, 1, 0f)]
    [InlineData(-1f, 0f, 1, 90f)]
    [InlineData(1f, 0f, 1, -90f)]
    [InlineData(0f, -1f, 1, -180f)]
    [InlineData(1f, 0f, 2, 90f)]
    [InlineData(0f, 1f, 2, -180f)]
    public void The_stick_heading_runs_along_the_wanted_direction(float x, float z, int side, float heading) =>
        Assert.Equal(heading, Ctrl_Autoplay.AnguloStick(new Vector3(x, 0, z), side), 3);

    [Fact]
    public void Switched_on_it_runs_the_local_footballer_onto_the_ball_and_off_it_lets_go()
    {
        using var match = MatchScreen.AtBall();
        var autoplay = Ctrl_Autoplay.Activar()!;
        match.StepSeconds(0.5);
        Assert.True(match.Player._cc.Velocity.X > 15, $"velocity {match.Player._cc.Velocity}");

        // Letting go has to show in both places: the force drops to 0 and the footballer slows
        // almost to a stop within half a second.
        autoplay.Enabled = false;
        match.StepSeconds(0.5);
        Assert.Equal(0, match.Player.fuerzaAct);
        Assert.InRange(match.Player._cc.Velocity.Length(), 0, 0.5f);

        autoplay.Enabled = true;
        // Distance is taken over the ground only, so a ball that merely bounces on the centre spot
        // does not count as played.
        match.StepUntil(() => Vector2.Distance(new(match.Ball.Transform.Position.X, match.Ball.Transform.Position.Z), Vector2.Zero) > 2, 3);
    }

    [Fact]
    public void An_item_picked_up_is_used_one_to_four_seconds_later_through_the_item_button_and_the_next_record()
    {
        using var match = MatchScreen.AtBall();
        Ctrl_Autoplay.Activar();
        var takenAt = match.SinceKickOff;
        match.Player.itemDisponible = (int)Kickabout.Game.Core.Catalogue.PowerUp.ePowerUp.fuerza;

        // -1 stands for no item in hand, so the wait ends when the item has been used.
        var usedAt = match.StepUntil(() => match.Player.itemDisponible == -1, 5);

        // The upper limit allows three frames beyond the four seconds for the button press to pass
        // through to the footballer.
        Assert.InRange(usedAt - takenAt, 1, 4 + 3 * Kickabout.Tests.Support.Frames.Dt);
        Assert.True(match.Player.efectoFuerza);
        Assert.Single(match.Game.Fake.Events, e => e.Name == "special_item_used");
    }
}
