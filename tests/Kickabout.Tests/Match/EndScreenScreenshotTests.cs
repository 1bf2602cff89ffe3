/*
 * Ends a match with a given score, lets the end screen play for 2.5 seconds, and then draws it in
 * a window and saves a picture. The only automatic check is the file's size; the look is left to a
 * person.
 */
using Kickabout.Engine.Raylib;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>Pictures of the end screen after a win and after a loss, in a real window, kept for people to look at.</summary>
[Collection(WindowCollection.Name)]
public sealed class EndScreenScreenshotTests
{
    [SkippableTheory]
    [InlineData(true, 5, 3, false, "end-won")]
    [InlineData(false, 2, 5, false, "end-lost")]
    [InlineData(true, 5, 4, true, "end-friend")]
    public void The_end_screen_is_drawn_won_and_lost(bool won, int goals, int rivalGoals, bool amigos, string name)
    {
        // The skip comes before the match and the window are created, so a machine without a
        // display builds neither.
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        using var match = MatchScreen.AtBall(m =>
        {
            var gm = Kickabout.Game.Core.Manager.GameManager.Instance!;
            (gm.rateMostrado, gm.modoAmigos) = (true, amigos);
            m.Rival.isIA = !amigos;
        });
        using var platform = new RaylibPlatform(new RaylibPlatformOptions(File.ReadAllBytes(WindowShot.FontPath())) { OpenAudio = false });
        (match.Player.numGoles, match.Rival.numGoles) = (goals, rivalGoals);
        match.Controller.TerminarPartido(won, false);
        match.StepSeconds(2.5);

        var path = Path.Combine(MatchScreenshotTests.Folder(), name + ".png");
        // A picture left by an earlier run would satisfy the check below even if nothing were
        // saved this time.
        File.Delete(path);
        for (var frame = 0; frame < 3; frame++)
        {
            // The picture is asked for before the third frame, after two have been drawn in the
            // new window.
            if (frame == 2) platform.RequestScreenshot(path);
            platform.Poll(match.Feed, _ => { }, _ => { });
            match.Game.Runtime.RunFrame(Frames.Dt, match.Feed, platform.Draw);
        }

        Assert.True(new FileInfo(path).Length > 100_000, $"{path} is missing or too plain");
    }
}
