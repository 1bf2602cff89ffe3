using System.Diagnostics;
using Kickabout.Services;
using Kickabout.Services.Embedded;

namespace Kickabout.Bench;

/// <summary>
/// Ranking transactions per second on one services.db: one writer, then 16 writers each with its own
/// services instance (as 16 game processes would be). Prints the median of a few runs and the ratio.
/// </summary>
public static class RankingTransactionsBench
{
    private const int Runs = 5;
    private const int TransactionsPerWriter = 200;
    private const string Collection = "selecciones_puntos";
    private const string Ranking = "ranking";

    public static void Run(TextWriter output)
    {
        var single = Measure(1, output);
        var many = Measure(16, output);
        Figures.Print(output, "ranking transactions, 16 writers / 1 writer", many / single, "x");
    }

    private static double Measure(int writers, TextWriter output)
    {
        var rates = new List<double>();
        long lost = 0;
        for (var run = 0; run < Runs; run++)
        {
            var (rate, runLost) = RunOnce(writers);
            rates.Add(rate);
            lost += runLost;
        }

        var median = Figures.Median(rates);
        Figures.Print(output, $"ranking transactions, {writers} writer(s) (median)", median, "tx/s");
        Figures.Print(output, $"ranking additions lost, {writers} writer(s)", lost, "");
        return median;
    }

    private static (double Rate, long Lost) RunOnce(int writers)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "kickabout-bench", Guid.NewGuid().ToString("N"));
        var processes = Enumerable.Range(0, writers)
            .Select(_ => new EmbeddedCloudServices(new EmbeddedServicesOptions(dataDir) { BusyTimeout = TimeSpan.FromSeconds(60) }))
            .ToArray();
        try
        {
            foreach (var p in processes)
                if (p.CheckAndFixDependenciesAsync().Result != DependencyStatus.Available) throw new InvalidOperationException("services.db unavailable");

            var clock = Stopwatch.StartNew();
            Task.WaitAll(processes.Select(p => Task.Run(async () =>
            {
                for (var i = 0; i < TransactionsPerWriter; i++) await AddPoint(p);
            })));
            clock.Stop();

            var total = (long)processes[0].Documents.GetAsync(Collection, Ranking).Result.Data["br"]!;
            return (writers * TransactionsPerWriter / clock.Elapsed.TotalSeconds, writers * TransactionsPerWriter - total);
        }
        finally
        {
            foreach (var p in processes) p.Dispose();
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static Task AddPoint(EmbeddedCloudServices services) =>
        services.Documents.RunTransactionAsync(Collection, Ranking,
            snapshot => new Dictionary<string, object> { ["br"] = (long)snapshot.Data["br"]! + 1 });
}
