using Microsoft.Data.Sqlite;

namespace Kickabout.Services.Embedded;

/// <summary>The tables of services.db (described in README.md beside this file), created once with the ranking seed.</summary>
internal static class Schema
{
    public const long Version = 1;

    private const string Tables = """
        CREATE TABLE users (
            id TEXT PRIMARY KEY,
            email TEXT UNIQUE,
            created_utc TEXT NOT NULL);
        CREATE TABLE documents (
            collection TEXT NOT NULL,
            id TEXT NOT NULL,
            PRIMARY KEY (collection, id)) WITHOUT ROWID;
        CREATE TABLE document_fields (
            collection TEXT NOT NULL,
            id TEXT NOT NULL,
            name TEXT NOT NULL,
            value,
            PRIMARY KEY (collection, id, name),
            FOREIGN KEY (collection, id) REFERENCES documents (collection, id)) WITHOUT ROWID;
        CREATE TABLE analytics_events (
            seq INTEGER PRIMARY KEY,
            time_utc TEXT NOT NULL,
            user_id TEXT NOT NULL,
            name TEXT NOT NULL,
            parameters TEXT NOT NULL);
        CREATE TABLE remote_config (
            key TEXT PRIMARY KEY,
            value TEXT NOT NULL);
        """;

    /// <summary>Creates the tables and the ranking document in a database that has none; leaves a current one as it is.</summary>
    public static void Ensure(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction(deferred: false);
        var version = (long)connection.Scalar("PRAGMA user_version")!;
        if (version > Version)
            throw new DependencyFailure(DependencyStatus.UnavailableInvalid, $"services.db has schema version {version}; this build knows {Version}.");
        if (version == 0)
        {
            connection.Execute(Tables);
            RankingSeed.Insert(connection);
            connection.Execute($"PRAGMA user_version = {Version}");
        }

        transaction.Commit();
    }
}
