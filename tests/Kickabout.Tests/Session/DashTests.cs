/*
 * Checks the dash that ActivarTurbo requests: its speed cap over time, its look and the wait
 * before the next one. Each test presses the button and then steps the match, because the request
 * is acted on in a step and not in the call. The timeline is measured on the game clock from that
 * press. A press without a held stick gives no dash but still starts the wait.
 */
using System.Numerics;
using Kickabout.Engine.Input;

namespace Kickabout.Tests.Session;

public sealed class DashTests
{
    // Game-clock seconds after the press, and what holds then: the mover's cap, whether the button is ready, the dash look.
    public static TheoryData<double, float, bool, bool> Timeline => new()
    {
        { 0.1, 60, false, true },
        { 0.25, 60, false, true },
        { 0.4, 10, false, false },
        { 1.1, 10, false, false },
        { 1.3, 20, false, false },
        { 4.9, 20, false, false },
        { 5.1, 20, true, false },
    };

    [Theory]
    [MemberData(nameof(Timeline))]
    public void A_dash_caps_at_60_and_shows_its_look_then_10_from_0_3_s_then_20_from_1_2_s_and_the_button_is_back_after_5_s(double at, float cap, bool ready, bool look)
    {
        using var match = new SoloMatch();
        var player = match.Player;
        match.Feed.FingerDown(0, new Vector2(300, 400));
        match.Step();
        match.Feed.FingerDown(0, new Vector2(360, 400));
        // Half a second of running, so the dash starts from a steady run.
        match.Step(30);
        player.ActivarTurbo();
        match.Step();
        // The step above has already used 1/60 s of the time asked for, so only the rest is
        // stepped: for 0.1 that is about 0.083 s.
        if (at > 1.0 / 60) match.StepSeconds(at - 1.0 / 60);

        Assert.Equal(cap, player._cc.MaxSpeed);
        Assert.Equal(ready, player.puedoTurbo);
        Assert.Equal(look, player.efectoDash);
        Assert.Equal(look, player.anim.GetBool("turbo"));
    }

    [Fact]
    public void The_dash_sets_the_speed_to_60_along_the_run()
    {
        using var match = new SoloMatch();
        // No finger is put down, so there is no run for the dash to follow.
        var player = match.Player;
        match.Feed.FingerDown(0, new Vector2(300, 400));
        match.Step();
        match.Feed.FingerDown(0, new Vector2(360, 400));
        match.Step(30);
        player.ActivarTurbo();
        match.Step();
        // The stick points right on the screen: heading −90, which runs toward +x.
        Assert.Equal(60, player._cc.Velocity.X, 1);
        Assert.Equal(0, player._cc.Velocity.Z, 1);
    }

    [Fact]
    public void A_dash_with_the_stick_released_does_nothing_and_the_button_stays_unavailable_for_5_s()
    {
        using var match = new SoloMatch();
        var player = match.Player;
        player.ActivarTurbo();
        match.StepSeconds(0.5);
        Assert.Equal(20, player._cc.MaxSpeed);
        Assert.False(player.efectoDash);
        Assert.False(player.puedoTurbo);

        // A press during the wait is dropped at once and leaves no request behind that could fire
        // later.
        player.ActivarTurbo();
        Assert.False(player.turbo);
        // 0.5 + 4.6 = 5.1 s since the first press, just past the 5 s wait; the refused second
        // press did not restart it.
        match.StepSeconds(4.6);
        Assert.True(player.puedoTurbo);
    }
}
