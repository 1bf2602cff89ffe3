using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kickabout.Bench;

/// <summary>
/// Headless matches of the bot against the autoplay brain on the local footballer: the game itself run with
/// --autoplay in several processes at once, each playing matches back to back, read from the summary line each
/// match logs. Prints every match, the share each side wins, the goals per match, the match length (from the kick-off
/// whistle to the final one, goal celebrations included) and the time the ball was in play.
/// </summary>
public static partial class BotQualityBench
{
    private const int Matches = 50;

    // Game seconds a process may run: enough for its share of matches however long they last.
    private const int ExitAfter = 7200;

    public static void Run(TextWriter output)
    {
        var workers = Math.Clamp(Environment.ProcessorCount - 2, 1, 10);
        var results = new List<(int Autoplay, int Bot, double Minutes, double InPlay)>();
        var gate = new object();
        var processes = Enumerable.Range(0, workers).Select(_ => Launch()).ToArray();
        foreach (var process in processes)
        {
            process.OutputDataReceived += (_, line) =>
            {
                if (line.Data is null || Summary().Match(line.Data) is not { Success: true } m) return;
                lock (gate)
                {
                    if (results.Count >= Matches) return;
                    var result = (Number(m, 1), Number(m, 2), Number(m, 3) / 60.0, Number(m, 4) / 60.0);
                    results.Add(result);
                    output.WriteLine($"match {results.Count}: autoplay {result.Item1} - {result.Item2} bot, {result.Item3:0.00} min, {result.Item4:0.00} in play");
                    if (results.Count == Matches) Monitor.PulseAll(gate);
                }
            };
            process.BeginOutputReadLine();
        }

        lock (gate)
        {
            while (results.Count < Matches && processes.Any(p => !p.HasExited)) Monitor.Wait(gate, 1000);
        }

        foreach (var process in processes)
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        var played = Math.Max(results.Count, 1);
        Figures.Print(output, "matches", results.Count, "matches");
        Figures.Print(output, "autoplay wins", 100.0 * results.Count(r => r.Autoplay > r.Bot) / played, "%");
        Figures.Print(output, "bot wins", 100.0 * results.Count(r => r.Bot > r.Autoplay) / played, "%");
        Figures.Print(output, "goals per match", results.Select(r => (double)r.Autoplay + r.Bot).DefaultIfEmpty().Average(), "goals");
        Figures.Print(output, "match length (mean)", results.Select(r => r.Minutes).DefaultIfEmpty().Average(), "game minutes");
        Figures.Print(output, "match length (median)", Figures.Median(results.Select(r => r.Minutes).ToArray()), "game minutes");
        Figures.Print(output, "match length (shortest)", results.Select(r => r.Minutes).DefaultIfEmpty().Min(), "game minutes");
        Figures.Print(output, "match length (longest)", results.Select(r => r.Minutes).DefaultIfEmpty().Max(), "game minutes");
        Figures.Print(output, "ball in play (mean)", results.Select(r => r.InPlay).DefaultIfEmpty().Average(), "game minutes");
    }

    private static int Number(Match m, int group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    private static Process Launch()
    {
        var data = Path.Combine(Path.GetTempPath(), "kickabout-bench", Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Kickabout.dll"), "--headless", "--autoplay", "--data-dir", data,
                     "--exit-after", ExitAfter.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(arg);
        }

        return Process.Start(start) ?? throw new InvalidOperationException("Could not start the game.");
    }

    [GeneratedRegex(@"Autoplay: match \d+ (?:won|lost) (\d+)-(\d+) \(\w+ v \w+\) in (\d+) s, (\d+) s in play")]
    private static partial Regex Summary();
}
