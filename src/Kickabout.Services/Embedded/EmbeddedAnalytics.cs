using System.Threading.Channels;
using Kickabout.Services.Analytics;
using Microsoft.Data.Sqlite;

namespace Kickabout.Services.Embedded;

/// <summary>
/// Analytics on services.db. <see cref="LogEvent"/> only stamps the event and queues it; a background
/// writer stores the queue in batches. Before the dependency check succeeds events are dropped; on
/// disposal the queue is written out first. A batch that cannot be written (services.db locked past the
/// busy timeout) is dropped: analytics never stops the game.
/// </summary>
public sealed class EmbeddedAnalytics : IAnalytics, IDisposable
{
    private readonly ServicesDatabase database;
    private readonly Func<string> currentUserId;
    private readonly Channel<QueueItem> queue = Channel.CreateUnbounded<QueueItem>(new UnboundedChannelOptions { SingleReader = true });
    private readonly object startGate = new();
    private Task? writer;

    internal EmbeddedAnalytics(ServicesDatabase database, Func<string> currentUserId)
    {
        this.database = database;
        this.currentUserId = currentUserId;
    }

    public void LogEvent(string name, IReadOnlyList<Parameter> parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Volatile.Read(ref writer) is null) return;
        queue.Writer.TryWrite(new QueueItem(new StoredEvent(0, DateTimeOffset.UtcNow, currentUserId(), name, parameters.ToArray()), null));
    }

    /// <summary>Waits until every event logged so far is stored.</summary>
    public void Flush()
    {
        var written = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (Volatile.Read(ref writer) is not null && queue.Writer.TryWrite(new QueueItem(null, written))) written.Task.Wait();
    }

    /// <summary>Every stored event in the order logged, after a <see cref="Flush"/>.</summary>
    public IReadOnlyList<StoredEvent> ReadAll()
    {
        Flush();
        return database.Run(AnalyticsRows.ReadAll);
    }

    /// <summary>Starts the writer; called when the dependency check succeeds.</summary>
    internal void Start()
    {
        lock (startGate) Volatile.Write(ref writer, writer ?? Task.Run(WriteQueue));
    }

    /// <summary>Stops taking events and waits until the queue is stored.</summary>
    public void Dispose()
    {
        queue.Writer.TryComplete();
        lock (startGate) writer?.Wait();
    }

    private async Task WriteQueue()
    {
        var events = new List<StoredEvent>();
        var flushes = new List<TaskCompletionSource>();
        while (await queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (queue.Reader.TryRead(out var item))
            {
                if (item.Event is not null) events.Add(item.Event);
                if (item.Flushed is not null) flushes.Add(item.Flushed);
            }

            try
            {
                if (events.Count > 0) database.RunInTransaction(c => AnalyticsRows.Insert(c, events));
            }
            catch (SqliteException)
            {
                // Dropped, as documented above.
            }

            events.Clear();
            flushes.ForEach(f => f.SetResult());
            flushes.Clear();
        }
    }

    private sealed record QueueItem(StoredEvent? Event, TaskCompletionSource? Flushed);
}
