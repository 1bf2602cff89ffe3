/*
 * Runs the whole game headless in a process of its own, lets it play against the bot, and checks
 * the results from two sides. The log's summary lines are parsed first, and scores, coins, totals
 * and match counts are recomputed from them. That same loop adds up the ranking points each team
 * should have earned. Afterwards the services database is opened and its analytics events and
 * stored ranking are compared with what the log said.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

/// <summary>The game playing itself headless: matches against the bot one after another, each paid, counted and ranked.</summary>
public class AutoplayRunTests
{
    /// <summary>
    /// Groups in order: match number, won or lost, own goals, rival goals, own team, rival team,
    /// coins earned, coins in all, matches played. The checks below address them by number, so a
    /// new group must not shift them.
    /// </summary>
    private static readonly Regex Summary = new(
        @"Autoplay: match (\d+) (won|lost) (\d+)-(\d+) \((\w+) v (\w+)\) in \d+ s, \d+ s in play, \+(\d+) coins, (\d+) in all, (\d+) played$");

    private static readonly Regex Tally = new(@"Autoplay: match \d+ tally: .* \((\d+) by side 1, (\d+) by side 2\)");

    [Fact]
    public void AutoplayPlaysMatchAfterMatchAgainstTheBotEachPaidCountedReportedAndRanked()
    {
        var dir = TempDir.Create();
        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(5), null, "--headless", "--autoplay", "--data-dir", dir, "--exit-after", "900");
        Assert.True(code == 0, output);

        var lines = File.ReadAllLines(Path.Combine(dir, "log.txt"));
        var matches = lines.Select(l => Summary.Match(l)).Where(m => m.Success).ToList();
        // A whole match, celebrations and the screens around it included, takes about two and a half minutes,
        // now and then nearly five: two fit in 600 s, and the run leaves room for the rare pair of long ones.
        Assert.True(matches.Count >= 2,
            $"only {matches.Count} matches in 900 s:\n{string.Join('\n', lines.Where(l => l.Contains("Autoplay:")))}");
        // Pickups are added up over the whole run, so one match in which a side takes none does
        // not fail the test.
        var takenBySide = lines.Select(l => Tally.Match(l)).Where(m => m.Success)
            .Aggregate((0, 0), (sum, m) => (sum.Item1 + int.Parse(m.Groups[1].Value), sum.Item2 + int.Parse(m.Groups[2].Value)));
        Assert.True(takenBySide.Item1 > 0 && takenBySide.Item2 > 0, $"pickups taken by side 1 and side 2: {takenBySide}");

        var ranked = new Dictionary<string, long>();
        // Below zero means no balance is known yet: the first match only sets it, and each later
        // total must be the previous one plus the coins earned.
        var balance = -1;
        for (var i = 0; i < matches.Count; i++)
        {
            var g = matches[i].Groups;
            var (won, mine, theirs) = (g[2].Value == "won", int.Parse(g[3].Value), int.Parse(g[4].Value));
            Assert.Equal(i + 1, int.Parse(g[1].Value));
            // A match ends at five goals. This line holds a winner to exactly 5, and the next
            // holds a lost match to 5 for the rival and fewer for the player.
            Assert.Equal(won ? 5 : theirs, won ? mine : theirs);
            Assert.True(won ? mine > theirs : theirs == 5 && mine < 5, $"match {i + 1}: {g[0].Value}");
            // A 5-3 win pays 20 + 25 + 30 = 75 coins; a 3-5 defeat pays 20 + 15 = 35.
            Assert.Equal(20 + 5 * mine + (won ? 30 : 0), int.Parse(g[7].Value));
            var total = int.Parse(g[8].Value);
            if (balance >= 0) Assert.Equal(balance + int.Parse(g[7].Value), total);
            balance = total;
            Assert.Equal(i + 1, int.Parse(g[9].Value));
            // A team on both sides gains the later entry's points, the rival's.
            if (g[5].Value != g[6].Value) ranked[g[5].Value] = ranked.GetValueOrDefault(g[5].Value) + (won ? 5 : 1);
            // The winner's team gets 5 points and the loser's 1, added up over matches because a
            // team can appear more than once.
            ranked[g[6].Value] = ranked.GetValueOrDefault(g[6].Value) + (won ? 1 : 5);
        }

        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(dir, "services.db")};Mode=ReadOnly");
        db.Open();
        var events = Events(db);
        var starts = events.Where(e => e.Name == "match_start").ToList();
        var ends = events.Where(e => e.Name == "match_end").ToList();
        // A match still being played when the run ends has a start event but no summary, so there
        // may be more starts than matches.
        Assert.True(starts.Count >= matches.Count);
        Assert.All(starts, e => Assert.Contains(["rival_status", "ia"], e.Parameters));
        for (var i = 0; i < matches.Count; i++)
        {
            // Events are read in the order they were stored, so the end event at index i belongs
            // to summary i.
            Assert.Equal(matches[i].Groups[2].Value == "won" ? "match_win" : "match_lose", ends[i].Parameters[0][0]);
            Assert.Equal("ia", ends[i].Parameters[0][1]);
        }

        // The last match may have ended with the run, its points added but its summary not yet logged.
        var stored = Ranking(db);
        Assert.All(ranked, r => Assert.True(stored.GetValueOrDefault(r.Key) >= r.Value, $"{r.Key}: {stored.GetValueOrDefault(r.Key)} < {r.Value}"));
        // One unlogged match adds 5 + 1 = 6 points, or just 1 or 5 when both sides had the same
        // team; 0 means there was none.
        Assert.Contains(stored.Values.Sum() - ranked.Values.Sum(), new long[] { 0, 1, 5, 6 });
    }

    private static List<(string Name, string[][] Parameters)> Events(Microsoft.Data.Sqlite.SqliteConnection db)
    {
        using var command = db.CreateCommand();
        // Ordering by seq matters: the caller pairs end events with matches by position. The
        // parameters column holds a JSON array of string arrays, each a name followed by its
        // value.
        command.CommandText = "SELECT name, parameters FROM analytics_events ORDER BY seq";
        using var reader = command.ExecuteReader();
        var events = new List<(string, string[][])>();
        while (reader.Read()) events.Add((reader.GetString(0), JsonSerializer.Deserialize<string[][]>(reader.GetString(1))!));
        return events;
    }

    private static Dictionary<string, long> Ranking(Microsoft.Data.Sqlite.SqliteConnection db)
    {
        using var command = db.CreateCommand();
        // The ranking is one document with a field per team, so the field name is the team and the
        // value its points.
        command.CommandText = "SELECT name, value FROM document_fields WHERE collection = 'selecciones_puntos' AND id = 'ranking'";
        using var reader = command.ExecuteReader();
        var points = new Dictionary<string, long>();
        while (reader.Read()) points[reader.GetString(0)] = reader.GetInt64(1);
        return points;
    }
}
