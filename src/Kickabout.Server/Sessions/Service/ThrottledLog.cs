using Kickabout.Engine.Logging;

namespace Kickabout.Server.Sessions.Service;

/// <summary>
/// Warnings of one kind, let through at most <paramref name="perSecond"/> a second after a burst of
/// <paramref name="burst"/>; those held back are counted and the count is told with the next one let through, so a
/// flood of bad input can fill neither the log nor the disk. Safe from any thread.
/// </summary>
internal sealed class ThrottledLog(int perSecond, int burst)
{
    private readonly object gate = new();
    private readonly RateLimiter rate = new(perSecond, burst);
    private long held;

    /// <summary>Lines held back so far.</summary>
    public long Held
    {
        get
        {
            lock (gate) return held;
        }
    }

    public void Warning(string text)
    {
        long before;
        lock (gate)
        {
            if (!rate.TryTake())
            {
                held++;
                return;
            }

            before = held;
            held = 0;
        }

        Log.Warning(before == 0 ? text : $"{text} ({before} more held back)");
    }
}
