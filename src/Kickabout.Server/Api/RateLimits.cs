/*
 * Registers the request limits and the answer given when one is exceeded. The global limiter
 * covers requests in general, and routes that ask for the SignIn policy must pass a second bucket
 * as well. Bucket gives both the same behaviour with different sizes, and OnRejected writes the
 * refusal for either.
 */
using System.Globalization;
using System.Text.Json;
using System.Threading.RateLimiting;
using Kickabout.Server.Accounts;
using Kickabout.Server.Configuration;
using Kickabout.Services.Remote.Wire;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;

namespace Kickabout.Server.Api;

/// <summary>
/// Token buckets per caller, in this process: a signed-in user's requests by user, others by address; sign-ins by
/// address alone. Over the limit: 429 with Retry-After and the code "rate_limited".
/// </summary>
public static class RateLimits
{
    public const string SignIn = "sign-in";

    public static void Add(IServiceCollection services, ServerSettings settings, TokenSigner signer, Refusals refusals)
    {
        services.AddRateLimiter(options =>
        {
            // A missing, bad or expired token falls back to the address. The "user:" and
            // "address:" prefixes keep the two kinds of key from colliding. Caller remembers the
            // result on the request, so the endpoint does not verify the token again.
            options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(http => RateLimitPartition.GetTokenBucketLimiter(
                Caller.UserId(http, signer) is { } user ? "user:" + user : Address(http),
                _ => Bucket(settings.RequestBurst, settings.RequestsPerSecond, TimeSpan.FromSeconds(1))));
            // With 5 sign-ins a minute, a full bucket allows 10 at once and then regains 5 each
            // minute.
            options.AddPolicy(SignIn, http => RateLimitPartition.GetTokenBucketLimiter(
                Address(http), _ => Bucket(settings.SignInsPerMinute * 2, settings.SignInsPerMinute, TimeSpan.FromMinutes(1))));
            options.OnRejected = async (rejected, cancellationToken) =>
            {
                var http = rejected.HttpContext;
                refusals.Count(http, "rate_limited");
                http.Response.StatusCode = StatusCodes.Status429TooManyRequests;
                // Without a hint from the limiter the wait is one second. It is rounded up and
                // kept at 1 or more: 0.2 seconds is sent as 1, 2.3 as 3.
                var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? after : TimeSpan.FromSeconds(1);
                http.Response.Headers.RetryAfter = Math.Max(1, Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
                http.Response.ContentType = "application/json";
                await JsonSerializer.SerializeAsync(http.Response.Body, new ErrorReply("rate_limited", "Too many requests; wait and try again."),
                    WireJson.Options, cancellationToken);
            };
        });
    }

    /// <summary>
    /// Callers behind one address share a bucket, here and for sign-ins.
    /// </summary>
    private static string Address(HttpContext http) => "address:" + http.Connection.RemoteIpAddress;

    /// <summary>
    /// A queue limit of 0 refuses a request at once when the bucket is empty, instead of holding it
    /// until tokens return.
    /// </summary>
    private static TokenBucketRateLimiterOptions Bucket(int burst, int perPeriod, TimeSpan period) => new()
    {
        TokenLimit = burst,
        TokensPerPeriod = perPeriod,
        ReplenishmentPeriod = period,
        QueueLimit = 0,
        AutoReplenishment = true,
    };
}
