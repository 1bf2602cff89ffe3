/*
 * Holds keys on the match's feed and reads the velocity of the player's _cc, once for direction
 * and top speed and once for how fast it speeds up and stops. The player is first moved 12 units
 * back from the ball. Expected speeds are multiples of velMaxNormal, so changing that cap does not
 * break the direction cases.
 */
using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Game.Simulation;

namespace Kickabout.Tests.Match;

/// <summary>Running by the keys from side 1's camera: opposite keys cancel, diagonals are no faster, and the footballer answers at once.</summary>
public sealed class KeyboardRunTests : IDisposable
{
    private readonly MatchScreen match = MatchScreen.AtBall();

    // Clear of the ball on the centre spot, which would slow a run into it.
    public KeyboardRunTests() => match.Player.Transform.Position += new Vector3(0, 0, -12);

    public void Dispose() => match.Dispose();

    private Ctrl_Player Player => match.Player;

    /// <summary>
    /// The velocity is read before the keys are released, and 0.4 s is well past the run-up of at
    /// most 0.2 s, so it is the steady speed. The vertical part is dropped.
    /// </summary>
    private Vector3 RunWith(params Key[] keys)
    {
        foreach (var key in keys) match.Feed.Press(key);
        match.StepSeconds(0.4);
        var velocity = Player._cc.Velocity;
        foreach (var key in keys) match.Feed.Release(key);
        return velocity with { Y = 0 };
    }

    /// <summary>
    /// Each row gives the keys and the unit direction along X and Z. W and D add up to (1, 1),
    /// which is scaled to length 1 as (0.7071, 0.7071); Left, Right and W leave only W, so (0, 1).
    /// </summary>
    public static TheoryData<Key[], float, float> Runs => new()
    {
        { [Key.D], 1, 0 },
        { [Key.W], 0, 1 },
        { [Key.W, Key.D], 0.7071f, 0.7071f },
        { [Key.Down, Key.Left], -0.7071f, -0.7071f },
        { [Key.A, Key.D], 0, 0 },
        { [Key.Left, Key.Right, Key.W], 0, 1 },
        { [Key.Up, Key.Down], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Held_keys_run_along_their_sum_at_the_running_speed_or_not_at_all(Key[] keys, float x, float z)
    {
        var velocity = RunWith(keys);
        var expected = new Vector3(x, 0, z) * Player.velMaxNormal;
        Assert.True(Vector3.Distance(expected, velocity) < 0.5f, $"ran at {velocity}, not {expected}");
    }

    [Fact]
    public void The_footballer_reaches_its_speed_in_about_a_seventh_of_a_second_and_stops_in_a_tenth()
    {
        match.Feed.Press(Key.D);
        var start = match.Game.Runtime.Clock.Time;
        // The speed closes in on the cap, so a margin of 0.01 counts as reached.
        match.StepUntil(() => Player._cc.Velocity.Length() >= Player.velMaxNormal - 0.01f, maxSeconds: 1);
        var upTo = match.Game.Runtime.Clock.Time - start;

        // Held a little longer so that stopping is timed from a steady run.
        match.StepSeconds(0.3);
        match.Feed.Release(Key.D);
        start = match.Game.Runtime.Clock.Time;
        // Stopped means slower than 1 unit per second, not exactly zero.
        match.StepUntil(() => Player._cc.Velocity.Length() < 1, maxSeconds: 1);
        var stop = match.Game.Runtime.Clock.Time - start;

        Assert.InRange(upTo, 0.1, 0.2);
        Assert.InRange(stop, 0.05, 0.15);
    }
}
