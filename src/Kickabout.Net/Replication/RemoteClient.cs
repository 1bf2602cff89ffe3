using Kickabout.Net.Input;
using Kickabout.Net.Objects;
using Kickabout.Net.Session;

namespace Kickabout.Net.Replication;

/// <summary>What the host keeps of one client: its input records, what it acknowledged, and its reliable messages not yet sent.</summary>
internal sealed class RemoteClient(PlayerRef player)
{
    public PlayerRef Player { get; } = player;

    public InputHistory Inputs { get; } = new();

    /// <summary>The newest snapshot the client has whole; the next one is written against it.</summary>
    public int AckedTick { get; set; }

    /// <summary>The newest tick the client sent a datagram for.</summary>
    public int NewestInputTick { get; set; }

    /// <summary>In order: an object to spawn (its words are taken when sent) or a message already encoded.</summary>
    public List<(NetworkObject? Spawn, byte[]? Bytes)> Outgoing { get; } = new();
}
