/*
 * Compares thread ids to show where the embedded services finish their work. The theory starts one
 * operation while DatabaseLock holds the database, attaches a continuation, releases the lock and
 * then compares the continuation's thread with the caller's. The second test does the same for the
 * callback that builds a transaction's update, and needs no lock because the callback records its
 * own thread.
 */
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Services;

/// <summary>
/// Completions arrive on a worker thread, never inline on the caller. Another program's write lock holds
/// each operation back until its continuation is registered, so the thread seen is the completing one.
/// </summary>
public sealed class WorkerThreadTests
{
    [Theory]
    [InlineData("dependency check")]
    [InlineData("anonymous sign-in")]
    [InlineData("e-mail sign-in")]
    [InlineData("transaction")]
    [InlineData("fetch")]
    public async Task The_operation_completes_on_a_worker_thread(string operation)
    {
        var dataDir = TempDir.Create();
        using var services = await ServicesKit.StartAsync(dataDir);
        // Created but not started, so its dependency check is still to be done when the lock is
        // taken.
        using var second = ServicesKit.Create(dataDir);
        // Gives the fetch something to import into the table; that write is what the lock holds
        // up.
        File.WriteAllText(Path.Combine(dataDir, "remote-config.json"), """{"chat_multi": 1}""");
        Task task;
        Task<int> completion;
        int caller;

        using (DatabaseLock.Write(dataDir))
        {
            caller = Environment.CurrentManagedThreadId;
            task = operation switch
            {
                "dependency check" => second.CheckAndFixDependenciesAsync(),
                "anonymous sign-in" => services.Auth.SignInAnonymouslyAsync(),
                "e-mail sign-in" => services.Auth.SignInWithEmailAsync(ServicesKit.DevEmail, ServicesKit.DevPassword),
                "transaction" => services.Documents.AddPoints(("br", 5)),
                _ => services.RemoteConfig.FetchAsync(TimeSpan.Zero),
            };
            // ExecuteSynchronously asks for the continuation to run on the thread that completes
            // the task. It must be registered inside the using block: on a task already complete
            // it could run right here and report the caller's thread.
            completion = task.ContinueWith(_ => Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);
        }

        await task;
        Assert.NotEqual(caller, await completion);
    }

    [Fact]
    public async Task The_transaction_builds_its_update_on_a_worker_thread()
    {
        using var services = await ServicesKit.StartAsync(TempDir.Create());
        var caller = Environment.CurrentManagedThreadId;
        // Starts as the caller's id, so the test also fails if the callback is never run.
        var builder = caller;

        await services.Documents.RunTransactionAsync(ServicesKit.RankingCollection, ServicesKit.Ranking, snapshot =>
        {
            builder = Environment.CurrentManagedThreadId;
            return new Dictionary<string, object>();
        });

        Assert.NotEqual(caller, builder);
    }
}
