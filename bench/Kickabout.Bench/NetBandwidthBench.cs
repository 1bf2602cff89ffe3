using Kickabout.Engine.Logging;

namespace Kickabout.Bench;

/// <summary>
/// Bytes per second each way of a real online match (<see cref="OnlineMatchPair"/>: two footballers, the ball, the
/// pickups), counted only while the ball is in play: the datagrams' payloads with LiteNetLib's header and the
/// datagram guard's check (not IP and UDP's), on a clean link and on one with 100 ms and 5 % loss. The reference,
/// computed for the same ticks in play, is a tight encoding of what must travel: each tick's snapshot with both
/// footballers' position across the pitch (14 bits an axis), heading (12 bits) and velocity (12 bits an axis) and the
/// ball's position and compressed rotation (32 bits), and each tick's input of one packed record and four repeats.
/// </summary>
public static class NetBandwidthBench
{
    private const int Seconds = 20;

    // Under every datagram: LiteNetLib's header (1), the datagram guard's check (4), the service's header (5 from the
    // host, naming the player; 1 from a client).
    private const int HostDatagramOverhead = 1 + 4 + 5;
    private const int ClientDatagramOverhead = 1 + 4 + 1;

    // The snapshot's header (kind, tick, baseline, input, parts), then two footballers and the ball.
    private const double TightSnapshotBytes = 6 + (2 * (2 * 14 + 12 + 2 * 12) + 3 * 14 + 32) / 8.0;

    // The input's header (kind, tick, acknowledgement), then the newest record (21 bits) and four repeats of a bit each.
    private const double TightInputBytes = 4 + (21 + 4) / 8.0;

    public static void Run(TextWriter output)
    {
        Log.Process.EchoToConsole = false;
        Measure(output, "clean link", "");
        Measure(output, "100 ms, 5 % loss", "100,5,10");
    }

    private static void Measure(TextWriter output, string link, string simulation)
    {
        using var pair = new OnlineMatchPair(simulation);
        long down = 0, up = 0, ticks = 0, frames = 0;
        while (frames < Seconds * 60)
        {
            var (hostSent, clientSent, tick) = (pair.HostRunner.Counters.BytesSent, pair.ClientRunner.Counters.BytesSent, pair.HostRunner.Tick);
            var inPlay = pair.InPlay;
            pair.Frames(1);
            if (!inPlay || !pair.InPlay) continue;
            frames++;
            down += pair.HostRunner.Counters.BytesSent - hostSent;
            up += pair.ClientRunner.Counters.BytesSent - clientSent;
            ticks += pair.HostRunner.Tick - tick;
        }

        var seconds = frames / 60.0;
        var tightDown = ticks * (HostDatagramOverhead + TightSnapshotBytes) / seconds;
        var tightUp = ticks * (ClientDatagramOverhead + TightInputBytes) / seconds;
        output.WriteLine($"{link}: {seconds:0} s in play, {ticks / seconds:0.0} ticks a second");
        Figures.Compare(output, $"host to client in play, {link}", down / seconds, tightDown, "B/s");
        Figures.Compare(output, $"client to host in play, {link}", up / seconds, tightUp, "B/s");
    }
}
