/*
 * Runs one background loop that Start launches and Dispose stops. The loop sleeps until the auth
 * service reports a sign-in, then calls PollOnceAsync again and again, passing each answer's last
 * number into the next request. Messages go to listeners from the loop itself, while the token
 * goes out once, in a task of its own, as soon as both a token and a listener exist. The gate
 * guards the token, its handlers, the announced flag and the loop task, which callers and the loop
 * touch from different threads.
 */
using System.Globalization;
using Kickabout.Services.Push;
using Kickabout.Services.Remote.Wire;

namespace Kickabout.Services.Remote;

/// <summary>
/// Push messages from the server by long polling, once the services are ready and a user is signed in: the first
/// answer tells the newest message's number and brings the registration token (the user's id) to the listeners, then
/// each request waits for later messages. A failed request is tried again after a growing wait (up to 30 s).
/// Notices arrive on a worker thread.
/// </summary>
public sealed class ServerPush : IPushMessages, IDisposable
{
    private const int WaitSeconds = 25;
    private static readonly TimeSpan MaxBackoff = TimeSpan.FromSeconds(30);

    private readonly ServerConnection connection;
    private readonly ServerAuth auth;
    private readonly TimeSpan requestTimeout;
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Continuations run asynchronously so that the thread raising SignedIn doesn't end up running
    /// the poll loop.
    /// </summary>
    private readonly TaskCompletionSource signedIn = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly object gate = new();
    private EventHandler<TokenReceivedEventArgs>? tokenHandlers;
    private string? token;
    private bool tokenAnnounced;
    private Task? loop;

    internal ServerPush(ServerConnection connection, ServerAuth auth, TimeSpan requestTimeout)
    {
        this.connection = connection;
        this.auth = auth;
        this.requestTimeout = requestTimeout;
        // TrySetResult rather than SetResult, because a later sign-in raises the event again and
        // must not throw.
        auth.SignedIn += _ => signedIn.TrySetResult();
    }

    public event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add
        {
            lock (gate)
            {
                tokenHandlers += value;
                AnnounceTokenWhenDue();
            }
        }
        remove
        {
            lock (gate) tokenHandlers -= value;
        }
    }

    public event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    internal void Start()
    {
        // The assignment under the lock keeps a second call from starting a second loop.
        lock (gate) loop ??= Task.Run(PollAsync);
    }

    public void Dispose()
    {
        stop.Cancel();
        Task? running;
        lock (gate) running = loop;
        // The empty continuation absorbs a fault of the loop, so Wait doesn't rethrow it. The gate
        // is free by now, since the loop may need it to finish.
        running?.ContinueWith(_ => { }, TaskScheduler.Default).Wait(TimeSpan.FromSeconds(5));
        stop.Dispose();
    }

    private async Task PollAsync()
    {
        try
        {
            await signedIn.Task.WaitAsync(stop.Token).ConfigureAwait(false);
            long? last = null;
            var backoff = TimeSpan.FromSeconds(1);
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    // A failed poll leaves last as it was, so the next request asks from the same
                    // number.
                    last = await PollOnceAsync(last).ConfigureAwait(false);
                    backoff = TimeSpan.FromSeconds(1);
                }
                catch (Exception e) when (e is HttpRequestException or TimeoutException or ServicesRefusedException or System.Text.Json.JsonException)
                {
                    await Task.Delay(backoff, stop.Token).ConfigureAwait(false);
                    // Waits run 1, 2, 4, 8, 16 and then 30 s, until a success resets them to 1.
                    backoff = TimeSpan.FromTicks(Math.Min(MaxBackoff.Ticks, backoff.Ticks * 2));
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task<long> PollOnceAsync(long? after)
    {
        var route = after is { } a
            ? $"{ApiRoutes.PushMessages}?after={a.ToString(CultureInfo.InvariantCulture)}&wait={WaitSeconds}"
            : ApiRoutes.PushMessages;
        // The server may hold the request for WaitSeconds, so the limit is longer: 10 s becomes 35
        // s. Retrying is left to PollAsync.
        var response = await connection.SendAsync(() => new HttpRequestMessage(HttpMethod.Get, route), repeatable: false, stop.Token,
            requestTimeout + TimeSpan.FromSeconds(WaitSeconds)).ConfigureAwait(false);
        var reply = await ServerConnection.ReadAsync<PushReply>(response, stop.Token).ConfigureAwait(false);
        if (after is null)
        {
            lock (gate)
            {
                token = auth.CurrentUser?.UserId;
                AnnounceTokenWhenDue();
            }
        }

        foreach (var message in reply.Messages) MessageReceived?.Invoke(this, new MessageReceivedEventArgs(message.From, message.Data));
        return reply.Last;
    }

    private void AnnounceTokenWhenDue()
    {
        // Call with the gate held: the flag is tested and set in one step.
        if (token is not { } value || tokenAnnounced || tokenHandlers is null) return;
        tokenAnnounced = true;
        Task.Run(() =>
        {
            EventHandler<TokenReceivedEventArgs>? handlers;
            // Handlers are copied under the lock but invoked outside it, so a slow listener
            // doesn't block the gate.
            lock (gate) handlers = tokenHandlers;
            handlers?.Invoke(this, new TokenReceivedEventArgs(value));
        });
    }
}
