using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Raylib;
using Kickabout.Engine.UI;
using Kickabout.Game.Screens;
using Kickabout.Game.Session;
using Kickabout.Tests.Match;

namespace Kickabout.Tests.Support;

/// <summary>
/// Pictures of screens and of their components in a real 1280×720 window, kept in the screenshots folder for people to
/// look at: a whole running screen, or one component built alone on an empty canvas over the menus' blue.
/// </summary>
internal static class ComponentShot
{
    /// <summary>Draws <paramref name="runtime"/> for a few frames and saves the last one as NAME.png; returns its path.</summary>
    public static string Save(Runtime runtime, string name, InputFeed? feed = null, int frames = 3)
    {
        var path = Path.Combine(MatchScreenshotTests.Folder(), name + ".png");
        File.Delete(path);
        feed ??= new InputFeed { ScreenSize = WindowShot.Size };
        using var platform = new RaylibPlatform(new RaylibPlatformOptions(File.ReadAllBytes(WindowShot.FontPath())) { OpenAudio = false });
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame == frames - 1) platform.RequestScreenshot(path);
            platform.Poll(feed, _ => { }, _ => { });
            runtime.RunFrame(Frames.Dt, feed, platform.Draw);
        }

        return path;
    }

    /// <summary>
    /// Builds one component with <paramref name="build"/> on an empty canvas of a headless game in that locale (the game
    /// manager there, so texts are localised) and saves its picture as NAME.png; returns its path.
    /// </summary>
    public static string Alone(string name, Action<GameObject> build, string locale = "en_GB.UTF-8")
    {
        using var game = new GameFixture(locale);
        game.Runtime.LoadEmptyScene();
        using (game.Runtime.Enter()) ManagerObject.CreateGameManager(game.Context);
        game.Runtime.Step();
        using (game.Runtime.Enter())
        {
            var canvas = UiBuilder.Canvas("ShotCanvas");
            canvas.SetActive(false);
            UiBuilder.Image(canvas, "Backdrop", UiBuilder.Center, Vector2.Zero, new Vector2(4000, 720), Kickabout.Engine.Rendering.Color.White, texture: Theme.BackdropTexture);
            build(canvas);
            canvas.SetActive(true);
        }

        game.Runtime.Step();
        return Save(game.Runtime, name);
    }

    /// <summary>The colour at a column and a row from the top of a saved picture.</summary>
    public static Raylib_cs.Color Pixel(string path, int x, int row)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            return Raylib_cs.Raylib.GetImageColor(image, x, row);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
