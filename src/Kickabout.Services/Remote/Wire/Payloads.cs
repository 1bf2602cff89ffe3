using System.Text;
using System.Text.Json;

namespace Kickabout.Services.Remote.Wire;

/// <summary>JSON as both ends write it: snake_case names, no indentation.</summary>
public static class WireJson
{
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DictionaryKeyPolicy = null,
    };
}

/// <summary>The server's state, its API version, its store ("sqlite" or "postgresql") and the requests it refused, by error code.</summary>
public sealed record HealthReply(string Status, int Api, string Storage, IReadOnlyDictionary<string, long>? Refused);

/// <summary>An error's code (a word such as "too_often") and a sentence for people.</summary>
public sealed record ErrorReply(string Error, string Message);

/// <summary>An anonymous device's own credentials: 32 hex digits it chose and a random secret of its own.</summary>
public sealed record AnonymousSignIn(string UserId, string Secret)
{
    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"UserId = {UserId}, Secret = ***");
        return true;
    }
}

public sealed record EmailSignIn(string Email, string Password)
{
    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"Email = {Email}, Password = ***");
        return true;
    }
}

public sealed record SignInReply(string UserId, string DisplayName, string Token, DateTimeOffset ExpiresUtc)
{
    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"UserId = {UserId}, DisplayName = {DisplayName}, Token = ***, ExpiresUtc = {ExpiresUtc:O}");
        return true;
    }
}

/// <summary>A document; the server's documents hold whole numbers.</summary>
public sealed record DocumentReply(string Collection, string Id, IReadOnlyDictionary<string, long> Fields);

/// <summary>
/// The points of one finished match: the teams and what each gains. <see cref="Id"/> (32 hex digits, chosen by the
/// game) makes a repeated request harmless; <see cref="OnlineSession"/> is the session service's key of an online match.
/// </summary>
public sealed record RankingAddition(string Id, string? OnlineSession, IReadOnlyDictionary<string, long> Points);

/// <summary>"added", or "already_added" for a repeated request.</summary>
public sealed record AdditionReply(string Status);

/// <summary>Analytics events; <see cref="Id"/> (32 hex digits) makes a repeated batch harmless.</summary>
public sealed record EventBatch(string Id, IReadOnlyList<EventEntry> Events);

/// <summary>One event: its name, when it happened and its parameters as [name, value] pairs in order.</summary>
public sealed record EventEntry(string Name, DateTimeOffset TimeUtc, IReadOnlyList<IReadOnlyList<string>> Parameters);

public sealed record EventsReply(int Stored);

/// <summary>The remote values and how long a game waits between two fetches.</summary>
public sealed record ConfigReply(IReadOnlyDictionary<string, string> Values, int FetchIntervalSeconds);

/// <summary>Messages after the one asked for, oldest first, and the last message's number to ask after next.</summary>
public sealed record PushReply(IReadOnlyList<PushEntry> Messages, long Last);

public sealed record PushEntry(long Seq, string From, IReadOnlyDictionary<string, string> Data, DateTimeOffset SentUtc);
