/*
 * Measures how many ranking additions per second get through real server processes, and how many
 * the database alone commits. Run takes each storage in turn: Measure starts fresh servers for
 * each run and lets RunClients drive them, then MeasureBare repeats the load with direct
 * transactions, and the two medians are divided. The bare writers create no tables, so they must
 * follow a server measurement on the same storage. Totals pile up in that storage from run to run,
 * which is why losses are worked out from differences.
 */
using System.Collections.Concurrent;
using System.Data.Common;
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using Kickabout.Services.Remote.Wire;
using Kickabout.Tests.Support;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Kickabout.Bench;

/// <summary>
/// Ranking additions through HTTP: 64 clients (one user and one connection each) add one match's points as fast as
/// the server answers, to one server on SQLite, one on PostgreSQL and two server processes on one PostgreSQL. Each
/// run warms up, then measures; the figures are medians of the runs, with p50/p99 latency and the additions lost
/// (the stored totals against the acknowledged additions, which must be 0). The reference is the bare database from
/// the same run: 64 writers each committing one durable transaction per match on the same engine, with no server.
/// </summary>
public static class ServerAdditionsBench
{
    private const int Clients = 64;
    private const int Runs = 3;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(5);

    public static void Run(TextWriter output)
    {
        output.WriteLine($"{Clients} clients, {Runs} runs of {WarmUp.TotalSeconds:0} s warm-up + {Measured.TotalSeconds:0} s measured; medians");
        // Shared by the server runs and the bare writers, which open the database file the servers
        // leave here.
        var sqliteDir = NewDir();
        var server = Measure(output, "SQLite, 1 server", () => [BenchServer.Start(["--data-dir", sqliteDir])]);
        var bare = MeasureBare(output, "bare SQLite", () => SqliteWriter(sqliteDir));
        Figures.Print(output, "SQLite: server / bare", server / bare, "x");

        // A non-null value is the reason PostgreSQL cannot be used; the SQLite figures are already
        // printed by then.
        if (PostgresCluster.Missing is { } missing)
        {
            output.WriteLine($"PostgreSQL skipped: {missing}");
            return;
        }

        var cluster = PostgresCluster.StartDurable();
        try
        {
            // One random key goes to each PostgreSQL server, so the two processes sharing a
            // database also share their token key.
            var key = Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32));
            var one = cluster.CreateDatabase();
            var pgServer = Measure(output, "PostgreSQL, 1 server", () => [BenchServer.Start(["--database", one, "--data-dir", NewDir()], key)]);
            var pgBare = MeasureBare(output, "bare PostgreSQL", () => PostgresWriter(one));
            Figures.Print(output, "PostgreSQL: server / bare", pgServer / pgBare, "x");

            // A database of its own, so the pair does not start on the rows and totals the single
            // server left.
            var shared = cluster.CreateDatabase();
            var two = Measure(output, "PostgreSQL, 2 servers", () =>
                [BenchServer.Start(["--database", shared, "--data-dir", NewDir()], key), BenchServer.Start(["--database", shared, "--data-dir", NewDir()], key)]);
            Figures.Print(output, "PostgreSQL: 2 servers / 1 server", two / pgServer, "x");
        }
        finally
        {
            cluster.Stop();
        }
    }

    private static string NewDir() => Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "kickabout-bench", Guid.NewGuid().ToString("N"))).FullName;

    /// <summary>
    /// Calls the start function once per run and disposes its servers before the next. Rates and
    /// percentiles are reduced to medians, but losses are summed, so a loss in a single run still
    /// shows.
    /// </summary>
    private static double Measure(TextWriter output, string name, Func<BenchServer[]> start)
    {
        var rates = new List<double>();
        var p50 = new List<double>();
        var p99 = new List<double>();
        long lost = 0;
        for (var run = 0; run < Runs; run++)
        {
            var servers = start();
            try
            {
                var (rate, latencies, runLost) = RunClients(servers);
                rates.Add(rate);
                p50.Add(Figures.Percentile(latencies, 50));
                p99.Add(Figures.Percentile(latencies, 99));
                lost += runLost;
            }
            finally
            {
                foreach (var s in servers) s.Dispose();
            }
        }

        var median = Figures.Median(rates);
        Figures.Print(output, $"{name}: additions through HTTP", median, "additions/s");
        Figures.Print(output, $"{name}: latency p50", Figures.Median(p50), "ms");
        Figures.Print(output, $"{name}: latency p99", Figures.Median(p99), "ms");
        Figures.Print(output, $"{name}: additions lost (all runs)", lost, "");
        return median;
    }

    private static (double Rate, List<double> Latencies, long Lost) RunClients(BenchServer[] servers)
    {
        var before = servers[0].Ranking();
        // Clients are dealt out in turn: with two servers, even indexes go to the first and odd
        // ones to the second, 32 each.
        var clients = Enumerable.Range(0, Clients).Select(i => new BenchClient(servers[i % servers.Length].Url)).ToArray();
        // Signing in finishes before the clock starts, so neither the warm-up nor the latencies
        // include it.
        Task.WaitAll(clients.Select(c => c.SignInAsync()));
        var latencies = new ConcurrentBag<double>();
        long measured = 0;
        var clock = Stopwatch.StartNew();
        var measureFrom = WarmUp;
        var end = WarmUp + Measured;
        Task.WaitAll(clients.Select(c => Task.Run(async () =>
        {
            while (clock.Elapsed < end)
            {
                var started = clock.Elapsed;
                await c.AddAsync();
                // An addition counts by its start: one begun at 1.99 s is left out even if it ends
                // after the warm-up, while one begun at 6.99 s and answered at 7.02 s counts, with
                // 30 ms. Those left out still raise Added, as they do the stored totals.
                if (started < measureFrom) continue;
                latencies.Add((clock.Elapsed - started).TotalMilliseconds);
                Interlocked.Increment(ref measured);
            }
        })));

        var acknowledged = clients.Sum(c => c.Added);
        // Read from the last server while the earlier total came from the first, so with two
        // servers the difference also shows whether one process sees what was added through the
        // other.
        var after = servers[^1].Ranking();
        // Counted in points over both teams. For 1000 acknowledged additions, rises of 5000 and
        // 1000 give 0; if one were missing, rises of 4995 and 999 would give 5 + 1 = 6. Points
        // stored without an acknowledgement push the result below zero.
        var lost = 5 * acknowledged - (after["ge"] - before["ge"]) + acknowledged - (after["jp"] - before["jp"]);
        foreach (var c in clients) c.Dispose();
        // Divides by the nominal five seconds, not by elapsed time: 10000 counted additions give
        // 2000 per second.
        return (measured / Measured.TotalSeconds, latencies.ToList(), lost);
    }

    private static double MeasureBare(TextWriter output, string name, Func<(DbConnection Connection, Func<Task> Add)> writer)
    {
        var rates = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            // Each writer gets its own open connection before the clock starts, so connecting is
            // not timed.
            var opened = Enumerable.Range(0, Clients).Select(_ => writer()).ToArray();
            var writers = opened.Select(o => o.Add).ToArray();
            long count = 0;
            var clock = Stopwatch.StartNew();
            // The SQLite writer finishes its work synchronously, so without Task.Run the first
            // loop would hold this thread for the whole run before the second could start.
            Task.WaitAll(writers.Select(w => Task.Run(async () =>
            {
                while (clock.Elapsed < WarmUp + Measured)
                {
                    await w();
                    // Here a transaction counts by its end: one begun in the warm-up and committed
                    // after it is included.
                    if (clock.Elapsed > WarmUp) Interlocked.Increment(ref count);
                }
            })));
            rates.Add(count / Measured.TotalSeconds);
            foreach (var o in opened) o.Connection.Dispose();
        }

        var median = Figures.Median(rates);
        Figures.Print(output, $"{name}: one transaction per match, {Clients} writers", median, "tx/s");
        return median;
    }

    // The same durable commit the server makes, one per match: the two teams' points, straight on the file.
    private static (DbConnection, Func<Task>) SqliteWriter(string dataDir)
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(dataDir, "services-server.db")};Pooling=false;Default Timeout=60");
        connection.Open();
        // The synchronous level and busy timeout belong to the connection, so each writer sets
        // them. FULL syncs the log at each commit, and the timeout makes 64 writers queue for the
        // single write lock for up to 60 s before failing.
        Execute(connection, null, "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA busy_timeout = 60000;");
        return (connection, () =>
        {
            // A non-deferred transaction takes the write lock as it begins, so waiting for other
            // writers happens here and not at the first update.
            using var transaction = connection.BeginTransaction(deferred: false);
            AddMatch(connection, transaction);
            transaction.Commit();
            return Task.CompletedTask;
        });
    }

    private static (DbConnection, Func<Task>) PostgresWriter(string connectionString)
    {
        // Without pooling each writer holds a physical connection, and disposing it really closes
        // it between runs.
        var connection = new NpgsqlConnection(connectionString + ";Pooling=false");
        connection.Open();
        return (connection, async () =>
        {
            await using var transaction = await connection.BeginTransactionAsync();
            AddMatch(connection, transaction);
            await transaction.CommitAsync();
        });
    }

    /// <summary>
    /// Updates the teams in the same order for each writer. PostgreSQL holds a row lock until
    /// commit, so with opposite orders two writers could each wait for the other's row and
    /// deadlock. An update that matches no row succeeds silently, so both rows must already exist.
    /// </summary>
    private static void AddMatch(DbConnection connection, DbTransaction transaction)
    {
        Execute(connection, transaction, "UPDATE ranking SET points = points + 5 WHERE team = 'ge' AND shard = 0");
        Execute(connection, transaction, "UPDATE ranking SET points = points + 1 WHERE team = 'jp' AND shard = 0");
    }

    private static void Execute(DbConnection connection, DbTransaction? transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>One game: its own user and its own connection.</summary>
    private sealed class BenchClient(Uri url) : IDisposable
    {
        private readonly HttpClient http = new(new SocketsHttpHandler { MaxConnectionsPerServer = 1 }) { BaseAddress = url };
        /// <summary>
        /// These amounts must agree with the 5 and 1 in the loss formula and in AddMatch, or the
        /// loss figure and the comparison with the bare database stop holding.
        /// </summary>
        private readonly Dictionary<string, long> points = new() { ["ge"] = 5, ["jp"] = 1 };

        public long Added { get; private set; }

        /// <summary>
        /// Must finish before AddAsync: it puts the token from the reply into the default headers,
        /// which later requests carry.
        /// </summary>
        public async Task SignInAsync()
        {
            var id = Guid.NewGuid().ToString("N");
            using var response = await http.PostAsJsonAsync(ApiRoutes.AnonymousSignIn, new AnonymousSignIn(id, id + id), WireJson.Options);
            response.EnsureSuccessStatusCode();
            var reply = await response.Content.ReadFromJsonAsync<SignInReply>(WireJson.Options);
            http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", reply!.Token);
        }

        public async Task AddAsync()
        {
            using var response = await http.PostAsJsonAsync(ApiRoutes.RankingAdditions, new RankingAddition(Guid.NewGuid().ToString("N"), null, points), WireJson.Options);
            // A refusal faults the client's task, so the wait in RunClients throws and the
            // benchmark ends instead of reporting a rate with failures in it.
            if (!response.IsSuccessStatusCode) throw new InvalidOperationException($"addition refused: {(int)response.StatusCode} {await response.Content.ReadAsStringAsync()}");
            // Reached after a success status, so it counts acknowledged additions. One loop drives
            // each client, so a plain increment is enough.
            Added++;
        }

        public void Dispose() => http.Dispose();
    }

    /// <summary>A server process with limits set for a load test (no pace per user, no rate limits).</summary>
    private sealed class BenchServer : IDisposable
    {
        private readonly Process process;

        private BenchServer(Process process, int httpPort)
        {
            this.process = process;
            Url = new Uri($"http://127.0.0.1:{httpPort}/");
        }

        public Uri Url { get; }

        /// <summary>
        /// Launches the server on free ports and blocks until it prints its ready line, so callers
        /// can send requests at once. A null key leaves the token key variable as inherited.
        /// </summary>
        public static BenchServer Start(string[] storage, string? tokenKey = null)
        {
            var httpPort = FreePorts.Tcp();
            var info = new ProcessStartInfo("dotnet", ["exec", Path.Combine(AppContext.BaseDirectory, "Kickabout.Server.dll"),
                "--port", FreePorts.Udp().ToString(), "--http-port", httpPort.ToString(), .. storage])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            info.Environment["KICKABOUT_MATCH_SECONDS"] = "0";
            info.Environment["KICKABOUT_REQUESTS_PER_SECOND"] = "1000000";
            info.Environment["KICKABOUT_REQUEST_BURST"] = "1000000";
            info.Environment["KICKABOUT_SIGN_INS_PER_MINUTE"] = "1000000";
            if (tokenKey is not null) info.Environment["KICKABOUT_TOKEN_KEY"] = tokenKey;
            var process = Process.Start(info)!;
            // The loop also ends when the output closes, as it does if the server dies early; the
            // exit check below turns that into an exception carrying its error text.
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.EndsWith(" Server ready", StringComparison.Ordinal)) break;
            }

            if (process.HasExited) throw new InvalidOperationException("the server did not start: " + process.StandardError.ReadToEnd());
            // Both redirected pipes must keep being read, or a full one would block the server in
            // the middle of a measurement.
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            return new BenchServer(process, httpPort);
        }

        public Dictionary<string, long> Ranking()
        {
            using var http = new HttpClient { BaseAddress = Url };
            return http.GetFromJsonAsync<DocumentReply>(ApiRoutes.DocumentOf("selecciones_puntos", "ranking"), WireJson.Options).Result!.Fields
                .ToDictionary(f => f.Key, f => f.Value);
        }

        public void Dispose()
        {
            // Kill gives the server no chance to shut down in an orderly way. Waiting for the exit
            // makes sure the process has let go of its files and ports before the next run or the
            // bare writers use the same storage.
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
