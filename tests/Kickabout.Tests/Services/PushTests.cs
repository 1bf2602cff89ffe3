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
        var testThread = Environment.CurrentManagedThreadId;
        var heard = new TaskCompletionSource<(string Token, int Thread)>();
        void Subscribe() => services.Push.TokenReceived += (_, e) => heard.TrySetResult((e.Token, Environment.CurrentManagedThreadId));

        if (subscribeBeforeCheck) Subscribe();
        await services.CheckAndFixDependenciesAsync();
        if (!subscribeBeforeCheck) Subscribe();
        var (token, thread) = await heard.Task;

        Assert.Equal(services.Push.Token, token);
        Assert.Equal(64, token.Length);
        Assert.NotEqual(testThread, thread);
    }

    [Fact]
    public async Task A_delivered_message_reaches_the_listeners_on_a_worker_thread()
    {
        using var services = await ServicesKit.StartAsync(TempDir.Create());
        var testThread = Environment.CurrentManagedThreadId;
        (MessageReceivedEventArgs Message, int Thread)? heard = null;
        services.Push.MessageReceived += (_, e) => heard = (e, Environment.CurrentManagedThreadId);

        await services.Push.Deliver("promo-team", new Dictionary<string, string> { ["kind"] = "news" });

        Assert.Equal("promo-team", heard?.Message.From);
        Assert.Equal("news", heard?.Message.Data["kind"]);
        Assert.NotEqual(testThread, heard?.Thread);
    }
}
