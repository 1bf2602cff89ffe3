using Kickabout.Bench;
using Kickabout.Bench.Children;

// A measured run in a process of its own, started by a benchmark below.
if (args is ["--child", var child, .. var childArgs])
{
    Action<string[]> runChild = child switch
    {
        "match" => MatchRun.Run,
        "startup" => StartupRun.Run,
        "reference" => ReferenceWindow.Run,
        _ => throw new ArgumentException($"Unknown child run \"{child}\"."),
    };
    runChild(childArgs);
    return 0;
}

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
    ["memory"] = MemoryBench.Run,
    ["match-host"] = MatchHostBench.Run,
    ["bot-quality"] = output => BotQualityBench.Run(output, matches),
    ["server-additions"] = ServerAdditionsBench.Run,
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
