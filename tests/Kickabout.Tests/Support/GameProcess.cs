using System.Diagnostics;

namespace Kickabout.Tests.Support;

/// <summary>Runs the built game as its own process, the way a player or a script starts it.</summary>
public static class GameProcess
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Kickabout.dll");

    public static (int ExitCode, string Output) Run(params string[] args) => Run(TimeSpan.FromMinutes(2), null, args);

    public static (int ExitCode, string Output) Run(TimeSpan timeout, IDictionary<string, string>? environment, params string[] args) =>
        Launch(environment, args).WaitForExit(timeout);

    /// <summary>Starts the game and returns at once; <see cref="Running.WaitForExit"/> collects its end.</summary>
    public static Running Launch(IDictionary<string, string>? environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        // The game takes its language and country from the locale: a test's game has none unless the test gives one.
        info.Environment["LC_ALL"] = "C.UTF-8";
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) info.Environment[k] = v;
        return new Running(Process.Start(info)!);
    }

    public sealed class Running(Process process)
    {
        private readonly Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        private readonly Task<string> stderr = process.StandardError.ReadToEndAsync();

        public (int ExitCode, string Output) WaitForExit(TimeSpan timeout)
        {
            using (process)
            {
                if (!process.WaitForExit(timeout))
                {
                    process.Kill(entireProcessTree: true);
                    throw new TimeoutException($"The game did not exit within {timeout}.");
                }

                return (process.ExitCode, stdout.Result + stderr.Result);
            }
        }

        /// <summary>Ends a game that runs on and returns what it printed.</summary>
        public string Stop()
        {
            using (process)
            {
                if (!process.HasExited) process.Kill(entireProcessTree: true);
                process.WaitForExit();
                return stdout.Result + stderr.Result;
            }
        }
    }
}
