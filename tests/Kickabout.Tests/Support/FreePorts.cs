using System.Net;
using System.Net.Sockets;

namespace Kickabout.Tests.Support;

/// <summary>Loopback ports that nothing holds right now, for servers a test or a benchmark starts.</summary>
public static class FreePorts
{
    public static int Udp()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    public static int Tcp()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
