/*
 * Runs one label through four frames of a real window and saves two pictures of it, one from the
 * first frame and one from the fourth. Both files are read back once the platform is disposed,
 * then compared pixel by pixel over the area around the label. Counting outline-coloured pixels in
 * the first picture shows that something was drawn and sets how many differences are tolerated.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Raylib;
using Kickabout.Engine.UI;
using Kickabout.Tests.Support;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Tests.EngineRaylib;

/// <summary>An outlined text drawn from its kept picture looks as it did drawn glyph by glyph on its first frame.</summary>
[Collection(WindowCollection.Name)]
public sealed class OutlinedTextDrawingTests
{
    [SkippableTheory]
    [InlineData("GOAL!", 112f, false)]
    [InlineData("Ñandú Привет, a text long enough to wrap onto a second line", 40f, true)]
    public void The_kept_picture_matches_the_text_drawn_directly(string words, float fontSize, bool wrap)
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        var runtime = new Runtime();
        var canvas = BackdropCanvas.On(runtime, new Color(40, 120, 220));
        var label = new GameObject(runtime, "Label", canvas.Transform);
        // The fractional corner keeps the label off whole pixels, so a picture snapped or shifted
        // by part of a pixel can show up as a difference.
        label.AddComponent<UiRect>().At(Vector2.Zero, new Vector2(101.3f, 77.6f), new Vector2(700, 300));
        var text = label.AddComponent<UiText>();
        (text.Text, text.FontSize, text.Wrap) = (words, fontSize, wrap);
        text.Color = Color.White;
        text.Outline = new Color(20, 30, 70);

        var folder = TempDir.Create();
        var (direct, kept) = (Path.Combine(folder, "direct.png"), Path.Combine(folder, "kept.png"));
        using (var platform = new RaylibPlatform(new RaylibPlatformOptions(File.ReadAllBytes(WindowShot.FontPath())) { OpenAudio = false }))
        {
            var feed = new InputFeed();
            for (var frame = 0; frame < 4; frame++)
            {
                // The first frame sees the text for the first time and draws it directly; later ones use its picture.
                if (frame == 0) platform.RequestScreenshot(direct);
                // A request is made before the Poll and RunFrame of the frame it is meant to
                // catch, so frame 3 is captured after three earlier draws of the unchanged label.
                if (frame == 3) platform.RequestScreenshot(kept);
                platform.Poll(feed, _ => { }, _ => { });
                runtime.RunFrame(platform.NextFrame(), feed, platform.Draw);
            }
        }

        var a = Raylib_cs.Raylib.LoadImage(direct);
        var b = Raylib_cs.Raylib.LoadImage(kept);
        try
        {
            int outlinePixels = 0, different = 0;
            for (var y = 60; y < 420; y++)
            {
                for (var x = 80; x < 860; x++)
                {
                    var (p, q) = (Raylib_cs.Raylib.GetImageColor(a, x, y), Raylib_cs.Raylib.GetImageColor(b, x, y));
                    // The outline colour (20, 30, 70) passes both limits, while the backdrop's
                    // blue of 220 and the white letters fail the first.
                    if (p.B < 100 && p.R < 60) outlinePixels++;
                    // The largest gap in one channel decides, so a strong change in blue alone
                    // counts; gaps up to 24 pass as blending differences.
                    if (Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))) > 24) different++;
                }
            }

            // Two empty pictures would match perfectly, so this must hold before the comparison
            // means anything.
            Assert.True(outlinePixels > 1000, $"only {outlinePixels} outline pixels drawn");
            // The limit is just under 2% of the outline: with 5000 outline pixels, 5000 / 50 =
            // 100, so 99 differences pass and 100 fail.
            Assert.True(different < outlinePixels / 50, $"{different} pixels differ between the direct text and its picture ({outlinePixels} outline pixels)");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(a);
            Raylib_cs.Raylib.UnloadImage(b);
        }
    }
}
