using Kickabout.Services.Analytics;
using Kickabout.Services.Auth;
using Kickabout.Services.Documents;
using Kickabout.Services.Push;
using Kickabout.Services.RemoteConfig;

namespace Kickabout.Services.Embedded;

/// <summary>
/// The cloud services in-process on <c>&lt;data-dir&gt;/services.db</c> (SQLite, WAL). Construction does no
/// I/O; <see cref="CheckAndFixDependenciesAsync"/> opens or creates the database. Until it has returned
/// <see cref="DependencyStatus.Available"/>, operations fail with <see cref="ServicesNotReadyException"/>,
/// analytics events are dropped and no push token is announced.
/// </summary>
public sealed class EmbeddedCloudServices : ICloudServices
{
    private readonly ServicesDatabase database;
    private Exception? lastCheckError;

    public EmbeddedCloudServices(EmbeddedServicesOptions options)
    {
        database = new ServicesDatabase(options.InMemory ? null : options.DataDir, options.BusyTimeout);
        Auth = new EmbeddedAuth(database, DevAccount.From(options.DevAccountEmail, options.DevAccountPassword));
        Documents = new EmbeddedDocumentStore(database);
        Analytics = new EmbeddedAnalytics(database, () => Auth.CurrentUser?.UserId ?? "");
        RemoteConfig = new EmbeddedRemoteConfig(database, options.DataDir);
        Push = new EmbeddedPush(database);
    }

    public EmbeddedAuth Auth { get; }

    public EmbeddedDocumentStore Documents { get; }

    public EmbeddedAnalytics Analytics { get; }

    public EmbeddedRemoteConfig RemoteConfig { get; }

    public EmbeddedPush Push { get; }

    IAuthService ICloudServices.Auth => Auth;

    IDocumentStore ICloudServices.Documents => Documents;

    IAnalytics ICloudServices.Analytics => Analytics;

    IRemoteConfig ICloudServices.RemoteConfig => RemoteConfig;

    IPushMessages ICloudServices.Push => Push;

    /// <summary>Why the last check was not <see cref="DependencyStatus.Available"/> (null when it was), for the log.</summary>
    public Exception? LastCheckError => Volatile.Read(ref lastCheckError);

    /// <summary>
    /// Opens services.db, creating the folder, the file, the tables and the ranking document when missing,
    /// and completes on a worker thread. Available: ready. UnavailablePermission: the folder or the file
    /// cannot be created or written. UnavailableInvalid: the file is not a database, fails its integrity
    /// check or has a newer schema; it is left untouched. UnavailableUpdating: another program held a lock
    /// past the busy timeout. UnavailableMissing: the SQLite library cannot be loaded. UnavailableOther:
    /// anything else. A failed check may be repeated.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        var (status, error) = database.Open();
        Volatile.Write(ref lastCheckError, error);
        if (status == DependencyStatus.Available)
        {
            Analytics.Start();
            Push.Start();
        }

        return status;
    });

    /// <summary>Stores the queued analytics events, then closes services.db.</summary>
    public void Dispose()
    {
        Analytics.Dispose();
        Documents.Dispose();
        database.Dispose();
    }
}
