using System.Text.RegularExpressions;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.App;

/// <summary>The game driven from outside by --script, as a person would drive it.</summary>
public sealed class ScriptRunTests
{
    [Fact]
    public void A_script_plays_from_the_menu_into_a_match_and_back_home_going_on_past_a_button_that_is_not_there()
    {
        var dir = TempDir.Create();
        var script = Path.Combine(dir, "walk.txt");
        File.WriteAllText(script, """
            # the menu is up about 5.7 s after the start, with the first-run panel of a new player
            at 6.5 press Ok
            at 7 press play_btn
            at 7.5 press settings_btn
            at 22 hold Move 1,0 for 1.5
            at 24 key Escape
            at 25 key Left
            at 25.5 key Enter
            at 27 screenshot shot.png
            """);

        var (code, output) = GameProcess.Run("--headless", "--data-dir", dir, "--exit-after", "28", "--script", script);

        Assert.True(code == 0, output);
        var log = File.ReadAllText(Path.Combine(dir, "log.txt"));
        Assert.Matches(new Regex(
            @"Scene loaded: Menu[\s\S]*Script line 3 at 7 s: press play_btn\n[\s\S]*Scene loaded: Game\n" +
            @"[\s\S]*Script line 4 at 7.5 s: no button ""settings_btn"" on the screen; the script goes on.\n" +
            @"[\s\S]*hold Move 1,0 for 1.5 s\n[\s\S]*key Escape\n[\s\S]*key Left\n[\s\S]*key Enter\n[\s\S]*Scene loaded: Menu\n" +
            @"[\s\S]*Script line 9 at 27 s: screenshot shot.png"), log);
        Assert.Single(Regex.Matches(log, "no button"));
    }

    [Theory]
    [InlineData("at 3 press play_btn\nat four key Enter\n", "line 2: \"four\" is not a number of seconds")]
    [InlineData("at 3 hold Run 1,0 for 2\n", "line 1: there is no action \"Run\"")]
    public void A_script_that_cannot_be_understood_shows_the_usage_and_exits_with_status_two(string text, string problem)
    {
        var dir = TempDir.Create();
        var script = Path.Combine(dir, "bad.txt");
        File.WriteAllText(script, text);

        var (code, output) = GameProcess.Run("--headless", "--data-dir", dir, "--script", script);

        Assert.Equal(2, code);
        Assert.Contains(problem, output);
        Assert.Contains("Usage: Kickabout", output);
        Assert.False(File.Exists(Path.Combine(dir, "log.txt")), "the game did not start");
    }
}
