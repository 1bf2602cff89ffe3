namespace Kickabout.Net.Timing;

/// <summary>
/// How far ahead of the host a client runs, so that its input record for a tick reaches the host before
/// the host simulates that tick: the round trip to the host, measured in steps of the runtime's fixed
/// tick and smoothed, plus twice its variation and a margin of <see cref="SafetyTicks"/>. The client
/// runs faster or slower (by at most half) to close the gap, and jumps when it is far off.
/// </summary>
internal sealed class LeadControl
{
    public const int SafetyTicks = 2;
    private const int JumpTicks = 40;
    private const double Correction = 0.1;
    private const double MaxSpeedChange = 0.5;

    private double roundTrip = 10;
    private double variation = 3;
    private bool measured;
    private int hostTick;
    private long hostTickStep;
    private double pace;

    /// <summary>Smoothed round trip to the host, in steps.</summary>
    public double RoundTrip => roundTrip;

    public int LeadTicks => (int)Math.Ceiling(roundTrip + 2 * variation) + SafetyTicks;

    /// <summary>A measured round trip, in steps.</summary>
    public void AddRoundTrip(double steps)
    {
        if (!measured)
        {
            roundTrip = steps;
            variation = steps / 2;
            measured = true;
            return;
        }

        variation = 0.75 * variation + 0.25 * Math.Abs(roundTrip - steps);
        roundTrip = 0.875 * roundTrip + 0.125 * steps;
    }

    /// <summary>The newest host tick known, and the step at which it came.</summary>
    public void HostTickSeen(int tick, long step)
    {
        if (tick <= hostTick) return;
        hostTick = tick;
        hostTickStep = step;
    }

    /// <summary>Where the host's tick should be at <paramref name="step"/>, going by the newest one seen.</summary>
    public int HostTickAt(long step) => hostTick + (int)(step - hostTickStep);

    /// <summary>The tick the client should have reached at <paramref name="step"/>.</summary>
    public int Target(long step) => HostTickAt(step) + LeadTicks;

    /// <summary>
    /// How many ticks to run at this step, from <paramref name="clientTick"/>; when the client is far off
    /// its target, <paramref name="jumpTo"/> is the tick to continue from instead.
    /// </summary>
    public int TicksToRun(int clientTick, long step, out int? jumpTo)
    {
        var error = Target(step) - clientTick;
        jumpTo = null;
        if (Math.Abs(error) > JumpTicks)
        {
            jumpTo = Target(step) - 1;
            pace = 0;
            return 1;
        }

        pace += 1 + Math.Clamp((error - 1) * Correction, -MaxSpeedChange, MaxSpeedChange);
        var ticks = (int)Math.Floor(pace);
        pace -= ticks;
        return ticks;
    }
}
