/*
 * Draws the practice pitch in a real window during a drag, saves the picture and checks one pixel
 * of the arrow in it. The drag is set up without a window first, and the same feed then drives the
 * drawn frames. Without a display the test is skipped. Being in the window collection keeps it
 * from running at the same time as that collection's other tests.
 */
using System.Numerics;
using Kickabout.Engine.Raylib;
using Kickabout.Tests.Match;
using Kickabout.Tests.Support;

namespace Kickabout.Tests.Practice;

/// <summary>A picture of the practice pitch in a real window while the mouse drags the aiming arrow, kept for people to look at.</summary>
[Collection(WindowCollection.Name)]
public sealed class PracticeScreenshotTests
{
    [SkippableFact]
    public void The_practice_pitch_is_drawn_with_the_golden_aiming_arrow_over_the_footballer_during_a_drag()
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        using var pitch = new PracticePitch();
        var start = new Vector2(640, 420);
        var held = start + new Vector2(150, -90);
        pitch.Feed.FingerDown(0, start);
        pitch.Step();
        pitch.Feed.FingerDown(0, held);
        pitch.Step();

        var path = Path.Combine(MatchScreenshotTests.Folder(), "practice-aim.png");
        // Removes the picture of an earlier run, which could otherwise satisfy the checks below; a
        // missing file is no error.
        File.Delete(path);
        using (var platform = new RaylibPlatform(new RaylibPlatformOptions(File.ReadAllBytes(WindowShot.FontPath())) { OpenAudio = false }))
        {
            for (var frame = 0; frame < 3; frame++)
            {
                if (frame == 2) platform.RequestScreenshot(path);
                // The window has no mouse held: the drag goes on as the test holds it.
                platform.Poll(pitch.Feed, _ => { }, _ => { });
                pitch.Feed.FingerDown(0, held);
                pitch.Game.Runtime.RunFrame(Frames.Dt, pitch.Feed, platform.Draw);
            }
        }

        Assert.True(pitch.Arrow.draging);
        var image = pitch.Arrow.imgFlecha.Transform.WorldMatrix;
        var shaft = pitch.OnScreen(Vector3.Transform(new Vector3(0, 0.45f, 0), image));
        var picture = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            // OnScreen counts y from the bottom and image rows count from the top: on a picture
            // 720 high, y = 300 is row 420.
            var c = Raylib_cs.Raylib.GetImageColor(picture, (int)shaft.X, WindowShot.Height - (int)shaft.Y);
            Assert.True(Math.Abs(c.R - 255) < 30 && Math.Abs(c.G - 196) < 40 && c.B < 110, $"the arrow's shaft shows ({c.R}, {c.G}, {c.B})");
        }
        finally
        {
            // The image lives in native memory that the garbage collector does not free, so it is
            // released even when the colour check throws.
            Raylib_cs.Raylib.UnloadImage(picture);
        }

        Assert.True(new FileInfo(path).Length > 100_000, "a picture this small is too plain");
    }
}
