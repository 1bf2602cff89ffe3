/*
 * Supplies the SQLite side of the store: the schema, the connections and the write transactions
 * that SqlServicesStore declares for its subclasses. Each connection is opened from one shared
 * connection string and configured before it is handed out. Writes then start on such a connection
 * through BeginWriteAsync. Disposal uses the same string to find and empty the connection pool.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Kickabout.Server.Storage;

/// <summary>
/// The store in <c>&lt;data-dir&gt;/services-server.db</c>: SQLite in WAL mode with full sync, so a commit is on disk
/// before anything is acknowledged. Writers queue on the database's write lock.
/// </summary>
public sealed class SqliteServicesStore(string dataDir) : SqlServicesStore
{
    public const string FileName = "services-server.db";

    /// <summary>
    /// Microsoft.Data.Sqlite keeps one pool per connection string, so opening and disposal must
    /// both use this exact value.
    /// </summary>
    private readonly string connectionString = new SqliteConnectionStringBuilder
    {
        DataSource = Path.Combine(dataDir, FileName),
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = true,
        DefaultTimeout = 30,
    }.ToString();

    public override string Kind => "sqlite";

    // SQLite writes one transaction at a time.
    public override int Writers => 1;

    /// <summary>
    /// An INTEGER PRIMARY KEY such as seq is SQLite's rowid, so an insert that omits it gets a
    /// number assigned. UNIQUE columns that allow NULL, email and online_session, accept many NULL
    /// rows. The CHECK holds config_version to a single row, with id 1.
    /// </summary>
    protected override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE users (
            id TEXT PRIMARY KEY,
            email TEXT UNIQUE,
            secret_hash TEXT NOT NULL,
            created_ms INTEGER NOT NULL,
            last_addition_ms INTEGER NOT NULL);
        CREATE TABLE ranking (team TEXT NOT NULL, shard INTEGER NOT NULL, points INTEGER NOT NULL, PRIMARY KEY (team, shard));
        CREATE TABLE ranking_additions (
            user_id TEXT NOT NULL,
            id TEXT NOT NULL,
            online_session TEXT UNIQUE,
            points TEXT NOT NULL,
            added_ms INTEGER NOT NULL,
            PRIMARY KEY (user_id, id));
        CREATE TABLE online_sessions (key_hash TEXT PRIMARY KEY, players INTEGER NOT NULL, filled_ms INTEGER NOT NULL);
        CREATE TABLE analytics_batches (id TEXT PRIMARY KEY, received_ms INTEGER NOT NULL);
        CREATE TABLE analytics_events (
            seq INTEGER PRIMARY KEY,
            time_ms INTEGER NOT NULL,
            user_id TEXT NOT NULL,
            name TEXT NOT NULL,
            parameters TEXT NOT NULL);
        CREATE TABLE remote_config (key TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE config_version (id INTEGER PRIMARY KEY CHECK (id = 1), version INTEGER NOT NULL);
        CREATE TABLE push_messages (seq INTEGER PRIMARY KEY, sender TEXT NOT NULL, data TEXT NOT NULL, sent_ms INTEGER NOT NULL);
        CREATE TABLE pictures (name TEXT PRIMARY KEY, content_type TEXT NOT NULL, content BLOB NOT NULL, etag TEXT NOT NULL);
        """,
    ];

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancellationToken)
    {
        // ReadWriteCreate creates a missing database file but not its folder.
        Directory.CreateDirectory(dataDir);
        var connection = new SqliteConnection(connectionString);
        try
        {
            await connection.OpenAsync(cancellationToken).ConfigureAwait(false);
            await using var pragmas = connection.CreateCommand();
            // WAL mode persists in the database file, but synchronous and busy_timeout belong to
            // the connection, so they are set on every open. The 30000 ms matches the 30 seconds
            // of DefaultTimeout.
            pragmas.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA busy_timeout = 30000;";
            await pragmas.ExecuteNonQueryAsync(cancellationToken).ConfigureAwait(false);
            return connection;
        }
        catch
        {
            // On failure or cancellation the caller never receives the connection, so it must be
            // released here.
            await connection.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>
    /// A non-deferred transaction takes the write lock at BEGIN. A deferred one that reads first
    /// could fail when it later tries to upgrade to writing.
    /// </summary>
    protected override Task<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken cancellationToken) =>
        Task.FromResult<DbTransaction>(((SqliteConnection)connection).BeginTransaction(deferred: false));

    /// <summary>Closes this store's pooled connections, so the file is free once it returns.</summary>
    public override ValueTask DisposeAsync()
    {
        // Never opened; it only carries the connection string that identifies the pool to clear.
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
        return ValueTask.CompletedTask;
    }
}
