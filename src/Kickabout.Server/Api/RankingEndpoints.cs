/*
 * Lets anyone read the ranking and lets signed-in users add points to it. Add goes through three
 * gates in order, the caller, the body and AdditionRules.Check, and only what passes them reaches
 * the AdditionWriter. The writer's outcome is then mapped to a status, with TooOften adding the
 * time to wait.
 */
using Kickabout.Server.Ranking;
using Kickabout.Server.Storage;
using Kickabout.Services.Documents;
using Kickabout.Services.Remote.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Kickabout.Server.Api;

/// <summary>The ranking document's read and its points transaction, under the server's rules.</summary>
public static class RankingEndpoints
{
    public static void Map(WebApplication app)
    {
        app.MapGet(ApiRoutes.Document, Read);
        app.MapPost(ApiRoutes.RankingAdditions, Add);
    }

    private static async Task<IResult> Read(HttpContext http, ApiContext api, string collection, string id)
    {
        if (!WorldRanking.IsRanking(collection, id)) return api.Refusals.Refuse(http, 404, "no_document", "This server holds only the ranking document.");
        var fields = await api.Store.ReadRankingAsync(http.RequestAborted);
        return Results.Json(new DocumentReply(collection, id, fields), WireJson.Options);
    }

    private static async Task<IResult> Add(HttpContext http, ApiContext api)
    {
        // This comes before the body is read, so a caller who is not signed in causes no parsing.
        // The two codes tell a game whether its token was turned down or it sent none.
        if (Caller.UserId(http, api.Signer) is not { } user)
        {
            http.Response.Headers.WWWAuthenticate = "Bearer";
            return api.Refusals.Refuse(http, 401, Caller.HasToken(http) ? "bad_token" : "no_token", "Only a signed-in user adds points.");
        }

        var (body, refusal) = await JsonBody.ReadAsync<RankingAddition>(http, api.Refusals);
        if (body is null) return refusal!;
        var (addition, error, message) = AdditionRules.Check(user, body);
        // Check must give an error and a message whenever it gives no addition; the "!" marks rely
        // on that.
        if (addition is null) return api.Refusals.Refuse(http, 422, error!, message!);

        // AlreadyAdded answers 200 just as Added does, so a game that resends after a lost reply
        // can treat it as done. The last arm takes whatever is not named above it: a new
        // AdditionOutcome would be answered with 429 until it gets an arm of its own.
        return await api.Additions.AddAsync(addition) switch
        {
            AdditionOutcome.Added => Results.Json(new AdditionReply("added"), WireJson.Options),
            AdditionOutcome.AlreadyAdded => Results.Json(new AdditionReply("already_added"), WireJson.Options),
            AdditionOutcome.SessionUnknown => api.Refusals.Refuse(http, 422, "unknown_online_session",
                "The session service knows no session with this key that had two devices."),
            AdditionOutcome.SessionTaken => api.Refusals.Refuse(http, 409, "online_session_added", "This online session's points were added already."),
            _ => TooOften(http, api),
        };
    }

    private static IResult TooOften(HttpContext http, ApiContext api)
    {
        // Retry-After is sent in whole seconds and rounded up, so 90.5 becomes 91 and the wait is
        // not understated.
        http.Response.Headers.RetryAfter = Math.Ceiling(api.Settings.MatchSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return api.Refusals.Refuse(http, 429, "too_often", "A match cannot end this soon after this user's last one.");
    }
}
