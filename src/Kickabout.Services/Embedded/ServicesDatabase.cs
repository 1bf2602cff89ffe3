using Microsoft.Data.Sqlite;

namespace Kickabout.Services.Embedded;

/// <summary>
/// The one connection of a services instance to services.db in <paramref name="dataDir"/>, or to a database in
/// memory without one. Work on it is serialised by a lock, as one game process would; other instances
/// (processes) have their own connections.
/// </summary>
internal sealed class ServicesDatabase(string? dataDir, TimeSpan busyTimeout) : IDisposable
{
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
