using Kickabout.Net.Session;
using Kickabout.Server.Sessions.Protocol;

namespace Kickabout.Net.Transport;

/// <summary>What a <see cref="ServiceLink"/> hears from the session service, while it is polled on the frame loop.</summary>
internal interface ILinkEvents
{
    void Welcomed(Welcome welcome);

    void Refused(Refusal refusal);

    /// <summary>No service answered the connection request.</summary>
    void Unreachable();

    void MemberJoined(PlayerRef player);

    void MemberLeft(PlayerRef player);

    /// <summary>A relayed payload; <paramref name="from"/> is <see cref="PlayerRef.None"/> when it came from the host.</summary>
    void Received(PlayerRef from, ReadOnlySpan<byte> payload);

    /// <summary>The service ended the session for this device.</summary>
    void Closed(SessionClosedReason reason);

    /// <summary>The connection to the service was lost.</summary>
    void Lost(NetDisconnectReason reason);

    /// <summary>A datagram from the service could not be read; it was dropped.</summary>
    void Undecodable();
}
