using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Kickabout.Bench;

/// <summary>
/// The reference for ranking additions: bare SQLite, one connection a writer on one database file in WAL mode with
/// synchronous NORMAL and a busy timeout, each addition a read-modify-write transaction of one row.
/// </summary>
internal static class BareSqlite
{
    public static double Rate(int writers, int additionsEach)
    {
        var folder = Path.Combine(Path.GetTempPath(), "kickabout-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "bare.db");
        try
        {
            using (var setup = Open(path))
            {
                Run(setup, "PRAGMA journal_mode = WAL");
                Run(setup, "CREATE TABLE points (team TEXT PRIMARY KEY, value INTEGER NOT NULL) WITHOUT ROWID");
                Run(setup, "INSERT INTO points VALUES ('br', 0)");
            }

            // ToArray opens every connection here, before the clock starts, so that connecting is
            // not timed.
            var connections = Enumerable.Range(0, writers).Select(_ => Open(path)).ToArray();
            var clock = Stopwatch.StartNew();
            Parallel.ForEach(connections, new ParallelOptions { MaxDegreeOfParallelism = writers }, connection =>
            {
                for (var i = 0; i < additionsEach; i++)
                {
                    // A non-deferred transaction takes the write lock at BEGIN, so no other writer
                    // can commit between the read and the update. A deferred one could read a
                    // value, lose the race and be refused the lock without the busy timeout
                    // helping.
                    using var transaction = connection.BeginTransaction(deferred: false);
                    using var read = connection.CreateCommand();
                    read.CommandText = "SELECT value FROM points WHERE team = 'br'";
                    var value = (long)read.ExecuteScalar()!;
                    using var write = connection.CreateCommand();
                    write.CommandText = "UPDATE points SET value = $v WHERE team = 'br'";
                    write.Parameters.AddWithValue("$v", value + 1);
                    write.ExecuteNonQuery();
                    transaction.Commit();
                }
            });
            clock.Stop();
            foreach (var c in connections) c.Dispose();
            // For example, 4 writers with 500 additions each in 2 s give 2000 / 2 = 1000 additions
            // a second.
            return writers * additionsEach / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static SqliteConnection Open(string path)
    {
        // Without pooling, disposing a connection really closes its file handles, which the
        // folder's deletion relies on where open files cannot be deleted.
        var connection = new SqliteConnection($"Data Source={path};Pooling=False;Default Timeout=60");
        connection.Open();
        Run(connection, "PRAGMA synchronous = NORMAL");
        Run(connection, "PRAGMA busy_timeout = 60000");
        return connection;
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
