using System.Diagnostics;
using System.Security.Cryptography;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

/// <summary>A data folder the game cannot write: it starts, plays, says so once, and changes nothing there.</summary>
public sealed class UnwritableDataFolderTests
{
    private const string Notice = "Cannot keep preferences, log or database in ";

    [SkippableFact]
    public void A_folder_mounted_read_only_keeps_its_files_as_they_were_and_the_game_plays_on_in_memory()
    {
        var dir = TempDir.Create();
        var (first, firstOutput) = GameProcess.Run("--headless", "--data-dir", dir, "--exit-after", "4");
        Assert.True(first == 0, firstOutput);
        var before = Contents(dir);
        Skip.IfNot(Run("unshare", ["-m", "sh", "-c", "mount --bind \"$0\" \"$0\" && mount -o remount,bind,ro \"$0\"", dir]).ExitCode == 0,
            "this machine cannot mount a folder read-only in a namespace of its own");

        var (code, stdout, stderr) = Run("unshare",
            ["-m", "sh", "-c", "mount --bind \"$0\" \"$0\" && mount -o remount,bind,ro \"$0\" && exec \"$@\"", dir,
             "dotnet", GameProcess.Dll, "--headless", "--data-dir", dir, "--start", "single", "--exit-after", "12"]);

        AssertPlayedAndSaidOnce(code, stdout, stderr);
        Assert.Equal(before, Contents(dir));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_said_once_and_the_game_plays_on_in_memory()
    {
        var blocker = Path.Combine(TempDir.Create(), "a-file");
        File.WriteAllText(blocker, "");

        var (code, stdout, stderr) = Run("dotnet", [GameProcess.Dll, "--headless", "--data-dir", Path.Combine(blocker, "data"), "--start", "single", "--exit-after", "12"]);

        AssertPlayedAndSaidOnce(code, stdout, stderr);
        Assert.Equal("", File.ReadAllText(blocker));
    }

    private static void AssertPlayedAndSaidOnce(int code, string stdout, string stderr)
    {
        Assert.True(code == 0, stdout + stderr);
        Assert.Single(stderr.Split('\n'), l => l.StartsWith(Notice, StringComparison.Ordinal));
        Assert.Single(stdout.Split('\n'), l => l.Contains(Notice, StringComparison.Ordinal));
        Assert.Contains("Scene loaded: Game", stdout);
    }

    /// <summary>Every file under the folder with a hash of its bytes, and its time of last change.</summary>
    private static string[] Contents(string dir) => Directory.GetFiles(dir, "*", SearchOption.AllDirectories).Order()
        .Select(f => $"{Path.GetRelativePath(dir, f)} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))} {File.GetLastWriteTimeUtc(f):O}")
        .ToArray();

    private static (int ExitCode, string Stdout, string Stderr) Run(string program, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not exit within two minutes.");
        }

        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
