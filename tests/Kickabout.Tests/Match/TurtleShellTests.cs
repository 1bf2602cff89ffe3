/*
 * Drives the shell item through a full match: Fire gives a footballer the item and uses it, Shells
 * lists the shells alive in the session, and the tests step frames until a stun or the shell's
 * end. Times are differences between match clock readings, with a margin of a few frames because a
 * change is only seen once a frame is done. Footballers and ball are moved by hand first, so that
 * nothing but the intended target stands in the way.
 */
using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Simulation;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>The turtle shot: one shell a shot, flying and bouncing for 5 s, stunning the first footballer it reaches for 3 s.</summary>
public sealed class TurtleShellTests
{
    /// <summary>
    /// GetComponent gives null for session objects that are no shell, and OfType drops those.
    /// </summary>
    private static Tortuga[] Shells(MatchScreen match) =>
        match.Spawner._runner!.Objects.Select(o => o.GetComponent<Tortuga>()).OfType<Tortuga>().ToArray();

    /// <summary>The footballer uses a shell item: the human through its button, the bot at once.</summary>
    private static void Fire(MatchScreen match, Ctrl_Player shooter)
    {
        shooter.itemDisponible = (int)PowerUp.ePowerUp.disparo;
        match.Step();
        // The bot has no button to press, so its shot is called directly; the step after it brings
        // the shell into the session before a test looks for it.
        if (shooter.isIA) shooter.Disparar();
        else match.Controller.ClickItem();
        match.Step();
    }

    [Theory]
    [InlineData("player", "bot")]
    [InlineData("bot", "player")]
    [InlineData("player", "player")]
    public void A_shell_stuns_the_footballer_it_reaches_shooter_included_for_3_s_and_goes(string shooterName, string targetName)
    {
        using var match = MatchScreen.AtBall();
        Ctrl_Player Named(string name) => name == "bot" ? match.Bot : match.Player;
        var (shooter, target) = (Named(shooterName), Named(targetName));
        // Lifts the ball out of the shell's path, so it cannot turn it aside.
        match.Ball.Transform.Position = new Vector3(0, 20, 25);
        if (shooter == target)
        {
            // Facing the near touchline, 19 from it: the shell comes straight back off the board.
            match.Bot.Transform.Position = new Vector3(30, PitchLayout.GrassHeight, -20);
            shooter.Transform.Position = new Vector3(-16, PitchLayout.GrassHeight, 10);
            shooter.RotarPersonaje(0);
        }

        Fire(match, shooter);
        Assert.Single(Shells(match));
        // -1 marks an empty item slot: the shot has used the item up.
        Assert.Equal(-1, shooter.itemDisponible);

        var hitAt = match.StepUntil(() => target.efectoMareado, 3);
        // One more frame after the hit, as the shell need not be gone in the frame that sets the
        // stun.
        match.Step();
        Assert.Empty(Shells(match));
        Assert.True(target.partMareado!.ActiveInHierarchy);
        var other = target == match.Player ? match.Bot : match.Player;
        Assert.False(other.efectoMareado);

        var freeAt = match.StepUntil(() => !target.efectoMareado, 4);
        // Three seconds, less one frame or plus two, since both ends are read at frame boundaries.
        Assert.InRange(freeAt - hitAt, 3 - Frames.Dt, 3 + 2 * Frames.Dt);
        Assert.False(target.partMareado.ActiveInHierarchy);
        Assert.Equal(target.velMaxNormal, target._cc.MaxSpeed);
    }

    [Fact]
    public void A_stunned_footballer_stands_still_with_the_stick_held_and_runs_again_after_the_stun()
    {
        using var match = MatchScreen.AtBall();
        var player = match.Player;
        // Stunned directly, without a shell, so only the stun itself is tested.
        player.Stunear();
        match.Feed.Press(Key.W);
        match.Step();
        // Noted after a frame with the key already held, and compared 2.5 s later, still inside
        // the 3 s stun.
        var at = player.Transform.Position;
        match.StepSeconds(2.5);
        Assert.Equal(at, player.Transform.Position);
        Assert.Equal(0, player._cc.MaxSpeed);

        match.StepSeconds(1);
        Assert.False(player.efectoMareado);
        // About 3.5 s have passed, so half a second of running must have covered more than 3 units
        // towards +Z.
        Assert.True(player.Transform.Position.Z > at.Z + 3, $"{at} → {player.Transform.Position}");
    }

    [Fact]
    public void A_shell_that_meets_no_footballer_bounces_off_the_boards_and_goals_and_goes_after_5_s()
    {
        using var match = MatchScreen.AtBall();
        var player = match.Player;
        // An oblique heading gives the shell speed along both X and Z, which the check for a
        // bounce on each axis needs.
        player.RotarPersonaje(35);
        Fire(match, player);
        var shell = Assert.Single(Shells(match));
        var firedAt = match.SinceKickOff;
        Assert.Equal(50, shell.body.Velocity.Length(), 2);
        // Both footballers out of the shell's way, high above the pitch, and the ball off it.
        foreach (var f in match.Spawner.lJugadores) f.Transform.Position += new Vector3(0, 60, 0);
        match.Ball.GameObject.SetActive(false);

        var reversedX = false;
        var reversedZ = false;
        var wasSlowed = false;
        var start = shell.body.Velocity;
        while (Shells(match).Length == 1)
        {
            match.Step();
            // Leaves before reading the velocity and position of a shell that has just gone.
            if (Shells(match).Length == 0) break;
            var v = shell.body.Velocity;
            // The flag latches once the sign is opposite to that at the start, so a later bounce
            // back does not clear it.
            reversedX |= MathF.Sign(v.X) == -MathF.Sign(start.X);
            reversedZ |= MathF.Sign(v.Z) == -MathF.Sign(start.Z);
            var at = shell.Transform.Position;
            // Along X the shell may run into a goal, so its depth is added; along Z the boards are
            // the limit. The extra 1 is slack.
            Assert.InRange(MathF.Abs(at.X), 0, PitchLayout.HalfLength + PitchLayout.GoalDepth + 1);
            Assert.InRange(MathF.Abs(at.Z), 0, PitchLayout.HalfWidth + 1);
            // A bounce may take some speed for the frame of the contact; the next frame has it back.
            var slowed = MathF.Abs(v.Length() - 50) > 0.01f;
            // One slow frame passes, two in a row fail.
            Assert.False(slowed && wasSlowed, $"still at {v.Length()} a frame after a bounce, at {at}");
            wasSlowed = slowed;
        }

        Assert.InRange(match.SinceKickOff - firedAt, 5 - Frames.Dt, 5 + 2 * Frames.Dt);
        Assert.True(reversedX && reversedZ, "the shell bounced off a board along each axis");
        Assert.False(match.Player.efectoMareado || match.Bot.efectoMareado);
    }
}
