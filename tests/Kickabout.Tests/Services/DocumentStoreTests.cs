/*
 * Reads and changes documents through the embedded store, mostly the ranking document, which
 * exists as soon as the services have started. Updates either commit as a whole or leave the
 * document alone, and a missing document is an error for a change but not for a read. The last two
 * tests hold a write lock from another connection: an addition keeps waiting past the busy timeout
 * until the lock goes or the services are disposed.
 */
using Kickabout.Services;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Services;

public sealed class DocumentStoreTests
{
    [Fact]
    public async Task A_missing_document_reads_as_absent_and_fails_a_transaction()
    {
        using var services = await ServicesKit.StartAsync(TempDir.Create());

        await Assert.ThrowsAsync<KeyNotFoundException>(() =>
            services.Documents.RunTransactionAsync("selecciones_puntos", "nope", _ => new Dictionary<string, object> { ["br"] = 1L }));
        await Assert.ThrowsAsync<KeyNotFoundException>(() =>
            services.Documents.AddAsync("selecciones_puntos", "nope", new Dictionary<string, long> { ["br"] = 1 }));
        // Read after both failed changes, so it also shows that neither of them created the
        // document.
        var missing = await services.Documents.GetAsync("selecciones_puntos", "nope");

        Assert.False(missing.Exists);
        Assert.Empty(missing.Data);
    }

    /// <summary>
    /// What is written and what is read back: an int widens to long and true becomes 1L, while 3.0
    /// must stay a double although it is a whole number.
    /// </summary>
    public static TheoryData<object, object> Values => new()
    {
        { 7, 7L },
        { long.MaxValue, long.MaxValue },
        { 2.5, 2.5 },
        { 3.0, 3.0 },
        { "text", "text" },
        { true, 1L },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public async Task Field_values_round_trip_with_whole_numbers_as_long(object written, object read)
    {
        var dataDir = TempDir.Create();
        using (var services = await ServicesKit.StartAsync(dataDir))
            await services.Documents.RunTransactionAsync(ServicesKit.RankingCollection, ServicesKit.Ranking,
                _ => new Dictionary<string, object> { ["extra"] = written });

        // Reopened so that the value comes from the database file and not from memory.
        using var reopened = await ServicesKit.StartAsync(dataDir);
        var value = (await reopened.Documents.ReadRanking()).Data["extra"];

        Assert.Equal(read, value);
        // The type is checked on its own because numeric equality could hide a change of type,
        // such as 3.0 coming back as the long 3.
        Assert.IsType(read.GetType(), value);
    }

    [Theory]
    [InlineData("unsupported value", typeof(ArgumentException))]
    [InlineData("builder throws", typeof(InvalidOperationException))]
    public async Task A_failed_update_writes_nothing(string failure, Type error)
    {
        using var services = await ServicesKit.StartAsync(TempDir.Create());

        // In the unsupported case br is valid and zz, a DateTime, is not. Finding br still at 0
        // below shows that the good field was not written alone.
        var thrown = await Record.ExceptionAsync(() => services.Documents.RunTransactionAsync(ServicesKit.RankingCollection, ServicesKit.Ranking,
            _ => failure == "builder throws"
                ? throw new InvalidOperationException("boom")
                : new Dictionary<string, object> { ["br"] = 5L, ["zz"] = DateTime.UtcNow }));

        Assert.IsType(error, thrown);

        Assert.Equal(0L, (await services.Documents.ReadRanking()).Data["br"]);
    }

    [Fact]
    public async Task An_addition_while_another_program_holds_the_database_past_the_busy_timeout_waits_and_commits()
    {
        var dataDir = TempDir.Create();
        using var services = ServicesKit.Create(dataDir, busyTimeout: TimeSpan.FromMilliseconds(200));
        Assert.Equal(DependencyStatus.Available, await services.CheckAndFixDependenciesAsync());

        // Declared outside the lock's block, so that it starts under the lock but is awaited only
        // after the release.
        Task addition;
        using (DatabaseLock.Write(dataDir))
        {
            addition = services.Documents.AddPoints(("br", 5), ("es", 1));
            // 1500 ms is more than seven busy timeouts of 200 ms, so an addition that gave up
            // after the first few would have completed by now.
            await Task.Delay(1500);
            Assert.False(addition.IsCompleted, "the addition waits while the database is only busy");
        }

        await addition.WaitAsync(TimeSpan.FromSeconds(10));
        var ranking = (await services.Documents.ReadRanking()).Data;
        Assert.Equal((5L, 1L), ((long)ranking["br"]!, (long)ranking["es"]!));
    }

    [Fact]
    public async Task An_addition_still_waiting_for_a_busy_database_ends_when_the_services_close()
    {
        var dataDir = TempDir.Create();
        // Not in a using statement, because the disposal in the middle of the test is what is
        // being tested.
        var services = ServicesKit.Create(dataDir, busyTimeout: TimeSpan.FromMilliseconds(100));
        Assert.Equal(DependencyStatus.Available, await services.CheckAndFixDependenciesAsync());

        using (DatabaseLock.Write(dataDir))
        {
            var addition = services.Documents.AddPoints(("br", 5));
            await Task.Delay(500);
            // The lock is still held here, so the addition cannot end by committing. It must end
            // with ObjectDisposedException; if it hung, WaitAsync would throw TimeoutException
            // after 10 seconds and the test would fail.
            services.Dispose();
            await Assert.ThrowsAsync<ObjectDisposedException>(() => addition.WaitAsync(TimeSpan.FromSeconds(10)));
        }
    }
}
