using Kickabout.Services.Remote.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Kickabout.Server.Api;

/// <summary>200 while the store answers, 503 when it does not; the body tells the API version, the store and the refusals so far.</summary>
public static class HealthEndpoint
{
    public static void Map(WebApplication app) => app.MapGet(ApiRoutes.Health, Check);

    private static async Task<IResult> Check(HttpContext http, ApiContext api)
    {
        try
        {
            await api.Store.PingAsync(http.RequestAborted);
            return Results.Json(new HealthReply("ok", ApiRoutes.Version, api.Store.Kind, api.Refusals.Counts), WireJson.Options);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            return Results.Json(new HealthReply("storage_unavailable", ApiRoutes.Version, api.Store.Kind, api.Refusals.Counts), WireJson.Options,
                statusCode: StatusCodes.Status503ServiceUnavailable);
        }
    }
}
