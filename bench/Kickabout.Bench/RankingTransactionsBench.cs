using System.Diagnostics;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Ranking;
using Kickabout.Services;
using Kickabout.Services.Embedded;

namespace Kickabout.Bench;

/// <summary>
/// Ranking additions per second on one services.db, made as the end-of-match screen makes them: one writer, then 16
/// writers each with its own services instance (as 16 game processes would be), each beside bare SQLite's
/// read-modify-write transactions on as many connections with the same pragmas; then 64 such writers with the game's
/// own busy timeout while, once a run, another program holds the database's write lock for longer than that timeout (a
/// stalled game, a backup): it counts the additions that failed and the points lost, and none may be. Prints the
/// median of a few runs and the ratio.
/// </summary>
public static class RankingTransactionsBench
{
    private const int Runs = 5;
    private const int TransactionsPerWriter = 200;
    private const string Collection = "selecciones_puntos";
    private const string Ranking = "ranking";

    public static void Run(TextWriter output)
    {
        foreach (var writers in new[] { 1, 16 })
        {
            var bare = Figures.Median(Enumerable.Range(0, Runs).Select(_ => BareSqlite.Rate(writers, TransactionsPerWriter)).ToList());
            var rate = Measure(writers, TimeSpan.FromSeconds(60), stall: false, output);
            Figures.Compare(output, $"ranking additions, {writers} writer(s), embedded", rate, bare, "1/s");
        }

        Measure(64, new EmbeddedServicesOptions("").BusyTimeout, stall: true, output);
    }

    private static double Measure(int writers, TimeSpan busyTimeout, bool stall, TextWriter output)
    {
        var rates = new List<double>();
        long failed = 0, lost = 0;
        for (var run = 0; run < Runs; run++)
        {
            var (rate, runFailed, runLost) = RunOnce(writers, busyTimeout, stall);
            rates.Add(rate);
            failed += runFailed;
            lost += runLost;
        }

        var median = Figures.Median(rates);
        var label = $"{writers} writer(s), busy timeout {busyTimeout.TotalSeconds:0} s{(stall ? ", a stall" : "")}";
        Figures.Print(output, $"ranking additions, {label} (median)", median, "1/s");
        Figures.Print(output, $"ranking additions failed of {Runs * writers * TransactionsPerWriter}, {label}", failed, "");
        Figures.Print(output, $"ranking points lost, {label}", lost, "");
        return median;
    }

    private static (double Rate, long Failed, long Lost) RunOnce(int writers, TimeSpan busyTimeout, bool stall)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "kickabout-bench", Guid.NewGuid().ToString("N"));
        var processes = Enumerable.Range(0, writers)
            .Select(_ => new EmbeddedCloudServices(new EmbeddedServicesOptions(dataDir) { BusyTimeout = busyTimeout }))
            .ToArray();
        try
        {
            foreach (var p in processes)
                if (p.CheckAndFixDependenciesAsync().Result != DependencyStatus.Available) throw new InvalidOperationException("services.db unavailable");

            long failed = 0;
            var clock = Stopwatch.StartNew();
            var stalling = stall ? Task.Run(() => HoldWriteLock(dataDir, busyTimeout * 1.5)) : Task.CompletedTask;
            Task.WaitAll(processes.Select(p => Task.Run(async () =>
            {
                for (var i = 0; i < TransactionsPerWriter; i++)
                {
                    try
                    {
                        await AddPoint(p);
                    }
                    catch (Microsoft.Data.Sqlite.SqliteException)
                    {
                        Interlocked.Increment(ref failed);
                    }
                }
            })).Append(stalling));
            clock.Stop();

            var total = (long)processes[0].Documents.GetAsync(Collection, Ranking).Result.Data["br"]!;
            return (writers * TransactionsPerWriter / clock.Elapsed.TotalSeconds, failed, writers * TransactionsPerWriter - total);
        }
        finally
        {
            foreach (var p in processes) p.Dispose();
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>Another program's write transaction on services.db, held for <paramref name="time"/> a little after the writers start.</summary>
    private static void HoldWriteLock(string dataDir, TimeSpan time)
    {
        Thread.Sleep(100);
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(dataDir, "services.db")};Pooling=False");
        connection.Open();
        using var begin = connection.CreateCommand();
        begin.CommandText = "BEGIN IMMEDIATE";
        begin.ExecuteNonQuery();
        Thread.Sleep(time);
        using var end = connection.CreateCommand();
        end.CommandText = "ROLLBACK";
        end.ExecuteNonQuery();
    }

    private static Task AddPoint(EmbeddedCloudServices services) =>
        RankingDocument.AddPuntosSelecciones(services.Documents, [Seleccion.seleccion.br], [1]);
}
