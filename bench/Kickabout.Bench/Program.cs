using Kickabout.Bench;

// Prints the figures of every benchmark, or of those named on the command line; "--matches N" sets how many
// matches bot-quality plays.
var names = new List<string>();
var matches = BotQualityBench.DefaultMatches;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] != "--matches") names.Add(args[i]);
    else if (i + 1 < args.Length && int.TryParse(args[++i], out var n) && n > 0) matches = n;
    else
    {
        Console.Error.WriteLine("--matches takes a whole number above 0.");
        return 2;
    }
}

var benches = new Dictionary<string, Action<TextWriter>>
{
    ["startup"] = StartupBench.Run,
    ["ranking-transactions"] = RankingTransactionsBench.Run,
    ["physics"] = PhysicsBench.Run,
    ["net-tick"] = NetTickBench.Run,
    ["net-bandwidth"] = NetBandwidthBench.Run,
    ["net-relay"] = NetRelayBench.Run,
    ["match-frame"] = MatchFrameBench.Run,
    ["match-host"] = MatchHostBench.Run,
    ["bot-quality"] = output => BotQualityBench.Run(output, matches),
};

var chosen = names.Count == 0 ? benches.Keys.ToArray() : names.ToArray();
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
