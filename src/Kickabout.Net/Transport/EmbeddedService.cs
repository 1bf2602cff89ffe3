using System.Net;
using System.Net.Sockets;
using Kickabout.Engine;
using Kickabout.Server.Sessions.Service;

namespace Kickabout.Net.Transport;

/// <summary>
/// The session services a device runs for itself when no server address is given and none answers on its port of
/// 127.0.0.1 (7777 unless the session's arguments say otherwise): started once, a service serves this device, the
/// other devices of the process and the other games on the machine until the device's runtime ends.
/// </summary>
internal sealed class EmbeddedService : IDisposable
{
    public const int DefaultPort = 7777;

    private static readonly RuntimeSlot<EmbeddedService> Slot = new();

    private readonly object gate = new();
    private readonly Dictionary<int, SessionService> services = new();

    /// <summary>The services <paramref name="runtime"/> runs.</summary>
    public static EmbeddedService Of(Runtime runtime) => runtime.Registry.GetOrAdd(Slot, () => new EmbeddedService());

    public static IPEndPoint EndPoint(int port) => new(IPAddress.Loopback, port);

    /// <summary>Whether this device serves <paramref name="port"/>.</summary>
    public bool IsRunning(int port)
    {
        lock (gate) return services.TryGetValue(port, out var service) && service.IsRunning;
    }

    /// <summary>Starts the service on <paramref name="port"/> unless it runs; false when someone else holds the port.</summary>
    public bool TryStart(int port)
    {
        lock (gate)
        {
            if (services.TryGetValue(port, out var running) && running.IsRunning) return true;
            if (!IsFree(port)) return false;
            var started = new SessionService(new SessionServiceOptions { Bind = IPAddress.Loopback, Port = port });
            if (!started.Start()) return false;
            services[port] = started;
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

    /// <summary>Stops every service this device runs.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            foreach (var service in services.Values) service.Stop();
            services.Clear();
        }
    }
}
