/*
 * Steps a solo device by hand and checks when timers made from seconds run out. Game time moves
 * only through Step, so the tests can stop one tick before the end and look again one tick later.
 * The last test keeps a timer in a behaviour's networked slot and reads it back through that
 * property.
 */
using Kickabout.Net.Objects;
using Kickabout.Net.Timing;

namespace Kickabout.Tests.Net;

public sealed class TickTimerTests
{
    private readonly SoloDevice device = new(TestPrefabs.Table(out _, out _));

    [Theory]
    [InlineData(5f, 300)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 0)]
    [InlineData(1.5f, 90)]
    public void A_timer_from_seconds_expires_after_that_many_whole_ticks_rounded_up(float seconds, int ticks)
    {
        device.Step(10);
        var timer = TickTimer.CreateFromSeconds(device.Runner, seconds);
        Assert.True(timer.IsRunning);
        Assert.Equal(ticks, timer.RemainingTicks(device.Runner));
        // A timer of zero seconds is running and already expired, with no tick before the end to
        // look at. For 1.5 s at 60 ticks a second, 89 steps leave one tick and the 90th expires
        // it.
        if (ticks > 0)
        {
            device.Step(ticks - 1);
            Assert.False(timer.Expired(device.Runner));
            Assert.Equal(device.Runner.DeltaTime, timer.RemainingTime(device.Runner)!.Value, 5);
            device.Step();
        }

        Assert.True(timer.Expired(device.Runner));
        Assert.Equal(0f, timer.RemainingTime(device.Runner));
    }

    [Fact]
    public void The_default_timer_is_not_running_and_never_expires()
    {
        Assert.False(TickTimer.None.IsRunning);
        Assert.False(TickTimer.None.Expired(device.Runner));
        Assert.Null(TickTimer.None.RemainingTime(device.Runner));
    }

    private sealed class Shell : NetworkBehaviour
    {
        [Kickabout.Net.State.Networked(Slot = 0)]
        public TickTimer Life { get => GetTimer(); set => SetTimer(value); }
    }

    [Fact]
    public void A_timer_is_kept_in_a_replicated_property()
    {
        var table = new NetworkPrefabTable();
        var shell = table.Add("Shell", o => o.AddComponent<Shell>());
        var solo = new SoloDevice(table);
        var life = solo.Runner.Spawn(shell, default, System.Numerics.Quaternion.Identity).GetComponent<Shell>()!;
        life.Life = TickTimer.CreateFromSeconds(solo.Runner, 0.5f);
        // Half a second is 30 ticks, so 29 steps must leave the timer unexpired.
        solo.Step(29);
        Assert.False(life.Life.Expired(solo.Runner));
        solo.Step();
        Assert.True(life.Life.Expired(solo.Runner));
    }
}
