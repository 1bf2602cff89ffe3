using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Kickabout.Services.Remote.Wire;

namespace Kickabout.Services.Remote;

/// <summary>
/// Requests to the services server: a timeout for each, the sign-in token when one is held, and for requests that are
/// safe to repeat, more tries with growing waits after a failure to connect, a timeout, a 5xx or a 429. A signed-in
/// request answered 401 renews the sign-in once (when the sign-in can be repeated) and goes again.
/// </summary>
internal sealed class ServerConnection : IDisposable
{
    private readonly HttpClient http;
    private readonly ServerServicesOptions options;
    private string? token;

    public ServerConnection(ServerServicesOptions options)
    {
        this.options = options;
        http = new HttpClient { BaseAddress = options.BaseAddress, Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Renews the sign-in after a 401; set by the sign-in service.</summary>
    public Func<CancellationToken, Task<bool>>? Renew { get; set; }

    public bool SignedIn => Volatile.Read(ref token) is not null;

    public void UseToken(string value) => Volatile.Write(ref token, value);

    /// <summary>
    /// Sends what <paramref name="build"/> makes (anew for each try) and returns the last answer, whatever its status;
    /// throws <see cref="HttpRequestException"/> or <see cref="TimeoutException"/> when no answer came.
    /// </summary>
    public async Task<HttpResponseMessage> SendAsync(Func<HttpRequestMessage> build, bool repeatable, CancellationToken cancellationToken,
        TimeSpan? timeout = null)
    {
        var renewed = false;
        for (var attempt = 1; ; attempt++)
        {
            var last = !repeatable || attempt >= options.Attempts;
            HttpResponseMessage response;
            try
            {
                response = await SendOnceAsync(build, timeout ?? options.RequestTimeout, cancellationToken).ConfigureAwait(false);
            }
            catch (Exception e) when (!last && e is HttpRequestException or TimeoutException)
            {
                await BackOffAsync(attempt, null, cancellationToken).ConfigureAwait(false);
                continue;
            }

            if (response.StatusCode == HttpStatusCode.Unauthorized && SignedIn && !renewed && Renew is { } renew)
            {
                renewed = true;
                if (await renew(cancellationToken).ConfigureAwait(false))
                {
                    response.Dispose();
                    attempt--;
                    continue;
                }
            }

            // A wait longer than a request may take is the server's "not now": the caller hears it at once.
            var retryAfter = response.Headers.RetryAfter?.Delta;
            if (last || !IsPassing(response.StatusCode) || retryAfter > options.RequestTimeout) return response;
            response.Dispose();
            await BackOffAsync(attempt, retryAfter, cancellationToken).ConfigureAwait(false);
        }
    }

    /// <summary>The answer's JSON, or a <see cref="ServicesRefusedException"/> for any status other than success.</summary>
    public static async Task<T> ReadAsync<T>(HttpResponseMessage response, CancellationToken cancellationToken)
    {
        using (response)
        {
            await ThrowIfRefusedAsync(response, cancellationToken).ConfigureAwait(false);
            return await response.Content.ReadFromJsonAsync<T>(WireJson.Options, cancellationToken).ConfigureAwait(false)
                   ?? throw new HttpRequestException("The services server answered with an empty body.");
        }
    }

    public static async Task ThrowIfRefusedAsync(HttpResponseMessage response, CancellationToken cancellationToken)
    {
        if (response.IsSuccessStatusCode) return;
        ErrorReply? error = null;
        try
        {
            error = await response.Content.ReadFromJsonAsync<ErrorReply>(WireJson.Options, cancellationToken).ConfigureAwait(false);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException)
        {
            // Not one of the server's own errors: the status says enough.
        }

        throw new ServicesRefusedException((int)response.StatusCode, error?.Error ?? "http_" + (int)response.StatusCode, error?.Message ?? response.ReasonPhrase ?? "");
    }

    public void Dispose() => http.Dispose();

    private async Task<HttpResponseMessage> SendOnceAsync(Func<HttpRequestMessage> build, TimeSpan timeout, CancellationToken cancellationToken)
    {
        using var request = build();
        if (Volatile.Read(ref token) is { } bearer) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        limit.CancelAfter(timeout);
        try
        {
            return await http.SendAsync(request, limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            throw new TimeoutException($"The services server did not answer {request.Method} {request.RequestUri} within {timeout.TotalSeconds:0.#} s.");
        }
    }

    private async Task BackOffAsync(int attempt, TimeSpan? retryAfter, CancellationToken cancellationToken)
    {
        var wait = options.FirstBackoff * Math.Pow(2, attempt - 1) * (1 + Random.Shared.NextDouble() / 2);
        await Task.Delay(retryAfter > wait ? retryAfter.Value : wait, cancellationToken).ConfigureAwait(false);
    }

    private static bool IsPassing(HttpStatusCode status) => (int)status >= 500 || status == HttpStatusCode.TooManyRequests;
}
