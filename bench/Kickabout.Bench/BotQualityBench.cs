/*
 * Runs many copies of the game at once and turns their console lines into statistics on how its
 * matches play. Run launches the processes and attaches a reader to each; the readers pair a
 * match's result line with the tally line that follows it from the same process. Readers run on
 * other threads, so the pending results, the finished list and the endless count are changed only
 * under one lock. Once enough matches are in, or every process has exited, Run stops the
 * processes, waits for their output to drain and hands the list to Print.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kickabout.Bench;

/// <summary>
/// Headless matches of the bot against the autoplay brain on the local footballer: the game itself run with
/// --autoplay in several processes at once, each playing matches back to back, read from the two lines each match
/// logs (its result and its tally). Prints how the matches play: seconds of play per goal, the match length from the
/// kick-off whistle to the final one, pickups that appeared and were taken, how often two lay on the pitch at once,
/// each side's share of wins, touches per goal, how often the ball had to keep itself in play, and the matches that
/// did not end within ten minutes of game time.
/// </summary>
public static partial class BotQualityBench
{
    public const int DefaultMatches = 100;

    // Game seconds a process may run: enough for its share of matches however long they last.
    private const int ExitAfter = 36000;

    private sealed record MatchResult(int Autoplay, int Bot, int Seconds, int InPlay)
    {
        /// <summary>
        /// Null from the result line until the tally line arrives; a result joins the finished list
        /// only after this is set, which is why Print may dereference it.
        /// </summary>
        public Tally? Tally { get; set; }
    }

    /// <summary>
    /// The parameters stand in the order of the nine groups TallyLine captures, so a change to one
    /// needs the same change in the other.
    /// </summary>
    private sealed record Tally(int Goals, int Touches, int Pickups, int Taken, int TakenBySide1, int TakenBySide2, int AtOnce, int HeadRollOffs, int Unsticks);

    public static void Run(TextWriter output, int matches = DefaultMatches)
    {
        // Leaves two processors for this process and the rest of the machine: 8 processors give 6
        // workers, 1 or 2 still give 1, and 32 are capped at 12.
        var workers = Math.Clamp(Environment.ProcessorCount - 2, 1, 12);
        // Holds each process's result that still waits for its tally. Keying by process keeps
        // interleaved output of different games from being paired up wrongly.
        var perProcess = new Dictionary<Process, MatchResult?>();
        var results = new List<MatchResult>();
        var endless = 0;
        var gate = new object();
        var processes = Enumerable.Range(0, workers).Select(_ => Launch()).ToArray();
        foreach (var process in processes)
        {
            process.OutputDataReceived += (_, line) =>
            {
                // A null line marks the end of the process's output.
                if (line.Data is not { } text) return;
                lock (gate)
                {
                    // Processes play on until they are killed, so lines arriving after the last
                    // wanted match are dropped and the count stays exactly at the number asked
                    // for.
                    if (results.Count >= matches) return;
                    if (Summary().Match(text) is { Success: true } m)
                    {
                        var result = new MatchResult(Number(m, 1), Number(m, 2), Number(m, 3), Number(m, 4));
                        perProcess[process] = result;
                        return;
                    }

                    // Counts the notice itself, whether or not that match later finishes and
                    // enters the results.
                    if (Endless().IsMatch(text)) endless++;
                    // A tally with no pending result from its process is ignored.
                    if (TallyLine().Match(text) is not { Success: true } t || perProcess.GetValueOrDefault(process) is not { } last) return;
                    last.Tally = new Tally(Number(t, 1), Number(t, 2), Number(t, 3), Number(t, 4), Number(t, 5), Number(t, 6), Number(t, 7), Number(t, 8), Number(t, 9));
                    // Clearing the pending result keeps a further tally line from adding the same
                    // match twice.
                    perProcess[process] = null;
                    results.Add(last);
                    output.WriteLine($"match {results.Count}: autoplay {last.Autoplay} - {last.Bot} bot, {last.Seconds / 60.0:0.00} min, " +
                                     $"{last.InPlay} s in play, {last.Tally.Pickups} pickups, {last.Tally.Taken} taken, {last.Tally.Touches} touches");
                    if (results.Count == matches) Monitor.PulseAll(gate);
                }
            };
            process.BeginOutputReadLine();
        }

        // Wait releases the lock so the readers can work. The last match pulses it, but a process
        // exiting does not, so the one-second timeout is what lets the loop notice that all have
        // gone; the run then reports fewer matches than asked for.
        lock (gate)
        {
            while (results.Count < matches && processes.Any(p => !p.HasExited)) Monitor.Wait(gate, 1000);
        }

        foreach (var process in processes)
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            // Without a timeout, this also waits until the redirected output has been read to its
            // end, so no reader is still running when Print uses the list without the lock.
            process.WaitForExit();
        }

        Print(output, results, endless);
    }

    private static void Print(TextWriter output, List<MatchResult> results, int endless)
    {
        // At least 1, so that a run with no finished match yields shares of 0 % instead of
        // dividing zero by zero.
        var played = Math.Max(results.Count, 1);
        double Share(Func<MatchResult, bool> which) => 100.0 * results.Count(which) / played;
        double Median(Func<MatchResult, double> of) => Figures.Median(results.Select(of).ToArray());
        var tallies = results.Select(r => r.Tally!).ToArray();

        Figures.Print(output, "matches", results.Count, "matches");
        Figures.Print(output, "autoplay wins", Share(r => r.Autoplay > r.Bot), "%");
        Figures.Print(output, "bot wins", Share(r => r.Bot > r.Autoplay), "%");
        Figures.Print(output, "goals per match (median)", Median(r => r.Autoplay + r.Bot), "goals");
        // A goalless match counts as if it had one goal: 300 s in play with no goals gives 300 s
        // per goal, as does 600 s with two.
        Figures.Print(output, "play per goal (median)", Median(r => (double)r.InPlay / Math.Max(1, r.Autoplay + r.Bot)), "game s");
        Figures.Print(output, "whistle to whistle (median)", Median(r => r.Seconds / 60.0), "game minutes");
        // Min, Max and Average throw on an empty sequence of doubles, so DefaultIfEmpty supplies a
        // single 0 when no match finished.
        Figures.Print(output, "whistle to whistle (shortest)", results.Select(r => r.Seconds / 60.0).DefaultIfEmpty().Min(), "game minutes");
        Figures.Print(output, "whistle to whistle (longest)", results.Select(r => r.Seconds / 60.0).DefaultIfEmpty().Max(), "game minutes");
        Figures.Print(output, "ball in play (median)", Median(r => r.InPlay / 60.0), "game minutes");
        Figures.Print(output, "pickups appeared per match (median)", Median(r => r.Tally!.Pickups), "pickups");
        Figures.Print(output, "pickups taken per match (median)", Median(r => r.Tally!.Taken), "pickups");
        Figures.Print(output, "pickups taken by autoplay (side 1, mean)", tallies.Select(t => (double)t.TakenBySide1).DefaultIfEmpty().Average(), "pickups");
        Figures.Print(output, "pickups taken by the bot (side 2, mean)", tallies.Select(t => (double)t.TakenBySide2).DefaultIfEmpty().Average(), "pickups");
        Figures.Print(output, "matches with two pickups at once", Share(r => r.Tally!.AtOnce >= 2), "%");
        Figures.Print(output, "touches per goal (median)", Median(r => (double)r.Tally!.Touches / Math.Max(1, r.Tally.Goals)), "touches");
        Figures.Print(output, "head roll-offs (all matches)", tallies.Sum(t => t.HeadRollOffs), "times");
        Figures.Print(output, "matches with a head roll-off", Share(r => r.Tally!.HeadRollOffs > 0), "%");
        Figures.Print(output, "unsticks (all matches)", tallies.Sum(t => t.Unsticks), "times");
        Figures.Print(output, "matches with an unstick", Share(r => r.Tally!.Unsticks > 0), "%");
        // A plain count, not a share, since these matches need not be among the finished ones.
        Figures.Print(output, "matches not ended 10 game minutes after kick-off", endless, "matches");
    }

    /// <summary>
    /// The patterns capture only digits for these groups, so parsing can fail only on a number too
    /// large for an int.
    /// </summary>
    private static int Number(Match m, int group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    private static Process Launch()
    {
        // A fresh data folder for each process keeps the games running side by side from sharing
        // saved files.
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

    /// <summary>
    /// The first score is autoplay's whether it won or lost. "Autoplay: match 3 won 5-2 (br v ar)
    /// in 312 s, 240 s in play" gives autoplay 5, bot 2, 312 s from whistle to whistle and 240 s in
    /// play.
    /// </summary>
    [GeneratedRegex(@"Autoplay: match \d+ (?:won|lost) (\d+)-(\d+) \(\w+ v \w+\) in (\d+) s, (\d+) s in play")]
    private static partial Regex Summary();

    /// <summary>
    /// The wording must match the game's log line exactly; if it does not, no result is ever
    /// completed and the run lasts until the processes exit.
    /// </summary>
    [GeneratedRegex(@"Autoplay: match \d+ tally: (\d+) goals, (\d+) touches, (\d+) pickups, (\d+) taken \((\d+) by side 1, (\d+) by side 2\), at most (\d+) at once, (\d+) head roll-offs, (\d+) unsticks")]
    private static partial Regex TallyLine();

    /// <summary>
    /// Captures nothing, as only the line's presence is counted.
    /// </summary>
    [GeneratedRegex(@"Autoplay: match \d+ has gone \d+ s since its kick-off whistle without ending")]
    private static partial Regex Endless();
}
