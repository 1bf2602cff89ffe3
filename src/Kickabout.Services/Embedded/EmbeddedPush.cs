using System.Security.Cryptography;
using Kickabout.Services.Push;

namespace Kickabout.Services.Embedded;

/// <summary>
/// Push messages without a server: once the services are ready and someone listens, the token (made
/// at construction) is announced once on a worker thread; <see cref="Deliver"/> hands a message to the
/// listeners on a worker thread.
/// </summary>
public sealed class EmbeddedPush : IPushMessages
{
    private readonly ServicesDatabase database;
    private readonly object gate = new();
    private EventHandler<TokenReceivedEventArgs>? tokenHandlers;
    private bool started;
    private bool tokenAnnounced;

    internal EmbeddedPush(ServicesDatabase database) => this.database = database;

    public string Token { get; } = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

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

    /// <summary>Raises <see cref="MessageReceived"/> on a worker thread; fails before the dependency check.</summary>
    public Task Deliver(string from, IReadOnlyDictionary<string, string> data) => Task.Run(() =>
    {
        database.EnsureReady();
        MessageReceived?.Invoke(this, new MessageReceivedEventArgs(from, data));
    });

    /// <summary>Called when the dependency check succeeds.</summary>
    internal void Start()
    {
        lock (gate)
        {
            started = true;
            AnnounceTokenWhenDue();
        }
    }

    private void AnnounceTokenWhenDue()
    {
        if (!started || tokenAnnounced || tokenHandlers is null) return;
        tokenAnnounced = true;
        Task.Run(() =>
        {
            EventHandler<TokenReceivedEventArgs>? handlers;
            lock (gate) handlers = tokenHandlers;
            handlers?.Invoke(this, new TokenReceivedEventArgs(Token));
        });
    }
}
