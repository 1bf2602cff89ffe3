using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Kickabout.Tests.Support;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Tests.EngineRaylib;

/// <summary>A character the font lacks draws as "?", but an accent mark it lacks draws as nothing after its letter.</summary>
[Collection(WindowCollection.Name)]
public sealed class MissingGlyphDrawingTests
{
    [SkippableTheory]
    [InlineData("q\u0301", "q")] // an acute accent on a letter with no composed form
    [InlineData("q\u20DD", "q")] // an enclosing circle
    [InlineData("q\u2603", "q?")] // a snowman
    public void A_text_draws_as_the_one_the_font_shows_for_it(string text, string shown)
    {
        Skip.If(WindowShot.NoDisplay, "No display: the window test is skipped.");
        using var drawn = Shot(text);
        using var expected = Shot(shown);
        var different = 0;
        for (var row = 200; row < 520; row++)
        {
            for (var x = 340; x < 940; x++)
            {
                if (!drawn.Pixel(x, row).Equals(expected.Pixel(x, row))) different++;
            }
        }

        Assert.Equal(0, different);
    }

    // Centred in a wide box, so a character of any width moves the letter before it.
    private static WindowShot Shot(string words)
    {
        var runtime = new Runtime();
        var canvas = BackdropCanvas.On(runtime, new Color(40, 120, 220));
        var label = new GameObject(runtime, "Label", canvas.Transform);
        label.AddComponent<UiRect>().At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 320));
        var text = label.AddComponent<UiText>();
        (text.Text, text.FontSize, text.Color) = (words, 160f, Color.White);
        return WindowShot.Take(runtime);
    }
}
