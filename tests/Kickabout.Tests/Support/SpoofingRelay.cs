using System.Net;
using System.Net.Sockets;
using Kickabout.Tests.Net;

namespace Kickabout.Tests.Support;

/// <summary>
/// A loopback UDP relay between one device and its session service that passes every datagram on, and on demand
/// sends mutated copies of the datagrams it has seen from the same sockets: to the service from the device's
/// address and port (as the service sees it), and to the device from the service's.
/// </summary>
public sealed class SpoofingRelay : IDisposable
{
    private const int Kept = 64;

    private readonly IPEndPoint service;
    private readonly Socket front = Bound();
    private readonly Socket back = Bound();
    private readonly object gate = new();
    private readonly List<byte[]> toService = new();
    private readonly List<byte[]> toDevice = new();
    private readonly Thread[] threads;
    private EndPoint? device;
    private volatile bool stopping;

    public SpoofingRelay(IPEndPoint service)
    {
        this.service = service;
        threads =
        [
            new Thread(() => Pass(front, toService: true)) { IsBackground = true, Name = "spoofing relay (device)" },
            new Thread(() => Pass(back, toService: false)) { IsBackground = true, Name = "spoofing relay (service)" },
        ];
        foreach (var thread in threads) thread.Start();
    }

    /// <summary>Where the device sends instead of to the service.</summary>
    public string Address => ((IPEndPoint)front.LocalEndPoint!).ToString();

    /// <summary>Sends <paramref name="count"/> mutated copies each way; <paramref name="keep"/> chooses which may go.</summary>
    public void Inject(Random random, int count, Func<byte[], bool>? keep = null)
    {
        lock (gate)
        {
            for (var i = 0; i < count; i++)
            {
                Send(random, toService, back, service, keep);
                if (device is not null) Send(random, toDevice, front, device, keep);
            }
        }
    }

    /// <summary>The first datagram the device sent that <paramref name="match"/> takes, without its 4-byte checksum.</summary>
    public byte[] FirstFromDevice(Func<byte[], bool> match)
    {
        lock (gate) return toService.First(match)[..^LiteNetLib.Utils.CRC32C.ChecksumSize];
    }

    /// <summary>Sends <paramref name="packet"/> with a checksum that matches it, to the service as from the device, or to the device.</summary>
    public void Forge(byte[] packet, bool toService)
    {
        var datagram = new byte[packet.Length + LiteNetLib.Utils.CRC32C.ChecksumSize];
        packet.CopyTo(datagram, 0);
        BitConverter.TryWriteBytes(datagram.AsSpan(packet.Length), LiteNetLib.Utils.CRC32C.Compute(packet, 0, packet.Length));
        lock (gate)
        {
            if (toService) back.SendTo(datagram, service);
            else if (device is not null) front.SendTo(datagram, device);
        }
    }

    public void Dispose()
    {
        stopping = true;
        foreach (var thread in threads) thread.Join();
        front.Dispose();
        back.Dispose();
    }

    private static void Send(Random random, List<byte[]> seen, Socket from, EndPoint to, Func<byte[], bool>? keep)
    {
        if (seen.Count == 0) return;
        for (var tries = 0; tries < 100; tries++)
        {
            var datagram = Fuzz.Mutate(random, seen[random.Next(seen.Count)]);
            if (datagram.Length == 0 || keep?.Invoke(datagram) == false) continue;
            try
            {
                from.SendTo(datagram, to);
            }
            catch (SocketException)
            {
            }

            return;
        }
    }

    private static Socket Bound()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveTimeout = 100 };
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private void Pass(Socket socket, bool toService)
    {
        var buffer = new byte[2048];
        while (!stopping)
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            int length;
            try
            {
                length = socket.ReceiveFrom(buffer, ref from);
            }
            catch (SocketException)
            {
                continue;
            }

            var datagram = buffer.AsSpan(0, length).ToArray();
            lock (gate)
            {
                if (toService) device = from;
                var seen = toService ? this.toService : toDevice;
                // The first datagrams (the handshake) stay; later ones take turns.
                if (seen.Count < Kept) seen.Add(datagram);
                else seen[Kept / 4 + Random.Shared.Next(Kept - Kept / 4)] = datagram;
            }

            try
            {
                if (toService) back.SendTo(datagram, service);
                else if (device is not null) front.SendTo(datagram, device);
            }
            catch (SocketException)
            {
            }
        }
    }
}
