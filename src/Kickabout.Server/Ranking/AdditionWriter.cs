using System.Data.Common;
using System.Threading.Channels;
using Kickabout.Engine.Logging;
using Kickabout.Server.Storage;

namespace Kickabout.Server.Ranking;

/// <summary>
/// Group commit of ranking additions: requests queue here, and each of the store's writers applies whatever has
/// gathered in one durable transaction, then answers each request. A request is answered only once its transaction
/// is committed.
/// A batch that meets a passing conflict (a deadlock with another process, a busy SQLite file) is tried again.
/// </summary>
public sealed class AdditionWriter : IAsyncDisposable
{
    private const int MaxBatch = 512;
    private const int Attempts = 4;

    private readonly IServicesStore store;
    private readonly TimeSpan minInterval;
    private readonly Channel<Pending> queue;
    private readonly Task[] loops;

    public AdditionWriter(IServicesStore store, TimeSpan minInterval)
    {
        this.store = store;
        this.minInterval = minInterval;
        queue = Channel.CreateUnbounded<Pending>(new UnboundedChannelOptions { SingleReader = store.Writers == 1 });
        loops = Enumerable.Range(0, store.Writers).Select(_ => Task.Run(RunAsync)).ToArray();
    }

    /// <summary>Completes once the addition is committed (or refused); fails when the store cannot be written.</summary>
    public Task<AdditionOutcome> AddAsync(Addition addition)
    {
        var pending = new Pending(addition, new TaskCompletionSource<AdditionOutcome>(TaskCreationOptions.RunContinuationsAsynchronously));
        if (!queue.Writer.TryWrite(pending)) pending.Done.SetException(new ObjectDisposedException(nameof(AdditionWriter)));
        return pending.Done.Task;
    }

    /// <summary>Takes no more requests and waits until the queued ones are committed.</summary>
    public async ValueTask DisposeAsync()
    {
        queue.Writer.TryComplete();
        await Task.WhenAll(loops).ConfigureAwait(false);
    }

    private async Task RunAsync()
    {
        var batch = new List<Pending>(MaxBatch);
        while (await queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (batch.Count < MaxBatch && queue.Reader.TryRead(out var pending)) batch.Add(pending);
            await CommitAsync(batch).ConfigureAwait(false);
            batch.Clear();
        }
    }

    private async Task CommitAsync(List<Pending> batch)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                var outcomes = await store.ApplyAdditionsAsync(batch.Select(p => p.Addition).ToList(), DateTimeOffset.UtcNow, minInterval).ConfigureAwait(false);
                for (var k = 0; k < batch.Count; k++) batch[k].Done.SetResult(outcomes[k]);
                return;
            }
            catch (DbException e) when (attempt < Attempts && IsPassing(e))
            {
                await Task.Delay(10 * attempt).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                Log.Error($"Ranking additions not committed ({batch.Count} in the batch): {e.Message}");
                foreach (var pending in batch) pending.Done.SetException(e);
                return;
            }
        }
    }

    // PostgreSQL's deadlock and serialisation failures, SQLite's busy and locked.
    private static bool IsPassing(DbException e) => e switch
    {
        Npgsql.PostgresException pg => pg.SqlState is "40P01" or "40001",
        Microsoft.Data.Sqlite.SqliteException sqlite => sqlite.SqliteErrorCode is 5 or 6,
        _ => false,
    };

    private sealed record Pending(Addition Addition, TaskCompletionSource<AdditionOutcome> Done);
}
