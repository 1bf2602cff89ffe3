using System.Net;
using Kickabout.Services.Analytics;
using Kickabout.Services.Auth;
using Kickabout.Services.Documents;
using Kickabout.Services.Push;
using Kickabout.Services.Remote.Wire;
using Kickabout.Services.RemoteConfig;

namespace Kickabout.Services.Remote;

/// <summary>
/// The cloud services on a Kickabout services server over HTTP (routes in the server's README). Construction does no
/// I/O; <see cref="CheckAndFixDependenciesAsync"/> asks the server's /health. Until it has returned
/// <see cref="DependencyStatus.Available"/>, operations fail with <see cref="ServicesNotReadyException"/>, analytics
/// events are dropped and push is not started. Completions arrive on worker threads.
/// </summary>
public sealed class ServerCloudServices : ICloudServices
{
    private readonly ServerConnection connection;
    private int available;
    private Exception? lastCheckError;

    public ServerCloudServices(ServerServicesOptions options)
    {
        connection = new ServerConnection(options);
        Auth = new ServerAuth(connection, options.DataDir, IsAvailable);
        Documents = new ServerDocumentStore(connection, IsAvailable);
        Analytics = new ServerAnalytics(connection);
        RemoteConfig = new ServerRemoteConfig(connection, IsAvailable);
        Push = new ServerPush(connection, Auth, options.RequestTimeout);
    }

    public ServerAuth Auth { get; }

    public ServerDocumentStore Documents { get; }

    public ServerAnalytics Analytics { get; }

    public ServerRemoteConfig RemoteConfig { get; }

    public ServerPush Push { get; }

    IAuthService ICloudServices.Auth => Auth;

    IDocumentStore ICloudServices.Documents => Documents;

    IAnalytics ICloudServices.Analytics => Analytics;

    IRemoteConfig ICloudServices.RemoteConfig => RemoteConfig;

    IPushMessages ICloudServices.Push => Push;

    /// <summary>Why the last check was not <see cref="DependencyStatus.Available"/> (null when it was), for the log.</summary>
    public Exception? LastCheckError => Volatile.Read(ref lastCheckError);

    /// <summary>
    /// Asks the server's /health (with the retries of a safe request) and completes on a worker thread. Available: the
    /// server and its store answer. UnavailableUpdating: the server answers but its store does not (503). UnavailableInvalid:
    /// what answers is not a services server of this API version. UnavailablePermission: it refuses this device (401, 403).
    /// UnavailableOther: no answer (not running, unreachable, timed out). A failed check may be repeated.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(async () =>
    {
        var (status, error) = await CheckAsync().ConfigureAwait(false);
        Volatile.Write(ref lastCheckError, error);
        if (status != DependencyStatus.Available) return status;
        Volatile.Write(ref available, 1);
        Analytics.Start();
        Push.Start();
        return status;
    });

    /// <summary>Sends the queued analytics events (waiting a few seconds at most) and stops push.</summary>
    public void Dispose()
    {
        Analytics.Dispose();
        Push.Dispose();
        connection.Dispose();
    }

    private bool IsAvailable() => Volatile.Read(ref available) == 1;

    private async Task<(DependencyStatus, Exception?)> CheckAsync()
    {
        try
        {
            using var response = await connection.SendAsync(() => new HttpRequestMessage(HttpMethod.Get, ApiRoutes.Health), repeatable: true, CancellationToken.None)
                .ConfigureAwait(false);
            switch (response.StatusCode)
            {
                case HttpStatusCode.ServiceUnavailable:
                    return (DependencyStatus.UnavailableUpdating, new HttpRequestException("The services server cannot reach its store."));
                case HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden:
                    return (DependencyStatus.UnavailablePermission, new HttpRequestException($"The services server refused this device ({(int)response.StatusCode})."));
            }

            var health = await ServerConnection.ReadAsync<HealthReply>(response, CancellationToken.None).ConfigureAwait(false);
            return health is { Status: "ok", Api: ApiRoutes.Version }
                ? (DependencyStatus.Available, null)
                : (DependencyStatus.UnavailableInvalid, new InvalidDataException($"The services server speaks API {health.Api} ({health.Status}); this game speaks {ApiRoutes.Version}."));
        }
        catch (Exception e) when (e is HttpRequestException or TimeoutException)
        {
            return (DependencyStatus.UnavailableOther, e);
        }
        catch (Exception e) when (e is ServicesRefusedException or System.Text.Json.JsonException or NotSupportedException)
        {
            return (DependencyStatus.UnavailableInvalid, e);
        }
    }
}
