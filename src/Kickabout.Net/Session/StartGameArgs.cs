using Kickabout.Net.Objects;

namespace Kickabout.Net.Session;

/// <summary>What <see cref="NetworkRunner.StartGame"/> needs.</summary>
public sealed record StartGameArgs
{
    public GameMode GameMode { get; init; }

    /// <summary>Only sessions started with the same lobby name meet; none is the public lobby.</summary>
    public string? LobbyName { get; init; }

    /// <summary>Only sessions with the same properties meet.</summary>
    public IReadOnlyDictionary<string, int>? SessionProperties { get; init; }

    /// <summary>Players a session holds, 2 to 8.</summary>
    public int PlayerCount { get; init; } = 2;

    /// <summary>The scene the session runs in; none is the active one.</summary>
    public string? Scene { get; init; }

    public INetworkSceneManager? SceneManager { get; init; }

    /// <summary>The templates the session spawns; every device registers the same ones in the same order.</summary>
    public NetworkPrefabTable Prefabs { get; init; } = new();

    /// <summary>A session service as "HOST:PORT"; none starts or finds the embedded one on 127.0.0.1.</summary>
    public string? ServerAddress { get; init; }

    /// <summary>The embedded service's port on 127.0.0.1, where it is looked for and started without a server address.</summary>
    public int EmbeddedServicePort { get; init; } = DefaultEmbeddedServicePort;

    public const int DefaultEmbeddedServicePort = Transport.EmbeddedService.DefaultPort;

    /// <summary>Where the objects play, which positions are quantised over in snapshots; the same on every device.</summary>
    public PlayArea PlayArea { get; init; } = PlayArea.Default;

    /// <summary>Latency and loss to add to this device's link, for tests on one machine.</summary>
    public NetworkConditions? SimulatedConditions { get; init; }
}
