using System.Net;
using System.Net.Sockets;

namespace Kickabout.Tests.Support;

/// <summary>Loopback UDP ports that no one holds, so a test never meets a game running on the machine (which holds 7777).</summary>
public static class FreePort
{
    /// <summary>A port free now, chosen by the system.</summary>
    public static int Udp()
    {
        using var socket = Bound();
        return ((IPEndPoint)socket.Client.LocalEndPoint!).Port;
    }

    /// <summary>A socket of the test's own on a free port, to listen for what should not come.</summary>
    public static UdpClient Bound() => new(new IPEndPoint(IPAddress.Loopback, 0));

    public static int PortOf(UdpClient socket) => ((IPEndPoint)socket.Client.LocalEndPoint!).Port;
}
