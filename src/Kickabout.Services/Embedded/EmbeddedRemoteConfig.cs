using Kickabout.Services.RemoteConfig;
using Microsoft.Data.Sqlite;

namespace Kickabout.Services.Embedded;

/// <summary>
/// Remote configuration on services.db. A fetch first imports <c>remote-config.json</c> from the data
/// folder into the <c>remote_config</c> table (when the file exists; its keys replace those rows), then
/// reads the whole table. A fetch that fails (unreadable file or database) leaves the values as they
/// were and reports Failure/Error. Fetches complete on a worker thread; before the dependency check
/// they fail with <see cref="ServicesNotReadyException"/>.
/// </summary>
public sealed class EmbeddedRemoteConfig : IRemoteConfig
{
    private static readonly FetchInfo Succeeded = new(FetchStatus.Success, FetchFailureReason.None, default);

    private readonly ServicesDatabase database;
    private readonly string dataDir;
    private readonly object gate = new();
    private readonly ConfigValues values = new();
    private DateTimeOffset? lastSuccess;
    private FetchInfo? nextOutcome;
    private FetchInfo info = new(FetchStatus.Pending, FetchFailureReason.None, default);

    internal EmbeddedRemoteConfig(ServicesDatabase database, string dataDir)
    {
        this.database = database;
        this.dataDir = dataDir;
    }

    public FetchInfo Info => Volatile.Read(ref info);

    /// <summary>Makes the next fetch end with <paramref name="outcome"/> instead of reading anything (a Success outcome fetches as usual).</summary>
    public void SimulateNextFetch(FetchInfo outcome) => Volatile.Write(ref nextOutcome, outcome);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        values.SetDefaults(defaults);
        return Task.CompletedTask;
    }

    /// <summary>With a positive <paramref name="cacheExpiration"/>, a successful fetch younger than that is reused.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(() =>
    {
        database.EnsureReady();
        if (Interlocked.Exchange(ref nextOutcome, null) is { LastFetchStatus: not FetchStatus.Success } simulated)
        {
            Volatile.Write(ref info, simulated);
            return;
        }

        if (FetchedWithin(cacheExpiration))
        {
            Volatile.Write(ref info, Succeeded);
            return;
        }

        try
        {
            var file = RemoteConfigFile.Read(dataDir);
            values.Fetched(database.RunInTransaction(c => ImportAndRead(c, file)));
            lock (gate) lastSuccess = DateTimeOffset.UtcNow;

            Volatile.Write(ref info, Succeeded);
        }
        catch (Exception e) when (e is FormatException or IOException or SqliteException)
        {
            Volatile.Write(ref info, new FetchInfo(FetchStatus.Failure, FetchFailureReason.Error, default));
        }
    });

    /// <summary>True when there were fetched values not yet active.</summary>
    public Task<bool> ActivateAsync() => Task.FromResult(values.Activate());

    public ConfigValue GetValue(string key) => values.Get(key);

    private bool FetchedWithin(TimeSpan cacheExpiration)
    {
        lock (gate) return lastSuccess + cacheExpiration > DateTimeOffset.UtcNow;
    }

    private static Dictionary<string, string> ImportAndRead(SqliteConnection connection, IReadOnlyList<KeyValuePair<string, string>> file)
    {
        foreach (var (key, value) in file)
            connection.Execute("INSERT OR REPLACE INTO remote_config (key, value) VALUES ($k, $v)", ("$k", key), ("$v", value));
        using var query = connection.Command("SELECT key, value FROM remote_config");
        using var rows = query.ExecuteReader();
        var values = new Dictionary<string, string>();
        while (rows.Read()) values[rows.GetString(0)] = rows.GetString(1);
        return values;
    }
}
