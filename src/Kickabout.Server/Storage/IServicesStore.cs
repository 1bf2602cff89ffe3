namespace Kickabout.Server.Storage;

/// <summary>An account: anonymous (no e-mail, the hash of its device's secret) or e-mail (a salted slow hash of its password).</summary>
public sealed record StoredUser(string Id, string? Email, string SecretHash);

/// <summary>One match's points as the server takes them: who adds, the request's own id, the online session's key hash.</summary>
public sealed record Addition(string UserId, string Id, string? SessionHash, IReadOnlyDictionary<string, long> Points);

public enum AdditionOutcome
{
    Added,

    /// <summary>This user's request with this id was added before: nothing more is added.</summary>
    AlreadyAdded,

    /// <summary>The session service never had two devices in a session with this key.</summary>
    SessionUnknown,

    /// <summary>The online session already has its addition.</summary>
    SessionTaken,

    /// <summary>The user's previous addition is more recent than a match can last.</summary>
    TooOften,
}

public sealed record AnalyticsRow(string UserId, string Name, DateTimeOffset TimeUtc, IReadOnlyList<IReadOnlyList<string>> Parameters);

/// <summary>The remote values and their version, which goes up with every change.</summary>
public sealed record ConfigSnapshot(long Version, IReadOnlyDictionary<string, string> Values);

public sealed record PushRow(long Seq, string From, IReadOnlyDictionary<string, string> Data, DateTimeOffset SentUtc);

public sealed record PictureRow(string ContentType, byte[] Content, string ETag);

/// <summary>
/// Everything the services server keeps, in one database that every server process shares: SQLite in the data
/// folder or PostgreSQL. Methods are safe to call from many threads and many processes at once.
/// </summary>
public interface IServicesStore : IAsyncDisposable
{
    /// <summary>"sqlite" or "postgresql".</summary>
    string Kind { get; }

    /// <summary>How many addition batches a process may commit at once.</summary>
    int Writers { get; }

    /// <summary>Creates or updates the schema to this build's version; fails on a newer one.</summary>
    Task MigrateAsync(CancellationToken cancellationToken = default);

    Task PingAsync(CancellationToken cancellationToken = default);

    Task<StoredUser?> FindUserAsync(string id, CancellationToken cancellationToken = default);

    Task<StoredUser?> FindUserByEmailAsync(string email, CancellationToken cancellationToken = default);

    /// <summary>False when the id or the e-mail is taken.</summary>
    Task<bool> AddUserAsync(StoredUser user, DateTimeOffset at, CancellationToken cancellationToken = default);

    /// <summary>Every team's points.</summary>
    Task<IReadOnlyDictionary<string, long>> ReadRankingAsync(CancellationToken cancellationToken = default);

    /// <summary>
    /// Applies a batch of additions in one durable transaction, each judged on its own (see <see cref="AdditionOutcome"/>);
    /// a user whose last addition is younger than <paramref name="minInterval"/> is refused.
    /// </summary>
    Task<IReadOnlyList<AdditionOutcome>> ApplyAdditionsAsync(IReadOnlyList<Addition> batch, DateTimeOffset now, TimeSpan minInterval,
        CancellationToken cancellationToken = default);

    /// <summary>Notes that the online session with this key hash had two devices (again: no change).</summary>
    Task RecordOnlineSessionAsync(string keyHash, int players, DateTimeOffset at, CancellationToken cancellationToken = default);

    /// <summary>Stores a batch of events; false when a batch with this id was stored before.</summary>
    Task<bool> AddEventsAsync(string batchId, IReadOnlyList<AnalyticsRow> events, DateTimeOffset at, CancellationToken cancellationToken = default);

    /// <summary>The last <paramref name="count"/> events, oldest first.</summary>
    Task<IReadOnlyList<AnalyticsRow>> ReadEventsAsync(int count, CancellationToken cancellationToken = default);

    Task<ConfigSnapshot> ReadConfigAsync(CancellationToken cancellationToken = default);

    /// <summary>Sets a remote value, or removes it when <paramref name="value"/> is null.</summary>
    Task SetConfigAsync(string key, string? value, CancellationToken cancellationToken = default);

    /// <summary>Stores a push message for every signed-in game; returns its number.</summary>
    Task<long> AddPushMessageAsync(string from, IReadOnlyDictionary<string, string> data, DateTimeOffset at, CancellationToken cancellationToken = default);

    Task<IReadOnlyList<PushRow>> ReadPushMessagesAsync(long after, int max, CancellationToken cancellationToken = default);

    /// <summary>The newest push message's number, 0 when there is none.</summary>
    Task<long> LastPushSeqAsync(CancellationToken cancellationToken = default);

    Task SetPictureAsync(string name, string contentType, byte[] content, CancellationToken cancellationToken = default);

    Task<PictureRow?> ReadPictureAsync(string name, CancellationToken cancellationToken = default);
}
