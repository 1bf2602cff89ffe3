using Kickabout.Server.Sessions.Protocol;
using LiteNetLib;

namespace Kickabout.Server.Sessions.Service;

/// <summary>One connection in one session: its player number (0 for a host without a player).</summary>
internal sealed class Member(LiteNetPeer peer, Session session, int player, bool isHost)
{
    public LiteNetPeer Peer { get; } = peer;

    public Session Session { get; } = session;

    public int Player { get; } = player;

    public bool IsHost { get; } = isHost;

    /// <summary>Set once the connection is up and the member has been welcomed.</summary>
    public bool Welcomed { get; set; }

    public RateLimiter Rate { get; } = new(ServiceLimits.DatagramsPerSecond, ServiceLimits.DatagramBurst);
}
