using System.Security.Cryptography;
using System.Text;
using Kickabout.Server.Storage;
using Kickabout.Services.Documents;
using Kickabout.Services.Remote.Wire;

namespace Kickabout.Server.Ranking;

/// <summary>
/// What one finished match can add: 5 to the team of the side with more goals and 1 to the other, catalogue teams
/// only; when both sides played the same team it gains one side's points alone, 5 or 1.
/// </summary>
public static class AdditionRules
{
    public const long WinnerPoints = 5;
    public const long OtherPoints = 1;

    /// <summary>The addition to apply, or the refusal's code and sentence.</summary>
    public static (Addition? Addition, string? Error, string? Message) Check(string userId, RankingAddition request)
    {
        if (!IsHexId(request.Id)) return (null, "bad_id", "id must be 32 lower-case hex digits.");
        if (request.OnlineSession is { } key && !IsHexId(key))
            return (null, "bad_online_session", "online_session must be the 32 hex digits the session service gave.");
        if (request.Points is null || request.Points.Count is 0 or > 2)
            return (null, "bad_points", "points must name the one or two teams of the match.");
        if (request.Points.Keys.FirstOrDefault(t => !WorldRanking.Teams.Contains(t)) is { } unknown)
            return (null, "unknown_team", $"\"{Printable(unknown)}\" is not a team of the catalogue.");
        var values = request.Points.Values.Order().ToArray();
        var earnable = values.Length == 1 ? values[0] is WinnerPoints or OtherPoints : values is [OtherPoints, WinnerPoints];
        if (!earnable) return (null, "points_not_earnable", "a match adds 5 to one team and 1 to the other.");
        return (new Addition(userId, request.Id, request.OnlineSession is { } s ? SessionHash(s) : null, request.Points), null, null);
    }

    /// <summary>How an online session's key is kept: its SHA-256, so the store never holds the key itself.</summary>
    public static string SessionHash(string key) => Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(key)));

    public static bool IsHexId(string? text) => text is { Length: 32 } && text.All(char.IsAsciiHexDigitLower);

    private static string Printable(string text) => new(text.Take(24).Where(c => !char.IsControl(c)).ToArray());
}
