using System.Diagnostics;

namespace Kickabout.Tests.Support;

/// <summary>One device of a test that the test steps a frame at a time.</summary>
public interface IFrameStepped
{
    void Frame();
}

/// <summary>
/// Devices of one process stepped frame by frame in turn, paced to the wall clock (a frame every
/// 1/60 s by default), so that the network's real delays meet the frames as in a game.
/// </summary>
public sealed class Lockstep(params IFrameStepped[] devices)
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long frames;

    public double FrameSeconds { get; init; } = 1.0 / 60;

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            foreach (var device in devices) device.Frame();
            frames++;
            var ahead = frames * FrameSeconds - clock.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/> of frames.</summary>
    public void Until(Func<bool> condition, double maxSeconds = 10, string? what = null)
    {
        var limit = (int)(maxSeconds / FrameSeconds);
        for (var i = 0; i < limit; i++)
        {
            if (condition()) return;
            Step();
        }

        if (!condition()) throw new TimeoutException($"Not within {maxSeconds} s: {what ?? "condition"}.");
    }
}
