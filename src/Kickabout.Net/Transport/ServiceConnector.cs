using System.Net;
using Kickabout.Net.Session;
using Kickabout.Server.Sessions.Protocol;

namespace Kickabout.Net.Transport;

/// <summary>
/// Reaches the session service and asks to join. With no address it looks for the embedded service on its
/// port of 127.0.0.1 and, when none answers quickly, starts one in this process and tries again, so two
/// games on one machine meet.
/// </summary>
internal sealed class ServiceConnector : ILinkEvents
{
    private readonly JoinRequest request;
    private readonly NetworkConditions? conditions;
    private readonly Action<ServiceLink, Welcome> welcomed;
    private readonly int embeddedPort;
    private ServiceLink link;
    private bool probing;
    private bool retry;
    private bool done;
    private (NetConnectFailedReason Reason, string Message)? failure;

    public ServiceConnector(IPEndPoint? address, int embeddedPort, JoinRequest request, NetworkConditions? conditions, Action<ServiceLink, Welcome> welcomed)
    {
        this.embeddedPort = embeddedPort;
        this.request = request;
        this.conditions = conditions;
        this.welcomed = welcomed;
        probing = address is null;
        link = Open(address ?? EmbeddedService.EndPoint(embeddedPort));
    }

    public string Address => link.Service.ToString();

    /// <summary>Polls the connection; returns the failure once the attempt has failed for good.</summary>
    public (NetConnectFailedReason Reason, string Message)? Poll()
    {
        if (done) return failure;
        link.Poll();
        if (retry)
        {
            // Nothing answers on the embedded address: serve it from this process, then join it.
            retry = false;
            probing = false;
            link.Dispose();
            EmbeddedService.TryStart(embeddedPort);
            link = Open(EmbeddedService.EndPoint(embeddedPort));
        }

        if (failure is not null)
        {
            done = true;
            link.Dispose();
        }

        return failure;
    }

    public void Cancel()
    {
        done = true;
        link.Dispose();
    }

    public void Welcomed(Welcome welcome)
    {
        done = true;
        welcomed(link, welcome);
    }

    public void Refused(Refusal refusal) => failure = (NetConnectFailedReason.ServerRefused, $"the session service refused: {refusal.Reason}");

    public void Unreachable()
    {
        if (probing) retry = true;
        else failure = (NetConnectFailedReason.Timeout, $"no session service answered at {Address}");
    }

    public void Lost(NetDisconnectReason reason) => failure = (NetConnectFailedReason.Timeout, $"the connection to {Address} was lost ({reason})");

    public void Closed(SessionClosedReason reason) => failure = (NetConnectFailedReason.ServerRefused, $"the session closed at once ({reason})");

    public void MemberJoined(PlayerRef player)
    {
    }

    public void MemberLeft(PlayerRef player)
    {
    }

    public void Received(PlayerRef from, ReadOnlySpan<byte> payload)
    {
    }

    public void Undecodable()
    {
    }

    private ServiceLink Open(IPEndPoint address) => new(address, request, quick: probing, conditions) { Sink = this };
}
