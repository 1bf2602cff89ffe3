/*
 * Two receiving threads, one per socket, draw loss and delay for each datagram and queue a copy
 * under the time it is due; a third thread sends what has come due. The front socket faces the
 * device and the back socket the service. The gate guards the queue, the random source and the
 * device's address, which is learned from the datagrams the device sends.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kickabout.Net.Session;

namespace Kickabout.Net.Transport;

/// <summary>
/// A UDP relay on loopback between this device and its session service that delays and drops datagrams
/// as <see cref="NetworkConditions"/> say, both ways. (LiteNetLib's own simulation is compiled out of
/// its released package.)
/// </summary>
internal sealed class LinkConditioner : IDisposable
{
    private const int MaxDatagram = 2048;

    private readonly IPEndPoint target;
    private readonly NetworkConditions conditions;
    private readonly Socket front = Bound();
    private readonly Socket back = Bound();
    private readonly object gate = new();
    /// <summary>
    /// Ordered by due time in Stopwatch ticks, not by arrival, so jitter can reorder datagrams.
    /// </summary>
    private readonly PriorityQueue<(byte[] Data, bool ToTarget), long> due = new();
    private readonly Random random;
    private readonly Thread[] threads;
    private EndPoint? device;
    private volatile bool stopping;

    public LinkConditioner(IPEndPoint target, NetworkConditions conditions)
    {
        this.target = target;
        this.conditions = conditions;
        random = conditions.Seed == 0 ? new Random() : new Random(conditions.Seed);
        threads =
        [
            new Thread(() => Receive(front, toTarget: true)) { IsBackground = true, Name = "link conditioner (device)" },
            new Thread(() => Receive(back, toTarget: false)) { IsBackground = true, Name = "link conditioner (service)" },
            new Thread(SendDue) { IsBackground = true, Name = "link conditioner (send)" },
        ];
        // Started last, because the threads use the fields assigned above.
        foreach (var thread in threads) thread.Start();
    }

    /// <summary>Where the device sends instead of to the service.</summary>
    public IPEndPoint ListenEndPoint => (IPEndPoint)front.LocalEndPoint!;

    public void Dispose()
    {
        // The flag comes first, then the wake-up for the sender; the receivers notice it when
        // their receive times out. The sockets are closed only after the joins, when no thread
        // uses them.
        stopping = true;
        lock (gate) Monitor.PulseAll(gate);
        foreach (var thread in threads) thread.Join();
        front.Dispose();
        back.Dispose();
    }

    private static Socket Bound()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveTimeout = 100 };
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private void Receive(Socket socket, bool toTarget)
    {
        var buffer = new byte[MaxDatagram];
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
                // The 100 ms receive timeout also lands here, which lets the loop check the stop
                // flag.
                continue;
            }

            lock (gate)
            {
                // Noted before the loss draw, so even a dropped datagram tells where replies go.
                if (toTarget) device = from;
                if (random.NextDouble() * 100 < conditions.LossPercent) continue;
                // Each direction takes half the latency but up to the full jitter: 100 ms and 20
                // ms give 50 to 70 ms one way.
                var delayMs = conditions.LatencyMs / 2.0 + random.NextDouble() * conditions.JitterMs;
                due.Enqueue((buffer.AsSpan(0, length).ToArray(), toTarget), Stopwatch.GetTimestamp() + (long)(delayMs * Stopwatch.Frequency / 1000));
                Monitor.Pulse(gate);
            }
        }
    }

    private void SendDue()
    {
        lock (gate)
        {
            while (!stopping)
            {
                if (!due.TryPeek(out var datagram, out var at))
                {
                    Monitor.Wait(gate, 50);
                    continue;
                }

                var wait = (at - Stopwatch.GetTimestamp()) * 1000 / Stopwatch.Frequency;
                if (wait > 0)
                {
                    // Waiting releases the gate so the receivers can enqueue; their pulse makes
                    // the loop peek again, as the new datagram may be due sooner.
                    Monitor.Wait(gate, (int)Math.Min(wait, 50));
                    continue;
                }

                due.Dequeue();
                try
                {
                    if (datagram.ToTarget) back.SendTo(datagram.Data, target);
                    else if (device is not null) front.SendTo(datagram.Data, device);
                }
                catch (SocketException)
                {
                    // A closed port on the other side: the datagram is lost, as on a real network.
                }
            }
        }
    }
}
