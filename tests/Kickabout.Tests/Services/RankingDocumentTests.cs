/*
 * Checks the ranking document of the embedded services through real databases in temporary
 * folders. A fresh database must already hold a zero for each team, and sums must survive a
 * reopen. The other tests press on concurrency, from sixteen service instances on one folder and
 * from many unawaited calls on one instance. All of them write through AddPoints or AddAsync and
 * read back with ReadRanking, so they see stored values.
 */
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Services;

public sealed class RankingDocumentTests
{
    [Fact]
    public async Task A_new_database_holds_the_ranking_with_every_team_at_zero()
    {
        using var services = await ServicesKit.StartAsync(TempDir.Create());

        var ranking = await services.Documents.ReadRanking();

        Assert.True(ranking.Exists);
        Assert.Equal(ServicesKit.Teams.Order(), ranking.Data.Keys.Order());
        Assert.All(ranking.Data.Values, points => Assert.Equal(0L, Assert.IsType<long>(points)));
    }

    [Fact]
    public async Task Reopening_keeps_the_points()
    {
        var dataDir = TempDir.Create();
        // Disposed before the folder is opened again, so the second instance can only get the
        // points from disk.
        using (var first = await ServicesKit.StartAsync(dataDir))
            await first.Documents.AddPoints(("br", 5), ("es", 1));

        using var second = await ServicesKit.StartAsync(dataDir);
        var ranking = await second.Documents.ReadRanking();

        Assert.Equal(5L, ranking.Data["br"]);
        Assert.Equal(1L, ranking.Data["es"]);
        Assert.Equal(0L, ranking.Data["fr"]);
    }

    [Fact]
    public async Task Sixteen_processes_adding_at_once_lose_no_addition()
    {
        const int writers = 16, additionsEach = 50;
        var dataDir = TempDir.Create();
        var processes = Enumerable.Range(0, writers).Select(_ => ServicesKit.Create(dataDir)).ToArray();
        try
        {
            Assert.All(await Task.WhenAll(processes.Select(p => p.CheckAndFixDependenciesAsync())),
                status => Assert.Equal(Kickabout.Services.DependencyStatus.Available, status));

            // Task.Run puts each writer's loop on the thread pool, so the sixteen loops overlap
            // instead of taking turns on the test's thread. Expected sums are 16 × 50 × 5 = 4000
            // for br and 800 for jp.
            await Task.WhenAll(processes.Select(p => Task.Run(async () =>
            {
                for (var i = 0; i < additionsEach; i++) await p.Documents.AddPoints(("br", 5), ("jp", 1));
            })));

            var ranking = await processes[0].Documents.ReadRanking();
            Assert.Equal(writers * additionsEach * 5L, ranking.Data["br"]);
            Assert.Equal(writers * additionsEach * 1L, ranking.Data["jp"]);
            Assert.Equal(0L, ranking.Data["es"]);
        }
        finally
        {
            foreach (var p in processes) p.Dispose();
        }
    }

    [Fact]
    public async Task Additions_queued_at_once_in_one_process_each_land_exactly_once_beside_one_to_a_missing_document()
    {
        using var services = await ServicesKit.StartAsync(TempDir.Create());

        // ToList starts all 300 calls before any is awaited. Each adds 5 to br (1500), while even
        // and odd indexes split the single point: 150 to jp, 150 to new_field, a field the
        // document does not hold beforehand.
        var additions = Enumerable.Range(0, 300).Select(i => services.Documents.AddPoints(("br", 5), (i % 2 == 0 ? "jp" : "new_field", 1))).ToList();
        // Started while the additions are pending and awaited after them, so its failure must stay
        // its own and not take neighbouring additions down.
        var missing = services.Documents.AddAsync(ServicesKit.RankingCollection, "nope", new Dictionary<string, long> { ["br"] = 1 });
        await Task.WhenAll(additions);
        await Assert.ThrowsAsync<KeyNotFoundException>(() => missing);

        var ranking = (await services.Documents.ReadRanking()).Data;
        Assert.Equal((1500L, 150L, 150L), ((long)ranking["br"]!, (long)ranking["jp"]!, (long)ranking["new_field"]!));
    }
}
