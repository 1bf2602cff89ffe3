using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

public class HeadlessRunTests
{
    [Fact]
    public void AHeadlessRunPassesSplashAndLoadingIntoTheMenuAndLogsEveryLineWithItsTime()
    {
        var dir = TempDir.Create();
        var (code, output) = GameProcess.Run("--headless", "--data-dir", dir, "--exit-after", "8");
        Assert.True(code == 0, output);

        var lines = File.ReadAllLines(Path.Combine(dir, "log.txt"));
        Assert.All(lines, l => Assert.Matches(@"^\[\d+\.\d{3}\] ", l));
        var scenes = lines.Select(l => Regex.Match(l, @"Scene loaded: (\w+)$")).Where(m => m.Success).Select(m => m.Groups[1].Value);
        Assert.Equal(["Splash", "Loading", "Menu"], scenes);
        Assert.Contains(lines, l => l.EndsWith("] hola", StringComparison.Ordinal));
    }

    [Fact]
    public void AForeignPreferencesFileIsKeptAsideAndTheGameStarts()
    {
        var dir = TempDir.Create();
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "\u0000\u0001 garbage");
        var (code, output) = GameProcess.Run("--headless", "--data-dir", dir, "--exit-after", "1");
        Assert.True(code == 0, output);
        Assert.Single(Directory.GetFiles(dir, "prefs.json.unreadable-*"));
        Assert.Contains("kept aside", File.ReadAllText(Path.Combine(dir, "log.txt")));
    }

    [Fact]
    public void TheQuickStartSwitchPressesItsButtonOnceTheMenuIsUp()
    {
        var dir = TempDir.Create();
        var (code, output) = GameProcess.Run("--headless", "--data-dir", dir, "--exit-after", "9", "--start", "host");
        Assert.True(code == 0, output);
        var log = File.ReadAllText(Path.Combine(dir, "log.txt"));
        Assert.Matches(@"Scene loaded: Menu[\s\S]*Scene loaded: Game", log);
    }
}
