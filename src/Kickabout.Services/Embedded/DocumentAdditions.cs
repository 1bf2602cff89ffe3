using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Kickabout.Services.Embedded;

/// <summary>
/// Exact additions to document fields. This process's additions queue here and one writer applies what has gathered
/// in one write transaction, a prepared statement a field (<c>value = value + n</c>), so callers of one process never
/// meet at SQLite's lock and the lock is held only while the statements run. While other programs keep the database
/// busy the batch is tried again; each caller's task ends once its addition is committed, or fails when its document
/// does not exist or the services are closed.
/// </summary>
internal sealed class DocumentAdditions : IDisposable
{
    private const int MostInOneTransaction = 256;

    private readonly ServicesDatabase database;
    private readonly Channel<Pending> queue = Channel.CreateUnbounded<Pending>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource closing = new();
    private readonly List<Pending> batch = new();
    private readonly Lazy<Task> writer;
    private Prepared? prepared;

    public DocumentAdditions(ServicesDatabase database)
    {
        this.database = database;
        writer = new Lazy<Task>(() => Task.Run(WriteAsync));
    }

    public Task Add(string collection, string id, IReadOnlyDictionary<string, long> additions, CancellationToken cancellationToken)
    {
        if (cancellationToken.IsCancellationRequested) return Task.FromCanceled(cancellationToken);
        try
        {
            database.EnsureReady();
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }

        var pending = new Pending(collection, id, additions.ToArray());
        if (!queue.Writer.TryWrite(pending)) return Task.FromException(new ObjectDisposedException(nameof(DocumentAdditions)));
        _ = writer.Value;
        return pending.Done.Task;
    }

    public void Dispose()
    {
        queue.Writer.TryComplete();
        closing.Cancel();
        if (writer.IsValueCreated) writer.Value.Wait(TimeSpan.FromSeconds(5));
        prepared?.Dispose();
        closing.Dispose();
    }

    private async Task WriteAsync()
    {
        var reader = queue.Reader;
        try
        {
            while (await reader.WaitToReadAsync(closing.Token).ConfigureAwait(false))
            {
                batch.Clear();
                while (batch.Count < MostInOneTransaction && reader.TryRead(out var next)) batch.Add(next);
                try
                {
                    await database.RunInTransactionUntilCommittedAsync(Apply, closing.Token).ConfigureAwait(false);
                    foreach (var p in batch) p.Finish();
                }
                catch (Exception e) when (e is not OperationCanceledException)
                {
                    foreach (var p in batch) p.Done.TrySetException(e);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }

        var closed = new ObjectDisposedException(nameof(DocumentAdditions), "The services were closed before the addition was written.");
        foreach (var p in batch) p.Done.TrySetException(closed);
        while (reader.TryRead(out var left)) left.Done.TrySetException(closed);
    }

    /// <summary>The batch inside the write transaction; run again in full when the transaction has to be retried.</summary>
    private void Apply(SqliteTransaction transaction)
    {
        var connection = transaction.Connection!;
        if (prepared?.Connection != connection)
        {
            prepared?.Dispose();
            prepared = new Prepared(connection);
        }

        prepared.Join(transaction);
        foreach (var p in batch)
        {
            p.Missing = !prepared.Exists(p.Collection, p.Id);
            if (p.Missing) continue;
            foreach (var (field, amount) in p.Additions) prepared.Add(p.Collection, p.Id, field, amount);
        }
    }

    private sealed class Pending(string collection, string id, KeyValuePair<string, long>[] additions)
    {
        public string Collection { get; } = collection;

        public string Id { get; } = id;

        public KeyValuePair<string, long>[] Additions { get; } = additions;

        public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public bool Missing { get; set; }

        public void Finish()
        {
            if (Missing) Done.TrySetException(new KeyNotFoundException($"Document {Collection}/{Id} does not exist."));
            else Done.TrySetResult();
        }
    }

    /// <summary>The two statements, prepared once on the connection.</summary>
    private sealed class Prepared : IDisposable
    {
        private readonly SqliteCommand exists;
        private readonly SqliteCommand add;

        public Prepared(SqliteConnection connection)
        {
            Connection = connection;
            exists = connection.Command("SELECT 1 FROM documents WHERE collection = $c AND id = $i", ("$c", ""), ("$i", ""));
            add = connection.Command(
                """
                INSERT INTO document_fields (collection, id, name, value) VALUES ($c, $i, $n, $v)
                ON CONFLICT (collection, id, name) DO UPDATE SET value = document_fields.value + excluded.value
                """,
                ("$c", ""), ("$i", ""), ("$n", ""), ("$v", 0L));
            exists.Prepare();
            add.Prepare();
        }

        public SqliteConnection Connection { get; }

        /// <summary>A prepared command runs in the transaction it is given, not the one open when it was made.</summary>
        public void Join(SqliteTransaction transaction)
        {
            exists.Transaction = transaction;
            add.Transaction = transaction;
        }

        public bool Exists(string collection, string id)
        {
            exists.Parameters["$c"].Value = collection;
            exists.Parameters["$i"].Value = id;
            return exists.ExecuteScalar() is not null;
        }

        public void Add(string collection, string id, string field, long amount)
        {
            add.Parameters["$c"].Value = collection;
            add.Parameters["$i"].Value = id;
            add.Parameters["$n"].Value = field;
            add.Parameters["$v"].Value = amount;
            add.ExecuteNonQuery();
        }

        public void Dispose()
        {
            exists.Dispose();
            add.Dispose();
        }
    }
}
