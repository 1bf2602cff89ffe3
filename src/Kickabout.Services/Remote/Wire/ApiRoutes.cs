namespace Kickabout.Services.Remote.Wire;

/// <summary>The services server's HTTP routes, shared by the server and its client (the server's README has the payloads).</summary>
public static class ApiRoutes
{
    /// <summary>The version of the routes and payloads below; /health tells the server's.</summary>
    public const int Version = 1;

    public const string Health = "/health";
    public const string AnonymousSignIn = "/v1/auth/anonymous";
    public const string EmailSignIn = "/v1/auth/email";
    public const string Document = "/v1/documents/{collection}/{id}";
    public const string RankingAdditions = "/v1/ranking/additions";
    public const string AnalyticsEvents = "/v1/analytics/events";
    public const string RemoteConfig = "/v1/config";
    public const string PushMessages = "/v1/push/messages";
    public const string Picture = "/v1/pictures/{name}";

    public static string DocumentOf(string collection, string id) => $"/v1/documents/{Uri.EscapeDataString(collection)}/{Uri.EscapeDataString(id)}";
}
