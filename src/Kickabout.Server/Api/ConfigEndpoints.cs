using System.Globalization;
using Kickabout.Services.Remote.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Kickabout.Server.Api;

/// <summary>The remote values with their version as ETag: a game that has them asks with If-None-Match and gets 304.</summary>
public static class ConfigEndpoints
{
    public static void Map(WebApplication app) => app.MapGet(ApiRoutes.RemoteConfig, Fetch);

    private static async Task<IResult> Fetch(HttpContext http, ApiContext api)
    {
        var snapshot = await api.Store.ReadConfigAsync(http.RequestAborted);
        var etag = $"\"{snapshot.Version.ToString(CultureInfo.InvariantCulture)}\"";
        http.Response.Headers.ETag = etag;
        http.Response.Headers.CacheControl = "no-cache";
        if (http.Request.Headers.IfNoneMatch.Contains(etag)) return Results.StatusCode(StatusCodes.Status304NotModified);
        return Results.Json(new ConfigReply(snapshot.Values, api.Settings.ConfigFetchSeconds), WireJson.Options);
    }
}
