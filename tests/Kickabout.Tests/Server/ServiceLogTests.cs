/*
 * Floods a loopback service with 20 rounds of 1000 random packets, then checks two outputs: the
 * console must stay free of the network library's own DataReceived text, and the process log must
 * hold a few of its lines under the LiteNetLib prefix. Console.Out is shared by the whole process,
 * so it is swapped for the flood and put back in the finally block.
 */
using Kickabout.Engine.Logging;
using Kickabout.Tests.Net;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Server;

[Collection(ProcessOutputCollection.Name)]
public sealed class ServiceLogTests
{
    [Fact]
    public void A_flood_of_garbage_leaves_a_few_throttled_lines_of_the_network_library_and_none_of_its_own_printing()
    {
        using var log = new LogCapture(Log.Process);
        var console = new StringWriter();
        var original = Console.Out;
        // Started before the service, so the measured time covers the whole flood. A 2 second run
        // allows 15 lines, a 25 second run 35.
        var flood = System.Diagnostics.Stopwatch.StartNew();
        Console.SetOut(console);
        try
        {
            using var loopback = new LoopbackService();
            var random = new Random(3);
            for (var round = 0; round < 20; round++)
            {
                Fuzz.Throw(loopback.Service.Port, Enumerable.Range(0, 1000).Select(_ => Fuzz.Random(random, 200)).ToList());
                Thread.Sleep(50);
            }

            Thread.Sleep(300);
        }
        finally
        {
            Console.SetOut(original);
        }

        Assert.DoesNotContain("DataReceived", console.ToString());
        var lines = log.Texts.Where(t => t.StartsWith("LiteNetLib: ", StringComparison.Ordinal)).ToList();
        // A burst of ten, then a line a second: however slowly a busy machine ran the flood.
        Assert.InRange(lines.Count, 1, Math.Max(15, 10 + (int)Math.Ceiling(flood.Elapsed.TotalSeconds)));
        Assert.Contains(lines, l => l.Contains("[NM] DataReceived", StringComparison.Ordinal));
    }
}
