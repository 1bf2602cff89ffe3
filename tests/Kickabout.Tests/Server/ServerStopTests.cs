/*
 * Runs the server executable as child processes and checks what an operator relies on: a clean
 * stop under load, admin commands and a readable JSON log. One test keeps 16 clients adding points
 * while SIGTERM arrives, then compares their count of acknowledged additions with the stored
 * ranking. Server and admin commands are separate processes that share only the data directory, so
 * what a command prints must have come from the store.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json;
using Kickabout.Services.Remote.Wire;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Server;

/// <summary>The server process as an operator runs it: SIGTERM while additions arrive, the admin commands, the JSON log.</summary>
public sealed class ServerStopTests
{
    [Fact]
    public async Task Sigterm_lets_additions_in_flight_finish_and_every_acknowledged_one_is_stored()
    {
        var data = TempDir.Create();
        var environment = new Dictionary<string, string>
        {
            ["KICKABOUT_MATCH_SECONDS"] = "0", ["KICKABOUT_REQUESTS_PER_SECOND"] = "10000", ["KICKABOUT_REQUEST_BURST"] = "10000",
            ["KICKABOUT_LOG_FORMAT"] = "json",
        };
        using var server = new ServerProcess(data, environment);
        using var http = new HttpClient { BaseAddress = server.Url };
        var tokens = new List<string>();
        for (var i = 0; i < 16; i++)
        {
            var id = Guid.NewGuid().ToString("N");
            // The second value is the 32-digit id written twice, which gives 64 hex digits. A new
            // id per round makes 16 separate users.
            using var signIn = await http.PostAsJsonAsync(ApiRoutes.AnonymousSignIn, new AnonymousSignIn(id, id + id), WireJson.Options);
            tokens.Add((await signIn.Content.ReadFromJsonAsync<SignInReply>(WireJson.Options))!.Token);
        }

        // 16 games keep adding until the server goes away; SIGTERM comes in the middle of it.
        using var stop = new CancellationTokenSource();
        var acknowledged = 0;
        var games = tokens.Select(token => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    // The fresh GUID makes each request an addition of its own and not a repeat of
                    // an earlier one.
                    using var response = await http.SendAsync(TestServer.Post(ApiRoutes.RankingAdditions,
                        new RankingAddition(Guid.NewGuid().ToString("N"), null, new Dictionary<string, long> { ["ge"] = 5, ["jp"] = 1 }), token));
                    // Only a success reply counts as acknowledged. The increment is interlocked
                    // because the 16 loops share the counter.
                    if (response.IsSuccessStatusCode) Interlocked.Increment(ref acknowledged);
                }
                catch (HttpRequestException)
                {
                    // A failed connection means the server has gone, so this game ends its loop;
                    // it is the expected way out and not an error.
                    return;
                }
            }
        })).ToArray();
        // However busy the machine, the stop comes once a good stream of additions is flowing.
        var flowing = DateTime.UtcNow.AddSeconds(60);
        while (Volatile.Read(ref acknowledged) <= 100 && DateTime.UtcNow < flowing) await Task.Delay(50);
        // The loops are still sending at this point. Cancelling them first would leave no
        // additions in flight for the stop to deal with.
        Assert.Equal(0, server.Terminate(TimeSpan.FromSeconds(20)));
        await stop.CancelAsync();
        await Task.WhenAll(games);

        Assert.True(acknowledged > 100, $"only {acknowledged} additions before the stop");
        var ranking = Admin(data, "ranking");
        // With 120 acknowledged additions, "ge" must show 600 and "jp" 120. A lost addition would
        // make the totals smaller, and one stored without its reply arriving would make them
        // larger.
        Assert.Contains($"ge    {5L * acknowledged}", ranking);
        Assert.Contains($"jp    {acknowledged}", ranking);
        // Parsing throws on a line that is not JSON, so this also checks the format of the whole
        // log.
        var log = File.ReadAllLines(Path.Combine(data, "log.txt")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Contains(log, l => l.GetProperty("message").GetString() == "Server stopped" && l.GetProperty("level").GetString() == "info");
    }

    [Fact]
    public void Admin_commands_reach_the_store_and_a_bad_one_prints_its_usage()
    {
        var data = TempDir.Create();
        Assert.Contains("chat_multi = 1", Admin(data, "set-config", "chat_multi", "1"));
        Assert.Contains("push message 1 stored", Admin(data, "push", "Hello", "World"));
        var ranking = Admin(data, "ranking").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(18, ranking.Length);
        // In a fresh store the 18 teams tie at 0 points, so they share place 1.
        Assert.All(ranking, line => Assert.Matches(@"^\s+1\. \w+\s+0$", line));

        // Calls Run directly, because Admin would already fail on the exit code 2 wanted here.
        var (code, output) = Run(data, "admin", "set-config", "only-a-key");
        Assert.Equal(2, code);
        Assert.Contains("Usage: admin set-config KEY VALUE", output);
    }

    private static string Admin(string data, params string[] args)
    {
        var (code, output) = Run(data, ["admin", .. args]);
        // The command's own output becomes the failure message, so a refused command explains
        // itself in the test report.
        Assert.True(code == 0, output);
        return output;
    }

    private static (int Code, string Output) Run(string data, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet", ["exec", Path.Combine(AppContext.BaseDirectory, "Kickabout.Server.dll"), .. args, "--data-dir", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(info)!;
        // Both streams are being read before the wait begins. A child that fills an unread pipe
        // blocks on writing, and the wait would then run into its 60 seconds.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)));
        return (process.ExitCode, output.Result + error.Result);
    }
}
