/*
 * Stands in for the cloud services in memory, with one object playing the service hub and each
 * service it hands out. A test sets outcomes first (status, sign-in error, stored documents, next
 * fetch, remote values), lets the game call the interfaces, then reads back what was recorded.
 * Document work, successful sign-ins, fetches and raised events run on pool threads, so callers
 * must bring results back to their own thread. The dependency check stays pending until its gate
 * is released.
 */
using Kickabout.Services;
using Kickabout.Services.Analytics;
using Kickabout.Services.Auth;
using Kickabout.Services.Documents;
using Kickabout.Services.Push;
using Kickabout.Services.RemoteConfig;

namespace Kickabout.Tests.Support;

/// <summary>Cloud services whose outcomes a test decides; completions arrive on worker threads like the real ones.</summary>
public sealed class FakeCloudServices : ICloudServices, IAuthService, IDocumentStore, IAnalytics, IRemoteConfig, IPushMessages
{
    /// <summary>
    /// Held for a whole document read or transaction, so a transaction's read, merge and write
    /// cannot interleave with another's; event appends take it too.
    /// </summary>
    private readonly object gate = new();

    public FakeCloudServices(bool ready = true)
    {
        // With false, the check stays pending until the test completes the gate itself.
        if (ready) DependencyGate.SetResult();
    }

    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public List<(string Name, Parameter[] Parameters)> Events { get; } = new();

    public Dictionary<string, DocumentSnapshot> Stored { get; } = new();

    /// <summary>
    /// Counts GetAsync calls that ran, including those for missing documents; transactions do not
    /// add to it.
    /// </summary>
    public int DocumentReads { get; private set; }

    public int? LastReadThread { get; private set; }

    /// <summary>
    /// Copied to Info by each fetch and kept afterwards, so it serves repeated fetches until
    /// replaced.
    /// </summary>
    public FetchInfo NextFetch { get; set; } = new(FetchStatus.Success, FetchFailureReason.None, default);

    public Dictionary<string, string> Remote { get; } = new();

    public IReadOnlyDictionary<string, string> Defaults { get; private set; } = new Dictionary<string, string>();

    public IAuthService Auth => this;
    public IDocumentStore Documents => this;
    public IAnalytics Analytics => this;
    public IRemoteConfig RemoteConfig => this;
    public IPushMessages Push => this;
    public AuthUser? CurrentUser { get; private set; }
    public FetchInfo Info { get; private set; } = new(FetchStatus.Pending, FetchFailureReason.None, default);

    public event EventHandler<TokenReceivedEventArgs>? TokenReceived;
    public event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    /// <summary>The dependency check finishes only once this is released.</summary>
    public TaskCompletionSource DependencyGate { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(async () =>
    {
        await DependencyGate.Task;
        return Status;
    });

    /// <summary>Makes sign-ins fail with this error; an <see cref="OperationCanceledException"/> cancels them.</summary>
    public Exception? SignInError { get; set; }

    public int? SignInThread { get; private set; }

    public Task<AuthUser> SignInAnonymouslyAsync(CancellationToken cancellationToken = default) => SignIn(() => new AuthUser("anon-1", ""));

    /// <summary>
    /// The throw happens inside the worker's delegate, so wrong credentials fault the returned task
    /// instead of throwing at the call.
    /// </summary>
    public Task<AuthUser> SignInWithEmailAsync(string email, string password, CancellationToken cancellationToken = default) => SignIn(() =>
        email == "dev@kickabout.test" && password == "open sesame" ? new AuthUser("dev-1", email) : throw new AuthException("wrong e-mail or password"));

    /// <summary>
    /// Cancellation must be matched first: the next case accepts any exception and would give a
    /// faulted task, not a cancelled one.
    /// </summary>
    private Task<AuthUser> SignIn(Func<AuthUser> user) => SignInError switch
    {
        OperationCanceledException => Task.FromCanceled<AuthUser>(new CancellationToken(canceled: true)),
        { } error => Task.FromException<AuthUser>(error),
        null => Task.Run(() =>
        {
            SignInThread = Environment.CurrentManagedThreadId;
            // Assigned only once the delegate returns, so a rejected sign-in leaves the previous
            // user in place.
            return CurrentUser = user();
        }),
    };

    /// <summary>
    /// Replaces the whole document; a repeated field name throws.
    /// </summary>
    public void SetRanking(params (string Field, object? Value)[] fields) =>
        Stored["selecciones_puntos/ranking"] = new DocumentSnapshot("selecciones_puntos", "ranking", true, fields.ToDictionary(f => f.Field, f => f.Value));

    public Task<DocumentSnapshot> GetAsync(string collection, string id, CancellationToken cancellationToken = default) => Task.Run(() =>
    {
        lock (gate)
        {
            DocumentReads++;
            LastReadThread = Environment.CurrentManagedThreadId;
            return Stored.TryGetValue($"{collection}/{id}", out var d) ? d : new DocumentSnapshot(collection, id, false, new Dictionary<string, object?>());
        }
    }, cancellationToken);

    public Task RunTransactionAsync(string collection, string id, Func<DocumentSnapshot, IReadOnlyDictionary<string, object>> buildUpdate,
        CancellationToken cancellationToken = default) => Task.Run(() =>
    {
        lock (gate)
        {
            // The document must already be stored, or the lookup throws and the task faults.
            var current = Stored[$"{collection}/{id}"];
            // Merges into a copy, so snapshots handed out earlier keep their values: fields a=1,
            // b=2 with update b=3 are stored as a=1, b=3.
            var data = current.Data.ToDictionary(kv => kv.Key, kv => kv.Value);
            foreach (var (k, v) in buildUpdate(current)) data[k] = v;
            Stored[$"{collection}/{id}"] = current with { Data = data };
        }
    }, cancellationToken);

    public void LogEvent(string name, IReadOnlyList<Parameter> parameters)
    {
        lock (gate) Events.Add((name, parameters.ToArray()));
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        Defaults = defaults;
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(() => Info = NextFetch);

    public Task<bool> ActivateAsync() => Task.FromResult(true);

    /// <summary>
    /// Remote values win over defaults, and show at once without a fetch or activation.
    /// </summary>
    public ConfigValue GetValue(string key) =>
        Remote.TryGetValue(key, out var v) ? new ConfigValue(v, true) : Defaults.TryGetValue(key, out var d) ? new ConfigValue(d, true) : ConfigValue.Empty;

    /// <summary>
    /// Handlers run on a pool thread but have finished on return; an exception from one surfaces
    /// here wrapped in an AggregateException.
    /// </summary>
    public void Deliver(string from) => Task.Run(() => MessageReceived?.Invoke(this, new MessageReceivedEventArgs(from, new Dictionary<string, string>()))).Wait();

    public void SendToken() => Task.Run(() => TokenReceived?.Invoke(this, new TokenReceivedEventArgs("secret-token-123"))).Wait();

    public void Dispose()
    {
    }
}
