/*
 * Sends requests to a real test server and checks the status and error code of each answer, then
 * reads the ranking to see what was added. Each test starts its own server with just the limits it
 * is about, so counts and points begin from nothing. SendAsync turns an answer into a pair to
 * compare, and RankingAsync reads the totals back. The session test also runs two network devices
 * against the same server, because an online addition must name a session that was really held
 * there.
 */
using System.Net;
using System.Net.Http.Json;
using Kickabout.Net.Session;
using Kickabout.Services.Remote.Wire;
using Kickabout.Tests.Net;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Server;

/// <summary>The server's rules on ranking additions and on requests, each refusal seen through HTTP.</summary>
public sealed class AdditionRulesTests
{
    /// <summary>
    /// No wait between matches and a very high request allowance, so that neither limit gets in the
    /// way of the rule under test.
    /// </summary>
    private static readonly object Relaxed = new { match_seconds = 0, requests_per_second = 1000, request_burst = 1000 };

    /// <summary>
    /// Each call makes a new id and so a new addition. To repeat an addition, a test must post the
    /// same record again. A null session marks a match that was not played online.
    /// </summary>
    private static RankingAddition Match(IReadOnlyDictionary<string, long> points, string? session = null) =>
        new(Guid.NewGuid().ToString("N"), session, points);

    /// <summary>
    /// Reads the body only on a refusal, so the error is null on success. A request message can be
    /// sent only once, which is why the tests build a new one for each call.
    /// </summary>
    private static async Task<(HttpStatusCode Status, string? Error)> SendAsync(TestServer server, HttpRequestMessage request)
    {
        using var response = await server.Http.SendAsync(request);
        var error = response.IsSuccessStatusCode ? null : (await response.Content.ReadFromJsonAsync<ErrorReply>(WireJson.Options))?.Error;
        return (response.StatusCode, error);
    }

    private static async Task<IReadOnlyDictionary<string, long>> RankingAsync(TestServer server) =>
        (await server.Http.GetFromJsonAsync<DocumentReply>(ApiRoutes.DocumentOf("selecciones_puntos", "ranking"), WireJson.Options))!.Fields;

    /// <summary>
    /// Each row holds the kind of token, the points as raw JSON, and the expected status and error.
    /// Five and one is a pair that a match can give, so the rows around it each break one thing:
    /// too many points, two winners, a negative, an unknown team, a third team. Null points stand
    /// for a body cut off in the middle.
    /// </summary>
    public static TheoryData<string, string?, HttpStatusCode, string> Refused => new()
    {
        { "none", """{"ge":5,"jp":1}""", HttpStatusCode.Unauthorized, "no_token" },
        { "forged", """{"ge":5,"jp":1}""", HttpStatusCode.Unauthorized, "bad_token" },
        { "good", """{"ge":50,"jp":1}""", HttpStatusCode.UnprocessableEntity, "points_not_earnable" },
        { "good", """{"ge":5,"jp":5}""", HttpStatusCode.UnprocessableEntity, "points_not_earnable" },
        { "good", """{"ge":-5}""", HttpStatusCode.UnprocessableEntity, "points_not_earnable" },
        { "good", """{"ge":5,"xx":1}""", HttpStatusCode.UnprocessableEntity, "unknown_team" },
        { "good", """{"ge":5,"jp":1,"br":1}""", HttpStatusCode.UnprocessableEntity, "bad_points" },
        { "good", null, HttpStatusCode.BadRequest, "bad_json" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task An_addition_that_no_match_could_make_is_refused_counted_and_adds_nothing(string token, string? points, HttpStatusCode status, string error)
    {
        using var server = new TestServer(Relaxed);
        var good = await server.SignInAsync();
        // The forged token keeps the good one up to its last dot and changes only what follows, so
        // it still looks like a token. Any other kind gives null, and then no Authorization header
        // is sent.
        var bearer = token switch
        {
            "good" => good,
            "forged" => good[..good.LastIndexOf('.')] + ".AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA",
            _ => null,
        };
        var request = new HttpRequestMessage(HttpMethod.Post, ApiRoutes.RankingAdditions)
        {
            Content = new StringContent(points is null ? "[1, 2" : $$"""{"id":"{{Guid.NewGuid():N}}","points":{{points}}}""", System.Text.Encoding.UTF8, "application/json"),
        };
        if (bearer is not null) request.Headers.Authorization = new("Bearer", bearer);

        Assert.Equal((status, error), await SendAsync(server, request));
        Assert.All((await RankingAsync(server)).Values, v => Assert.Equal(0, v));
        var health = await server.Http.GetFromJsonAsync<HealthReply>(ApiRoutes.Health, WireJson.Options);
        // The server is new and had this one refusal, so the count under its error code is exactly
        // one.
        Assert.Equal(1, health!.Refused![error]);
    }

    [Fact]
    public async Task What_a_match_earns_is_added_once_even_when_the_request_comes_again()
    {
        using var server = new TestServer(Relaxed);
        var token = await server.SignInAsync();
        var match = Match(new Dictionary<string, long> { ["br"] = 1, ["mx"] = 5 });
        Assert.Equal((HttpStatusCode.OK, null), await SendAsync(server, TestServer.Post(ApiRoutes.RankingAdditions, match, token)));
        // The same record with the same id: the answer is OK again, but nothing more is added.
        Assert.Equal((HttpStatusCode.OK, null), await SendAsync(server, TestServer.Post(ApiRoutes.RankingAdditions, match, token)));
        Assert.Equal((HttpStatusCode.OK, null), await SendAsync(server, TestServer.Post(ApiRoutes.RankingAdditions, Match(new Dictionary<string, long> { ["br"] = 5 }), token)));

        var ranking = await RankingAsync(server);
        // Brazil's code has 1 + 5 = 6 from two different additions and mx has 5 once. The sum of
        // 11 shows that no other team gained points.
        Assert.Equal((6L, 5L, 11L), (ranking["br"], ranking["mx"], ranking.Values.Sum()));
    }

    [Fact]
    public async Task One_user_adds_no_more_often_than_a_match_can_end()
    {
        using var server = new TestServer(new { match_seconds = 30 });
        var token = await server.SignInAsync();
        var points = new Dictionary<string, long> { ["es"] = 5, ["it"] = 1 };
        Assert.Equal((HttpStatusCode.OK, null), await SendAsync(server, TestServer.Post(ApiRoutes.RankingAdditions, Match(points), token)));
        // Match makes a new id here, so this is a second addition that comes too early and not a
        // repeat of the first, which would be answered with OK.
        Assert.Equal((HttpStatusCode.TooManyRequests, "too_often"), await SendAsync(server, TestServer.Post(ApiRoutes.RankingAdditions, Match(points), token)));

        // Another user is not held back by the first one.
        Assert.Equal((HttpStatusCode.OK, null), await SendAsync(server, TestServer.Post(ApiRoutes.RankingAdditions, Match(points), await server.SignInAsync())));
        // Two accepted additions of 5, one from each user; the refused one left nothing behind.
        Assert.Equal(10, (await RankingAsync(server))["es"]);
    }

    [Fact]
    public async Task An_online_session_with_two_devices_takes_one_addition_and_an_unknown_session_none()
    {
        using var server = new TestServer(Relaxed);
        var table = TestPrefabs.Table(out _, out _);
        var host = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Host, LobbyName = "RANK01", ServerAddress = server.Address });
        new Lockstep(host).Until(() => host.Start.IsCompleted);
        // Read only after the start has completed, and used below to name the session in the
        // additions.
        var key = host.Runner.SessionKey!;

        // Before the second device comes the session is not one that a match was played in.
        var (hostToken, clientToken) = (await server.SignInAsync(), await server.SignInAsync());
        var points = new Dictionary<string, long> { ["fr"] = 5, ["pt"] = 1 };
        Assert.Equal((HttpStatusCode.UnprocessableEntity, "unknown_online_session"),
            await SendAsync(server, TestServer.Post(ApiRoutes.RankingAdditions, Match(points, key), hostToken)));

        var client = new NetDevice(table, new StartGameArgs { GameMode = GameMode.Client, LobbyName = "RANK01", ServerAddress = server.Address });
        new Lockstep(host, client).Until(() => client.Start.IsCompleted && host.Recorder.Joined.Count == 2);
        Assert.Equal(key, client.Runner.SessionKey);
        // The server may count the second device a moment later than the devices see each other,
        // so the addition is tried until it is taken. Refused tries add nothing, and the loop ends
        // at the first OK, so just one addition goes in.
        await WaitUntil(async () => (await SendAsync(server, TestServer.Post(ApiRoutes.RankingAdditions, Match(points, key), hostToken))).Status == HttpStatusCode.OK);

        Assert.Equal((HttpStatusCode.Conflict, "online_session_added"), await SendAsync(server, TestServer.Post(ApiRoutes.RankingAdditions, Match(points, key), hostToken)));
        // The other player has a token of its own and a new addition id, yet is refused too: the
        // limit belongs to the session, not to the user.
        Assert.Equal((HttpStatusCode.Conflict, "online_session_added"), await SendAsync(server, TestServer.Post(ApiRoutes.RankingAdditions, Match(points, key), clientToken)));
        Assert.Equal((HttpStatusCode.UnprocessableEntity, "unknown_online_session"),
            await SendAsync(server, TestServer.Post(ApiRoutes.RankingAdditions, Match(points, new string('a', 32)), hostToken)));
        // Only the one accepted addition shows, whatever the number of tries.
        Assert.Equal(5, (await RankingAsync(server))["fr"]);
    }

    [Fact]
    public async Task A_body_over_the_size_limit_is_refused_with_413()
    {
        using var server = new TestServer(new { max_request_bytes = 2048 });
        var token = await server.SignInAsync();
        // Sixty values of 90 characters are 5400 bytes before any names or times, well over the
        // limit of 2048. The first five events alone fit, which shows that the size was refused
        // and not the content.
        var events = Enumerable.Range(0, 60).Select(i => new EventEntry("button_tap", DateTimeOffset.UtcNow, [["button_name", new string('x', 90)]])).ToList();
        Assert.Equal((HttpStatusCode.RequestEntityTooLarge, "too_large"),
            await SendAsync(server, TestServer.Post(ApiRoutes.AnalyticsEvents, new EventBatch(Guid.NewGuid().ToString("N"), events), token)));
        Assert.Equal(HttpStatusCode.Accepted,
            (await SendAsync(server, TestServer.Post(ApiRoutes.AnalyticsEvents, new EventBatch(Guid.NewGuid().ToString("N"), events[..5]), token))).Status);
    }

    [Fact]
    public async Task A_burst_over_the_rate_limit_is_refused_with_429_and_a_wait()
    {
        using var server = new TestServer(new { requests_per_second = 5, request_burst = 10 });
        var token = await server.SignInAsync();
        // All thirty requests start together, so they draw on the allowance faster than it
        // refills.
        var answers = await Task.WhenAll(Enumerable.Range(0, 30).Select(async _ =>
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, ApiRoutes.RemoteConfig);
            request.Headers.Authorization = new("Bearer", token);
            using var response = await server.Http.SendAsync(request);
            return (response.StatusCode, response.Headers.RetryAfter?.Delta);
        }));

        // The burst allows 10 at once. At 5 a second one more comes free every 0.2 s, so the upper
        // bound of 12 leaves room for about 0.4 s of refilling while the requests run.
        Assert.InRange(answers.Count(a => a.StatusCode == HttpStatusCode.OK), 10, 12);
        Assert.All(answers.Where(a => a.StatusCode != HttpStatusCode.OK), a =>
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, a.StatusCode);
            // Delta is set only when Retry-After gives a number of seconds; a date in that header
            // would leave it null.
            Assert.NotNull(a.Delta);
        });

        // Another caller has a bucket of its own.
        Assert.True((await server.Http.GetAsync(ApiRoutes.RemoteConfig)).IsSuccessStatusCode);
    }

    /// <summary>
    /// Asks at once and then every 50 ms. The deadline is looked at only after a failed try, so the
    /// condition is tried at least once, and running out of time fails the test with a message
    /// instead of hanging it.
    /// </summary>
    private static async Task WaitUntil(Func<Task<bool>> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!await condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the condition did not come true within 10 s");
            await Task.Delay(50);
        }
    }
}
