/*
 * Checks the window's drawing from two sides: the pixels that text leaves on a plain backdrop, and
 * the list of graphics the platform reports holding. The text test takes one shot and sorts its
 * pixels by colour. The other test runs the platform's frame loop itself, because it needs the
 * platform's own report, which it collects before the window closes and examines afterwards. Both
 * are skipped without a display.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Raylib;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Tests.Support;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Tests.EngineRaylib;

/// <summary>What the window keeps for drawing: as little as it needs, and pictures that still look as they should.</summary>
[Collection(WindowCollection.Name)]
public sealed class HeldGraphicsTests
{
    /// <summary>
    /// Red runs from 40 here to 230 in the ink, a wide range that lets the text test read from red
    /// alone how far a pixel has gone from one to the other.
    /// </summary>
    private static readonly Color Backdrop = new(40, 120, 220);
    private static readonly Color Ink = new(230, 30, 30);

    /// <summary>
    /// Text from the one-channel font atlas shows its colour on glyphs and the backdrop between them, at full size and
    /// drawn small from the atlas's levels, for the first glyphs in the atlas and the last ones (at its cut bottom).
    /// </summary>
    [SkippableTheory]
    [InlineData("Kickabout", 112f)]
    [InlineData("Kickabout", 16f)]
    [InlineData("ЖЯџ€—…", 112f)]
    [InlineData("ЖЯџ€—…", 16f)]
    public void TextShowsItsColourOnTheBackdropAtEverySize(string words, float fontSize)
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        var runtime = new Runtime();
        var canvas = BackdropCanvas.On(runtime, Backdrop);
        var label = new GameObject(runtime, "Label", canvas.Transform);
        label.AddComponent<UiRect>().At(Vector2.Zero, new Vector2(100, 100), new Vector2(700, 200));
        var text = label.AddComponent<UiText>();
        (text.Text, text.FontSize, text.Color) = (words, fontSize, Ink);

        using var shot = WindowShot.Take(runtime);

        int inked = 0, backdrop = 0, other = 0;
        // The scanned area takes in the label's whole box, 100 to 800 across and 100 to 300 down,
        // with a margin on each side, so ink spilling out of the box is examined too.
        for (var row = 80; row < 380; row++)
        {
            for (var x = 80; x < 900; x++)
            {
                var p = shot.Pixel(x, row);
                // Every pixel lies between the backdrop and the text's colour: glyph edges blend the two.
                var t = Math.Clamp((p.R - Backdrop.R) / (float)(Ink.R - Backdrop.R), 0f, 1f);
                // Red gives the share t, and green and blue must then agree with it. A pixel
                // halfway has red 135, so t = 0.5, and should have green near 75 and blue near
                // 125.
                var onTheWay = Math.Abs(p.G - (Backdrop.G + t * (Ink.G - Backdrop.G))) < 30 && Math.Abs(p.B - (Backdrop.B + t * (Ink.B - Backdrop.B))) < 30;
                // Blends with t from 0.05 to 0.85 are glyph edges and count towards none of the
                // three totals.
                if (!onTheWay) other++;
                else if (t > 0.85f) inked++;
                else if (t < 0.05f) backdrop++;
            }
        }

        Assert.True(inked > 20, $"only {inked} pixels show the text's colour");
        // Glyphs drawn as filled blocks could pass the ink count, but the backdrop must also cover
        // more pixels than the text.
        Assert.True(backdrop > inked, $"the backdrop shows in {backdrop} pixels only, against {inked} of text");
        Assert.True(other < 10, $"{other} pixels are neither text, backdrop nor a blend of them ({inked} of text)");
    }

    [SkippableFact]
    public void PicturesPaintedOnDemandAreHeldOnceAndTextPicturesHaveNoDepthBuffer()
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        var runtime = new Runtime();
        var canvas = BackdropCanvas.On(runtime, Backdrop);
        // The platform can have this picture painted again through the function, so its pixels
        // need not stay in memory. The next one is filled directly and has no such function, so
        // its pixels must be kept.
        var onDemand = Texture2D.OnDemand("painted on demand", 64, 32, () => Plain("painted on demand", 64, 32));
        var edited = Plain("edited by the game", 16, 16);
        Image(runtime, canvas, onDemand, new Vector2(100, 300));
        Image(runtime, canvas, edited, new Vector2(300, 300));
        var label = new GameObject(runtime, "Label", canvas.Transform);
        label.AddComponent<UiRect>().At(Vector2.Zero, new Vector2(100, 100), new Vector2(600, 150));
        var text = label.AddComponent<UiText>();
        (text.Text, text.FontSize, text.Outline) = ("GOAL!", 90f, new Color(20, 30, 70));

        // Declared outside the using block so that the checks can run once the platform has been
        // disposed.
        List<HeldGraphics> held;
        using (var platform = new RaylibPlatform(new RaylibPlatformOptions(File.ReadAllBytes(WindowShot.FontPath())) { OpenAudio = false }))
        {
            var feed = new InputFeed();
            // Each frame polls the input into the feed before the runtime runs with it and draws.
            // The pictures are uploaded in the course of drawing, so the report means something
            // only after these frames.
            for (var frame = 0; frame < 4; frame++)
            {
                platform.Poll(feed, _ => { }, _ => { });
                runtime.RunFrame(platform.NextFrame(), feed, platform.Draw);
            }

            held = platform.HeldGraphics();
        }

        Assert.Contains(held, h => h is { Kind: "picture", Name: "painted on demand", Width: 64, Height: 32 });
        Assert.Contains(held, h => h is { Kind: "picture", Name: "edited by the game" });
        Assert.Contains(held, h => h is { Kind: "outlined text", Name: "GOAL!" });
        Assert.DoesNotContain(held, h => h.Kind == "pixels kept" && h.Name == "painted on demand");
        Assert.Contains(held, h => h is { Kind: "pixels kept", Name: "edited by the game" });
        // A depth buffer is accepted only where its kind starts with "multisampled"; one of any
        // other kind fails the test.
        Assert.DoesNotContain(held, h => h.Kind.EndsWith("depth", StringComparison.Ordinal) && !h.Kind.StartsWith("multisampled", StringComparison.Ordinal));
        Assert.False(onDemand.HoldsPixels, "the picture painted on demand kept its pixels after its upload");
    }

    /// <summary>
    /// The box is 64 × 32 whatever the picture's size, so the 16 × 16 one is drawn stretched.
    /// </summary>
    private static void Image(Runtime runtime, GameObject canvas, Texture2D picture, Vector2 at)
    {
        var image = new GameObject(runtime, picture.Name, canvas.Transform);
        image.AddComponent<UiRect>().At(Vector2.Zero, at, new Vector2(64, 32));
        image.AddComponent<UiImage>().Texture = picture;
    }

    /// <summary>
    /// Writes straight into the pixel array, so a picture made here holds its pixels from the
    /// start.
    /// </summary>
    private static Texture2D Plain(string name, int width, int height)
    {
        var picture = new Texture2D(name, width, height);
        Array.Fill(picture.Pixels, new Color(250, 200, 20));
        return picture;
    }
}
