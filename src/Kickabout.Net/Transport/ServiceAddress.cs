using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Kickabout.Net.Transport;

/// <summary>
/// A session service address, "HOST:PORT": HOST is a name, an IPv4 address or an IPv6 address in brackets, PORT
/// a number from 1 to 65535.
/// </summary>
public static class ServiceAddress
{
    /// <summary>Whether <paramref name="text"/> is written as HOST:PORT (whether the host exists is not asked).</summary>
    public static bool IsHostAndPort(string text)
    {
        var colon = text.LastIndexOf(':');
        if (colon <= 0 || !int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var port) ||
            port is < 1 or > 65535)
        {
            return false;
        }

        var host = text[..colon];
        if (host.Length > 2 && host[0] == '[' && host[^1] == ']') return Uri.CheckHostName(host[1..^1]) == UriHostNameType.IPv6;
        return Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4;
    }

    /// <summary>The address's end point, the host's name looked up; false when it is not HOST:PORT or the name is unknown.</summary>
    internal static bool TryParse(string text, out IPEndPoint endPoint)
    {
        endPoint = null!;
        if (!IsHostAndPort(text)) return false;
        if (IPEndPoint.TryParse(text, out var direct) && direct.Port != 0)
        {
            endPoint = direct;
            return true;
        }

        var colon = text.LastIndexOf(':');
        var port = int.Parse(text.AsSpan(colon + 1), CultureInfo.InvariantCulture);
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
