using System.Diagnostics;
using System.Net;
using Kickabout.Net.Session;
using Kickabout.Server.Sessions.Protocol;

namespace Kickabout.Net.Transport;

/// <summary>
/// Reaches the session service and asks to join. With no address it looks for the embedded service on its
/// port of 127.0.0.1 and, when none answers quickly, starts one in this process, so two games on one machine
/// meet. The first request goes on either way: a slow service that answers it late never holds a member this
/// device gave up on.
/// </summary>
internal sealed class ServiceConnector : ILinkEvents
{
    /// <summary>How long the embedded address may stay silent before this process serves it.</summary>
    private static readonly TimeSpan ProbeTime = TimeSpan.FromMilliseconds(500);

    private readonly Action<ServiceLink, Welcome> welcomed;
    private readonly EmbeddedService embedded;
    private readonly int embeddedPort;
    private readonly ServiceLink link;
    private readonly Stopwatch sinceStart = Stopwatch.StartNew();
    private bool probing;
    private bool done;
    private (NetConnectFailedReason Reason, string Message)? failure;

    public ServiceConnector(IPEndPoint? address, EmbeddedService embedded, int embeddedPort, JoinRequest request, NetworkConditions? conditions,
        Action<ServiceLink, Welcome> welcomed)
    {
        this.embedded = embedded;
        this.embeddedPort = embeddedPort;
        this.welcomed = welcomed;
        probing = address is null;
        link = new ServiceLink(address ?? EmbeddedService.EndPoint(embeddedPort), request, conditions) { Sink = this };
    }

    public string Address => link.Service.ToString();

    /// <summary>Polls the connection; returns the failure once the attempt has failed for good.</summary>
    public (NetConnectFailedReason Reason, string Message)? Poll()
    {
        if (done) return failure;
        link.Poll();
        if (probing && !done && sinceStart.Elapsed > ProbeTime)
        {
            // Nothing answered on the embedded address yet: serve it from this process, unless another holds it;
            // the request's next attempt reaches whichever serves it.
            probing = false;
            embedded.TryStart(embeddedPort);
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

    public void Refused(Refusal refusal) => failure = (
        refusal.Code == RefusalCode.RoomFull ? NetConnectFailedReason.RoomFull : NetConnectFailedReason.ServerRefused,
        $"the session service refused: {refusal.Reason}");

    public void Unreachable() => failure = (NetConnectFailedReason.Timeout, $"no session service answered at {Address}");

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
}
