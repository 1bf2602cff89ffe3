using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

/// <summary>Two game processes that press the menu's host and client buttons meet on one session service.</summary>
public sealed class QuickStartSessionTests
{
    [Fact]
    public void A_game_started_as_host_and_one_started_as_client_play_in_one_session()
    {
        using var service = new LoopbackService();
        var hostDir = TempDir.Create();
        var clientDir = TempDir.Create();
        var host = GameProcess.Launch(null, "--headless", "--data-dir", hostDir, "--server", service.Address, "--start", "host", "--exit-after", "24");
        var hostLog = Path.Combine(hostDir, "log.txt");
        var deadline = DateTime.UtcNow.AddMinutes(1);
        while (!Log(hostLog).Any(l => l.Contains(" as host, ", StringComparison.Ordinal)))
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("The host never opened its session:\n" + string.Join('\n', Log(hostLog)));
            Thread.Sleep(100);
        }

        var client = GameProcess.Run(TimeSpan.FromMinutes(2), null, "--headless", "--data-dir", clientDir, "--server", service.Address, "--start", "client", "--exit-after", "12");
        var hostEnd = host.WaitForExit(TimeSpan.FromMinutes(2));
        Assert.True(client.ExitCode == 0, client.Output);
        Assert.True(hostEnd.ExitCode == 0, hostEnd.Output);

        // The host runs both footballers' profile messages; the client sees both names arrive.
        var onHost = Log(hostLog);
        var onClient = Log(Path.Combine(clientDir, "log.txt"));
        Assert.Contains(onClient, l => l.Contains(" as client, ", StringComparison.Ordinal));
        var names = onHost.Where(l => l.Contains("] RPC_SetNickname ", StringComparison.Ordinal)).Select(l => l[(l.IndexOf(']') + 2)..]);
        Assert.Equal(2, names.Distinct().Count());
        Assert.True(onClient.Count(l => l.EndsWith("] OnNombreCambiado", StringComparison.Ordinal)) >= 2, string.Join('\n', onClient));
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
