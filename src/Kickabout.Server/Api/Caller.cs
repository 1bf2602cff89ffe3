using Kickabout.Server.Accounts;
using Microsoft.AspNetCore.Http;

namespace Kickabout.Server.Api;

/// <summary>Who makes a request: the user of its "Authorization: Bearer" token, when the token is good.</summary>
public static class Caller
{
    private const string Key = "kickabout.user";

    public static bool HasToken(HttpContext context) => context.Request.Headers.Authorization.ToString().StartsWith("Bearer ", StringComparison.Ordinal);

    /// <summary>The signed-in user, or null without a token or with a bad or expired one (checked once per request).</summary>
    public static string? UserId(HttpContext context, TokenSigner signer)
    {
        if (context.Items.TryGetValue(Key, out var known)) return (string?)known;
        var header = context.Request.Headers.Authorization.ToString();
        var user = header.StartsWith("Bearer ", StringComparison.Ordinal) ? signer.Verify(header["Bearer ".Length..].Trim(), DateTimeOffset.UtcNow) : null;
        context.Items[Key] = user;
        return user;
    }
}
