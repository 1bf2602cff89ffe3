/*
 * Logs events through the embedded services and reads them back with ReadAll. Events queue up and
 * are stored in the order they were logged, each with the user signed in at that moment. The tests
 * cover the stored content, the queue being written out on disposal, and the events logged before
 * the dependency check, which are lost.
 */
using Kickabout.Services.Analytics;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Services;

public sealed class AnalyticsTests
{
    [Fact]
    public async Task Events_are_stored_with_their_parameters_in_order_the_user_and_the_time()
    {
        using var services = await ServicesKit.StartAsync(TempDir.Create());
        // One millisecond of slack keeps the range check below true even if a stored time loses
        // its fraction of a millisecond.
        var start = DateTimeOffset.UtcNow.AddMilliseconds(-1);

        // Logged before anyone signs in, so it is stored with an empty user id; the later sign-in
        // must not fill it in.
        services.Analytics.LogEvent("match_start", [new("player_team", "br"), new("rival_team", "es"), new("rival_status", "ia")]);
        var user = await services.Auth.SignInAnonymouslyAsync();
        services.Analytics.LogEvent("button_tap", [new("button_screen_name", "home_screen"), new("button_name", "play_btn")]);
        services.Analytics.LogEvent(IAnalytics.SelectContentEvent, []);
        // Called straight after logging, with no wait: the result must already hold the events
        // just queued.
        var events = services.Analytics.ReadAll();

        Assert.Equal(["match_start", "button_tap", IAnalytics.SelectContentEvent], events.Select(e => e.Name));
        Assert.Equal(["", user.UserId, user.UserId], events.Select(e => e.UserId));
        Assert.Equal([new("player_team", "br"), new("rival_team", "es"), new("rival_status", "ia")], events[0].Parameters);
        Assert.Equal([new("button_screen_name", "home_screen"), new("button_name", "play_btn")], events[1].Parameters);
        Assert.Empty(events[2].Parameters);
        Assert.All(events, e => Assert.InRange(e.TimeUtc, start, DateTimeOffset.UtcNow));
    }

    [Fact]
    public async Task Disposal_stores_every_queued_event()
    {
        var dataDir = TempDir.Create();
        // Disposal follows directly on the last of 1000 events, with no read in between that could
        // empty the queue first. The reopened database must hold them all, in order.
        using (var services = await ServicesKit.StartAsync(dataDir))
            for (var i = 0; i < 1000; i++) services.Analytics.LogEvent($"e{i}", [new("i", $"{i}")]);

        using var reopened = await ServicesKit.StartAsync(dataDir);
        var events = reopened.Analytics.ReadAll();

        Assert.Equal(Enumerable.Range(0, 1000).Select(i => $"e{i}"), events.Select(e => e.Name));
    }

    [Fact]
    public async Task Events_before_the_check_are_dropped()
    {
        // Create leaves out the dependency check that StartAsync includes, so the first event
        // meets services that are not ready. It is dropped without an exception and does not turn
        // up after the check.
        using var services = ServicesKit.Create(TempDir.Create());

        services.Analytics.LogEvent("early", []);
        await services.CheckAndFixDependenciesAsync();
        services.Analytics.LogEvent("late", []);

        Assert.Equal(["late"], services.Analytics.ReadAll().Select(e => e.Name));
    }
}
