/*
 * Hosts the HTTP side of the server. StartAsync builds the web application from the settings of
 * one ApiContext, puts Guard and the rate limiter in front of the mapped routes, and returns an
 * instance only once the server listens. Handlers receive that same context by injection. The
 * caller must dispose the instance, which also disposes the context's Additions and Push, so the
 * context cannot take additions afterwards.
 */
using System.Data.Common;
using System.Text.Json;
using Kickabout.Engine.Logging;
using Kickabout.Server.Hosting;
using Kickabout.Services.Remote.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Kickabout.Server.Api;

/// <summary>The services API on ASP.NET Core minimal APIs: Kestrel on the settings' address, limits, rate limits, the routes.</summary>
public sealed class ServicesApi : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly ApiContext context;

    private ServicesApi(WebApplication app, ApiContext context)
    {
        this.app = app;
        this.context = context;
    }

    public static async Task<ServicesApi> StartAsync(ApiContext context)
    {
        var settings = context.Settings;
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [], ApplicationName = "Kickabout.Server" });
        // The builder's default providers go first; otherwise framework messages would also be
        // written in their own format beside the server's log lines.
        builder.Logging.ClearProviders();
        builder.Logging.AddProvider(new ServerLog.Provider());
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(settings.Bind, settings.HttpPort);
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = settings.MaxRequestBytes;
            // Counts the headers of one request together: 16 * 1024 = 16,384 bytes.
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        });
        // The container does not dispose an instance handed to it ready-made, so DisposeAsync has
        // to stop the context's workers itself.
        builder.Services.AddSingleton(context);
        RateLimits.Add(builder.Services, settings, context.Signer, context.Refusals);

        var app = builder.Build();
        // Guard is added first so that it encloses the rate limiter and the routes; an exception
        // from something added before it would not get its JSON reply.
        app.Use(Guard);
        app.UseRateLimiter();
        HealthEndpoint.Map(app);
        AuthEndpoints.Map(app);
        RankingEndpoints.Map(app);
        AnalyticsEndpoints.Map(app);
        ConfigEndpoints.Map(app);
        PushEndpoints.Map(app);
        PictureEndpoints.Map(app);
        SharePage.Map(app);
        // A port already in use throws here, so the line below is logged only when the server
        // really listens.
        await app.StartAsync().ConfigureAwait(false);
        Log.Info($"Services API listening on http://{settings.Bind}:{settings.HttpPort} ({context.Store.Kind})");
        return new ServicesApi(app, context);
    }

    /// <summary>Stops taking requests, lets those in flight finish (their additions committed), then stops the workers.</summary>
    public async ValueTask DisposeAsync()
    {
        // The server stops before the addition writer because requests in flight may still be
        // waiting for a commit, and AddAsync fails once the writer's queue is closed. After 10
        // seconds the token ends the graceful wait.
        using (var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10))) await app.StopAsync(timeout.Token).ConfigureAwait(false);
        await context.Additions.DisposeAsync().ConfigureAwait(false);
        await context.Push.DisposeAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        Log.Info("Services API stopped");
    }

    // A store that cannot be reached is 503; anything else unforeseen is 500. Neither shows the request's secrets.
    private static async Task Guard(HttpContext http, RequestDelegate next)
    {
        // Two cases do not get an error reply: a cancellation after the client has gone is
        // swallowed, as nobody is left to answer, and a fault after the response has begun passes
        // on, as its status is already sent.
        try
        {
            await next(http).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
        }
        catch (Exception e) when (!http.Response.HasStarted)
        {
            // The inner exception decides for InvalidOperationException: one wrapping a
            // DbException gives 503, while the ObjectDisposedException of a closed AdditionWriter,
            // which is also an InvalidOperationException, has none and gives 500.
            var storage = e is DbException or TimeoutException or InvalidOperationException { InnerException: DbException };
            Log.Error($"{http.Request.Method} {http.Request.Path} failed: {e.GetType().Name}: {e.Message}");
            http.Response.StatusCode = storage ? StatusCodes.Status503ServiceUnavailable : StatusCodes.Status500InternalServerError;
            http.Response.ContentType = "application/json";
            var reply = storage ? new ErrorReply("storage_unavailable", "The store cannot be reached; try again later.") : new ErrorReply("server_fault", "The server failed.");
            await JsonSerializer.SerializeAsync(http.Response.Body, reply, WireJson.Options).ConfigureAwait(false);
        }
    }
}
