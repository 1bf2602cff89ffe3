using Kickabout.Net.Input;

namespace Kickabout.Net.Session;

/// <summary>
/// The runner's notices, delivered on the frame loop. Every method has an empty default, so a receiver
/// writes only those it uses. This layer never raises the custom-authentication, host-migration,
/// reliable-data, session-list and user-simulation-message notices; they are here for receivers written
/// against them.
/// </summary>
public interface INetworkRunnerCallbacks
{
    void OnPlayerJoined(NetworkRunner runner, PlayerRef player) { }

    void OnPlayerLeft(NetworkRunner runner, PlayerRef player) { }

    void OnShutdown(NetworkRunner runner, ShutdownReason reason) { }

    void OnDisconnectedFromServer(NetworkRunner runner, NetDisconnectReason reason) { }

    void OnConnectFailed(NetworkRunner runner, string address, NetConnectFailedReason reason) { }

    /// <summary>Fill <paramref name="input"/> with this device's record for the tick being simulated.</summary>
    void OnInput(NetworkRunner runner, NetworkInput input) { }

    /// <summary>On the host: no record of <paramref name="player"/> came for the tick being simulated.</summary>
    void OnInputMissing(NetworkRunner runner, PlayerRef player) { }

    /// <summary>This device reached the session service and was let in.</summary>
    void OnConnectedToServer(NetworkRunner runner) { }

    /// <summary>On the host: a player is about to join; the service has already admitted it.</summary>
    void OnConnectRequest(NetworkRunner runner, PlayerRef player) { }

    void OnCustomAuthenticationResponse(NetworkRunner runner, IReadOnlyDictionary<string, object> data) { }

    void OnHostMigration(NetworkRunner runner) { }

    void OnReliableDataReceived(NetworkRunner runner, PlayerRef player, ReadOnlyMemory<byte> data) { }

    void OnSceneLoadStart(NetworkRunner runner) { }

    void OnSceneLoadDone(NetworkRunner runner) { }

    void OnSessionListUpdated(NetworkRunner runner, IReadOnlyList<string> sessions) { }

    void OnUserSimulationMessage(NetworkRunner runner, ReadOnlyMemory<byte> message) { }
}
