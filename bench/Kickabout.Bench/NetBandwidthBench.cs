using System.Diagnostics;
using Kickabout.Engine.Input;
using Kickabout.Engine.Logging;
using Kickabout.Net.Session;

namespace Kickabout.Bench;

/// <summary>
/// Bytes per second each way between a host and a client at 60 ticks, both players running, paced to the
/// wall clock: the datagrams' payloads with LiteNetLib's headers (not IP and UDP's), on a clean link and
/// on one with 100 ms of round trip and 5 % loss.
/// </summary>
public static class NetBandwidthBench
{
    private const int Seconds = 5;

    public static void Run(TextWriter output)
    {
        Log.Process.EchoToConsole = false;
        Measure(output, "clean link", null);
        Measure(output, "100 ms, 5 % loss", new NetworkConditions(100, 5, JitterMs: 10, Seed: 3));
    }

    private static void Measure(TextWriter output, string link, NetworkConditions? conditions)
    {
        using var pair = BenchPair.Start(conditions);
        Paced(pair, 60);
        var hostSent = pair.HostRunner.Counters.BytesSent;
        var clientSent = pair.ClientRunner.Counters.BytesSent;
        Paced(pair, Seconds * 60);
        Figures.Print(output, $"host to client, {link}", (pair.HostRunner.Counters.BytesSent - hostSent) / (double)Seconds, "B/s");
        Figures.Print(output, $"client to host, {link}", (pair.ClientRunner.Counters.BytesSent - clientSent) / (double)Seconds, "B/s");
    }

    private static void Paced(BenchPair pair, int frames)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            pair.SteerBoth(i);
            pair.Host.RunFrame(1f / 60f, new InputFeed());
            pair.Client.RunFrame(1f / 60f, new InputFeed());
            var ahead = (i + 1) / 60.0 - clock.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }
}
