namespace Kickabout.Net.Session;

/// <summary>Brings the session's scene in when a session starts, and tells the runner's receivers.</summary>
public interface INetworkSceneManager
{
    void SessionStarted(NetworkRunner runner, string? scene);
}
