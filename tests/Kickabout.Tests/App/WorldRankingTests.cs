using System.Text.RegularExpressions;
using Kickabout.Tests.Server;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

/// <summary>Games pointed at one services server share one world ranking.</summary>
public sealed class WorldRankingTests
{
    private static readonly Regex Summary = new(@"Autoplay: match (\d+) (won|lost) (\d+)-(\d+) \((\w+) v (\w+)\)");
    private static readonly Regex Ranking = new(@"\] ((?:\w+: \d+, ){17}\w+: \d+)$");

    [Fact]
    public void Two_games_play_online_and_against_the_bot_and_every_game_then_shows_the_same_ranking_with_every_match()
    {
        var serverData = TempDir.Create();
        // Headless matches against the bot run faster than the wall clock, so a match may end sooner than a real one can.
        using var server = new ServerProcess(serverData, new Dictionary<string, string> { ["KICKABOUT_MATCH_SECONDS"] = "1" });
        var environment = new Dictionary<string, string> { ["KICKABOUT_SERVICES_URL"] = server.Url.ToString() };
        string[] Game(string dir, double seconds, params string[] more) =>
            ["--headless", "--data-dir", dir, "--server", server.Address, "--exit-after", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), .. more];

        // Both press the shared quick start together and meet online, then their autoplay goes on against the bot. A match
        // lasts four or five game minutes; the online one keeps to the wall clock, those against the bot run faster.
        var dirs = new[] { TempDir.Create(), TempDir.Create() };
        var games = dirs.Select(d => GameProcess.Launch(environment, Game(d, 900, "--autoplay", "--start", "shared"))).ToArray();
        foreach (var game in games)
        {
            var (code, output) = game.WaitForExit(TimeSpan.FromMinutes(12));
            Assert.True(code == 0, output);
        }

        var logs = dirs.Select(d => File.ReadAllLines(Path.Combine(d, "log.txt"))).ToArray();
        var hostIndex = Array.FindIndex(logs, log => log.Any(l => l.Contains(" as host, ", StringComparison.Ordinal)));
        Assert.True(hostIndex >= 0 && logs[1 - hostIndex].Any(l => l.Contains(" as client, ", StringComparison.Ordinal)), "the two games did not meet online");
        Assert.All(logs, log => Assert.DoesNotContain(log, l => l.Contains("Ranking points not added", StringComparison.Ordinal)));

        // The online match counts once, from its host; every other match counts from the game that played it.
        var expected = new Dictionary<string, long>();
        for (var g = 0; g < 2; g++)
        {
            foreach (var m in logs[g].Select(l => Summary.Match(l)).Where(m => m.Success))
            {
                var (number, won, mine, theirs) = (int.Parse(m.Groups[1].Value), m.Groups[2].Value == "won", m.Groups[5].Value, m.Groups[6].Value);
                if (number == 1 && g != hostIndex) continue;
                if (mine != theirs) expected[mine] = expected.GetValueOrDefault(mine) + (won ? 5 : 1);
                expected[theirs] = expected.GetValueOrDefault(theirs) + (won ? 1 : 5);
            }
        }

        Assert.True(logs.Sum(log => log.Count(l => Summary.IsMatch(l))) >= 3, "no match against the bot after the online one");

        // The two games again and a third one: each reads the world ranking at its start.
        var shown = new[] { dirs[0], dirs[1], TempDir.Create() }.Select(d => GameProcess.Launch(environment, Game(d, 60))).ToArray()
            .Select((game, i) =>
            {
                var (code, output) = game.WaitForExit(TimeSpan.FromMinutes(2));
                Assert.True(code == 0, output);
                return output.Split('\n').Select(l => Ranking.Match(l.TrimEnd())).Last(m => m.Success).Groups[1].Value;
            }).ToArray();
        Assert.Equal(shown[0], shown[1]);
        Assert.Equal(shown[0], shown[2]);
        var points = shown[0].Split(", ").Select(p => p.Split(": ")).ToDictionary(p => p[0], p => long.Parse(p[1]));

        // A match that ended with the run may have added its points without its summary in the log: at most 6 more a game.
        Assert.All(expected, e => Assert.True(points[e.Key] >= e.Value, $"{e.Key}: {points[e.Key]} < {e.Value}"));
        Assert.InRange(points.Values.Sum() - expected.Values.Sum(), 0, 12);
    }
}
