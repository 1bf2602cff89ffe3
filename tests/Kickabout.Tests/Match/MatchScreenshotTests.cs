using Kickabout.Engine.Raylib;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>
/// Pictures of a match against the bot in a real window, kept for people to look at: the searching screen with the bot
/// found, the countdown, play, a goal's
/// celebration and the restart. CI keeps them under artifacts/screenshots.
/// </summary>
public sealed class MatchScreenshotTests
{
    [SkippableFact]
    public void The_match_is_drawn_with_the_rival_found_at_the_countdown_in_play_at_a_goal_and_after_the_restart()
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        using var match = new MatchScreen();
        using var platform = new RaylibPlatform(new RaylibPlatformOptions(File.ReadAllBytes(WindowShot.FontPath())) { OpenAudio = false });
        var folder = Folder();
        var taken = new List<string>();

        void Shot(string name)
        {
            var path = Path.Combine(folder, name + ".png");
            File.Delete(path);
            for (var frame = 0; frame < 3; frame++)
            {
                if (frame == 2) platform.RequestScreenshot(path);
                platform.Poll(match.Feed, _ => { }, _ => { });
                match.Game.Runtime.RunFrame(Frames.Dt, match.Feed, platform.Draw);
            }

            Assert.True(File.Exists(path), $"{path} was not written");
            taken.Add(path);
        }

        match.StepUntil(() => match.SinceKickOff >= 1.2);
        Shot("match-searching-found");
        match.StepUntil(() => match.SinceKickOff >= 5.8);
        Shot("match-countdown");
        match.StepUntil(() => !match.Controller.pausado);
        match.Feed.Press(Kickabout.Engine.Input.Key.D);
        match.StepSeconds(0.9);
        Shot("match-play");
        match.Feed.Release(Kickabout.Engine.Input.Key.D);
        match.Controller.GolJugador(0);
        match.StepSeconds(1.6);
        Shot("match-goal");
        match.StepUntil(() => !match.Controller.pausado);
        match.StepSeconds(0.5);
        Shot("match-after-restart");

        // Each picture is a drawn scene, not one flat colour, and the goal's differs from play's.
        var sizes = taken.Select(p => new FileInfo(p).Length).ToArray();
        Assert.All(sizes, s => Assert.True(s > 100_000, $"a picture of {s} bytes is too plain"));
        Assert.NotEqual(File.ReadAllBytes(taken[2]), File.ReadAllBytes(taken[3]));
    }

    internal static string Folder()
    {
        var root = Environment.GetEnvironmentVariable("KICKABOUT_ARTIFACTS") is { Length: > 0 } artifacts ? artifacts : TempDir.Create();
        var folder = Path.Combine(root, "screenshots");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
