using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

public sealed class PracticeStartTests
{
    [Fact]
    public void The_practice_switch_is_read_and_opens_the_practice_pitch_once_the_menu_is_up()
    {
        Assert.Equal("practice", CommandLine.Parse(["--start", "practice"]).Start);

        var dir = TempDir.Create();
        var (code, output) = GameProcess.Run("--headless", "--data-dir", dir, "--exit-after", "9", "--start", "practice");
        Assert.True(code == 0, output);
        var log = File.ReadAllText(Path.Combine(dir, "log.txt"));
        Assert.Matches(@"Scene loaded: Menu[\s\S]*Scene loaded: Practice[\s\S]*\] <<miJugador \S+\n[\s\S]*\] RPC_SetNickname ", log);
        Assert.DoesNotContain("Scene loaded: Game", log);
    }
}
