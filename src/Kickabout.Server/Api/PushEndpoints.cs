using System.Globalization;
using Kickabout.Services.Remote.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Kickabout.Server.Api;

/// <summary>
/// Push messages for signed-in games by long polling: without "after" the answer is at once and tells the newest
/// message's number; with it the request waits (up to push_wait_seconds, or "wait" seconds if fewer) for later messages.
/// </summary>
public static class PushEndpoints
{
    private const int MaxMessages = 50;

    public static void Map(WebApplication app) => app.MapGet(ApiRoutes.PushMessages, Poll);

    private static async Task<IResult> Poll(HttpContext http, ApiContext api)
    {
        if (Caller.UserId(http, api.Signer) is null)
        {
            http.Response.Headers.WWWAuthenticate = "Bearer";
            return api.Refusals.Refuse(http, 401, Caller.HasToken(http) ? "bad_token" : "no_token", "Push messages go to signed-in games.");
        }

        var query = http.Request.Query;
        if (query["after"].Count == 0) return Results.Json(new PushReply([], await api.Push.LastAsync()), WireJson.Options);
        if (!long.TryParse(query["after"], NumberStyles.None, CultureInfo.InvariantCulture, out var after))
            return api.Refusals.Refuse(http, 400, "bad_after", "after must be a message number.");
        var wait = api.Settings.PushWaitSeconds;
        if (query["wait"].Count > 0 && int.TryParse(query["wait"], NumberStyles.None, CultureInfo.InvariantCulture, out var asked)) wait = Math.Min(wait, asked);

        await api.Push.WaitAfterAsync(after, TimeSpan.FromSeconds(wait), http.RequestAborted);
        var rows = await api.Store.ReadPushMessagesAsync(after, MaxMessages, http.RequestAborted);
        var messages = rows.Select(r => new PushEntry(r.Seq, r.From, r.Data, r.SentUtc)).ToList();
        return Results.Json(new PushReply(messages, messages.Count > 0 ? messages[^1].Seq : after), WireJson.Options);
    }
}
