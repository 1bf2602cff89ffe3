using Kickabout.Services.Analytics;
using Kickabout.Services.Auth;
using Kickabout.Services.Documents;
using Kickabout.Services.Push;
using Kickabout.Services.RemoteConfig;

namespace Kickabout.Services;

/// <summary>
/// The cloud services the game uses. The embedded implementation runs them in-process on the data
/// folder's database; the remote one talks to the server. Completions may arrive on worker threads.
/// </summary>
public interface ICloudServices : IDisposable
{
    IAuthService Auth { get; }

    IDocumentStore Documents { get; }

    IAnalytics Analytics { get; }

    IRemoteConfig RemoteConfig { get; }

    IPushMessages Push { get; }

    /// <summary>Checks (and repairs where it can) what the services need; only <see cref="DependencyStatus.Available"/> lets them run.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}

/// <summary>The outcome of the dependency check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableOther,
}
