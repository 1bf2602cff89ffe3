/*
 * Runs the repository's CI script under bash in a temporary folder and checks its exit status and
 * last line of output. Each case copies the script, writes small fake tools beside it, puts their
 * folder first on PATH and reads both output streams to their end.
 */
using System.Diagnostics;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Ci;

/// <summary>
/// .ci/run on a copy of itself, with stand-ins for the tools it calls: a test run that passes or fails as told, and a
/// virtual display and package check that do nothing.
/// </summary>
public sealed class CiScriptTests
{
    // What the test run prints last (test names may quote counts too), its status, and the closing line.
    [Theory]
    [InlineData(0, "  Passed Quotes(summary: \"Passed: 9\") [1 ms]|Total tests: 443|     Passed: 441|    Skipped: 2", "tests: 441 passed, 0 failed")]
    [InlineData(1, "  Failed Quotes(summary: \"Failed: 9\") [1 ms]|Total tests: 443|     Passed: 438|     Failed: 3|    Skipped: 2", "tests: 438 passed, 3 failed")]
    [InlineData(1, "error CS1002: ; expected", "tests: 0 passed, 0 failed")]
    public async Task The_script_always_closes_with_the_counts_and_exits_with_the_status_of_the_tests(int status, string summary, string closing)
    {
        var root = TempDir.Create();
        Directory.CreateDirectory(Path.Combine(root, ".ci"));
        File.Copy(Path.Combine(RepositoryRoot(), ".ci", "run"), Path.Combine(root, ".ci", "run"));
        var tools = Directory.CreateDirectory(Path.Combine(root, "tools")).FullName;
        StandIn(tools, "dpkg", "exit 0");
        // Skips the leading options, then runs the rest as a command: for "-a -s X dotnet test",
        // -a is dropped, -s goes together with its value X, and "dotnet test" is executed.
        StandIn(tools, "xvfb-run", "while [ \"${1:-}\" = -a ] || [ \"${1:-}\" = -s ]; do [ \"$1\" = -s ] && shift; shift; done; exec \"$@\"");
        // Each | turns into a closing and an opening quote, so "a|b" becomes 'a' 'b' and printf
        // writes two lines. A summary must therefore hold no single quote.
        StandIn(tools, "dotnet", $"printf '%s\\n' '{summary.Replace("|", "' '", StringComparison.Ordinal)}'; exit {status}");

        var info = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(root, ".ci", "run"));
        // The fake tools come first so that they win over installed ones; the rest of PATH still
        // supplies the ordinary commands.
        info.Environment["PATH"] = tools + ":" + Environment.GetEnvironmentVariable("PATH");
        using var run = Process.Start(info)!;
        // Reading errors starts before output is awaited: if nobody emptied that pipe, the script
        // could block on it and never finish.
        var errors = run.StandardError.ReadToEndAsync();
        var output = await run.StandardOutput.ReadToEndAsync();
        await run.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        await errors;

        Assert.Equal(status, run.ExitCode);
        // TrimEnd removes the final newline, which would otherwise make the last element empty.
        // Output without counts, as in the compile error case, must still close with zeros.
        Assert.Equal(closing, output.TrimEnd().Split('\n')[^1]);
    }

    private static void StandIn(string folder, string name, string body)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, $"#!/usr/bin/env bash\n{body}\n");
        // A newly written file is not executable, and bash could not run it from PATH. The call is
        // not supported on Windows, hence the check.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries until a folder holds the solution file; null
        // means the top was passed without finding it.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Kickabout.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("The repository's root is not above the test's folder.");
    }
}
