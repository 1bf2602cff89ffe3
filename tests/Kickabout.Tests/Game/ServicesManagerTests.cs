/*
 * Checks how ServicesManager starts the cloud services and what becomes of events reported before,
 * after or without a successful start. StartedGame loads the splash scene, lets the test act on
 * the manager, then opens the fake's dependency gate; the test awaits Ready and reads the fake's
 * recorded events, the manager's flags or the log. Results that awaiting Ready does not settle,
 * such as the sign-in, are polled for with WaitFor. Whatever shapes the start, such as remote
 * values or a failing status, is set on the fake before StartedGame is called.
 */
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Services;
using Kickabout.Game.Session;
using Kickabout.Services;
using Kickabout.Services.Analytics;
using Kickabout.Services.RemoteConfig;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Game;

public class ServicesManagerTests
{
    // Made here rather than in an awaited helper, so the test's own flow keeps the game's runtime current.
    private static GameFixture StartedGame(FakeCloudServices services, Action<ServicesManager>? beforeReady = null)
    {
        var game = new GameFixture(services: services).Load(SceneNames.Splash);
        // The scene load has created the manager by now. With a fake made with ready: false the
        // gate is still closed, so events reported here meet a manager that is not ready.
        beforeReady?.Invoke(ServicesManager.Instance!);
        // TrySetResult does not throw if the gate is already complete, so this also works for a
        // fake that was ready from the beginning.
        services.DependencyGate.TrySetResult();
        return game;
    }

    /// <summary>
    /// Looks up the live manager at each use, so it can be read only after StartedGame. The task
    /// also completes when the dependency check fails, which lets the failure test await it too.
    /// </summary>
    private static Task Ready => ServicesManager.Instance!.Initialisation!;

    private static string[] Names(FakeCloudServices s) => s.Events.Select(e => e.Name).ToArray();

    [Fact]
    public async Task QueuedFormsAreReplayedInOrderOnceReadyAndTheOthersAreLost()
    {
        var services = new FakeCloudServices(ready: false);
        using var game = StartedGame(services, m =>
        {
            // Only the name-only form and the name-with-item form are queued. The parameter list
            // here and the Evento call below are dropped, so five reports leave three entries.
            m.ReportEvent("button_tap", [new KeyValuePair<string, string>("button_screen_name", "home_screen")]);
            m.Evento("special_item_used", "item_used", "turbo");
            m.ReportEvent("first");
            m.ReportEvent("picked", "hat_crown");
            m.ReportEvent("second");
            Assert.False(m.isServicesReady_);
            Assert.Equal(3, m.eventList.Count);
        });
        await Ready;

        Assert.True(ServicesManager.Instance!.isServicesReady_);
        Assert.Equal(["first", IAnalytics.SelectContentEvent, "second"], Names(services));
        // The name-with-item form is replayed as a select-content event, with the two strings as
        // the name and value of its one parameter.
        Assert.Equal([new Parameter("picked", "hat_crown")], services.Events[1].Parameters);
        Assert.Empty(ServicesManager.Instance.eventList);
    }

    [Fact]
    public async Task OnceReadyEveryFormIsSentWithItsParametersInOrder()
    {
        var services = new FakeCloudServices();
        using var game = StartedGame(services);
        await Ready;
        var m = ServicesManager.Instance!;
        m.ReportEvent("match_start", [new("player_team", "ge"), new KeyValuePair<string, string>("rival_team", "br"), new("rival_status", "ia")]);
        // An empty parameter list must still send the event, only without parameters.
        m.ReportEvent("empty", Array.Empty<KeyValuePair<string, string>>());
        m.Evento("matchmaking_leave", "matchmaking_time", "3");
        // With the flag off, a name and an item are joined into one event name, "shop_ball_2",
        // with no parameters; the queue test shows the select-content form sent otherwise.
        m.USE_SELECT_CONTENT_EVENTS = false;
        m.ReportEvent("shop", "ball_2");

        Assert.Equal(["match_start", "empty", "matchmaking_leave", "shop_ball_2"], Names(services));
        Assert.Equal(["player_team", "rival_team", "rival_status"], services.Events[0].Parameters.Select(p => p.Name));
        Assert.Empty(services.Events[1].Parameters);
        Assert.Equal([new Parameter("matchmaking_time", "3")], services.Events[2].Parameters);
        Assert.Empty(services.Events[3].Parameters);
    }

    [Fact]
    public async Task AFailedDependencyCheckStartsNothingAndNeverSendsTheQueue()
    {
        var services = new FakeCloudServices(ready: false) { Status = DependencyStatus.UnavailableInvalid };
        using var game = StartedGame(services, m => m.ReportEvent("queued"));
        await Ready;
        var manager = ServicesManager.Instance!;
        // Reported after the failed start, this joins "queued" in the list, which makes the two
        // entries counted below.
        manager.ReportEvent("later");
        // Gives a wrongly started fetch or replay a second of frames to show itself before the
        // checks that nothing happened.
        game.Runtime.StepSeconds(1);

        Assert.False(manager.isServicesReady_);
        Assert.False(manager.isRemoteReady_);
        Assert.Empty(services.Events);
        Assert.Equal(2, manager.eventList.Count);
        Assert.Null(services.CurrentUser);
        Assert.Contains(game.Log.Texts, l => l.Contains("UnavailableInvalid", StringComparison.Ordinal));
        Assert.DoesNotContain(game.Log.Texts, l => l.StartsWith(">>>FetchComplete", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ASuccessfulStartFetchesRemoteValuesWithTheDefaultsAndSignsIn()
    {
        var services = new FakeCloudServices();
        services.Remote["chat_multi"] = "1";
        using var game = StartedGame(services);
        await Ready;
        // The sign-in and the remote fetch may still be running when the start task completes, so
        // both are waited for before their results are read.
        await WaitFor(() => services.CurrentUser is not null && ServicesManager.Instance!.isRemoteReady_);

        Assert.Equal(GameFixture.Settings.CrossPromoUrl, services.Defaults["url_android"]);
        Assert.Equal(GameFixture.Settings.CrossPromoImageUrl, services.Defaults["url_img_android"]);
        Assert.True(ServicesManager.Instance!.CharOnlineActivado());
        Assert.Contains(">>>FetchComplete Success", game.Log.Texts);
        // The ranking request follows the sign-in, so its log line can come after CurrentUser is
        // set and needs a wait of its own.
        await WaitFor(() => game.Log.Texts.Contains(">>>>>ObtRankingPaises"));
    }

    /// <summary>
    /// A failure has its own message for throttling, with the time from the fetch info, and for an
    /// unknown error. Any other row here logs the bare status, as with Failure for an invalid
    /// reason, or Pending.
    /// </summary>
    [Theory]
    [InlineData(FetchStatus.Failure, FetchFailureReason.Throttled, "Fetch throttled until 2027-01-02 03:04:05Z")]
    [InlineData(FetchStatus.Failure, FetchFailureReason.Error, "Fetch failed for unknown reason")]
    [InlineData(FetchStatus.Failure, FetchFailureReason.Invalid, ">>>FetchComplete Failure")]
    [InlineData(FetchStatus.Pending, FetchFailureReason.None, ">>>FetchComplete Pending")]
    public async Task AFetchThatDoesNotSucceedIsLoggedAndLeavesRemoteConfigurationNotReady(FetchStatus status, FetchFailureReason reason, string line)
    {
        var services = new FakeCloudServices
        {
            NextFetch = new FetchInfo(status, reason, new DateTimeOffset(2027, 1, 2, 3, 4, 5, TimeSpan.Zero)),
        };
        using var game = StartedGame(services);
        await Ready;
        await WaitFor(() => game.Log.Texts.Contains(line));
        // Runs on for two seconds after the line, so that a late change to ready would be caught.
        game.Runtime.StepSeconds(2);
        Assert.False(ServicesManager.Instance!.isRemoteReady_);
        Assert.DoesNotContain(">>>FetchComplete Success", game.Log.Texts);
    }

    /// <summary>
    /// "1.0" counts as on, so the value is compared as a number and not as text. Other numbers,
    /// such as 2, count as off.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("1.0", true)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    [InlineData(null, false)]
    public async Task OnlineChatIsOnExactlyWhenTheRemoteValueIsOne(string? value, bool on)
    {
        var services = new FakeCloudServices();
        // For null no entry is made at all, which tests a key unknown to the remote side and not
        // an empty value.
        if (value is not null) services.Remote["chat_multi"] = value;
        using var game = StartedGame(services);
        await Ready;
        Assert.Equal(on, ServicesManager.Instance!.CharOnlineActivado());
    }

    [Fact]
    public async Task PushNoticesAreLoggedWithoutTheTokenAndChangeNothingElse()
    {
        var services = new FakeCloudServices();
        using var game = StartedGame(services);
        await Ready;
        services.SendToken();
        services.Deliver("kickabout-news");
        Assert.Contains(">>>>Received a new message from: kickabout-news", game.Log.Texts);
        // The log has to say that a registration token arrived without giving its value, so the
        // one text is ruled out and the other required.
        Assert.DoesNotContain(game.Log.Texts, l => l.Contains("secret-token-123", StringComparison.Ordinal));
        Assert.Contains(game.Log.Texts, l => l.Contains("registration token", StringComparison.Ordinal));
    }

    [Fact]
    public void ASecondManagerDoesNotReplaceTheLiveOne()
    {
        using var game = new GameFixture().Load(SceneNames.Splash);
        var first = ServicesManager.Instance;
        // Asks for another manager while one is alive. Instance must still be the first, and
        // GameManager must survive the attempt as well.
        ManagerObject.CreateServicesManager(game.Context);
        Assert.Same(first, ServicesManager.Instance);
        Assert.NotNull(GameManager.Instance);
    }

    // The services answer on worker threads; a busy machine may take its time, so the wait is long and ends early.
    private static async Task WaitFor(Func<bool> condition)
    {
        // Polls every 10 ms and steps no frames, so it suits only conditions that come true
        // without the frame loop.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && waited.Elapsed < TimeSpan.FromSeconds(30)) await Task.Delay(10);
        // The loop also ends when the time runs out, so the condition is asked once more to tell
        // success from a timeout.
        Assert.True(condition(), "the condition never held");
    }
}
