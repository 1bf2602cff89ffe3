using System.Numerics;
using System.Runtime.CompilerServices;
using Kickabout.Engine.UI;

namespace Kickabout.Engine.Raylib;

/// <summary>Draws interface text in its box: aligned, vertically centred, wrapped and outlined as asked.</summary>
internal sealed class UiTextPainter(UiFont font)
{
    private readonly ConditionalWeakTable<UiText, CachedLayout> layouts = new();

    public void Draw(UiText text, UiBox box, UiLook look, float canvasScale, float alpha)
    {
        if (text.Text.Length == 0) return;
        var layout = LayoutFor(text, box);
        var top = box.Center.Y - layout.Lines.Count * layout.Size / 2;
        if (text.Outline is { } outline)
        {
            var thickness = layout.Size * TextOutline.Share * canvasScale * look.Scale;
            var outlineTint = outline.ToRaylib(alpha, look.Brightness);
            foreach (var direction in TextOutline.Directions)
                DrawLines(text, layout, box, top, look, canvasScale, direction * thickness, outlineTint);
        }

        DrawLines(text, layout, box, top, look, canvasScale, Vector2.Zero, text.Color.ToRaylib(alpha, look.Brightness));
    }

    /// <summary>The size of a text in canvas units: its widest line and its lines' height.</summary>
    public Vector2 Measure(string text, float fontSize)
    {
        var layout = new TextLayout();
        layout.Compute(text, fontSize, new Vector2(float.PositiveInfinity), wrap: false, font);
        var width = layout.Lines.Max(line => line.Width);
        return new Vector2(width, layout.Lines.Count * layout.Size);
    }

    private TextLayout LayoutFor(UiText text, UiBox box)
    {
        var cached = layouts.GetOrCreateValue(text);
        var size = text.FontSize * box.Scale;
        if (cached.Text != text.Text || cached.Size != size || cached.Box != box.Size || cached.Wrap != text.Wrap)
        {
            cached.Layout.Compute(text.Text, size, box.Size, text.Wrap, font);
            (cached.Text, cached.Size, cached.Box, cached.Wrap) = (text.Text, size, box.Size, text.Wrap);
        }

        return cached.Layout;
    }

    private void DrawLines(
        UiText text, TextLayout layout, UiBox box, float top, UiLook look, float canvasScale, Vector2 pixelOffset, Raylib_cs.Color tint)
    {
        var pixelSize = layout.Size * canvasScale * look.Scale;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var x = text.Align switch
            {
                TextAlign.Left => box.Min.X,
                TextAlign.Right => box.Max.X - line.Width,
                _ => box.Center.X - line.Width / 2,
            };
            var pen = look.Apply(new Vector2(x, top + i * layout.Size) * canvasScale) + pixelOffset;
            font.DrawRun(text.Text.AsSpan(line.Start, line.Length), pen, pixelSize, tint);
        }
    }

    private sealed class CachedLayout
    {
        public TextLayout Layout { get; } = new();

        public string? Text { get; set; }

        public float Size { get; set; }

        public Vector2 Box { get; set; }

        public bool Wrap { get; set; }
    }
}
