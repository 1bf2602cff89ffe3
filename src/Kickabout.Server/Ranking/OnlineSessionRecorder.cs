using System.Threading.Channels;
using Kickabout.Engine.Logging;
using Kickabout.Server.Sessions.Service;
using Kickabout.Server.Storage;

namespace Kickabout.Server.Ranking;

/// <summary>
/// Writes down, in the shared store, every session of this process's session service that really had two devices,
/// so that any server process can take that session's one ranking addition. The session service's thread only queues.
/// </summary>
public sealed class OnlineSessionRecorder : IAsyncDisposable
{
    private readonly IServicesStore store;
    private readonly SessionService service;
    private readonly Channel<SessionFilled> queue = Channel.CreateUnbounded<SessionFilled>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task loop;

    public OnlineSessionRecorder(IServicesStore store, SessionService service)
    {
        this.store = store;
        this.service = service;
        service.SessionFilled += OnFilled;
        loop = Task.Run(RunAsync);
    }

    public async ValueTask DisposeAsync()
    {
        service.SessionFilled -= OnFilled;
        queue.Writer.TryComplete();
        await loop.ConfigureAwait(false);
    }

    private void OnFilled(SessionFilled filled) => queue.Writer.TryWrite(filled);

    private async Task RunAsync()
    {
        await foreach (var filled in queue.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            try
            {
                await store.RecordOnlineSessionAsync(AdditionRules.SessionHash(filled.Key), filled.Players, DateTimeOffset.UtcNow).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                Log.Error($"Session {filled.SessionId} not recorded for the ranking: {e.Message}");
            }
        }
    }
}
