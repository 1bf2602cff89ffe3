using System.Diagnostics;
using Kickabout.Engine.Logging;
using Kickabout.Server.Sessions.Service;

namespace Kickabout.Server;

/// <summary>The server process: reads its command line, runs the session service until stopped.</summary>
public static class ServerProgram
{
    /// <summary>Runs until <paramref name="stop"/> is cancelled; returns the exit code (2 for a bad command line).</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, CancellationToken stop)
    {
        ServerCommandLine options;
        try
        {
            options = ServerCommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            error.WriteLine(e.Message);
            error.WriteLine(ServerCommandLine.Usage);
            return 2;
        }

        if (options.Help)
        {
            output.WriteLine(ServerCommandLine.Usage);
            return 0;
        }

        var clock = Stopwatch.StartNew();
        Log.Process.Clock = () => clock.Elapsed.TotalSeconds;
        Log.Process.Open(options.DataDir is null ? null : Path.Combine(options.DataDir, "log.txt"));
        try
        {
            using var service = new SessionService(new SessionServiceOptions { Bind = options.Bind, Port = options.Port });
            if (!service.Start())
            {
                error.WriteLine($"Cannot listen on {options.Bind}:{options.Port}: the address is taken or not on this machine.");
                return 1;
            }

            stop.WaitHandle.WaitOne();
            return 0;
        }
        finally
        {
            Log.Process.Open(null);
        }
    }
}
