using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Game.Core.Manager;
using Kickabout.Services;

namespace Kickabout.Game.Services;

/// <summary>
/// Starts the cloud services at launch and is the one way the game reports usage. Events of the
/// two-string and name-only forms wait in a queue until the services are ready; the others are
/// dropped until then.
/// </summary>
public sealed partial class ServicesManager : Component
{
    private static readonly RuntimeSlot<ServicesManager> InstanceSlot = new();

    public static ServicesManager? Instance { get => InstanceSlot.Current; private set => InstanceSlot.Current = value; }

    private int servicesReady;
    private int remoteReady;

    /// <summary>The dependency check succeeded; events may be sent.</summary>
    public bool isServicesReady_
    {
        get => Volatile.Read(ref servicesReady) != 0;
        private set => Volatile.Write(ref servicesReady, value ? 1 : 0);
    }

    /// <summary>Remote values were fetched and their activation requested.</summary>
    public bool isRemoteReady_
    {
        get => Volatile.Read(ref remoteReady) != 0;
        private set => Volatile.Write(ref remoteReady, value ? 1 : 0);
    }

    public bool USE_SELECT_CONTENT_EVENTS = true;
    public readonly List<QueuedEvent> eventList = new();
    private readonly object eventLock = new();

    /// <summary>The cloud services, set by the scene.</summary>
    public ICloudServices services_ = null!;

    /// <summary>The remote-configuration defaults, set by the scene from the build settings.</summary>
    public IReadOnlyDictionary<string, string> remoteDefaults_ = new Dictionary<string, string>();

    /// <summary>The start-up's completion, for whoever needs to wait on it.</summary>
    public Task? Initialisation { get; private set; }

    protected override void Awake()
    {
        if (Instance is not { GameObject.IsDestroyed: false }) Instance = this;
    }

    protected override void Start() => Initialisation = InitServices();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private Task InitServices()
    {
        GameManager.DebugPrint(">>>ServicesManager InitServices");
        return Runtime.Background.Track(services_.CheckAndFixDependenciesAsync().ContinueWith(
            t => OnDependencies(t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther), TaskScheduler.Default));
    }

    // Runs on the service layer's worker thread.
    private void OnDependencies(DependencyStatus status)
    {
        GameManager.DebugPrint(">>>ServicesManager InitServices 2");
        if (status != DependencyStatus.Available)
        {
            Engine.Logging.Log.Error($"Could not resolve all cloud dependencies: {status}");
            GameManager.DebugPrint($"Could not resolve all cloud dependencies: {status}");
            isServicesReady_ = false;
            return;
        }

        GameManager.DebugPrint(">>>ServicesManager dependencies available");
        QueuedEvent[] queued;
        lock (eventLock)
        {
            isServicesReady_ = true;
            queued = eventList.ToArray();
            eventList.Clear();
        }

        IniciarCloudMessaging();
        IniciarRemoteConfig();
        if (GameManager.Instance is { } gm) Runtime.Background.Track(gm.LoginAnonimo());
        foreach (var e in queued) ReportEvent(e);
    }
}
