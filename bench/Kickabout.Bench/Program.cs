using Kickabout.Bench;

// Prints the figures of every benchmark, or of those named on the command line.
var benches = new Dictionary<string, Action<TextWriter>>
{
    ["startup"] = StartupBench.Run,
    ["ranking-transactions"] = RankingTransactionsBench.Run,
    ["physics"] = PhysicsBench.Run,
    ["net-tick"] = NetTickBench.Run,
    ["net-bandwidth"] = NetBandwidthBench.Run,
    ["net-relay"] = NetRelayBench.Run,
    ["match-frame"] = MatchFrameBench.Run,
    ["bot-quality"] = BotQualityBench.Run,
    ["server-additions"] = ServerAdditionsBench.Run,
};

var chosen = args.Length == 0 ? benches.Keys.ToArray() : args;
foreach (var name in chosen)
{
    if (!benches.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"Unknown benchmark \"{name}\". Known: {string.Join(", ", benches.Keys)}.");
        return 2;
    }

    Console.WriteLine($"== {name}");
    run(Console.Out);
}

return 0;
