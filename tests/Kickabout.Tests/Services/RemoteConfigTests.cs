/*
 * Checks how remote configuration moves from the remote_config table to the values a caller reads.
 * FetchAsync takes the rows, after importing the remote-config.json file of the data folder if
 * there is one, but GetValue goes on answering with the old values until ActivateAsync. The tests
 * change the table over a separate SQLite connection or write the file, then fetch, activate and
 * compare. They also cover failed, simulated and reused fetches, in each of which ActivateAsync
 * returns false.
 */
using Kickabout.Services.Embedded;
using Kickabout.Services.RemoteConfig;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Services;

public sealed class RemoteConfigTests
{
    private static readonly Dictionary<string, string> Defaults = new() { ["url_android"] = "default-store", ["url_img_android"] = "default-img" };

    /// <summary>
    /// Starts the services first, because the insert needs the remote_config table to exist, then
    /// registers the defaults. The rows argument is spliced into the SQL as it stands, so it must
    /// be a valid VALUES list.
    /// </summary>
    private static async Task<EmbeddedCloudServices> StartWithRows(string dataDir, string rows)
    {
        var services = await ServicesKit.StartAsync(dataDir);
        using (var connection = ServicesKit.Connect(dataDir)) connection.Sql($"INSERT OR REPLACE INTO remote_config (key, value) VALUES {rows}");
        await services.RemoteConfig.SetDefaultsAsync(Defaults);
        return services;
    }

    [Fact]
    public async Task Fetched_values_replace_defaults_only_once_activated()
    {
        using var services = await StartWithRows(TempDir.Create(), "('url_android', 'remote-store'), ('chat_multi', 1)");
        var config = services.RemoteConfig;
        // Before the first fetch the status is already Pending, not a failure.
        Assert.Equal(FetchStatus.Pending, config.Info.LastFetchStatus);

        await config.FetchAsync(TimeSpan.Zero);

        Assert.Equal(new FetchInfo(FetchStatus.Success, FetchFailureReason.None, default), config.Info);
        // The fetch has succeeded, yet the default still answers; chat_multi has no default, so it
        // stays Empty until activation.
        Assert.Equal(new ConfigValue("default-store", true), config.GetValue("url_android"));
        Assert.Equal(ConfigValue.Empty, config.GetValue("chat_multi"));
        Assert.True(await config.ActivateAsync());
        // The second call has nothing new to activate, so true means that values were taken over,
        // not merely that the call worked.
        Assert.False(await config.ActivateAsync());
        Assert.Equal("remote-store", config.GetValue("url_android").StringValue);
        Assert.Equal(1.0, config.GetValue("chat_multi").DoubleValue);
        // Activation does not drop the defaults: url_img_android has no row and keeps its default.
        // json_android has neither row nor default and gives Empty.
        Assert.Equal("default-img", config.GetValue("url_img_android").StringValue);
        Assert.Equal(ConfigValue.Empty, config.GetValue("json_android"));
    }

    [Fact]
    public async Task The_operator_file_is_imported_into_the_table_at_fetch_time()
    {
        var dataDir = TempDir.Create();
        // One row clashes with the file and one is absent from it, to show that the import
        // overwrites matching keys and leaves the other rows alone.
        using var services = await StartWithRows(dataDir, "('url_android', 'from-table'), ('kept', 'yes')");
        const string file = """{"url_android": "from-file", "chat_multi": 1, "json_android": "[{\"a\":1}]"}""";
        File.WriteAllText(Path.Combine(dataDir, "remote-config.json"), file);

        await services.RemoteConfig.FetchAsync(TimeSpan.Zero);
        await services.RemoteConfig.ActivateAsync();

        // The JSON number 1 is read back as the text "1", and the string holding JSON comes out
        // unescaped but otherwise unchanged.
        Assert.Equal(["from-file", "1", """[{"a":1}]""", "yes"],
            new[] { "url_android", "chat_multi", "json_android", "kept" }.Select(k => services.RemoteConfig.GetValue(k).StringValue));
        using var connection = ServicesKit.Connect(dataDir);
        // Read straight from the table, which proves that the import was stored and not just
        // merged in memory.
        Assert.Equal("from-file", connection.Sql("SELECT value FROM remote_config WHERE key = 'url_android'"));
        Assert.Equal(file, File.ReadAllText(Path.Combine(dataDir, "remote-config.json")));
    }

    /// <summary>
    /// The four cases are truncated JSON, a root that is not an object, a nested object as value
    /// and a boolean as value. The last two are well-formed JSON, so the import must check value
    /// types as well as syntax.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("[1]")]
    [InlineData("""{"chat_multi": {"on": 1}}""")]
    [InlineData("""{"chat_multi": true}""")]
    public async Task A_malformed_operator_file_fails_the_fetch_and_keeps_the_values(string file)
    {
        var dataDir = TempDir.Create();
        using var services = await StartWithRows(dataDir, "('chat_multi', '1')");
        // Activates a good value first, so that the failed fetch has something it could wrongly
        // replace.
        await services.RemoteConfig.FetchAsync(TimeSpan.Zero);
        await services.RemoteConfig.ActivateAsync();
        File.WriteAllText(Path.Combine(dataDir, "remote-config.json"), file);

        await services.RemoteConfig.FetchAsync(TimeSpan.Zero);

        Assert.Equal(new FetchInfo(FetchStatus.Failure, FetchFailureReason.Error, default), services.RemoteConfig.Info);
        Assert.False(await services.RemoteConfig.ActivateAsync());
        Assert.Equal("1", services.RemoteConfig.GetValue("chat_multi").StringValue);
    }

    /// <summary>
    /// The first row carries a throttle end, so the comparison with Info also shows that the time
    /// is passed through unchanged; the others leave it at default.
    /// </summary>
    public static TheoryData<FetchStatus, FetchFailureReason, DateTimeOffset> Outcomes => new()
    {
        { FetchStatus.Failure, FetchFailureReason.Throttled, new DateTimeOffset(2030, 1, 2, 3, 4, 5, TimeSpan.Zero) },
        { FetchStatus.Failure, FetchFailureReason.Error, default },
        { FetchStatus.Failure, FetchFailureReason.Invalid, default },
        { FetchStatus.Pending, FetchFailureReason.None, default },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public async Task A_simulated_outcome_is_reported_once_and_fetches_nothing(FetchStatus status, FetchFailureReason reason, DateTimeOffset throttledEnd)
    {
        using var services = await StartWithRows(TempDir.Create(), "('chat_multi', '1')");
        var simulated = new FetchInfo(status, reason, throttledEnd);
        // Affects the next fetch only: the first FetchAsync reports this outcome without reading
        // the row, and the second is a real one that succeeds.
        services.RemoteConfig.SimulateNextFetch(simulated);

        await services.RemoteConfig.FetchAsync(TimeSpan.Zero);

        Assert.Equal(simulated, services.RemoteConfig.Info);
        Assert.False(await services.RemoteConfig.ActivateAsync());
        Assert.Equal(ConfigValue.Empty, services.RemoteConfig.GetValue("chat_multi"));

        await services.RemoteConfig.FetchAsync(TimeSpan.Zero);
        Assert.Equal(FetchStatus.Success, services.RemoteConfig.Info.LastFetchStatus);
    }

    [Fact]
    public async Task Only_a_positive_expiry_reuses_the_last_fetch()
    {
        var dataDir = TempDir.Create();
        using var services = await StartWithRows(dataDir, "('chat_multi', '1')");
        await services.RemoteConfig.FetchAsync(TimeSpan.Zero);
        await services.RemoteConfig.ActivateAsync();
        // Changes the table behind the service's back, so the value read later tells a real fetch
        // (2) from a reused one (1).
        using (var connection = ServicesKit.Connect(dataDir)) connection.Sql("UPDATE remote_config SET value = '2'");

        // The last fetch is younger than an hour, so it is reused and there is nothing to
        // activate. TimeSpan.Zero below forces a new read, which picks up the 2.
        await services.RemoteConfig.FetchAsync(TimeSpan.FromHours(1));
        Assert.False(await services.RemoteConfig.ActivateAsync());
        Assert.Equal("1", services.RemoteConfig.GetValue("chat_multi").StringValue);

        await services.RemoteConfig.FetchAsync(TimeSpan.Zero);
        Assert.True(await services.RemoteConfig.ActivateAsync());
        Assert.Equal("2", services.RemoteConfig.GetValue("chat_multi").StringValue);
    }
}
