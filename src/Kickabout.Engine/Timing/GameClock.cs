namespace Kickabout.Engine.Timing;

/// <summary>The game clock: scaled and unscaled time, the frame's duration and the fixed tick.</summary>
public sealed class GameClock
{
    public const float FixedDeltaTime = 1f / 60f;

    private float timeScale = 1f;

    /// <summary>Scaled seconds since start; stands still while <see cref="TimeScale"/> is 0.</summary>
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
