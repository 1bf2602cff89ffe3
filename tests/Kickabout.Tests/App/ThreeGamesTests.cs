using System.Globalization;
using System.Text.RegularExpressions;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

/// <summary>
/// Three games on one machine: one holds the embedded session service, and two more press shared at once. Their
/// links answer slowly, as a service does on a busy machine, so a first request is answered only after the quick
/// look for a service has passed.
/// </summary>
public sealed class ThreeGamesTests
{
    [Fact]
    public void Two_games_pressing_shared_beside_a_third_that_holds_the_service_meet_each_other_and_no_one_else()
    {
        var port = FreePort.Udp().ToString(CultureInfo.InvariantCulture);
        var holderDir = TempDir.Create();
        var holder = GameProcess.Launch(new Dictionary<string, string> { ["KICKABOUT_EMBEDDED_SERVICE_PORT"] = port },
            "--headless", "--data-dir", holderDir, "--start", "shared", "--exit-after", "3000");
        string holderOutput;
        (int Code, string Output)[] players;
        try
        {
            // The holder finds no rival and plays the bot; its service stays up for the others.
            WaitForLine(Path.Combine(holderDir, "log.txt"), "Session 1 closed: the host left");
            var slow = new Dictionary<string, string> { ["KICKABOUT_EMBEDDED_SERVICE_PORT"] = port, ["KICKABOUT_NETWORK_SIMULATION"] = "600,0" };
            var games = Enumerable.Range(0, 2)
                .Select(_ => GameProcess.Launch(slow, "--headless", "--data-dir", TempDir.Create(), "--start", "shared", "--exit-after", "24"))
                .ToArray();
            players = games.Select(g => g.WaitForExit(TimeSpan.FromMinutes(2))).ToArray();
        }
        finally
        {
            holderOutput = holder.Stop();
        }

        foreach (var (code, output) in players) Assert.True(code == 0, output);
        var joined = players.Select(p => Regex.Match(p.Output, @"Joined session (\d+) at \S+ as (host|client)")).ToArray();
        Assert.All(joined, j => Assert.True(j.Success));
        Assert.Equal(joined[0].Groups[1].Value, joined[1].Groups[1].Value);
        Assert.Equal(["client", "host"], joined.Select(j => j.Groups[2].Value).Order());

        // The holder's own session and the match: no other session ever held anyone, and nobody left the match.
        Assert.Equal(2, Regex.Matches(holderOutput, @"Session \d+ opened").Count);
        Assert.DoesNotMatch($@"Session {joined[0].Groups[1].Value}: player \d+ left", holderOutput);
        var host = players[joined[0].Groups[2].Value == "host" ? 0 : 1].Output;
        Assert.Equal(2, Regex.Matches(host, @"RPC_SetNickname (\S+)").Select(m => m.Groups[1].Value).Distinct().Count());
        foreach (var (_, output) in players)
        {
            Assert.DoesNotContain(EarlyLines(output, 20), l => l.Contains("OnShutdown", StringComparison.Ordinal) || l.Contains("Lost the connection", StringComparison.Ordinal));
        }
    }

    /// <summary>Lines logged before <paramref name="seconds"/> of the game's clock.</summary>
    private static IEnumerable<string> EarlyLines(string output, double seconds) => output.Split('\n')
        .Select(l => (Line: l, Time: Regex.Match(l, @"^\[(\d+\.\d+)\] ")))
        .Where(t => t.Time.Success && double.Parse(t.Time.Groups[1].Value, CultureInfo.InvariantCulture) < seconds)
        .Select(t => t.Line);

    private static void WaitForLine(string log, string text)
    {
        var until = DateTime.UtcNow.AddMinutes(1);
        while (!(File.Exists(log) && File.ReadAllText(log).Contains(text, StringComparison.Ordinal)))
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"\"{text}\" not in {log} within a minute.");
            Thread.Sleep(100);
        }
    }
}
