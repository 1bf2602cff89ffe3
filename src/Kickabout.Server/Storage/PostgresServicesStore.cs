/*
 * Fills in what SqlServicesStore leaves open for PostgreSQL: connections from one Npgsql data
 * source, ordinary transactions, the schema, and the two locks that migration and push messages
 * need. The base class calls these in its own order, and both locks last until the transaction it
 * passes in ends.
 */
using System.Data.Common;
using Npgsql;

namespace Kickabout.Server.Storage;

/// <summary>
/// The store on PostgreSQL, shared by every server process given the same connection string. Commits wait for the
/// server's own durable write; concurrent transactions queue on the rows they change.
/// </summary>
public sealed class PostgresServicesStore(string connectionString) : SqlServicesStore
{
    // Any fixed number: the advisory lock that keeps two processes from migrating at once.
    private const long MigrationLock = 0x4B69636B;

    /// <summary>
    /// Owns the connection pool; connections opened from it return there when disposed, and
    /// DisposeAsync ends it.
    /// </summary>
    private readonly NpgsqlDataSource dataSource = NpgsqlDataSource.Create(connectionString);

    public override string Kind => "postgresql";

    // Commits of several transactions go to disk together.
    public override int Writers => 8;

    /// <summary>
    /// A database at version 1 never runs the first entry again, so a schema change belongs in a
    /// new entry at the end. The base class's statements lean on the constraints: UNIQUE on
    /// online_session lets a session count once while any number of rows hold NULL, and the key
    /// (team, shard) is what the ranking upsert conflicts on.
    /// </summary>
    protected override IReadOnlyList<string> Migrations { get; } =
    [
        """
        CREATE TABLE users (
            id TEXT PRIMARY KEY,
            email TEXT UNIQUE,
            secret_hash TEXT NOT NULL,
            created_ms BIGINT NOT NULL,
            last_addition_ms BIGINT NOT NULL);
        CREATE TABLE ranking (team TEXT NOT NULL, shard INTEGER NOT NULL, points BIGINT NOT NULL, PRIMARY KEY (team, shard));
        CREATE TABLE ranking_additions (
            user_id TEXT NOT NULL,
            id TEXT NOT NULL,
            online_session TEXT UNIQUE,
            points TEXT NOT NULL,
            added_ms BIGINT NOT NULL,
            PRIMARY KEY (user_id, id));
        CREATE TABLE online_sessions (key_hash TEXT PRIMARY KEY, players INTEGER NOT NULL, filled_ms BIGINT NOT NULL);
        CREATE TABLE analytics_batches (id TEXT PRIMARY KEY, received_ms BIGINT NOT NULL);
        CREATE TABLE analytics_events (
            seq BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
            time_ms BIGINT NOT NULL,
            user_id TEXT NOT NULL,
            name TEXT NOT NULL,
            parameters TEXT NOT NULL);
        CREATE TABLE remote_config (key TEXT PRIMARY KEY, value TEXT NOT NULL);
        CREATE TABLE config_version (id INTEGER PRIMARY KEY CHECK (id = 1), version BIGINT NOT NULL);
        CREATE TABLE push_messages (
            seq BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
            sender TEXT NOT NULL,
            data TEXT NOT NULL,
            sent_ms BIGINT NOT NULL);
        CREATE TABLE pictures (name TEXT PRIMARY KEY, content_type TEXT NOT NULL, content BYTEA NOT NULL, etag TEXT NOT NULL);
        """,
    ];

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancellationToken) =>
        await dataSource.OpenConnectionAsync(cancellationToken).ConfigureAwait(false);

    protected override async Task<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken cancellationToken) =>
        await connection.BeginTransactionAsync(cancellationToken).ConfigureAwait(false);

    /// <summary>
    /// The second process waits here until the first commits or rolls back, and then reads the
    /// version that one left.
    /// </summary>
    protected override Task LockForMigrationAsync(DbTransaction transaction, CancellationToken cancellationToken) =>
        Sql.ExecuteAsync(transaction, "SELECT pg_advisory_xact_lock(@k)", cancellationToken, ("@k", MigrationLock));

    /// <summary>
    /// Numbers are handed out at insert but seen at commit. Without the lock, 8 could commit before
    /// 7, and a reader that had moved on to "after 8" would miss 7. This mode holds back other
    /// writers, while plain reads go on.
    /// </summary>
    protected override Task LockPushOrderAsync(DbTransaction transaction, CancellationToken cancellationToken) =>
        Sql.ExecuteAsync(transaction, "LOCK TABLE push_messages IN EXCLUSIVE MODE", cancellationToken);

    public override ValueTask DisposeAsync() => dataSource.DisposeAsync();
}
