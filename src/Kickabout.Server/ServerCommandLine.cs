using System.Globalization;
using System.Net;

namespace Kickabout.Server;

/// <summary>The server's options: <c>--port N --bind ADDRESS --data-dir DIR</c>, and <c>--help</c>.</summary>
public sealed record ServerCommandLine(int Port, IPAddress Bind, string? DataDir, bool Help)
{
    public const string Usage =
        "Usage: Kickabout.Server [--port N] [--bind ADDRESS] [--data-dir DIR]\n" +
        "  --port N          UDP port of the session service (default 7777)\n" +
        "  --bind ADDRESS    address to listen on (default 127.0.0.1)\n" +
        "  --data-dir DIR    folder for log.txt (default: log to standard output only)\n" +
        "  --help            print this text";

    public static ServerCommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new ServerCommandLine(7777, IPAddress.Loopback, null, false);
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--port":
                    var text = Value(args, ref i);
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port is < 1 or > 65535)
                    {
                        throw new UsageException($"--port needs a port number from 1 to 65535, not \"{text}\".");
                    }

                    options = options with { Port = port };
                    break;
                case "--bind":
                    var address = Value(args, ref i);
                    options = options with
                    {
                        Bind = IPAddress.TryParse(address, out var bind) ? bind : throw new UsageException($"--bind needs an IP address, not \"{address}\"."),
                    };
                    break;
                case "--data-dir":
                    options = options with { DataDir = Value(args, ref i) };
                    break;
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                default:
                    throw new UsageException($"Unknown option \"{args[i]}\".");
            }
        }

        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count) throw new UsageException($"{args[i]} needs a value.");
        return args[++i];
    }
}

public sealed class UsageException(string message) : Exception(message);
