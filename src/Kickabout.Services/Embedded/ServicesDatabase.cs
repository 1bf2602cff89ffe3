using Microsoft.Data.Sqlite;

namespace Kickabout.Services.Embedded;

/// <summary>
/// The one connection of a services instance to services.db in <paramref name="dataDir"/>, or to a database in
/// memory without one. Work on it is serialised by a lock, as one game process would; other instances
/// (processes) have their own connections.
/// </summary>
internal sealed class ServicesDatabase(string? dataDir, TimeSpan busyTimeout) : IDisposable
{
    // SQLite's codes for a database that another connection holds.
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(1);

    private readonly object gate = new();
    private SqliteConnection? connection;
    private bool disposed;

    /// <summary>Opens the database if it is not open yet; the status says why it could not.</summary>
    public (DependencyStatus Status, Exception? Error) Open()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (connection is not null) return (DependencyStatus.Available, null);
            try
            {
                Volatile.Write(ref connection, dataDir is null ? DatabaseOpener.OpenInMemory() : DatabaseOpener.Open(dataDir, busyTimeout));
                return (DependencyStatus.Available, null);
            }
            catch (Exception e)
            {
                return (DependencyFailure.StatusOf(e), e);
            }
        }
    }

    /// <summary>Throws unless the database is open.</summary>
    public void EnsureReady()
    {
        ObjectDisposedException.ThrowIf(Volatile.Read(ref disposed), this);
        if (Volatile.Read(ref connection) is null) throw new ServicesNotReadyException();
    }

    public T Run<T>(Func<SqliteConnection, T> work)
    {
        lock (gate)
        {
            EnsureReady();
            return work(connection!);
        }
    }

    /// <summary>Runs <paramref name="work"/> in one write transaction (BEGIN IMMEDIATE), committed when it returns.</summary>
    public T RunInTransaction<T>(Func<SqliteConnection, T> work) => Run(c =>
    {
        using var transaction = c.BeginTransaction(deferred: false);
        var result = work(c);
        transaction.Commit();
        return result;
    });

    public void RunInTransaction(Action<SqliteConnection> work) => RunInTransaction(c =>
    {
        work(c);
        return true;
    });

    /// <summary>
    /// Runs <paramref name="work"/> in one write transaction like <see cref="RunInTransaction(Action{SqliteConnection})"/>,
    /// again and again while other programs keep the database busy past the busy timeout, after a pause that grows
    /// to a second: it ends committed, failed for another reason, or when this database is closed.
    /// </summary>
    public Task RunInTransactionUntilCommittedAsync(Action<SqliteConnection> work, CancellationToken cancellationToken) =>
        RunInTransactionUntilCommittedAsync((SqliteTransaction t) => work(t.Connection!), cancellationToken);

    /// <summary>The same, handing <paramref name="work"/> the transaction, which prepared commands have to be given.</summary>
    public async Task RunInTransactionUntilCommittedAsync(Action<SqliteTransaction> work, CancellationToken cancellationToken)
    {
        var pause = FirstPause;
        while (true)
        {
            try
            {
                Run(c =>
                {
                    using var transaction = c.BeginTransaction(deferred: false);
                    work(transaction);
                    transaction.Commit();
                    return true;
                });
                return;
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SqliteBusy or SqliteLocked)
            {
            }

            await Task.Delay(pause * (0.5 + Random.Shared.NextDouble()), cancellationToken).ConfigureAwait(false);
            pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, LongestPause.Ticks));
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            Volatile.Write(ref disposed, true);
            connection?.Dispose();
            connection = null;
        }
    }
}
