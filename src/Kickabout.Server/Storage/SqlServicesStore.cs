/*
 * Implements the store's operations once for both databases. A method opens a connection, begins a
 * transaction through BeginWriteAsync if it writes, runs its statements and commits; an exception
 * before the commit disposes the transaction and so rolls everything back. MigrateAsync has to
 * succeed first, as it creates the tables and the rows others update. Repeated requests are
 * recognised by unique keys and ON CONFLICT rather than by a read beforehand, which keeps them
 * correct with several processes writing. ApplyAdditionsAsync is the most involved: it splits a
 * batch into rounds, and the nested Round judges each.
 */
using System.Data.Common;
using System.Security.Cryptography;
using System.Text.Json;
using Kickabout.Services.Documents;

namespace Kickabout.Server.Storage;

/// <summary>
/// The store's statements, the same on SQLite and PostgreSQL: parameterised SQL only, times as Unix milliseconds.
/// A subclass opens connections, begins write transactions and knows its schema.
/// </summary>
public abstract class SqlServicesStore : IServicesStore
{
    public abstract string Kind { get; }

    public abstract int Writers { get; }

    /// <summary>Rows each team's points are spread over, so that concurrent writers rarely wait on one another.</summary>
    private const int Shards = 64;

    /// <summary>The schema's versions in order; entry k brings a database from version k to k + 1.</summary>
    protected abstract IReadOnlyList<string> Migrations { get; }

    /// <summary>
    /// Returns a connection already open, which the caller disposes.
    /// </summary>
    protected abstract Task<DbConnection> OpenAsync(CancellationToken cancellationToken);

    /// <summary>A transaction that writes; on SQLite it takes the write lock at once.</summary>
    protected abstract Task<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken cancellationToken);

    /// <summary>Runs inside the migration's transaction before the version is read, so that two processes never migrate at once.</summary>
    protected virtual Task LockForMigrationAsync(DbTransaction transaction, CancellationToken cancellationToken) => Task.CompletedTask;

    /// <summary>Runs in a push message's transaction before its insert, so numbers become visible in order.</summary>
    protected virtual Task LockPushOrderAsync(DbTransaction transaction, CancellationToken cancellationToken) => Task.CompletedTask;

    public abstract ValueTask DisposeAsync();

    /// <summary>
    /// Steps, seed rows and the new version share one transaction, so a failure leaves the database
    /// at its old version. With one entry in Migrations, an empty database runs step 0 and ends at
    /// 1, and one already at 1 runs no step.
    /// </summary>
    public async Task MigrateAsync(CancellationToken cancellationToken = default)
    {
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        await using var transaction = await BeginWriteAsync(connection, cancellationToken).ConfigureAwait(false);
        await LockForMigrationAsync(transaction, cancellationToken).ConfigureAwait(false);
        await Sql.ExecuteAsync(transaction, "CREATE TABLE IF NOT EXISTS schema_version (version BIGINT NOT NULL)", cancellationToken).ConfigureAwait(false);
        // MAX over an empty table still returns a row, holding NULL; that is a new database,
        // version 0.
        var version = await Sql.ScalarAsync(transaction, "SELECT MAX(version) FROM schema_version", cancellationToken).ConfigureAwait(false) is { } v and not DBNull
            ? Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture)
            : 0;
        // An older server must not write to a schema it does not know; throwing here also undoes
        // the statements above.
        if (version > Migrations.Count)
            throw new InvalidOperationException($"The database has schema version {version}; this server knows up to {Migrations.Count}.");
        for (var step = (int)version; step < Migrations.Count; step++)
        {
            await Sql.ExecuteAsync(transaction, Migrations[step], cancellationToken).ConfigureAwait(false);
            // Seeded only with the first step: the inserts have no conflict clause and would fail
            // on a database that already has these rows.
            if (step == 0) await SeedAsync(transaction, cancellationToken).ConfigureAwait(false);
        }

        // Deleting before inserting leaves exactly one row, whatever number of steps ran.
        await Sql.ExecuteAsync(transaction, "DELETE FROM schema_version", cancellationToken).ConfigureAwait(false);
        await Sql.ExecuteAsync(transaction, "INSERT INTO schema_version (version) VALUES (@v)", cancellationToken, ("@v", (long)Migrations.Count)).ConfigureAwait(false);
        await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
    }

    /// <summary>
    /// Writes the rows that other methods expect to find. A zero row for each team makes
    /// ReadRankingAsync list teams that have no points yet, and SetConfigAsync only updates the
    /// config_version row, so without it the version would never move.
    /// </summary>
    private static async Task SeedAsync(DbTransaction transaction, CancellationToken cancellationToken)
    {
        foreach (var team in WorldRanking.Teams)
            await Sql.ExecuteAsync(transaction, "INSERT INTO ranking (team, shard, points) VALUES (@t, 0, 0)", cancellationToken, ("@t", team)).ConfigureAwait(false);
        await Sql.ExecuteAsync(transaction, "INSERT INTO config_version (id, version) VALUES (1, 0)", cancellationToken).ConfigureAwait(false);
    }

    /// <summary>
    /// Needs both a connection and an answered query to succeed; a database that cannot be reached
    /// shows as an exception.
    /// </summary>
    public async Task PingAsync(CancellationToken cancellationToken = default)
    {
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        await Sql.ScalarAsync(connection, "SELECT 1", cancellationToken).ConfigureAwait(false);
    }

    public Task<StoredUser?> FindUserAsync(string id, CancellationToken cancellationToken = default) =>
        FindUser("SELECT id, email, secret_hash FROM users WHERE id = @k", id, cancellationToken);

    /// <summary>
    /// Lowered here as in AddUserAsync, so an address is found whatever case it is typed in; both
    /// must change together. The invariant form keeps the result independent of the server's
    /// culture.
    /// </summary>
    public Task<StoredUser?> FindUserByEmailAsync(string email, CancellationToken cancellationToken = default) =>
        FindUser("SELECT id, email, secret_hash FROM users WHERE email = @k", email.ToLowerInvariant(), cancellationToken);

    private async Task<StoredUser?> FindUser(string sql, string key, CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        await using var command = Sql.Command(connection, null, sql, ("@k", key));
        await using var rows = await command.ExecuteReaderAsync(cancellationToken).ConfigureAwait(false);
        if (!await rows.ReadAsync(cancellationToken).ConfigureAwait(false)) return null;
        return new StoredUser(rows.GetString(0), rows.IsDBNull(1) ? null : rows.GetString(1), rows.GetString(2));
    }

    /// <summary>
    /// The conflict clause names no column, so a taken id and a taken e-mail both insert nothing
    /// and give false. The 0 for last_addition_ms lies far in the past, so a new user's first
    /// addition is not held up by the pace check.
    /// </summary>
    public async Task<bool> AddUserAsync(StoredUser user, DateTimeOffset at, CancellationToken cancellationToken = default)
    {
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        await using var transaction = await BeginWriteAsync(connection, cancellationToken).ConfigureAwait(false);
        var added = await Sql.ExecuteAsync(transaction,
            "INSERT INTO users (id, email, secret_hash, created_ms, last_addition_ms) VALUES (@i, @e, @s, @t, 0) ON CONFLICT DO NOTHING",
            cancellationToken, ("@i", user.Id), ("@e", user.Email?.ToLowerInvariant()), ("@s", user.SecretHash), ("@t", at.ToUnixTimeMilliseconds())).ConfigureAwait(false);
        await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
        return added == 1;
    }

    /// <summary>
    /// Adds up a team's shards: rows of 0, 30 and 12 points give 42.
    /// </summary>
    public async Task<IReadOnlyDictionary<string, long>> ReadRankingAsync(CancellationToken cancellationToken = default)
    {
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        await using var command = Sql.Command(connection, null, "SELECT team, SUM(points) FROM ranking GROUP BY team");
        await using var rows = await command.ExecuteReaderAsync(cancellationToken).ConfigureAwait(false);
        var ranking = new Dictionary<string, long>();
        while (await rows.ReadAsync(cancellationToken).ConfigureAwait(false)) ranking[rows.GetString(0)] = rows.GetInt64(1);
        return ranking;
    }

    /// <summary>
    /// Set-based, so a batch costs a handful of statements whatever its size: the sessions it names are looked up at
    /// once, then each round (one addition per user, so a user's second addition meets the first one's time) is
    /// inserted in one statement that skips repeated ids and taken sessions, and the users' pace is checked and moved
    /// on in one more; an addition whose user may not add yet is taken out again. The teams' totals come last, on one
    /// of their rows picked at random.
    /// </summary>
    public async Task<IReadOnlyList<AdditionOutcome>> ApplyAdditionsAsync(IReadOnlyList<Addition> batch, DateTimeOffset now, TimeSpan minInterval,
        CancellationToken cancellationToken = default)
    {
        // Outcome k belongs to addition k of the batch, whatever round it is judged in. Each index
        // is set once, either as an unknown session or by its round.
        var outcomes = new AdditionOutcome[batch.Count];
        // Sorted so that every batch updates the ranking rows in the same team order; two batches
        // that picked the same shard then wait for one another instead of deadlocking.
        var totals = new SortedDictionary<string, long>(StringComparer.Ordinal);
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        await using var transaction = await BeginWriteAsync(connection, cancellationToken).ConfigureAwait(false);

        // Additions without a session drop out here, and a session named twice is looked up once.
        var known = await KnownSessionsAsync(transaction, batch.Select(a => a.SessionHash).OfType<string>().Distinct().ToList(), cancellationToken)
            .ConfigureAwait(false);
        var waiting = new List<int>();
        for (var k = 0; k < batch.Count; k++)
        {
            // An addition without a session hash goes straight on to the rounds. One with an
            // unknown session is settled here and neither leaves a row nor touches its user's
            // pace.
            if (batch[k].SessionHash is { } session && !known.Contains(session)) outcomes[k] = AdditionOutcome.SessionUnknown;
            else waiting.Add(k);
        }

        var round = new Round(transaction, now.ToUnixTimeMilliseconds(), (long)minInterval.TotalMilliseconds, cancellationToken);
        while (waiting.Count > 0)
        {
            // For users A, B, A the first round takes indexes 0 and 1 and the second takes 2. Each
            // round removes at least one index, so the loop ends. Two additions of one user must
            // not share a round, because the pace update answers per user and could not tell them
            // apart.
            var firsts = waiting.GroupBy(k => batch[k].UserId, StringComparer.Ordinal).Select(g => g.First()).ToList();
            waiting = waiting.Except(firsts).ToList();
            foreach (var (k, outcome) in await round.ApplyAsync(firsts.Select(k => (k, batch[k])).ToList()).ConfigureAwait(false))
            {
                outcomes[k] = outcome;
                // Only accepted additions reach the totals; the others are reported and add no
                // points.
                if (outcome != AdditionOutcome.Added) continue;
                foreach (var (team, points) in batch[k].Points) totals[team] = totals.GetValueOrDefault(team) + points;
            }
        }

        // One shard from 0 to 63 serves the whole batch, so each team costs a single statement.
        var shard = (long)Random.Shared.Next(Shards);
        foreach (var (team, points) in totals)
        {
            // The first write to a team's shard inserts the row and later ones add to it: 10
            // stored and 5 new make 15. The addition happens in the database, so a concurrent
            // batch's points are not overwritten.
            await Sql.ExecuteAsync(transaction,
                "INSERT INTO ranking (team, shard, points) VALUES (@t, @s, @p) ON CONFLICT (team, shard) DO UPDATE SET points = ranking.points + excluded.points",
                cancellationToken, ("@t", team), ("@s", shard), ("@p", points)).ConfigureAwait(false);
        }

        // The outcomes hold only once this succeeds; if anything throws before, no addition of the
        // batch is kept.
        await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
        return outcomes;
    }

    /// <summary>
    /// Returns those of the hashes that RecordOnlineSessionAsync has stored, read inside the
    /// batch's transaction.
    /// </summary>
    private static async Task<HashSet<string>> KnownSessionsAsync(DbTransaction transaction, IReadOnlyList<string> hashes, CancellationToken cancellationToken)
    {
        var known = new HashSet<string>(StringComparer.Ordinal);
        // An empty list would produce "IN ()", which PostgreSQL rejects as a syntax error.
        if (hashes.Count == 0) return known;
        await using var command = Sql.Command(transaction.Connection!, transaction,
            $"SELECT key_hash FROM online_sessions WHERE key_hash IN ({Sql.Placeholders("@h", hashes.Count)})");
        Sql.AddNumbered(command, "@h", hashes);
        await using var rows = await command.ExecuteReaderAsync(cancellationToken).ConfigureAwait(false);
        while (await rows.ReadAsync(cancellationToken).ConfigureAwait(false)) known.Add(rows.GetString(0));
        return known;
    }

    /// <summary>One round of a batch: additions of different users, each judged as described on <see cref="ApplyAdditionsAsync"/>.</summary>
    private sealed class Round(DbTransaction transaction, long at, long interval, CancellationToken cancellationToken)
    {
        /// <summary>
        /// Inserts first and asks questions afterwards, so the unique keys decide between
        /// concurrent batches. A row that was not inserted is either a repeat or names a taken
        /// session, and ExistingAsync tells which. The later statements run only when they have
        /// something to work on, since their IN lists may not be empty.
        /// </summary>
        public async Task<List<(int Index, AdditionOutcome Outcome)>> ApplyAsync(List<(int Index, Addition Addition)> additions)
        {
            var inserted = await InsertAsync(additions).ConfigureAwait(false);
            var skipped = additions.Where(a => !inserted.Contains((a.Addition.UserId, a.Addition.Id))).ToList();
            var repeated = skipped.Count == 0 ? [] : await ExistingAsync(skipped.Select(a => a.Addition).ToList()).ConfigureAwait(false);
            var added = additions.Where(a => inserted.Contains((a.Addition.UserId, a.Addition.Id))).ToList();
            // Only users whose row went in are moved on, so sending an old request again does not
            // delay the user's next match.
            var allowed = added.Count == 0 ? [] : await MoveOnPaceAsync(added.Select(a => a.Addition.UserId).ToList()).ConfigureAwait(false);
            var tooSoon = added.Where(a => !allowed.Contains(a.Addition.UserId)).Select(a => a.Addition).ToList();
            // Taking the row out frees its id and its session, so the same request can succeed
            // once the interval has passed.
            if (tooSoon.Count > 0) await DeleteAsync(tooSoon).ConfigureAwait(false);

            // Inserted and allowed is Added; inserted but not allowed is TooOften; not inserted
            // but found under the same user and id is AlreadyAdded; what remains is SessionTaken.
            // A repeat of an online match conflicts on both keys and counts as AlreadyAdded,
            // because the id is looked at before the session.
            return additions.Select(a => (a.Index, inserted.Contains((a.Addition.UserId, a.Addition.Id))
                ? allowed.Contains(a.Addition.UserId) ? AdditionOutcome.Added : AdditionOutcome.TooOften
                : repeated.Contains((a.Addition.UserId, a.Addition.Id)) ? AdditionOutcome.AlreadyAdded : AdditionOutcome.SessionTaken)).ToList();
        }

        private async Task<HashSet<(string, string)>> InsertAsync(List<(int Index, Addition Addition)> additions)
        {
            var values = string.Join(", ", additions.Select((_, n) => $"(@u{n}, @i{n}, @s{n}, @p{n}, @t)"));
            await using var command = Sql.Command(transaction.Connection!, transaction,
                $"INSERT INTO ranking_additions (user_id, id, online_session, points, added_ms) VALUES {values} ON CONFLICT DO NOTHING RETURNING user_id, id",
                ("@t", at));
            // The four calls walk the same list in the same order, so number n means the same
            // addition in each.
            Sql.AddNumbered(command, "@u", additions.Select(a => a.Addition.UserId));
            Sql.AddNumbered(command, "@i", additions.Select(a => a.Addition.Id));
            Sql.AddNumbered(command, "@s", additions.Select(a => a.Addition.SessionHash));
            Sql.AddNumbered(command, "@p", additions.Select(a => JsonSerializer.Serialize(a.Addition.Points)));
            return await PairsAsync(command).ConfigureAwait(false);
        }

        /// <summary>
        /// Given only the additions InsertAsync skipped, so a pair found here was stored before
        /// this round.
        /// </summary>
        private async Task<HashSet<(string, string)>> ExistingAsync(List<Addition> additions)
        {
            await using var command = Sql.Command(transaction.Connection!, transaction,
                $"SELECT user_id, id FROM ranking_additions WHERE (user_id, id) IN ({Pairs(additions.Count)})");
            AddPairs(command, additions);
            return await PairsAsync(command).ConfigureAwait(false);
        }

        /// <summary>
        /// Checks and moves each user's last time in one statement, so two concurrent batches
        /// cannot both pass on the same old time. Returns the users who may add. With a time of
        /// 1,000,000 and an interval of 60,000 the limit is 940,000: a last addition at 930,000 or
        /// exactly 940,000 passes and becomes 1,000,000, while one at 950,000 stays and is not
        /// returned.
        /// </summary>
        private async Task<HashSet<string>> MoveOnPaceAsync(List<string> users)
        {
            await using var command = Sql.Command(transaction.Connection!, transaction,
                $"UPDATE users SET last_addition_ms = @t WHERE id IN ({Sql.Placeholders("@u", users.Count)}) AND last_addition_ms <= @limit RETURNING id",
                ("@t", at), ("@limit", at - interval));
            Sql.AddNumbered(command, "@u", users);
            var allowed = new HashSet<string>(StringComparer.Ordinal);
            await using var rows = await command.ExecuteReaderAsync(cancellationToken).ConfigureAwait(false);
            while (await rows.ReadAsync(cancellationToken).ConfigureAwait(false)) allowed.Add(rows.GetString(0));
            return allowed;
        }

        /// <summary>
        /// Receives only rows this round inserted, so an addition accepted earlier is not touched.
        /// </summary>
        private async Task DeleteAsync(List<Addition> additions)
        {
            await using var command = Sql.Command(transaction.Connection!, transaction,
                $"DELETE FROM ranking_additions WHERE (user_id, id) IN ({Pairs(additions.Count)})");
            AddPairs(command, additions);
            await command.ExecuteNonQueryAsync(cancellationToken).ConfigureAwait(false);
        }

        private static string Pairs(int count) => string.Join(", ", Enumerable.Range(0, count).Select(n => $"(@u{n}, @i{n})"));

        private static void AddPairs(DbCommand command, List<Addition> additions)
        {
            Sql.AddNumbered(command, "@u", additions.Select(a => a.UserId));
            Sql.AddNumbered(command, "@i", additions.Select(a => a.Id));
        }

        /// <summary>
        /// The command must return user_id before id. Tuples compare by value, so the callers can
        /// look up a pair built from an Addition.
        /// </summary>
        private async Task<HashSet<(string, string)>> PairsAsync(DbCommand command)
        {
            var pairs = new HashSet<(string, string)>();
            await using var rows = await command.ExecuteReaderAsync(cancellationToken).ConfigureAwait(false);
            while (await rows.ReadAsync(cancellationToken).ConfigureAwait(false)) pairs.Add((rows.GetString(0), rows.GetString(1)));
            return pairs;
        }
    }

    /// <summary>
    /// The first record of a key stands: a repeat changes neither its player count nor its time.
    /// ApplyAdditionsAsync accepts an online addition only if its hash is here.
    /// </summary>
    public async Task RecordOnlineSessionAsync(string keyHash, int players, DateTimeOffset at, CancellationToken cancellationToken = default)
    {
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        await using var transaction = await BeginWriteAsync(connection, cancellationToken).ConfigureAwait(false);
        await Sql.ExecuteAsync(transaction, "INSERT INTO online_sessions (key_hash, players, filled_ms) VALUES (@h, @n, @t) ON CONFLICT DO NOTHING",
            cancellationToken, ("@h", keyHash), ("@n", (long)players), ("@t", at.ToUnixTimeMilliseconds())).ConfigureAwait(false);
        await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
    }

    public async Task<bool> AddEventsAsync(string batchId, IReadOnlyList<AnalyticsRow> events, DateTimeOffset at, CancellationToken cancellationToken = default)
    {
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        await using var transaction = await BeginWriteAsync(connection, cancellationToken).ConfigureAwait(false);
        // The batch's id goes in first and decides the rest: 1 row inserted means a new batch, 0
        // one seen before. As the events share the transaction, a failure among them also takes
        // the id back, and the client's retry stores the whole batch.
        var fresh = await Sql.ExecuteAsync(transaction, "INSERT INTO analytics_batches (id, received_ms) VALUES (@i, @t) ON CONFLICT DO NOTHING",
            cancellationToken, ("@i", batchId), ("@t", at.ToUnixTimeMilliseconds())).ConfigureAwait(false) == 1;
        if (fresh)
        {
            // One command serves all events; the values given here only create the parameters and
            // are replaced before each run.
            await using var insert = Sql.Command(connection, transaction,
                "INSERT INTO analytics_events (time_ms, user_id, name, parameters) VALUES (@t, @u, @n, @p)",
                ("@t", 0L), ("@u", ""), ("@n", ""), ("@p", ""));
            foreach (var e in events)
            {
                insert.Parameters["@t"].Value = e.TimeUtc.ToUnixTimeMilliseconds();
                insert.Parameters["@u"].Value = e.UserId;
                insert.Parameters["@n"].Value = e.Name;
                insert.Parameters["@p"].Value = JsonSerializer.Serialize(e.Parameters);
                await insert.ExecuteNonQueryAsync(cancellationToken).ConfigureAwait(false);
            }
        }

        await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
        return fresh;
    }

    /// <summary>
    /// Reads backwards from the newest so that LIMIT keeps the latest events, then turns them
    /// round. With events 1 to 5 and a count of 2 the query gives 5, 4 and the caller gets 4, 5.
    /// </summary>
    public async Task<IReadOnlyList<AnalyticsRow>> ReadEventsAsync(int count, CancellationToken cancellationToken = default)
    {
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        await using var command = Sql.Command(connection, null,
            "SELECT time_ms, user_id, name, parameters FROM analytics_events ORDER BY seq DESC LIMIT @n", ("@n", (long)count));
        await using var rows = await command.ExecuteReaderAsync(cancellationToken).ConfigureAwait(false);
        var events = new List<AnalyticsRow>();
        while (await rows.ReadAsync(cancellationToken).ConfigureAwait(false))
        {
            events.Add(new AnalyticsRow(rows.GetString(1), rows.GetString(2), DateTimeOffset.FromUnixTimeMilliseconds(rows.GetInt64(0)),
                JsonSerializer.Deserialize<string[][]>(rows.GetString(3))!));
        }

        events.Reverse();
        return events;
    }

    public async Task<ConfigSnapshot> ReadConfigAsync(CancellationToken cancellationToken = default)
    {
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken).ConfigureAwait(false);
        // The version is read before the values. Where each statement sees its own snapshot, as by
        // default on PostgreSQL, a change in between gives newer values under the older version,
        // and a later read then shows the higher version.
        var version = Convert.ToInt64(await Sql.ScalarAsync(transaction, "SELECT version FROM config_version WHERE id = 1", cancellationToken).ConfigureAwait(false),
            System.Globalization.CultureInfo.InvariantCulture);
        await using var command = Sql.Command(connection, transaction, "SELECT key, value FROM remote_config");
        var values = new Dictionary<string, string>();
        // The reader is closed before the commit, because the connection cannot take another
        // command while it is open.
        await using (var rows = await command.ExecuteReaderAsync(cancellationToken).ConfigureAwait(false))
        {
            while (await rows.ReadAsync(cancellationToken).ConfigureAwait(false)) values[rows.GetString(0)] = rows.GetString(1);
        }

        await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
        return new ConfigSnapshot(version, values);
    }

    /// <summary>
    /// The value and the version change in one transaction, so no reader sees a committed value
    /// without its new version. Each call raises the version, even one that removes a missing key
    /// or sets the same value. All writers update the same version row and so wait for one another
    /// there, which keeps increments from being lost.
    /// </summary>
    public async Task SetConfigAsync(string key, string? value, CancellationToken cancellationToken = default)
    {
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        await using var transaction = await BeginWriteAsync(connection, cancellationToken).ConfigureAwait(false);
        if (value is null)
            await Sql.ExecuteAsync(transaction, "DELETE FROM remote_config WHERE key = @k", cancellationToken, ("@k", key)).ConfigureAwait(false);
        else
            await Sql.ExecuteAsync(transaction, "INSERT INTO remote_config (key, value) VALUES (@k, @v) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
                cancellationToken, ("@k", key), ("@v", value)).ConfigureAwait(false);
        await Sql.ExecuteAsync(transaction, "UPDATE config_version SET version = version + 1 WHERE id = 1", cancellationToken).ConfigureAwait(false);
        await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
    }

    public async Task<long> AddPushMessageAsync(string from, IReadOnlyDictionary<string, string> data, DateTimeOffset at, CancellationToken cancellationToken = default)
    {
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        await using var transaction = await BeginWriteAsync(connection, cancellationToken).ConfigureAwait(false);
        // Has to come before the insert, which is where the number is assigned.
        await LockPushOrderAsync(transaction, cancellationToken).ConfigureAwait(false);
        var seq = Convert.ToInt64(await Sql.ScalarAsync(transaction,
            "INSERT INTO push_messages (sender, data, sent_ms) VALUES (@f, @d, @t) RETURNING seq", cancellationToken,
            ("@f", from), ("@d", JsonSerializer.Serialize(data)), ("@t", at.ToUnixTimeMilliseconds())).ConfigureAwait(false), System.Globalization.CultureInfo.InvariantCulture);
        // The number is returned only after the commit, when readers can already find the message.
        await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
        return seq;
    }

    /// <summary>
    /// The bound is exclusive, so a reader passes the last number it has seen to get the next page:
    /// with messages 6 to 10, after 7 and a maximum of 2 gives 8 and 9.
    /// </summary>
    public async Task<IReadOnlyList<PushRow>> ReadPushMessagesAsync(long after, int max, CancellationToken cancellationToken = default)
    {
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        await using var command = Sql.Command(connection, null,
            "SELECT seq, sender, data, sent_ms FROM push_messages WHERE seq > @a ORDER BY seq LIMIT @n", ("@a", after), ("@n", (long)max));
        await using var rows = await command.ExecuteReaderAsync(cancellationToken).ConfigureAwait(false);
        var messages = new List<PushRow>();
        while (await rows.ReadAsync(cancellationToken).ConfigureAwait(false))
        {
            messages.Add(new PushRow(rows.GetInt64(0), rows.GetString(1), JsonSerializer.Deserialize<Dictionary<string, string>>(rows.GetString(2))!,
                DateTimeOffset.FromUnixTimeMilliseconds(rows.GetInt64(3))));
        }

        return messages;
    }

    /// <summary>
    /// MAX over an empty table gives NULL, which becomes 0; passed to ReadPushMessagesAsync, 0 then
    /// means from the first message on.
    /// </summary>
    public async Task<long> LastPushSeqAsync(CancellationToken cancellationToken = default)
    {
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        return await Sql.ScalarAsync(connection, "SELECT MAX(seq) FROM push_messages", cancellationToken).ConfigureAwait(false) is { } seq and not DBNull
            ? Convert.ToInt64(seq, System.Globalization.CultureInfo.InvariantCulture)
            : 0;
    }

    /// <summary>
    /// Stores a picture or replaces the one of that name, changing type, content and ETag together.
    /// The ETag is the first 16 hex digits (8 bytes) of the content's SHA-256, so storing the same
    /// bytes again keeps it.
    /// </summary>
    public async Task SetPictureAsync(string name, string contentType, byte[] content, CancellationToken cancellationToken = default)
    {
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        await using var transaction = await BeginWriteAsync(connection, cancellationToken).ConfigureAwait(false);
        await Sql.ExecuteAsync(transaction,
            """
            INSERT INTO pictures (name, content_type, content, etag) VALUES (@n, @c, @b, @e)
            ON CONFLICT (name) DO UPDATE SET content_type = excluded.content_type, content = excluded.content, etag = excluded.etag
            """,
            cancellationToken, ("@n", name), ("@c", contentType), ("@b", content), ("@e", Convert.ToHexStringLower(SHA256.HashData(content))[..16]))
            .ConfigureAwait(false);
        await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
    }

    /// <summary>
    /// Returns null for an unknown name; the whole content is read into memory.
    /// </summary>
    public async Task<PictureRow?> ReadPictureAsync(string name, CancellationToken cancellationToken = default)
    {
        await using var connection = await OpenAsync(cancellationToken).ConfigureAwait(false);
        await using var command = Sql.Command(connection, null, "SELECT content_type, content, etag FROM pictures WHERE name = @n", ("@n", name));
        await using var rows = await command.ExecuteReaderAsync(cancellationToken).ConfigureAwait(false);
        if (!await rows.ReadAsync(cancellationToken).ConfigureAwait(false)) return null;
        return new PictureRow(rows.GetString(0), (byte[])rows.GetValue(1), rows.GetString(2));
    }
}
