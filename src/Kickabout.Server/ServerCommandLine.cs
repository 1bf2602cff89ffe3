/*
 * Turns the argument list into settings, a settings file, a help flag and admin words, or throws
 * UsageException for the caller to report. Parse makes one pass from left to right, and Value
 * moves its index past an option's value so that the value is not read as an option itself. Values
 * stay unchecked text here: a port that is no number still parses.
 */
namespace Kickabout.Server;

/// <summary>
/// The server's command line: options that set settings (<c>--port</c>, <c>--http-port</c>, <c>--bind</c>, <c>--data-dir</c>,
/// <c>--database</c>, <c>--log-format</c>), <c>--settings FILE</c>, <c>--help</c>, and <c>admin COMMAND ARGS…</c>.
/// </summary>
public sealed record ServerCommandLine(IReadOnlyList<KeyValuePair<string, string>> Settings, string? SettingsFile, bool Help, IReadOnlyList<string>? Admin)
{
    public const string Usage =
        "Usage: Kickabout.Server [options]\n" +
        "       Kickabout.Server admin COMMAND [ARGS] [options]\n" +
        "  --port N            UDP port of the session service (default 7777)\n" +
        "  --http-port N       HTTP port of the services API (default 8080)\n" +
        "  --bind ADDRESS      address to listen on (default 127.0.0.1)\n" +
        "  --data-dir DIR      folder for log.txt, the SQLite store and a generated token key\n" +
        "  --database CONN     PostgreSQL connection string instead of SQLite (also KICKABOUT_DATABASE)\n" +
        "  --settings FILE     JSON settings file (see the server's README for every setting)\n" +
        "  --log-format F      text (default) or json\n" +
        "  --help              print this text\n" +
        "Admin commands (on the same store as the server):\n" +
        "  set-config KEY VALUE | unset-config KEY | push TITLE BODY | ranking | events [N]\n" +
        "  add-account EMAIL (the password is read from standard input) | set-picture NAME FILE";

    /// <summary>
    /// Maps each option to the name of the setting it writes. An option added here needs no branch
    /// of its own in Parse, only a line in Usage.
    /// </summary>
    private static readonly Dictionary<string, string> SettingOptions = new()
    {
        ["--port"] = "port",
        ["--http-port"] = "http_port",
        ["--bind"] = "bind",
        ["--data-dir"] = "data_dir",
        ["--database"] = "database",
        ["--log-format"] = "log_format",
    };

    public static ServerCommandLine Parse(IReadOnlyList<string> args)
    {
        var settings = new List<KeyValuePair<string, string>>();
        string? settingsFile = null;
        var help = false;
        List<string>? admin = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // A repeated option adds a second pair rather than replacing the first, so the list
            // keeps the order given.
            if (SettingOptions.TryGetValue(arg, out var name)) settings.Add(KeyValuePair.Create(name, Value(args, ref i)));
            else if (arg == "--settings") settingsFile = Value(args, ref i);
            else if (arg is "--help" or "-h") help = true;
            else if (arg == "admin" && i == 0) admin = [];
            else if (admin is not null && !arg.StartsWith("--", StringComparison.Ordinal)) admin.Add(arg);
            else throw new UsageException($"Unknown option \"{arg}\".");
        }

        if (admin is { Count: 0 }) throw new UsageException("admin needs a command.");
        return new ServerCommandLine(settings, settingsFile, help, admin);
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // The bound is checked before the index moves, so the message names the option and not the
        // missing value.
        if (i + 1 >= args.Count) throw new UsageException($"{args[i]} needs a value.");
        return args[++i];
    }
}

public sealed class UsageException(string message) : Exception(message);
