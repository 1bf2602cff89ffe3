/*
 * Deserializes a request's body into the type its route asks for and turns the expected failures
 * into refusals. One half of the returned pair is set and the other null, so callers test the body
 * and may then return the refusal with "!". Other exceptions, such as a cancelled request, pass
 * through to the caller.
 */
using System.Text.Json;
using Kickabout.Services.Remote.Wire;
using Microsoft.AspNetCore.Http;

namespace Kickabout.Server.Api;

/// <summary>Reads a request's JSON body within the size limit; a refusal (400 or 413) when it cannot.</summary>
public static class JsonBody
{
    public static async Task<(T? Body, IResult? Refusal)> ReadAsync<T>(HttpContext context, Refusals refusals) where T : class
    {
        try
        {
            var body = await JsonSerializer.DeserializeAsync<T>(context.Request.Body, WireJson.Options, context.RequestAborted).ConfigureAwait(false);
            // The JSON text "null" parses without an error yet gives no object, so it needs its
            // own refusal.
            return body is null ? (null, refusals.Refuse(context, 400, "bad_json", "The body must be a JSON object.")) : (body, null);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, refusals.Refuse(context, 413, "too_large", "The body is larger than this server takes."));
        }
        catch (JsonException)
        {
            return (null, refusals.Refuse(context, 400, "bad_json", "The body is not the JSON this route takes."));
        }
    }
}
