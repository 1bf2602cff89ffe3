/*
 * Keeps a ConfigValues in step with the server and records how each fetch ended in Info.
 * FetchAsync lets one fetch through at a time to FetchOnceAsync, which answers from the recent
 * success or the throttle time when it can and otherwise sends a request. Fetched values only wait
 * in ConfigValues; GetValue returns them after ActivateAsync.
 */
using System.Net;
using Kickabout.Services.Remote.Wire;
using Kickabout.Services.RemoteConfig;

namespace Kickabout.Services.Remote;

/// <summary>
/// Remote configuration from the server. A fetch asks with the ETag of the values it has, so unchanged values cost a
/// 304; the server says how long a game waits between fetches, and a fetch sooner than that fails as throttled
/// (so does one the server answers 429). A positive cache expiry reuses a successful fetch younger than that.
/// Defaults, activation and values work in memory at any time.
/// </summary>
public sealed class ServerRemoteConfig : IRemoteConfig
{
    private static readonly FetchInfo Succeeded = new(FetchStatus.Success, FetchFailureReason.None, default);

    private readonly ServerConnection connection;
    private readonly Func<bool> ready;
    private readonly ConfigValues values = new();
    /// <summary>
    /// Guards the plain fields below, which FetchOnceAsync alone uses; info is read without it and
    /// so goes through Volatile.
    /// </summary>
    private readonly SemaphoreSlim oneAtATime = new(1, 1);
    private IReadOnlyDictionary<string, string> lastValues = new Dictionary<string, string>();
    private string? etag;
    private DateTimeOffset? lastSuccess;
    private DateTimeOffset throttledUntil;
    private TimeSpan fetchInterval;
    private FetchInfo info = new(FetchStatus.Pending, FetchFailureReason.None, default);

    internal ServerRemoteConfig(ServerConnection connection, Func<bool> ready)
    {
        this.connection = connection;
        this.ready = ready;
    }

    public FetchInfo Info => Volatile.Read(ref info);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        values.SetDefaults(defaults);
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(async () =>
    {
        // Thrown before Info is touched, so it keeps the previous outcome.
        if (!ready()) throw new ServicesNotReadyException();
        await oneAtATime.WaitAsync().ConfigureAwait(false);
        try
        {
            Volatile.Write(ref info, await FetchOnceAsync(cacheExpiration).ConfigureAwait(false));
        }
        finally
        {
            oneAtATime.Release();
        }
    });

    public Task<bool> ActivateAsync() => Task.FromResult(values.Activate());

    public ConfigValue GetValue(string key) => values.Get(key);

    private async Task<FetchInfo> FetchOnceAsync(TimeSpan cacheExpiration)
    {
        var now = DateTimeOffset.UtcNow;
        // Checked before the throttle, so a caller content with cached values gets a success while
        // throttled. With an expiry of one hour and a success 20 minutes ago, nothing is sent;
        // with no success yet, the null comparison is false.
        if (cacheExpiration > TimeSpan.Zero && lastSuccess + cacheExpiration > now) return Succeeded;
        if (throttledUntil > now) return Throttled(throttledUntil);
        try
        {
            using var response = await connection.SendAsync(() =>
            {
                var request = new HttpRequestMessage(HttpMethod.Get, ApiRoutes.RemoteConfig);
                if (etag is not null) request.Headers.TryAddWithoutValidation("If-None-Match", etag);
                return request;
            }, repeatable: false, CancellationToken.None).ConfigureAwait(false);
            // Handled before ReadAsync, which would turn a 429 into a refusal and so into a plain
            // Error. Without a Retry-After in seconds the wait is one minute.
            if (response.StatusCode == HttpStatusCode.TooManyRequests)
                return Throttled(throttledUntil = now + (response.Headers.RetryAfter?.Delta ?? TimeSpan.FromMinutes(1)));
            if (response.StatusCode == HttpStatusCode.NotModified)
            {
                // A 304 carries no body, so the kept values are handed over again. Passing false
                // leaves the pending flag alone: values fetched earlier but not yet activated
                // still count as new.
                values.Fetched(lastValues, changed: false);
            }
            else
            {
                // The tag is stored only once the body has been read and kept. Stored sooner, a
                // failed read would pair the new tag with the old values, and later 304s would
                // confirm values this device doesn't have.
                var tag = response.Headers.ETag?.ToString();
                var reply = await ServerConnection.ReadAsync<ConfigReply>(response, CancellationToken.None).ConfigureAwait(false);
                values.Fetched(lastValues = reply.Values);
                (etag, fetchInterval) = (tag, TimeSpan.FromSeconds(reply.FetchIntervalSeconds));
            }

            // Counted from the start of the fetch: an interval of 600 s begun at 12:00 throttles
            // until 12:10. After a 304 the interval of the last full reply applies.
            throttledUntil = now + fetchInterval;
            lastSuccess = now;
            return Succeeded;
        }
        catch (Exception e) when (e is HttpRequestException or TimeoutException or ServicesRefusedException or System.Text.Json.JsonException)
        {
            // Neither the throttle time nor the last success changes, so the next fetch may go out
            // at once.
            return new FetchInfo(FetchStatus.Failure, FetchFailureReason.Error, default);
        }
    }

    private static FetchInfo Throttled(DateTimeOffset until) => new(FetchStatus.Failure, FetchFailureReason.Throttled, until);
}
