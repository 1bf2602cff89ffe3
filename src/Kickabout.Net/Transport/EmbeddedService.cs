using System.Net;
using Kickabout.Server.Sessions.Service;

namespace Kickabout.Net.Transport;

/// <summary>
/// The session service a game runs for itself when no server address is given and none answers on
/// 127.0.0.1:7777: started once, it serves this process and the other games on the machine until exit.
/// </summary>
internal static class EmbeddedService
{
    public static readonly IPEndPoint EndPoint = new(IPAddress.Loopback, 7777);

    private static readonly object Gate = new();
    private static SessionService? service;

    /// <summary>Starts the service unless it runs; false when another process holds the port.</summary>
    public static bool TryStart()
    {
        lock (Gate)
        {
            if (service is { IsRunning: true }) return true;
            var started = new SessionService(new SessionServiceOptions { Bind = EndPoint.Address, Port = EndPoint.Port });
            if (!started.Start()) return false;
            service = started;
            return true;
        }
    }

    /// <summary>Stops the service if this process runs it.</summary>
    public static void Stop()
    {
        lock (Gate)
        {
            service?.Stop();
            service = null;
        }
    }
}
