/*
 * Subscribes to the push service's two events and checks both what they carry and which thread
 * raises them. Listeners must not run inside the call that caused the event. To see this, the
 * Calling helpers mark the current thread for the length of a call, and each listener records
 * whether it finds the mark on its own thread.
 */
using Kickabout.Services.Push;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Services;

public sealed class PushTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_token_is_announced_on_a_worker_thread_once_ready_and_heard(bool subscribeBeforeCheck)
    {
        using var services = ServicesKit.Create(TempDir.Create());
        var calling = new ThreadLocal<bool>();
        var heard = new TaskCompletionSource<(string Token, bool Inline)>();
        // Subscribing may itself trigger the announcement, so it is wrapped to run under the mark
        // as well. TrySetResult keeps the first announcement and ignores a later one.
        void Subscribe() => services.Push.TokenReceived += (_, e) => heard.TrySetResult((e.Token, calling.Value));

        if (subscribeBeforeCheck) Calling(calling, Subscribe);
        await Calling(calling, () => services.CheckAndFixDependenciesAsync());
        if (!subscribeBeforeCheck) Calling(calling, Subscribe);
        // The announcement comes from another thread at its own time, so the test waits for it
        // instead of reading a field.
        var (token, inline) = await heard.Task;

        Assert.Equal(services.Push.Token, token);
        Assert.Equal(64, token.Length);
        Assert.False(inline, "the token was announced on the subscriber's own thread, inside its call");
    }

    [Fact]
    public async Task A_delivered_message_reaches_the_listeners_on_a_worker_thread()
    {
        using var services = await ServicesKit.StartAsync(TempDir.Create());
        var calling = new ThreadLocal<bool>();
        (MessageReceivedEventArgs Message, bool Inline)? heard = null;
        services.Push.MessageReceived += (_, e) => heard = (e, calling.Value);

        // Awaiting the delivery is enough: the listener has run by the time its task completes, so
        // heard is set below.
        await Calling(calling, () => services.Push.Deliver("promo-team", new Dictionary<string, string> { ["kind"] = "news" }));

        Assert.Equal("promo-team", heard?.Message.From);
        Assert.Equal("news", heard?.Message.Data["kind"]);
        Assert.False(heard?.Inline, "the message reached the listener on the caller's own thread, inside its call");
    }

    // Marks the caller's thread while it calls: a listener that sees the mark ran inline, not on a worker. (The caller's
    // thread may serve as a worker later, once it waits, so comparing thread numbers would not tell.)
    private static T Calling<T>(ThreadLocal<bool> calling, Func<T> call)
    {
        calling.Value = true;
        try
        {
            return call();
        }
        finally
        {
            // Cleared when the call returns, which for an async method is when it hands back its
            // task, not when that task completes. Work that continues later on this thread
            // therefore does not count as inline.
            calling.Value = false;
        }
    }

    /// <summary>
    /// Lets a call without a result use the same marking; the 0 is thrown away.
    /// </summary>
    private static void Calling(ThreadLocal<bool> calling, Action call) => Calling(calling, () =>
    {
        call();
        return 0;
    });
}
