namespace Kickabout.Net.Timing;

/// <summary>
/// The host tick that a client draws the objects it does not predict at: a little behind the newest
/// snapshot (<see cref="DelayTicks"/> plus the snapshots' jitter), so that there are two states to blend
/// between; it moves one tick per step and eases toward its target.
/// </summary>
internal sealed class RenderClock
{
    public const double DelayTicks = 3;
    private const double Ease = 0.05;
    private const double SnapTicks = 10;

    private double time;
    private bool started;

    public double Time => time;

    public void Advance(int newestTick, double jitterTicks)
    {
        var target = newestTick - DelayTicks - jitterTicks;
        if (!started || Math.Abs(target - time) > SnapTicks)
        {
            time = target;
            started = true;
            return;
        }

        time += 1;
        time += (target - time) * Ease;
    }
}
