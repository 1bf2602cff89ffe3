/*
 * Exercises the services client against a TestServer: sign-in, ranking transactions, remote
 * values, push messages and analytics. A test starts a server, gets clients from StartAsync, which
 * passes the dependency check that the other services wait for, and plays the operator through
 * Admin. Two kinds of directory carry the state: a client's own directory makes it a particular
 * device, and the server's data directory is shared by the running server, the admin commands and
 * the store that a test opens to look inside. Until bridges the gap for messages that arrive in
 * their own time.
 */
using Kickabout.Server;
using Kickabout.Server.Storage;
using Kickabout.Services;
using Kickabout.Services.Analytics;
using Kickabout.Services.Auth;
using Kickabout.Services.Documents;
using Kickabout.Services.Push;
using Kickabout.Services.Remote;
using Kickabout.Services.RemoteConfig;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Server;

/// <summary>The game's services client on a real server: the same outcomes as the embedded services, over HTTP.</summary>
public sealed class RemoteServicesTests
{
    /// <summary>
    /// Sets the pauses to zero and the request limits high, so that bursts of calls from one
    /// machine are not turned away for their pace. Tests about pacing pass their own settings
    /// instead.
    /// </summary>
    private static readonly object Relaxed = new { match_seconds = 0, requests_per_second = 1000, request_burst = 1000, config_fetch_seconds = 0 };

    /// <summary>
    /// Without a directory the client gets a fresh one and so counts as a new device; pass the same
    /// directory twice to play a second run of one device. The 50 ms first backoff keeps retries
    /// short enough for a test.
    /// </summary>
    private static ServerCloudServices Client(Uri url, string? dataDir = null) =>
        new(new ServerServicesOptions(url, dataDir ?? TempDir.Create()) { FirstBackoff = TimeSpan.FromMilliseconds(50) });

    /// <summary>
    /// The check has to succeed before sign-in or documents are used, otherwise they throw
    /// ServicesNotReadyException. Asserting it here makes a failed start show up as such and not as
    /// a later error.
    /// </summary>
    private static async Task<ServerCloudServices> StartAsync(Uri url, string? dataDir = null)
    {
        var client = Client(url, dataDir);
        Assert.Equal(DependencyStatus.Available, await client.CheckAndFixDependenciesAsync());
        return client;
    }

    /// <summary>
    /// Runs the command inside the test process on the data directory of the live server, so the
    /// server has to pick up the change from its store. The input plays the operator's keyboard,
    /// and the result is the exit code, 0 for success.
    /// </summary>
    private static int Admin(TestServer server, string input, params string[] args) =>
        ServerProgram.Run(["admin", .. args, "--data-dir", server.DataDir], TextWriter.Null, TextWriter.Null, CancellationToken.None, new StringReader(input));

    /// <summary>
    /// The builder returns new totals, not differences, and only for the teams named: with "ar"
    /// read as 10 and 5 points to add, it returns 15. A team must already be in the snapshot as a
    /// long, or the cast fails.
    /// </summary>
    private static Task AddAsync(IDocumentStore documents, params (string Team, long Points)[] points) =>
        documents.RunTransactionAsync(WorldRanking.Collection, WorldRanking.Id,
            snapshot => points.ToDictionary(p => p.Team, object (p) => (long)snapshot.Data[p.Team]! + p.Points));

    [Fact]
    public async Task A_server_that_does_not_answer_fails_the_check_and_nothing_runs_before_a_good_one()
    {
        // The port was just found free, so nothing listens there and the check has no server to
        // reach.
        using var client = Client(new Uri($"http://127.0.0.1:{FreePorts.Tcp()}/"));
        Assert.Equal(DependencyStatus.UnavailableOther, await client.CheckAndFixDependenciesAsync());
        Assert.NotNull(client.LastCheckError);
        await Assert.ThrowsAsync<ServicesNotReadyException>(() => client.Auth.SignInAnonymouslyAsync());
        await Assert.ThrowsAsync<ServicesNotReadyException>(() => client.Documents.GetAsync(WorldRanking.Collection, WorldRanking.Id));
        // Unlike the two calls above, logging an event before a good check must not throw; an
        // exception here would fail the test.
        client.Analytics.LogEvent("dropped", []);
    }

    [Fact]
    public async Task A_device_signs_in_as_the_same_anonymous_user_every_run_and_an_email_sign_in_checks_the_password()
    {
        using var server = new TestServer(Relaxed);
        var device = TempDir.Create();
        string first;
        // The first run is disposed before the next one opens the same directory, so the user id
        // can only carry over through what was kept outside the client object.
        using (var run = await StartAsync(server.Url, device)) first = (await run.Auth.SignInAnonymouslyAsync()).UserId;
        using var again = await StartAsync(server.Url, device);
        Assert.Equal(first, (await again.Auth.SignInAnonymouslyAsync()).UserId);
        using var other = await StartAsync(server.Url);
        Assert.NotEqual(first, (await other.Auth.SignInAnonymouslyAsync()).UserId);

        // The password goes in as a line of input, not as an argument. The address is added in
        // mixed case and used in lower case below, so the sign-in passes only if case does not
        // matter.
        Assert.Equal(0, Admin(server, "correct horse\n", "add-account", "Dev@Kickabout.Test"));
        var user = await other.Auth.SignInWithEmailAsync("dev@kickabout.test", "correct horse");
        // This client was signed in anonymously a moment ago, so the check on CurrentUser also
        // shows that the email user took that place.
        Assert.Equal(("dev@kickabout.test", user), (user.DisplayName, other.Auth.CurrentUser));
        // A wrong password and an unknown address end in the same exception type.
        await Assert.ThrowsAsync<AuthException>(() => other.Auth.SignInWithEmailAsync("dev@kickabout.test", "wrong horse"));
        await Assert.ThrowsAsync<AuthException>(() => other.Auth.SignInWithEmailAsync("nobody@kickabout.test", "correct horse"));
        Assert.DoesNotContain("correct horse", File.ReadAllText(Path.Combine(server.DataDir, "log.txt")));
    }

    [Fact]
    public async Task Transactions_of_many_games_at_once_add_up_exactly_and_complete_on_worker_threads()
    {
        using var server = new TestServer(Relaxed);
        var games = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => StartAsync(server.Url)));
        await Task.WhenAll(games.Select(g => g.Auth.SignInAnonymouslyAsync()));
        // Eight games add to the same document at once, ten times each. A total written from an
        // outdated snapshot would swallow another game's points and leave the sums below too low.
        await Task.WhenAll(games.Select(g => Task.Run(async () =>
        {
            for (var i = 0; i < 10; i++) await AddAsync(g.Documents, ("ar", 5), ("col", 1));
        })));

        // The game's frame loop is a thread of its own, never one of the pool's.
        int caller = 0, builder = 0, completion = 0;
        var frameLoop = new Thread(() =>
        {
            caller = Environment.CurrentManagedThreadId;
            var transaction = games[0].Documents.RunTransactionAsync(WorldRanking.Collection, WorldRanking.Id, snapshot =>
            {
                builder = Environment.CurrentManagedThreadId;
                return new Dictionary<string, object> { ["ecu"] = (long)snapshot.Data["ecu"]! + 1 };
            });
            // ExecuteSynchronously asks for the continuation to run on the thread that completes
            // the transaction, which is the id wanted here. Result blocks the frame thread
            // meanwhile, so a transaction that needed this thread to go on would hang.
            completion = transaction.ContinueWith(_ => Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously).Result;
        });
        frameLoop.Start();
        // Join comes before the asserts because the three ids are plain locals written by other
        // threads.
        frameLoop.Join();
        Assert.NotEqual(caller, builder);
        Assert.NotEqual(caller, completion);

        var ranking = (await games[1].Documents.GetAsync(WorldRanking.Collection, WorldRanking.Id)).Data;
        // 8 games × 10 additions give 80 transactions: 80 × 5 = 400 for "ar" and 80 × 1 = 80 for
        // "col". The frame loop added the single point for "ecu".
        Assert.Equal((400L, 80L, 1L), ((long)ranking["ar"]!, (long)ranking["col"]!, (long)ranking["ecu"]!));
        // The server itself judges the points: 50 in one addition is refused with a status and an
        // error word, which the client passes on in the exception.
        var refused = await Assert.ThrowsAsync<ServicesRefusedException>(() => AddAsync(games[2].Documents, ("ar", 50)));
        Assert.Equal((422, "points_not_earnable"), (refused.Status, refused.Error));
        foreach (var game in games) game.Dispose();
    }

    [Fact]
    public async Task Remote_values_are_fetched_again_only_when_they_changed_and_not_sooner_than_the_server_says()
    {
        using var server = new TestServer(Relaxed);
        using var game = await StartAsync(server.Url);
        await game.RemoteConfig.SetDefaultsAsync(new Dictionary<string, string> { ["url_android"] = "https://default.example" });
        Assert.Equal(0, Admin(server, "", "set-config", "chat_multi", "1"));

        await game.RemoteConfig.FetchAsync(TimeSpan.Zero);
        Assert.Equal(FetchStatus.Success, game.RemoteConfig.Info.LastFetchStatus);
        Assert.True(await game.RemoteConfig.ActivateAsync());
        // The fetched value and the local default live side by side: the server has no
        // "url_android" yet, so the default still answers for it.
        Assert.Equal((1.0, "https://default.example"), (game.RemoteConfig.GetValue("chat_multi").DoubleValue, game.RemoteConfig.GetValue("url_android").StringValue));

        await game.RemoteConfig.FetchAsync(TimeSpan.Zero);
        // Nothing changed on the server since the last activation, so there is nothing new to
        // activate and the result is false. The change made next turns it true again.
        Assert.False(await game.RemoteConfig.ActivateAsync());
        Assert.Equal(0, Admin(server, "", "set-config", "url_android", "https://new.example"));
        await game.RemoteConfig.FetchAsync(TimeSpan.Zero);
        Assert.True(await game.RemoteConfig.ActivateAsync());
        Assert.Equal("https://new.example", game.RemoteConfig.GetValue("url_android").StringValue);

        using var paced = new TestServer(new { config_fetch_seconds = 600 });
        using var early = await StartAsync(paced.Url);
        await early.RemoteConfig.FetchAsync(TimeSpan.Zero);
        // Zero is passed again, yet the 600 seconds set by this server win. The refusal is not
        // thrown; it has to be read from Info.
        await early.RemoteConfig.FetchAsync(TimeSpan.Zero);
        var throttled = early.RemoteConfig.Info;
        Assert.Equal((FetchStatus.Failure, FetchFailureReason.Throttled), (throttled.LastFetchStatus, throttled.LastFetchFailureReason));
        // 600 seconds are 10 minutes, counted from a moment before this line, so the rest is at
        // most 10. The lower bound leaves a slow machine one minute.
        Assert.InRange(throttled.ThrottledEndTime - DateTimeOffset.UtcNow, TimeSpan.FromMinutes(9), TimeSpan.FromMinutes(10));
    }

    [Fact]
    public async Task A_push_message_from_the_operator_reaches_a_signed_in_game_and_its_events_are_stored_as_its_own()
    {
        using var server = new TestServer(Relaxed);
        using var game = await StartAsync(server.Url);
        var messages = new List<MessageReceivedEventArgs>();
        var tokens = new List<string>();
        // Both handlers are attached before the sign-in, since the token follows it and could
        // otherwise be missed. The locks keep the lists whole if events are raised on other
        // threads.
        game.Push.MessageReceived += (_, e) =>
        {
            lock (messages) messages.Add(e);
        };
        game.Push.TokenReceived += (_, e) =>
        {
            lock (tokens) tokens.Add(e.Token);
        };
        var user = await game.Auth.SignInAnonymouslyAsync();
        // Waiting for the token first means the push below is sent to a game that is already
        // registered.
        await Until(() => tokens.Count == 1);

        Assert.Equal(0, Admin(server, "", "push", "Cup night", "Double points until midnight"));
        await Until(() => messages.Count == 1);
        Assert.Equal(("kickabout", "Cup night", "Double points until midnight"), (messages[0].From, messages[0].Data["title"], messages[0].Data["body"]));
        Assert.Equal([user.UserId], tokens);

        game.Analytics.LogEvent("button_tap", [new Parameter("button_screen_name", "home_screen"), new Parameter("button_name", "play_btn")]);
        game.Analytics.LogEvent("match_start", []);
        // The store is read right after this without polling, so the test counts on Flush
        // returning only when the events have reached the server's store.
        game.Analytics.Flush();
        await using var store = new SqliteServicesStore(server.DataDir);
        var stored = await store.ReadEventsAsync(10);
        Assert.Equal(["button_tap", "match_start"], stored.Select(e => e.Name));
        Assert.All(stored, e => Assert.Equal(user.UserId, e.UserId));
        Assert.Equal([["button_screen_name", "home_screen"], ["button_name", "play_btn"]], stored[0].Parameters);
    }

    /// <summary>
    /// Polls every 50 ms. The deadline is checked only while the condition is false, so one that
    /// already holds returns at once, and one that never does fails the test after 10 seconds
    /// instead of hanging it.
    /// </summary>
    private static async Task Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "nothing arrived within 10 s");
            await Task.Delay(50);
        }
    }
}
