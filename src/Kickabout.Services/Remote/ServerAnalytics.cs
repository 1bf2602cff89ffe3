using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Threading.Channels;
using Kickabout.Services.Analytics;
using Kickabout.Services.Remote.Wire;

namespace Kickabout.Services.Remote;

/// <summary>
/// Analytics sent to the server in batches: <see cref="LogEvent"/> stamps the event and queues it, and a background
/// sender posts what has gathered (up to 100 events, after a short wait for more). A batch carries an id of its own,
/// so it is tried again after a failure without being stored twice; one that still fails is dropped, since analytics
/// never stops the game. Before the dependency check succeeds events are dropped; disposal sends the queue first.
/// </summary>
public sealed class ServerAnalytics : IAnalytics, IDisposable
{
    private const int MaxBatch = 100;
    private static readonly TimeSpan Gather = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan DisposeWait = TimeSpan.FromSeconds(5);

    private readonly ServerConnection connection;
    private readonly Channel<Item> queue = Channel.CreateUnbounded<Item>(new UnboundedChannelOptions { SingleReader = true });
    private readonly object startGate = new();
    private Task? sender;

    internal ServerAnalytics(ServerConnection connection) => this.connection = connection;

    public void LogEvent(string name, IReadOnlyList<Parameter> parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Volatile.Read(ref sender) is null) return;
        queue.Writer.TryWrite(new Item(new EventEntry(name, DateTimeOffset.UtcNow, parameters.Select(p => (IReadOnlyList<string>)[p.Name, p.Value]).ToList()), null));
    }

    /// <summary>Waits until every event logged so far has been sent (or dropped).</summary>
    public void Flush()
    {
        var sent = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (Volatile.Read(ref sender) is not null && queue.Writer.TryWrite(new Item(null, sent))) sent.Task.Wait();
    }

    internal void Start()
    {
        lock (startGate) Volatile.Write(ref sender, sender ?? Task.Run(SendQueue));
    }

    public void Dispose()
    {
        queue.Writer.TryComplete();
        lock (startGate) sender?.Wait(DisposeWait);
    }

    private async Task SendQueue()
    {
        var events = new List<EventEntry>();
        var flushes = new List<TaskCompletionSource>();
        while (await queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            await Task.Delay(Gather).ConfigureAwait(false);
            while (events.Count < MaxBatch && queue.Reader.TryRead(out var item))
            {
                if (item.Event is not null) events.Add(item.Event);
                if (item.Flushed is not null) flushes.Add(item.Flushed);
            }

            if (events.Count > 0) await SendAsync(new EventBatch(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), events.ToList())).ConfigureAwait(false);
            events.Clear();
            flushes.ForEach(f => f.SetResult());
            flushes.Clear();
        }
    }

    private async Task SendAsync(EventBatch batch)
    {
        try
        {
            using var response = await connection.SendAsync(
                () => new HttpRequestMessage(HttpMethod.Post, ApiRoutes.AnalyticsEvents) { Content = JsonContent.Create(batch, options: WireJson.Options) },
                repeatable: true, CancellationToken.None).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TimeoutException)
        {
            // Dropped, as documented above.
        }
    }

    private sealed record Item(EventEntry? Event, TaskCompletionSource? Flushed);
}
