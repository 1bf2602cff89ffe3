using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Input;
using Kickabout.Engine.Raylib;

namespace Kickabout.Tests.Support;

/// <summary>A runtime drawn for a few frames in a real 1280×720 window, and the last frame's picture to read pixels from.</summary>
internal sealed class WindowShot : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    public static readonly Vector2 Size = new(Width, Height);

    private readonly Raylib_cs.Image image;

    private WindowShot(Raylib_cs.Image image) => this.image = image;

    public static bool NoDisplay => Environment.GetEnvironmentVariable("DISPLAY") is null;

    public static WindowShot Take(Runtime runtime, int frames = 4)
    {
        var path = Path.Combine(TempDir.Create(), "shot.png");
        using (var platform = new RaylibPlatform(new RaylibPlatformOptions(File.ReadAllBytes(FontPath())) { OpenAudio = false }))
        {
            var feed = new InputFeed();
            for (var frame = 0; frame < frames; frame++)
            {
                if (frame == frames - 1) platform.RequestScreenshot(path);
                platform.Poll(feed, _ => { }, _ => { });
                runtime.RunFrame(platform.NextFrame(), feed, platform.Draw);
            }
        }

        return new WindowShot(Raylib_cs.Raylib.LoadImage(path));
    }

    /// <summary>The pixel under a point measured from the bottom-left corner, as <c>Camera.WorldToScreenPoint</c> gives it.</summary>
    public Raylib_cs.Color At(Vector3 fromBottomLeft) =>
        Pixel((int)MathF.Floor(fromBottomLeft.X), (int)MathF.Floor(Height - fromBottomLeft.Y));

    /// <summary>The pixel at a column and a row counted from the top.</summary>
    public Raylib_cs.Color Pixel(int x, int row) => Raylib_cs.Raylib.GetImageColor(image, x, row);

    public void Dispose() => Raylib_cs.Raylib.UnloadImage(image);

    public static string FontPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Kickabout.Game", "content", "fonts", "Comfortaa-Bold.ttf");
            if (File.Exists(candidate)) return candidate;
        }

        throw new FileNotFoundException("Comfortaa-Bold.ttf was not found above the test folder.");
    }
}
