/*
 * Gives the service tests one way to create embedded services on a data folder and to look into
 * the database beneath them. Create only builds an instance, while StartAsync also runs the
 * dependency check, which must report Available before a test goes on. AddPoints and ReadRanking
 * wrap the ranking document's collection and id, and Connect with Sql goes round the services to
 * the file itself.
 */
using Kickabout.Services;
using Kickabout.Services.Documents;
using Kickabout.Services.Embedded;
using Microsoft.Data.Sqlite;

namespace Kickabout.Tests.Services;

/// <summary>Embedded services on a test folder, and plain SQLite access to check what they stored.</summary>
internal static class ServicesKit
{
    public const string DevEmail = "dev@kickabout.test";
    public const string DevPassword = "open sesame";
    public const string Ranking = "ranking";
    public const string RankingCollection = "selecciones_puntos";

    public static readonly string[] Teams =
        ["br", "es", "fr", "ge", "en", "it", "jp", "mx", "ne", "pt", "usa", "ar", "col", "ecu", "indi", "per", "indo", "rus"];

    /// <summary>
    /// Leaves the dependency check to the caller, for tests that run it themselves or hold it back.
    /// The 30-second default for the busy timeout leaves room for many writers waiting on one
    /// database.
    /// </summary>
    public static EmbeddedCloudServices Create(string dataDir, TimeSpan? busyTimeout = null) =>
        new(new EmbeddedServicesOptions(dataDir)
        {
            DevAccountEmail = DevEmail,
            DevAccountPassword = DevPassword,
            BusyTimeout = busyTimeout ?? TimeSpan.FromSeconds(30),
        });

    public static async Task<EmbeddedCloudServices> StartAsync(string dataDir)
    {
        var services = Create(dataDir);
        Assert.Equal(DependencyStatus.Available, await services.CheckAndFixDependenciesAsync());
        return services;
    }

    public static string DatabasePath(string dataDir) => Path.Combine(dataDir, "services.db");

    /// <summary>Adds points the way the end-of-match screen does: one exact addition per team.</summary>
    public static Task AddPoints(this IDocumentStore documents, params (string Team, long Points)[] points) =>
        documents.AddAsync(RankingCollection, Ranking, points.ToDictionary(p => p.Team, p => p.Points));

    public static Task<DocumentSnapshot> ReadRanking(this IDocumentStore documents) => documents.GetAsync(RankingCollection, Ranking);

    /// <summary>
    /// Pooling is off so that disposing the connection really closes the file, instead of leaving a
    /// handle on the test folder. The caller owns the connection.
    /// </summary>
    public static SqliteConnection Connect(string dataDir)
    {
        var connection = new SqliteConnection($"Data Source={DatabasePath(dataDir)};Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Returns the first column of the first row, or null when the statement yields no row, as with
    /// an INSERT or UPDATE.
    /// </summary>
    public static object? Sql(this SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
