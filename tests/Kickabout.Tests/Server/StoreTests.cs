/*
 * Runs each case once per kind from Stores.Kinds, on a fresh migrated store that is disposed at
 * the end. The tests add users first, then apply batches of ranking additions and compare the
 * outcomes and the totals. Time is passed in with each call instead of being read from a clock, so
 * the waits between a user's additions are exact and no test sleeps for them. The last test covers
 * the rest of the store: config, push messages, analytics events, pictures and accounts.
 */
using Kickabout.Server.Storage;
using Kickabout.Services.Documents;

namespace Kickabout.Tests.Server;

/// <summary>The server's store, the same cases on SQLite and on PostgreSQL.</summary>
public sealed class StoreTests
{
    /// <summary>
    /// A fixed moment; tests move on from it with AddSeconds or AddMinutes.
    /// </summary>
    private static readonly DateTimeOffset Now = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000);

    /// <summary>
    /// One match result worth 5 points for ge and 1 for jp, so each accepted addition raises the
    /// ranking's sum by 6. The number becomes a 32 digit hexadecimal id: the same user and number
    /// make the same addition again.
    /// </summary>
    private static Addition Match(string user, int n, string? session = null) =>
        new(user, n.ToString("x32"), session, new Dictionary<string, long> { ["ge"] = 5, ["jp"] = 1 });

    /// <summary>
    /// Adds users with the ids 1 to count as 32 hexadecimal digits and returns them in that order.
    /// The store must be fresh, since an id that is already taken fails the assertion.
    /// </summary>
    private static async Task<string[]> Users(IServicesStore store, int count)
    {
        var ids = Enumerable.Range(1, count).Select(i => i.ToString("x32")).ToArray();
        foreach (var id in ids) Assert.True(await store.AddUserAsync(new StoredUser(id, null, "hash"), Now));
        return ids;
    }

    [SkippableTheory]
    [MemberData(nameof(Stores.Kinds), MemberType = typeof(Stores))]
    public async Task A_fresh_store_holds_every_team_at_zero_and_migrating_again_changes_nothing(string kind)
    {
        await using var store = await Stores.OpenAsync(kind);
        var user = (await Users(store, 1))[0];
        await store.ApplyAdditionsAsync([Match(user, 1)], Now, TimeSpan.Zero);
        // OpenAsync has migrated the store once already; this second run happens with data in
        // place and must keep it.
        await store.MigrateAsync();

        var ranking = await store.ReadRankingAsync();
        Assert.Equal(WorldRanking.Teams.Order(), ranking.Keys.Order());
        // One match gives 5 + 1 = 6, so the points are neither lost nor doubled by the second
        // migration.
        Assert.Equal(6, ranking.Values.Sum());
        Assert.NotNull(await store.FindUserAsync(user));
    }

    [SkippableTheory]
    [MemberData(nameof(Stores.Kinds), MemberType = typeof(Stores))]
    public async Task Concurrent_batches_from_many_writers_lose_no_addition(string kind)
    {
        await using var store = await Stores.OpenAsync(kind);
        var users = await Users(store, 64);
        const int rounds = 10;

        // 64 users each add one match a round, in eight writers' batches at once.
        for (var round = 0; round < rounds; round++)
        {
            var r = round;
            // Chunks of 8 make eight batches that run at the same time. All users share the id r
            // within a round, so an id only has to be unique per user. Rounds lie a minute apart,
            // longer than the 30 second wait, so no addition is refused for coming too soon.
            await Task.WhenAll(users.Chunk(8).Select(chunk => Task.Run(() =>
                store.ApplyAdditionsAsync(chunk.Select(u => Match(u, r)).ToList(), Now.AddMinutes(r), TimeSpan.FromSeconds(30)))));
        }

        var ranking = await store.ReadRankingAsync();
        // 64 users times 10 rounds is 640 matches: 3200 points for ge and 640 for jp. A lost
        // update between two writers would leave the totals lower.
        Assert.Equal(64L * rounds * 5, ranking["ge"]);
        Assert.Equal(64L * rounds, ranking["jp"]);
    }

    [SkippableTheory]
    [MemberData(nameof(Stores.Kinds), MemberType = typeof(Stores))]
    public async Task Each_addition_of_a_batch_is_judged_on_its_own(string kind)
    {
        await using var store = await Stores.OpenAsync(kind);
        var (ana, ben, cai) = (await Users(store, 3)) is var u ? (u[0], u[1], u[2]) : default;
        // Recording the same session twice must not fail, nor open it for a second addition:
        // below, only one of the two users who name it gets in.
        await store.RecordOnlineSessionAsync("session-a", 2, Now);
        await store.RecordOnlineSessionAsync("session-a", 2, Now);
        // Starts cai's 30 second wait, so that the batch 10 seconds later comes too early for cai.
        await store.ApplyAdditionsAsync([Match(cai, 1)], Now, TimeSpan.FromSeconds(30));

        // Judged in order: ana takes session-a, ben then finds it taken, session-b was never
        // recorded, ana's repeat is known by its user and id, and cai is still within the wait.
        // Ben's first refusal does not start a wait, or his second addition would come back as
        // TooOften.
        var outcomes = await store.ApplyAdditionsAsync(
        [
            Match(ana, 1, "session-a"),
            Match(ben, 2, "session-a"),
            Match(ben, 3, "session-b"),
            Match(ana, 1, "session-a"),
            Match(cai, 4),
        ], Now.AddSeconds(10), TimeSpan.FromSeconds(30));

        Assert.Equal(
            [AdditionOutcome.Added, AdditionOutcome.SessionTaken, AdditionOutcome.SessionUnknown, AdditionOutcome.AlreadyAdded, AdditionOutcome.TooOften],
            outcomes);
        var ranking = await store.ReadRankingAsync();
        // Two additions count, cai's first and ana's: 2 × 5 = 10 and 2 × 1 = 2. The four refused
        // ones add nothing.
        Assert.Equal((10L, 2L), (ranking["ge"], ranking["jp"]));

        // A refused addition leaves nothing behind: the same user and id go in once the wait is over.
        Assert.Equal([AdditionOutcome.Added], await store.ApplyAdditionsAsync([Match(cai, 4)], Now.AddSeconds(40), TimeSpan.FromSeconds(30)));
    }

    [SkippableTheory]
    [MemberData(nameof(Stores.Kinds), MemberType = typeof(Stores))]
    public async Task Config_push_events_pictures_and_accounts_keep_what_was_stored(string kind)
    {
        await using var store = await Stores.OpenAsync(kind);
        var before = await store.ReadConfigAsync();
        await store.SetConfigAsync("url_android", "https://a.example");
        await store.SetConfigAsync("url_android", "https://b.example");
        await store.SetConfigAsync("chat_multi", "1");
        await store.SetConfigAsync("chat_multi", null);
        var config = await store.ReadConfigAsync();
        // Each of the four writes raises the version by one, including the overwrite and the
        // removal.
        Assert.Equal(before.Version + 4, config.Version);
        // Setting null removes the key, so chat_multi is absent rather than empty.
        Assert.Equal(new Dictionary<string, string> { ["url_android"] = "https://b.example" }, config.Values);

        var first = await store.AddPushMessageAsync("kickabout", new Dictionary<string, string> { ["title"] = "Hi" }, Now);
        var second = await store.AddPushMessageAsync("kickabout", new Dictionary<string, string> { ["title"] = "Again" }, Now);
        Assert.Equal(second, await store.LastPushSeqAsync());
        // Reading starts after the given sequence number, so passing the first message's number
        // returns only the second.
        Assert.Equal(["Again"], (await store.ReadPushMessagesAsync(first, 10)).Select(m => m.Data["title"]));

        var events = new[] { new AnalyticsRow("u", "button_tap", Now, [["button_name", "play_btn"]]) };
        Assert.True(await store.AddEventsAsync("batch-1", events, Now));
        // The batch id makes a resend harmless: the second call returns false and stores nothing,
        // which the single event read back below confirms.
        Assert.False(await store.AddEventsAsync("batch-1", events, Now));
        Assert.Equal([["button_name", "play_btn"]], Assert.Single(await store.ReadEventsAsync(10)).Parameters);

        await store.SetPictureAsync("banner.png", "image/png", [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 1, 2, 3], (await store.ReadPictureAsync("banner.png"))!.Content);
        Assert.Null(await store.ReadPictureAsync("missing.png"));

        Assert.True(await store.AddUserAsync(new StoredUser("e".PadLeft(32, '0'), "Dev@Kickabout.Example", "pbkdf2"), Now));
        // The id is new, but the address differs from the stored one only in case, so the account
        // is refused. The lookup below ignores case in the same way.
        Assert.False(await store.AddUserAsync(new StoredUser("f".PadLeft(32, '0'), "dev@kickabout.example", "pbkdf2"), Now));
        Assert.Equal("e".PadLeft(32, '0'), (await store.FindUserByEmailAsync("DEV@kickabout.example"))!.Id);
    }
}
