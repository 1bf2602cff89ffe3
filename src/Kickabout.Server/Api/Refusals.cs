using System.Collections.Concurrent;
using Kickabout.Engine.Logging;
using Kickabout.Services.Remote.Wire;
using Microsoft.AspNetCore.Http;

namespace Kickabout.Server.Api;

/// <summary>
/// Every refused request, counted by its error code since the process started, and answered with its status and an
/// <see cref="ErrorReply"/>. A flood is counted in full but logged only a few times a second.
/// </summary>
public sealed class Refusals
{
    private readonly ConcurrentDictionary<string, long> counts = new();
    private readonly object logGate = new();
    private double logTokens = 20;
    private long logLast = Environment.TickCount64;

    public IReadOnlyDictionary<string, long> Counts => new SortedDictionary<string, long>(counts);

    public IResult Refuse(HttpContext context, int status, string error, string message)
    {
        Count(context, error);
        return Results.Json(new ErrorReply(error, message), WireJson.Options, statusCode: status);
    }

    /// <summary>Counts and logs a refusal answered elsewhere (the rate limiter, the size limit).</summary>
    public void Count(HttpContext context, string error)
    {
        counts.AddOrUpdate(error, 1, (_, n) => n + 1);
        if (TakeLogToken()) Log.Info($"Refused {context.Request.Method} {context.Request.Path} from {context.Connection.RemoteIpAddress}: {error}");
    }

    private bool TakeLogToken()
    {
        lock (logGate)
        {
            var now = Environment.TickCount64;
            logTokens = Math.Min(20, logTokens + (now - logLast) * 5 / 1000.0);
            logLast = now;
            if (logTokens < 1) return false;
            logTokens -= 1;
            return true;
        }
    }
}
