using System.Net;
using System.Net.Sockets;
using Kickabout.Server.Sessions.Service;

namespace Kickabout.Net.Transport;

/// <summary>
/// The session service a game runs for itself when no server address is given and none answers on its port of
/// 127.0.0.1 (7777 unless the session's arguments say otherwise): started once, it serves this process and the
/// other games on the machine until exit.
/// </summary>
internal static class EmbeddedService
{
    public const int DefaultPort = 7777;

    private static readonly object Gate = new();
    private static readonly Dictionary<int, SessionService> Services = new();

    public static IPEndPoint EndPoint(int port) => new(IPAddress.Loopback, port);

    /// <summary>Whether this process serves <paramref name="port"/>.</summary>
    public static bool IsRunning(int port)
    {
        lock (Gate) return Services.TryGetValue(port, out var service) && service.IsRunning;
    }

    /// <summary>Starts the service on <paramref name="port"/> unless it runs; false when another process holds the port.</summary>
    public static bool TryStart(int port)
    {
        lock (Gate)
        {
            if (Services.TryGetValue(port, out var running) && running.IsRunning) return true;
            if (!IsFree(port)) return false;
            var started = new SessionService(new SessionServiceOptions { Bind = IPAddress.Loopback, Port = port });
            if (!started.Start()) return false;
            Services[port] = started;
            return true;
        }
    }

    // Another game serving the port is the usual case; asking first spares the log LiteNetLib's bind failure.
    private static bool IsFree(int port)
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            probe.Bind(EndPoint(port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>Stops every service this process runs.</summary>
    public static void Stop()
    {
        lock (Gate)
        {
            foreach (var service in Services.Values) service.Stop();
            Services.Clear();
        }
    }
}
