/*
 * Serves stored pictures by name, answering with the bytes, 304 or 404. IsName is shared with the
 * admin command that stores pictures, so a change to it affects both what can be stored and what
 * can be fetched.
 */
using Kickabout.Services.Remote.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Kickabout.Server.Api;

/// <summary>The cross-promotion buttons' pictures, as the operator stored them (admin set-picture), with an ETag.</summary>
public static class PictureEndpoints
{
    public static void Map(WebApplication app) => app.MapGet(ApiRoutes.Picture, Read);

    /// <summary>A picture's name: 1 to 64 lower-case letters, digits, '.', '_' or '-'.</summary>
    public static bool IsName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c is '.' or '_' or '-');

    private static async Task<IResult> Read(HttpContext http, ApiContext api, string name)
    {
        // The name is tested first, so one that breaks the rule costs no store query.
        if (!IsName(name) || await api.Store.ReadPictureAsync(name, http.RequestAborted) is not { } picture)
            return api.Refusals.Refuse(http, 404, "no_picture", "There is no picture of that name.");
        var etag = $"\"{picture.ETag}\"";
        // Both headers are set before the comparison, so a 304 carries them too.
        http.Response.Headers.ETag = etag;
        http.Response.Headers.CacheControl = "public, max-age=3600";
        if (http.Request.Headers.IfNoneMatch.Contains(etag)) return Results.StatusCode(StatusCodes.Status304NotModified);
        return Results.Bytes(picture.Content, picture.ContentType);
    }
}
