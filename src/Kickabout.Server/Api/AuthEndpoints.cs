/*
 * Exchanges a device's or an account's credentials for a token. Both handlers read the body, check
 * the fields' lengths, look the user up, compare the secret with the stored hash and answer
 * through Issue. They part ways on an unknown user: Anonymous registers the device on the spot,
 * while Email refuses, since accounts are not created here.
 */
using Kickabout.Server.Accounts;
using Kickabout.Server.Ranking;
using Kickabout.Server.Storage;
using Kickabout.Services.Remote.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Kickabout.Server.Api;

/// <summary>Anonymous and e-mail sign-in; both answer with a signed token that every server process accepts.</summary>
public static class AuthEndpoints
{
    public static void Map(WebApplication app)
    {
        app.MapPost(ApiRoutes.AnonymousSignIn, Anonymous).RequireRateLimiting(RateLimits.SignIn);
        app.MapPost(ApiRoutes.EmailSignIn, Email).RequireRateLimiting(RateLimits.SignIn);
    }

    private static async Task<IResult> Anonymous(HttpContext http, ApiContext api)
    {
        var (body, refusal) = await JsonBody.ReadAsync<AnonymousSignIn>(http, api.Refusals);
        if (body is null) return refusal!;
        if (!AdditionRules.IsHexId(body.UserId) || body.Secret is not { Length: >= 32 and <= 128 })
            return api.Refusals.Refuse(http, 400, "bad_credentials", "user_id must be 32 lower-case hex digits and secret 32 to 128 characters.");

        var user = await api.Store.FindUserAsync(body.UserId, http.RequestAborted);
        // The first sign-in of a device stores its id with the hash of its secret, and that secret
        // is the one later sign-ins must match.
        if (user is null && await api.Store.AddUserAsync(new StoredUser(body.UserId, null, DeviceSecret.Hash(body.Secret)), DateTimeOffset.UtcNow, http.RequestAborted))
            return Issue(api, body.UserId, "");
        // Still null means the add was turned down, as when two first sign-ins with one id race.
        // Reading again lets the loser be checked against the hash the winner stored.
        user ??= await api.Store.FindUserAsync(body.UserId, http.RequestAborted);
        // The null e-mail is required so that an e-mail account's id cannot be used on this route;
        // its stored hash is also in PasswordHash's format, not DeviceSecret's.
        return user is { Email: null } && DeviceSecret.Verify(body.Secret, user.SecretHash)
            ? Issue(api, user.Id, "")
            : api.Refusals.Refuse(http, 401, "wrong_credentials", "This device's credentials do not match.");
    }

    private static async Task<IResult> Email(HttpContext http, ApiContext api)
    {
        var (body, refusal) = await JsonBody.ReadAsync<EmailSignIn>(http, api.Refusals);
        if (body is null) return refusal!;
        if (body.Email is not { Length: > 0 and <= 254 } || body.Password is not { Length: > 0 and <= 256 })
            return api.Refusals.Refuse(http, 400, "bad_credentials", "email and password are needed.");
        var user = await api.Store.FindUserByEmailAsync(body.Email, http.RequestAborted);

        // The slow hash runs off the request's thread, and for an unknown e-mail too.
        var good = await Task.Run(() => PasswordHash.Verify(body.Password, user?.SecretHash), http.RequestAborted);
        // Verify returns true only for a non-null stored hash, so user is known to exist when good
        // is true. An unknown address and a wrong password get the same answer, which does not
        // tell which e-mails have accounts.
        return good ? Issue(api, user!.Id, user.Email!) : api.Refusals.Refuse(http, 401, "wrong_credentials", "The e-mail address or the password is wrong.");
    }

    private static IResult Issue(ApiContext api, string userId, string displayName)
    {
        var (token, expires) = api.Signer.Issue(userId, DateTimeOffset.UtcNow);
        return Results.Json(new SignInReply(userId, displayName, token, expires), WireJson.Options);
    }
}
