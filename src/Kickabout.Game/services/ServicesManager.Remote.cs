/*
 * Connects the services component to push notices and remote configuration. OnDependencies, in the
 * same class, calls IniciarCloudMessaging and then IniciarRemoteConfig on a worker thread once the
 * dependency check has succeeded. The fetch continues in FetchComplete, which raises
 * isRemoteReady_; that property goes through Volatile, so code on another thread can poll it.
 * CharOnlineActivado reads one remote value and does not look at that flag.
 */
using System.Globalization;
using Kickabout.Engine.Logging;
using Kickabout.Services.Push;
using Kickabout.Services.RemoteConfig;

namespace Kickabout.Game.Services;

public sealed partial class ServicesManager
{
    /// <summary>Logs the push service's notices.</summary>
    public void IniciarCloudMessaging()
    {
        // Each call subscribes again, so a second call would log every notice twice.
        services_.Push.TokenReceived += OnTokenReceived;
        services_.Push.MessageReceived += OnMessageReceived;
    }

    public void OnTokenReceived(object? sender, TokenReceivedEventArgs token) => Log.Info("Received a push registration token");

    public void OnMessageReceived(object? sender, MessageReceivedEventArgs e) => Log.Info(">>>>Received a new message from: " + e.From);

    /// <summary>Hands the defaults over and fetches the remote values, never from a cache.</summary>
    public void IniciarRemoteConfig()
    {
        Log.Info(">>>FetchComplete IniciarRemoteConfig");
        _ = services_.RemoteConfig.SetDefaultsAsync(remoteDefaults_);
        // ContinueWith is given no options, so FetchComplete also runs after a faulted or
        // cancelled fetch.
        Runtime.Background.Track(services_.RemoteConfig.FetchAsync(TimeSpan.Zero).ContinueWith(FetchComplete, TaskScheduler.Default));
        Log.Info(">>>FetchComplete INIT");
    }

    // Runs on the service layer's worker thread, whatever the fetch's outcome.
    public void FetchComplete(Task fetchTask)
    {
        Log.Info(">>>FetchComplete");
        var info = services_.RemoteConfig.Info;
        // The outcome is read from the service's own record; fetchTask is not consulted.
        switch (info.LastFetchStatus)
        {
            case FetchStatus.Success:
                Log.Info(">>>FetchComplete Success");
                _ = services_.RemoteConfig.ActivateAsync();
                isRemoteReady_ = true;
                break;
            // isRemoteReady_ is left alone here and under Pending, so it stays false until a fetch
            // succeeds.
            case FetchStatus.Failure:
                Log.Info(">>>FetchComplete Failure");
                if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                    Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString("u", CultureInfo.InvariantCulture));
                else if (info.LastFetchFailureReason == FetchFailureReason.Error)
                    Log.Info("Fetch failed for unknown reason");
                break;
            case FetchStatus.Pending:
                Log.Info(">>>FetchComplete Pending");
                break;
        }
    }

    /// <summary>Whether "chat_multi" is exactly 1.</summary>
    public bool CharOnlineActivado()
    {
        var value = services_.RemoteConfig.GetValue("chat_multi").DoubleValue;
        // With this test 1 gives true, while 0, 0.5 and 2 give false.
        var on = value == 1.0;
        Log.Info(">>>>>CharOnlineActivado " + value.ToString(CultureInfo.InvariantCulture));
        Log.Info(">>>>>CharOnlineActivado " + on);
        return on;
    }
}
