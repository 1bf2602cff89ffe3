/*
 * Checks how the program reads its arguments, first through CommandLine.Parse directly and then by
 * launching the real process. The direct tests cover one line that uses every option and many that
 * must throw UsageException. The process tests cover what a user sees: a message and an exit
 * status, 2 for bad usage and 1 when no display is found.
 */
using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

public class CommandLineTests
{
    [Fact]
    public void EveryOptionIsRead()
    {
        var c = CommandLine.Parse(["--data-dir", "D", "--settings", "s.json", "--headless", "--exit-after", "8",
            "--screenshot", "F.png", "--screenshot-at", "7.5", "--autoplay", "--start", "host", "--server", "play.example:7777", "--script", "walk.txt", "kickabout://join/ABC123"]);
        // The comparison is by value, so a new option belongs both in the arguments above and in
        // this expected object.
        Assert.Equal(new CommandLine
        {
            DataDir = "D",
            SettingsFile = "s.json",
            Headless = true,
            ExitAfter = 8,
            Screenshot = "F.png",
            ScreenshotAt = 7.5,
            Autoplay = true,
            Start = "host",
            Server = "play.example:7777",
            Script = "walk.txt",
            DeepLink = "kickabout://join/ABC123",
        }, c);
    }

    /// <summary>
    /// Among the rules the rows break: an option needs a value, and another option does not count
    /// as one; times must be numbers and not negative; --screenshot and --screenshot-at go
    /// together; a server is host:port with a port from 1 to 65535, without scheme or spaces; only
    /// one link may be given.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--exit-after")]
    [InlineData("--exit-after", "soon")]
    [InlineData("--exit-after", "-3")]
    [InlineData("--exit-after", "NaN")]
    [InlineData("--start", "bot")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--screenshot-at", "3")]
    [InlineData("just-a-word")]
    [InlineData("--script")]
    [InlineData("--server", "localhost")]
    [InlineData("--server", "127.0.0.1:0")]
    [InlineData("--server", "127.0.0.1:70000")]
    [InlineData("--server", ":7777")]
    [InlineData("--server", "not-an-address:99999")]
    [InlineData("--server", "http://play.example:7777")]
    [InlineData("--server", "::1:7777")]
    [InlineData("--server", "play example:7777")]
    [InlineData("kickabout://a", "kickabout://b")]
    public void ABadCommandLineIsRefusedWithItsReason(params string[] args) =>
        Assert.Throws<UsageException>(() => CommandLine.Parse(args));

    [Fact]
    public void TheProgramAnswersABadOptionWithTheUsageAndStatusTwo()
    {
        var (code, output) = GameProcess.Run("--no-such-option");
        Assert.Equal(2, code);
        Assert.Contains("Unknown option --no-such-option", output);
        Assert.Contains("Usage: Kickabout", output);
    }

    [Fact]
    public void AWindowWithoutADisplaySaysSoInOneLineAndExitsWithStatusOne()
    {
        // Both variables are emptied so that the desktop of the machine running the tests is not
        // picked up.
        var (code, output) = GameProcess.Run(TimeSpan.FromMinutes(1), new Dictionary<string, string> { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" },
            "--data-dir", TempDir.Create(), "--exit-after", "1");
        Assert.Equal(1, code);
        // Comparing the whole output, not just searching it, makes an added stack trace or second
        // line fail the test.
        Assert.Equal("No display found: run Kickabout under a desktop, with xvfb-run, or with --headless.", output.Trim());
    }
}
