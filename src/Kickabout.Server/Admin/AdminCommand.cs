/*
 * Carries out one operator command per call and turns its outcome into an exit code. Run opens and
 * migrates the store, hands the arguments to Execute and disposes the store again whatever
 * happens. Execute picks the command by args[0] and either calls the store itself or goes through
 * PrintRanking, AddAccount or SetPicture. Wrong usage travels as AdminUsageException from any of
 * these up to Run, which alone writes to the error writer.
 */
using System.Globalization;
using System.Security.Cryptography;
using Kickabout.Server.Accounts;
using Kickabout.Server.Api;
using Kickabout.Server.Configuration;
using Kickabout.Server.Hosting;
using Kickabout.Server.Storage;
using Kickabout.Services.Documents;

namespace Kickabout.Server.Admin;

/// <summary>
/// The operator's commands, run on the same store as the servers (same data folder or connection string); running
/// servers see their effect: remote values at the games' next fetch, push messages within a second.
/// </summary>
public static class AdminCommand
{
    public const string PushSender = "kickabout";
    /// <summary>
    /// 2 &lt;&lt; 20 is 2 × 1,048,576 = 2,097,152 bytes; a file of exactly that size still passes,
    /// as SetPicture refuses only larger ones.
    /// </summary>
    private const long MaxPictureBytes = 2 << 20;

    /// <summary>
    /// Returns 0 when the command is done, 1 when it failed or the account exists already, and 2
    /// for wrong usage. The arguments must hold at least the command's name, since both Execute and
    /// the failure message read args[0].
    /// </summary>
    public static int Run(ServerSettings settings, IReadOnlyList<string> args, TextWriter output, TextWriter error, TextReader input)
    {
        try
        {
            var store = StoreFactory.Create(settings);
            try
            {
                store.MigrateAsync().GetAwaiter().GetResult();
                // GetResult rethrows the task's own exception, not an AggregateException around
                // it, so the catch for AdminUsageException below can match what Execute throws.
                return Execute(store, args, output, input).GetAwaiter().GetResult();
            }
            finally
            {
                store.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        catch (AdminUsageException e)
        {
            error.WriteLine(e.Message);
            error.WriteLine(ServerCommandLine.Usage);
            return 2;
        }
        catch (Exception e)
        {
            error.WriteLine($"admin {args[0]} failed: {e.Message}");
            return 1;
        }
    }

    private static async Task<int> Execute(IServicesStore store, IReadOnlyList<string> args, TextWriter output, TextReader input)
    {
        switch (args[0])
        {
            case "set-config":
                Expect(args, 3, "set-config KEY VALUE");
                await store.SetConfigAsync(args[1], args[2]);
                output.WriteLine($"{args[1]} = {args[2]}");
                return 0;
            case "unset-config":
                Expect(args, 2, "unset-config KEY");
                // A null value stands for removal; the line printed next does not depend on
                // whether the key was there.
                await store.SetConfigAsync(args[1], null);
                output.WriteLine($"{args[1]} removed");
                return 0;
            case "push":
                Expect(args, 3, "push TITLE BODY");
                var seq = await store.AddPushMessageAsync(PushSender, new Dictionary<string, string> { ["title"] = args[1], ["body"] = args[2] }, DateTimeOffset.UtcNow);
                output.WriteLine($"push message {seq} stored");
                return 0;
            case "ranking":
                Expect(args, 1, "ranking");
                await PrintRanking(store, output);
                return 0;
            case "events":
                // NumberStyles.None takes digits only, so "events 50" reads 50, while "events",
                // "events -5" and "events all" fall back to 20 without a usage error.
                var count = args.Count > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 20;
                foreach (var e in await store.ReadEventsAsync(count))
                    output.WriteLine($"{e.TimeUtc:O} {(e.UserId.Length == 0 ? "-" : e.UserId)} {e.Name} {string.Join(' ', e.Parameters.Select(p => $"{p[0]}={p[1]}"))}");
                return 0;
            case "add-account":
                Expect(args, 2, "add-account EMAIL");
                return await AddAccount(store, args[1], output, input);
            case "set-picture":
                Expect(args, 3, "set-picture NAME FILE");
                return await SetPicture(store, args[1], args[2], output);
            default:
                throw new AdminUsageException($"Unknown admin command \"{args[0]}\".");
        }
    }

    private static async Task PrintRanking(IServicesStore store, TextWriter output)
    {
        var ranking = await store.ReadRankingAsync();
        // The list is built from the known teams, not from the stored fields, so a team without
        // points still appears, with the default 0. The sort is stable: teams with equal points
        // keep their order in WorldRanking.Teams.
        var ordered = WorldRanking.Teams.Select(t => (Team: t, Points: ranking.GetValueOrDefault(t))).OrderByDescending(r => r.Points).ToList();
        // A team's place is one more than the number of teams with more points, so equal teams
        // share a place: 9, 7, 7 and 4 points print as 1, 2, 2 and 4.
        foreach (var (team, points) in ordered)
            output.WriteLine($"{1 + ordered.Count(o => o.Points > points),3}. {team,-5} {points}");
    }

    private static async Task<int> AddAccount(IServicesStore store, string email, TextWriter output, TextReader input)
    {
        // Only the first line counts. End of input (null) and an empty line are both refused
        // before the store is touched.
        var password = input.ReadLine();
        if (string.IsNullOrEmpty(password)) throw new AdminUsageException("add-account reads the password from standard input; none was given.");
        // 16 random bytes give 32 lower-case hex digits, the form the anonymous sign-in also asks
        // of a user id.
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        if (!await store.AddUserAsync(new StoredUser(id, email, PasswordHash.Create(password)), DateTimeOffset.UtcNow))
        {
            output.WriteLine($"{email} already has an account");
            return 1;
        }

        output.WriteLine($"account {email} added");
        return 0;
    }

    private static async Task<int> SetPicture(IServicesStore store, string name, string path, TextWriter output)
    {
        // The picture route answers 404 for a name that breaks this same rule, so storing one
        // would make a picture no game could fetch.
        if (!PictureEndpoints.IsName(name)) throw new AdminUsageException("A picture's name has 1 to 64 lower-case letters, digits, '.', '_' or '-'.");
        // The size is taken from the file's entry before reading, so a huge file is not loaded
        // first. A missing file throws here and ends in Run as exit code 1.
        if (new FileInfo(path).Length > MaxPictureBytes) throw new AdminUsageException($"{path} is larger than {MaxPictureBytes} bytes.");
        var bytes = await File.ReadAllBytesAsync(path);
        // The type comes from the leading bytes, not from the file's extension: a PNG saved as
        // photo.jpg is stored as image/png. It matters because the picture route sends this type
        // as the content type. A file shorter than its signature matches neither pattern and is
        // refused.
        var type = bytes switch
        {
            [0x89, 0x50, 0x4E, 0x47, ..] => "image/png",
            [0xFF, 0xD8, 0xFF, ..] => "image/jpeg",
            _ => throw new AdminUsageException($"{path} is neither a PNG nor a JPEG picture."),
        };
        await store.SetPictureAsync(name, type, bytes);
        output.WriteLine($"picture {name} stored ({type}, {bytes.Length} bytes)");
        return 0;
    }

    /// <summary>
    /// The count includes the command's own name, so "set-config KEY VALUE" expects 3.
    /// </summary>
    private static void Expect(IReadOnlyList<string> args, int count, string form)
    {
        if (args.Count != count) throw new AdminUsageException($"Usage: admin {form}");
    }

    /// <summary>
    /// A type of its own lets Run tell wrong usage (message, usage text, exit code 2) from a
    /// command that failed (exit code 1).
    /// </summary>
    private sealed class AdminUsageException(string message) : Exception(message);
}
