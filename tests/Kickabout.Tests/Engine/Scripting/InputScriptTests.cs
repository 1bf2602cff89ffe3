/*
 * Checks how script text becomes a list of timed steps, and how errors are worded. Parse takes the
 * text, the known actions with their kinds, and optionally a name to show in messages; Load reads
 * from a path. Both report failure as a ScriptException, and the tests compare message fragments,
 * so rewording a message means updating the table here.
 */
using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Engine.Scripting;

namespace Kickabout.Tests.Engine.Scripting;

/// <summary>Reading input scripts: every verb, comments and blank lines, time order, and what a bad line says.</summary>
public sealed class InputScriptTests
{
    /// <summary>
    /// One action of each kind, so that the direction can be tested both as required and as
    /// forbidden.
    /// </summary>
    private static readonly Dictionary<string, InputActionKind> Actions = new()
    {
        ["Move"] = InputActionKind.Vector,
        ["Dash"] = InputActionKind.Button,
    };

    [Fact]
    public void Every_verb_is_read_and_the_steps_run_in_the_order_of_their_times()
    {
        var steps = InputScript.Parse("""
            # walk to the match
            at 8.5 press play_btn
            at 9 key escape

            at 11 hold Move 1,0 for 2
            at 10 type Ana María
            at 12 hold Dash for 0.5
            at 14 screenshot shots/menu.png
            at 9 key Enter
            """, Actions);

        Assert.Equal<ScriptStep>(
        [
            new PressStep(8.5, 2, "play_btn"),
            new KeyStep(9, 3, Key.Escape),
            new KeyStep(9, 9, Key.Enter),
            new TypeStep(10, 6, "Ana María"),
            new HoldStep(11, 5, "Move", new Vector2(1, 0), 2),
            new HoldStep(12, 7, "Dash", Vector2.Zero, 0.5),
            new ScreenshotStep(14, 8, "shots/menu.png"),
        ], steps);
    }

    /// <summary>
    /// Key "2" is listed because .NET's enum parsing accepts plain numbers, which must not pass for
    /// key names here. The direction 2,0 fails for its length of 2.
    /// </summary>
    [Theory]
    [InlineData("press play_btn", "starts with \"at SECONDS\"")]
    [InlineData("at soon press play_btn", "\"soon\" is not a number of seconds")]
    [InlineData("at -1 key Enter", "\"-1\" is not a number of seconds")]
    [InlineData("at 3", "starts with \"at SECONDS\" and a verb")]
    [InlineData("at 3 jump high", "\"jump\" is not a verb")]
    [InlineData("at 3 press", "press needs a button's name")]
    [InlineData("at 3 press play btn", "\"play btn\" is more than one name")]
    [InlineData("at 3 key Tab", "there is no key \"Tab\"")]
    [InlineData("at 3 key 2", "there is no key \"2\"")]
    [InlineData("at 3 hold Fly 1,0 for 2", "there is no action \"Fly\"; the actions are Move, Dash")]
    [InlineData("at 3 hold Move for 2", "Move needs a direction X,Y")]
    [InlineData("at 3 hold Move 1 for 2", "\"1\" is not a direction X,Y")]
    [InlineData("at 3 hold Move 2,0 for 2", "longer than 1")]
    [InlineData("at 3 hold Dash 1,0 for 2", "Dash is a button and takes no direction")]
    [InlineData("at 3 hold Move 1,0 during 2", "hold is \"hold ACTION [X,Y] for SECONDS\"")]
    [InlineData("at 3 hold Move 1,0 for ever", "\"ever\" is not a number of seconds")]
    public void A_line_that_cannot_be_read_is_reported_with_its_number_and_what_is_wrong(string line, string problem)
    {
        // A good line and a blank one come first, which puts the bad line at number 3 and shows
        // that blanks are counted.
        var e = Assert.Throws<ScriptException>(() => InputScript.Parse($"at 1 key Enter\n\n{line}\n", Actions, "walk.txt"));

        Assert.StartsWith("walk.txt line 3: ", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_reported_with_its_path()
    {
        // The folder exists but the file does not, so the read itself fails.
        var missing = Path.Combine(Support.TempDir.Create(), "none.txt");

        var e = Assert.Throws<ScriptException>(() => InputScript.Load(missing, Actions));

        Assert.Contains($"Cannot read the script {missing}", e.Message);
    }
}
