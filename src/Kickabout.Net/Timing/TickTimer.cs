using Kickabout.Net.Session;

namespace Kickabout.Net.Timing;

/// <summary>
/// A countdown in ticks, storable in a replicated property: it holds the tick it expires at; the
/// default value is a timer that is not running.
/// </summary>
public readonly record struct TickTimer(int TargetTick)
{
    public static readonly TickTimer None = default;

    public bool IsRunning => TargetTick > 0;

    public static TickTimer CreateFromSeconds(NetworkRunner runner, float seconds) =>
        CreateFromTicks(runner, (int)MathF.Ceiling(seconds / runner.DeltaTime - 1e-4f));

    public static TickTimer CreateFromTicks(NetworkRunner runner, int ticks) => new(Math.Max(1, runner.Tick + Math.Max(0, ticks)));

    public bool Expired(NetworkRunner runner) => IsRunning && runner.Tick >= TargetTick;

    /// <summary>Ticks until it expires (0 once expired), or null when it is not running.</summary>
    public int? RemainingTicks(NetworkRunner runner) => IsRunning ? Math.Max(0, TargetTick - runner.Tick) : null;

    /// <summary>Seconds until it expires (0 once expired), or null when it is not running.</summary>
    public float? RemainingTime(NetworkRunner runner) => RemainingTicks(runner) * runner.DeltaTime;
}
