using Kickabout.Engine.Logging;
using Kickabout.Server.Storage;

namespace Kickabout.Server.Api;

/// <summary>
/// Watches the store for new push messages (whichever process or admin command stored them) twice a second, so that
/// waiting push requests are answered soon after a message arrives, with one query a process instead of one a game.
/// </summary>
public sealed class PushFeed : IAsyncDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(500);

    private readonly IServicesStore store;
    private readonly CancellationTokenSource stop = new();
    private readonly Task loop;
    private TaskCompletionSource moved = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private long last = -1;

    public PushFeed(IServicesStore store)
    {
        this.store = store;
        loop = Task.Run(RunAsync);
    }

    /// <summary>The newest message's number as last seen.</summary>
    public async Task<long> LastAsync() => Volatile.Read(ref last) is >= 0 and var seen ? seen : await store.LastPushSeqAsync().ConfigureAwait(false);

    /// <summary>Waits until a message after <paramref name="after"/> is known, the time is up, or the server stops.</summary>
    public async Task WaitAfterAsync(long after, TimeSpan timeout, CancellationToken cancellationToken)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, stop.Token);
        linked.CancelAfter(timeout);
        while (Volatile.Read(ref last) <= after && !linked.IsCancellationRequested)
        {
            var signal = Volatile.Read(ref moved).Task;
            if (Volatile.Read(ref last) > after) return;
            await signal.WaitAsync(linked.Token).ContinueWith(_ => { }, TaskScheduler.Default).ConfigureAwait(false);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync().ConfigureAwait(false);
        await loop.ConfigureAwait(false);
        stop.Dispose();
    }

    private async Task RunAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                var seq = await store.LastPushSeqAsync(stop.Token).ConfigureAwait(false);
                if (seq != Volatile.Read(ref last))
                {
                    Volatile.Write(ref last, seq);
                    Interlocked.Exchange(ref moved, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).SetResult();
                }

                await Task.Delay(Interval, stop.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (Exception e)
            {
                Log.Warning($"Push messages not read: {e.Message}");
                await Task.Delay(Interval * 4).ConfigureAwait(false);
            }
        }
    }
}
