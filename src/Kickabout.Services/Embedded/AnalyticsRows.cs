/*
 * Turns analytics events into table rows and back. EmbeddedAnalytics passes Insert a batch inside
 * one transaction, and calls ReadAll after flushing its queue. Both methods must agree on the time
 * text format and on the JSON shape of the parameters.
 */
using System.Text.Json;
using Kickabout.Services.Analytics;
using Microsoft.Data.Sqlite;

namespace Kickabout.Services.Embedded;

/// <summary>Rows of <c>analytics_events</c>; the parameters are a JSON array of [name, value] pairs in the order given.</summary>
internal static class AnalyticsRows
{
    public static void Insert(SqliteConnection connection, IEnumerable<StoredEvent> events)
    {
        // One command serves the whole batch; the empty values only create the parameters, which
        // the loop overwrites for each event. The event's own sequence number is not stored.
        using var insert = connection.Command(
            "INSERT INTO analytics_events (time_utc, user_id, name, parameters) VALUES ($t, $u, $n, $p)",
            ("$t", ""), ("$u", ""), ("$n", ""), ("$p", ""));
        foreach (var e in events)
        {
            insert.Parameters["$t"].Value = e.TimeUtc.UtcDateTime.ToString(UtcText.Format, System.Globalization.CultureInfo.InvariantCulture);
            insert.Parameters["$u"].Value = e.UserId;
            insert.Parameters["$n"].Value = e.Name;
            // Parameters a=1 and b=2 become [["a","1"],["b","2"]]; unlike a JSON object, pairs
            // keep their order and any repeated names.
            insert.Parameters["$p"].Value = JsonSerializer.Serialize(e.Parameters.Select(p => new[] { p.Name, p.Value }));
            insert.ExecuteNonQuery();
        }
    }

    public static IReadOnlyList<StoredEvent> ReadAll(SqliteConnection connection)
    {
        using var query = connection.Command("SELECT seq, time_utc, user_id, name, parameters FROM analytics_events ORDER BY seq");
        using var rows = query.ExecuteReader();
        var events = new List<StoredEvent>();
        while (rows.Read())
        {
            var pairs = JsonSerializer.Deserialize<string[][]>(rows.GetString(4))!;
            events.Add(new StoredEvent(rows.GetInt64(0), UtcText.Parse(rows.GetString(1)), rows.GetString(2), rows.GetString(3),
                pairs.Select(p => new Parameter(p[0], p[1])).ToArray()));
        }

        return events;
    }
}
