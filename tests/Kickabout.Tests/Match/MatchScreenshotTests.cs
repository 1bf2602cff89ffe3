using Kickabout.Engine.Raylib;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Match;

/// <summary>
/// Pictures of a match against the bot in a real window, kept for people to look at: the searching screen with the bot
/// found, the countdown, play, the celebrations of a goal for and a goal against and the restarts, the exit
/// confirmation, and the power-ups. CI keeps them under artifacts/screenshots.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MatchScreenshotTests
{
    [SkippableFact]
    public void The_match_is_drawn_with_the_rival_found_at_the_countdown_in_play_at_goals_after_the_restarts_and_asking_to_leave()
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        using var match = new MatchScreen();
        using var platform = new RaylibPlatform(new RaylibPlatformOptions(File.ReadAllBytes(WindowShot.FontPath())) { OpenAudio = false });
        var taken = new List<string>();
        var shot = Shooter(match, platform, taken);

        match.StepUntil(() => match.SinceKickOff >= 1.2);
        shot("match-searching-found");
        match.StepUntil(() => match.SinceKickOff >= 5.8);
        shot("match-countdown");
        match.StepUntil(() => !match.Controller.pausado);
        match.Feed.Press(Kickabout.Engine.Input.Key.D);
        match.StepSeconds(0.9);
        shot("match-play");
        match.Feed.Release(Kickabout.Engine.Input.Key.D);
        match.Controller.GolJugador(0);
        match.StepSeconds(1.6);
        shot("match-goal");
        match.StepUntil(() => !match.Controller.pausado);
        match.StepSeconds(0.5);
        shot("match-after-restart");
        match.Controller.GolJugador(1);
        match.StepSeconds(1.6);
        shot("match-goal-against");
        match.StepUntil(() => !match.Controller.pausado);
        match.Feed.Press(Kickabout.Engine.Input.Key.Escape);
        match.Step();
        match.Feed.Release(Kickabout.Engine.Input.Key.Escape);
        match.StepSeconds(0.5);
        shot("match-exit-confirmation");

        // Each picture is a drawn scene, not one flat colour, and the goal's differs from play's.
        var sizes = taken.Select(p => new FileInfo(p).Length).ToArray();
        Assert.All(sizes, s => Assert.True(s > 100_000, $"a picture of {s} bytes is too plain"));
        Assert.NotEqual(File.ReadAllBytes(taken[2]), File.ReadAllBytes(taken[3]));
    }

    [SkippableFact]
    public void The_power_ups_are_drawn_a_pickup_a_flying_shell_a_stunned_and_a_strong_footballer_and_a_small_goal()
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        using var match = MatchScreen.AtBall();
        using var platform = new RaylibPlatform(new RaylibPlatformOptions(File.ReadAllBytes(WindowShot.FontPath())) { OpenAudio = false });
        var taken = new List<string>();
        var shot = Shooter(match, platform, taken);
        void Use(Kickabout.Game.Simulation.Ctrl_Player who, Kickabout.Game.Core.Catalogue.PowerUp.ePowerUp kind)
        {
            who.itemDisponible = (int)kind;
            match.Step();
            match.Controller.ClickItem();
        }

        match.Spawner.SpawnPowerUp();
        match.Spawner.lPowerUps[0].Transform.Position = new System.Numerics.Vector3(-4, Kickabout.Game.Session.BasicSpawner.AlturaPowerUp, -18);
        match.StepSeconds(1);
        shot("match-pickup");
        match.Spawner.SpawnPowerUp();
        match.StepSeconds(1);
        shot("match-two-pickups");

        match.Player.RotarPersonaje(120);
        Use(match.Player, Kickabout.Game.Core.Catalogue.PowerUp.ePowerUp.disparo);
        match.StepSeconds(0.25);
        shot("match-shell");

        match.Bot.Stunear();
        match.StepSeconds(0.6);
        shot("match-stunned");
        match.StepSeconds(3);

        Use(match.Player, Kickabout.Game.Core.Catalogue.PowerUp.ePowerUp.fuerza);
        match.StepSeconds(0.6);
        shot("match-strong");

        // The shell may have come back off the boards at its shooter: a stunned footballer holds on to the wall.
        match.StepUntil(() => !match.Player.efectoMareado);
        Use(match.Player, Kickabout.Game.Core.Catalogue.PowerUp.ePowerUp.muro);
        match.StepSeconds(0.8);
        shot("match-small-goal");

        Assert.All(taken, p => Assert.True(new FileInfo(p).Length > 100_000, $"{p} is too plain"));
    }

    /// <summary>Takes a named picture of the match's next frames into the screenshots folder.</summary>
    private static Action<string> Shooter(MatchScreen match, RaylibPlatform platform, List<string> taken)
    {
        var folder = Folder();
        return name =>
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
        };
    }

    internal static string Folder()
    {
        var root = Environment.GetEnvironmentVariable("KICKABOUT_ARTIFACTS") is { Length: > 0 } artifacts ? artifacts : TempDir.Create();
        var folder = Path.Combine(root, "screenshots");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
