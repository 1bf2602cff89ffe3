using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

/// <summary>Two game processes that press the menu's shared quick-start button at about the same time meet on one session service.</summary>
public sealed class QuickStartSessionTests
{
    [Fact]
    public void Two_games_started_shared_together_play_in_one_session_one_as_host_and_one_as_client()
    {
        // Each falls back to a bot 6 s after its match screen opens, so they start together, as two friends pressing
        // the button at once; whichever asks first hosts.
        using var service = new LoopbackService();
        var dirs = new[] { TempDir.Create(), TempDir.Create() };
        var games = dirs.Select(dir => GameProcess.Launch(null, "--headless", "--data-dir", dir, "--server", service.Address, "--start", "shared", "--exit-after", "16")).ToArray();
        foreach (var game in games) Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)).ExitCode == 0);

        var logs = dirs.Select(dir => Log(Path.Combine(dir, "log.txt"))).ToArray();
        Assert.All(logs, log => Assert.DoesNotContain(log, l => l.EndsWith("] >>>>>StartVsBot", StringComparison.Ordinal)));
        var host = Assert.Single(logs, log => log.Any(l => l.Contains(" as host, ", StringComparison.Ordinal)));
        var client = Assert.Single(logs, log => log.Any(l => l.Contains(" as client, ", StringComparison.Ordinal)));

        // The host runs both footballers' profile messages; the client sees both names arrive.
        var names = host.Where(l => l.Contains("] RPC_SetNickname ", StringComparison.Ordinal)).Select(l => l[(l.IndexOf(']') + 2)..]);
        Assert.Equal(2, names.Distinct().Count());
        Assert.True(client.Count(l => l.EndsWith("] OnNombreCambiado", StringComparison.Ordinal)) >= 2, string.Join('\n', client));
    }

    private static string[] Log(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (FileNotFoundException)
        {
            return [];
        }
    }
}
