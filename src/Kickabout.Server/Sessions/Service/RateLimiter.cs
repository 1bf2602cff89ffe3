using System.Diagnostics;

namespace Kickabout.Server.Sessions.Service;

/// <summary>A token bucket: <paramref name="perSecond"/> tokens a second, at most <paramref name="burst"/> saved.</summary>
internal sealed class RateLimiter(int perSecond, int burst)
{
    private double tokens = burst;
    private long last = Stopwatch.GetTimestamp();

    public bool TryTake()
    {
        var now = Stopwatch.GetTimestamp();
        tokens = Math.Min(burst, tokens + (now - last) * perSecond / (double)Stopwatch.Frequency);
        last = now;
        if (tokens < 1) return false;
        tokens -= 1;
        return true;
    }
}
