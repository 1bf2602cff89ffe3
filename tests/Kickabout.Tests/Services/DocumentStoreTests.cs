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
        var missing = await services.Documents.GetAsync("selecciones_puntos", "nope");

        Assert.False(missing.Exists);
        Assert.Empty(missing.Data);
    }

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

        using var reopened = await ServicesKit.StartAsync(dataDir);
        var value = (await reopened.Documents.ReadRanking()).Data["extra"];

        Assert.Equal(read, value);
        Assert.IsType(read.GetType(), value);
    }

    [Theory]
    [InlineData("unsupported value", typeof(ArgumentException))]
    [InlineData("builder throws", typeof(InvalidOperationException))]
    public async Task A_failed_update_writes_nothing(string failure, Type error)
    {
        using var services = await ServicesKit.StartAsync(TempDir.Create());

        var thrown = await Record.ExceptionAsync(() => services.Documents.RunTransactionAsync(ServicesKit.RankingCollection, ServicesKit.Ranking,
            _ => failure == "builder throws"
                ? throw new InvalidOperationException("boom")
                : new Dictionary<string, object> { ["br"] = 5L, ["zz"] = DateTime.UtcNow }));

        Assert.IsType(error, thrown);

        Assert.Equal(0L, (await services.Documents.ReadRanking()).Data["br"]);
    }
}
