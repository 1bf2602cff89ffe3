using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Kickabout.Net.Transport;

/// <summary>Reads a session service address, "HOST:PORT", where HOST is an IP address or a name.</summary>
internal static class ServiceAddress
{
    public static bool TryParse(string text, out IPEndPoint endPoint)
    {
        endPoint = null!;
        if (IPEndPoint.TryParse(text, out var direct) && direct.Port != 0)
        {
            endPoint = direct;
            return true;
        }

        var colon = text.LastIndexOf(':');
        if (colon <= 0 || !int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var port) ||
            port is < 1 or > 65535)
        {
            return false;
        }

        try
        {
            var address = Dns.GetHostAddresses(text[..colon]).FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork);
            if (address is null) return false;
            endPoint = new IPEndPoint(address, port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
