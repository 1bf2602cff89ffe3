/*
 * Turns the program's arguments into an immutable CommandLine, or throws a UsageException whose
 * message names the first problem found. Parse walks the arguments once, replacing the record with
 * an altered copy for each, and checks rules that span several options after the loop. Small
 * helpers check single values, so a returned record holds a known start mode, finite non-negative
 * seconds and a server address that passed its check.
 */
using System.Globalization;
using Kickabout.Net.Transport;

namespace Kickabout;

/// <summary>The game's command line.</summary>
public sealed record CommandLine
{
    /// <summary>
    /// Written by hand, apart from the switch in Parse and from StartModes: a new option or mode
    /// has to be added here too. The indentation of the closing quotes is cut from each line.
    /// </summary>
    public const string Usage = """
        Usage: Kickabout [options] [deep-link]

          --data-dir DIR          preferences, log and local database (default: the per-user data folder)
          --settings FILE         build settings that override the shipped settings.json
          --headless              no window and no audio device; frames run at 1/60 s as fast as possible
          --exit-after SECONDS    quit after that much unscaled game time
          --screenshot FILE       save the window's picture as PNG at --screenshot-at SECONDS
          --screenshot-at SECONDS when to take the screenshot
          --autoplay              the game plays itself: presses play, plays with the bot's brain, goes home after each match
          --start MODE            once the menu is up, press the quick-start button: single, host, client, shared
                                  or practice (the practice pitch with the physics-body footballer)
          --server HOST:PORT      use this session service instead of the embedded one on 127.0.0.1:7777
          --script FILE           play timed steps on the unscaled clock, one a line:
                                    at SECONDS press BUTTON          tap a button (its button_tap name or its object's name)
                                    at SECONDS key KEY               a key down for one frame (Escape, Enter, Space, Up, ...)
                                    at SECONDS type TEXT             type text
                                    at SECONDS hold ACTION [X,Y] for SECONDS   hold an action (Move 1,0; Dash; Back ...)
                                    at SECONDS screenshot FILE       save the window's picture
          --register-links        make the desktop open kickabout:// links with this program (and its --data-dir), then exit
          --unregister-links      take that registration off again, then exit
          deep-link               a kickabout:// link or a web share link, handed to the game at launch; when a game
                                  already runs on the data folder, the link goes to it and this launch exits
        """;

    /// <summary>
    /// Both the check in Mode and its error message use this list.
    /// </summary>
    public static readonly string[] StartModes = ["single", "host", "client", "shared", "practice"];

    /// <summary>
    /// In the nullable properties, null means the option was not given.
    /// </summary>
    public string? DataDir { get; init; }
    public string? SettingsFile { get; init; }
    public bool Headless { get; init; }
    public double? ExitAfter { get; init; }
    public string? Screenshot { get; init; }
    public double? ScreenshotAt { get; init; }
    public bool Autoplay { get; init; }
    public string? Start { get; init; }
    public string? Server { get; init; }
    public string? Script { get; init; }
    /// <summary>
    /// Empty rather than null means no link; Parse relies on this to notice a second one.
    /// </summary>
    public string DeepLink { get; init; } = "";
    public bool RegisterLinks { get; init; }
    public bool UnregisterLinks { get; init; }

    /// <summary>Parses the arguments; throws <see cref="UsageException"/> with the reason when they are wrong.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves i on to the value, so the loop doesn't read it again as an argument; call it
            // once per option. The next argument counts as missing when it starts with two dashes:
            // "--start --headless" fails with "--start needs a value." A single dash passes, so
            // "--exit-after -5" gets as far as Seconds, which refuses it.
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new UsageException($"{arg} needs a value.");
            // The order of the arms matters. Exact names come first, so that the "--" arm catches
            // just the unknown ones, and the test for an earlier link comes before IsLink, so a
            // second bare argument is reported as a second link whatever it holds. An option given
            // twice keeps its last value: "--start host --start client" gives client.
            result = arg switch
            {
                "--data-dir" => result with { DataDir = Value() },
                "--settings" => result with { SettingsFile = Value() },
                "--headless" => result with { Headless = true },
                "--exit-after" => result with { ExitAfter = Seconds(arg, Value()) },
                "--screenshot" => result with { Screenshot = Value() },
                "--screenshot-at" => result with { ScreenshotAt = Seconds(arg, Value()) },
                "--autoplay" => result with { Autoplay = true },
                "--start" => result with { Start = Mode(Value()) },
                "--server" => result with { Server = Address(Value()) },
                "--script" => result with { Script = Value() },
                "--register-links" => result with { RegisterLinks = true },
                "--unregister-links" => result with { UnregisterLinks = true },
                _ when arg.StartsWith("--", StringComparison.Ordinal) => throw new UsageException($"Unknown option {arg}."),
                _ when result.DeepLink != "" => throw new UsageException($"Only one link can be given; \"{arg}\" is a second one."),
                _ when IsLink(arg) => result with { DeepLink = arg },
                _ => throw new UsageException($"\"{arg}\" is neither an option nor a link."),
            };
        }

        // These checks wait until the loop is done because options may come in any order.
        if (result.RegisterLinks && result.UnregisterLinks)
            throw new UsageException("--register-links and --unregister-links cannot go together.");
        // True when exactly one of the two is null: a file without a time, or a time without a
        // file.
        if (result.Screenshot is null != result.ScreenshotAt is null)
            throw new UsageException("--screenshot and --screenshot-at go together.");
        return result;
    }

    /// <summary>
    /// The invariant culture makes "1.5" mean the same on every machine, and "1,5" is refused. Zero
    /// is allowed; NaN fails the comparison with 0, and infinity needs the IsFinite test.
    /// </summary>
    private static double Seconds(string option, string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && double.IsFinite(s)
            ? s
            : throw new UsageException($"{option} needs a number of seconds, not \"{value}\".");

    /// <summary>
    /// The match is exact, so "Host" is refused.
    /// </summary>
    private static string Mode(string value) =>
        StartModes.Contains(value) ? value : throw new UsageException($"--start takes {string.Join(", ", StartModes)}, not \"{value}\".");

    /// <summary>
    /// Returns the text unchanged; splitting host from port is left to the user of the property.
    /// </summary>
    private static string Address(string value) => ServiceAddress.IsHostAndPort(value)
        ? value
        : throw new UsageException($"--server takes HOST:PORT with a port from 1 to 65535, not \"{value}\".");

    /// <summary>
    /// A rooted path such as C:\a.txt also parses as an absolute URI, with the scheme file, so that
    /// scheme is excluded to keep stray paths from passing as links. Other schemes are let through,
    /// so whoever handles DeepLink has to decide whether the link means anything.
    /// </summary>
    private static bool IsLink(string arg) =>
        Uri.TryCreate(arg, UriKind.Absolute, out var uri) && uri.Scheme is not "file";
}

/// <summary>A command line that cannot be used.</summary>
public sealed class UsageException(string message) : Exception(message);
