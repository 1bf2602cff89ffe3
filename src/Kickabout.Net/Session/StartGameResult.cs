namespace Kickabout.Net.Session;

/// <summary>How a session start ended: <see cref="Ok"/>, or why not.</summary>
public sealed record StartGameResult(bool Ok, NetConnectFailedReason? FailReason = null, string? ErrorMessage = null)
{
    public static readonly StartGameResult Success = new(true);

    public static StartGameResult Failed(NetConnectFailedReason reason, string message) => new(false, reason, message);
}
