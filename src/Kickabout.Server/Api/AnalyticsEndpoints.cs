/*
 * Takes a posted batch of analytics events, checks it as a whole and hands it to the store in one
 * call. Store settles who is calling, reads the body and applies the limits through IsGood and
 * IsName before it builds the rows. One bad event refuses the entire batch, so no part of it is
 * stored.
 */
using Kickabout.Server.Ranking;
using Kickabout.Server.Storage;
using Kickabout.Services.Remote.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Kickabout.Server.Api;

/// <summary>Batches of analytics events, stamped with the signed-in user ("" before sign-in); a repeated batch is stored once.</summary>
public static class AnalyticsEndpoints
{
    public const int MaxEvents = 100;
    public const int MaxParameters = 25;
    public const int MaxNameLength = 40;
    public const int MaxValueLength = 100;

    public static void Map(WebApplication app) => app.MapPost(ApiRoutes.AnalyticsEvents, Store);

    private static async Task<IResult> Store(HttpContext http, ApiContext api)
    {
        var user = Caller.UserId(http, api.Signer);
        // No token is fine and gives the user "", but a token that fails the check is refused, so
        // that a signed-in player's events are not filed as anonymous once the token expires.
        if (user is null && Caller.HasToken(http)) return api.Refusals.Refuse(http, 401, "bad_token", "The token is not good; sign in again.");
        var (body, refusal) = await JsonBody.ReadAsync<EventBatch>(http, api.Refusals);
        if (body is null) return refusal!;
        if (!AdditionRules.IsHexId(body.Id) || body.Events is not { Count: > 0 and <= MaxEvents })
            return api.Refusals.Refuse(http, 422, "bad_events", $"A batch has a 32-hex-digit id and 1 to {MaxEvents} events.");
        if (body.Events.FirstOrDefault(e => !IsGood(e)) is { } bad)
        {
            return api.Refusals.Refuse(http, 422, "bad_event",
                $"An event's name has 1 to {MaxNameLength} letters, digits or '_', and up to {MaxParameters} [name, value] parameters " +
                $"of at most {MaxNameLength} and {MaxValueLength} characters.");
        }

        var rows = body.Events.Select(e => new AnalyticsRow(user ?? "", e.Name, e.TimeUtc, e.Parameters)).ToList();
        // The batch id lets a game resend after a lost reply: a batch of 5 answers 202 with 5 the
        // first time and 202 with 0 when repeated.
        var stored = await api.Store.AddEventsAsync(body.Id, rows, DateTimeOffset.UtcNow, http.RequestAborted);
        return Results.Json(new EventsReply(stored ? rows.Count : 0), WireJson.Options, statusCode: StatusCodes.Status202Accepted);
    }

    /// <summary>
    /// Each parameter must be exactly two non-null strings. The value may be empty but the name may
    /// not: ["level", ""] passes, ["level"] and ["", "3"] do not.
    /// </summary>
    private static bool IsGood(EventEntry e) =>
        IsName(e.Name) && e.Parameters is { Count: <= MaxParameters } parameters &&
        parameters.All(p => p is [{ Length: > 0 and <= MaxNameLength } name, { Length: <= MaxValueLength }] && IsName(name));

    private static bool IsName(string? name) =>
        name is { Length: > 0 and <= MaxNameLength } && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
