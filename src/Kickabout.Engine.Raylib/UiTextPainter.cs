using System.Numerics;
using System.Runtime.CompilerServices;
using Kickabout.Engine.UI;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// Draws interface text in its box: aligned, vertically centred, wrapped and outlined as asked. An outlined text at
/// full strength is drawn from its picture once it holds still (fading, its outline's overlapping passes would blend
/// otherwise than the picture).
/// </summary>
internal sealed class UiTextPainter(UiFont font) : IDisposable
{
    private readonly ConditionalWeakTable<UiText, CachedLayout> layouts = new();
    private readonly OutlinedTextPictures outlined = new(font);
    private Vector2[] pens = new Vector2[4];

    public void Draw(UiText text, UiBox box, UiLook look, float canvasScale, float alpha, long frame)
    {
        if (text.Text.Length == 0) return;
        var layout = LayoutFor(text, box);
        var linePens = Pens(text, layout, box, look, canvasScale);
        var pixelSize = layout.Size * canvasScale * look.Scale;
        var fill = text.Color.ToRaylib(alpha, look.Brightness);
        if (text.Outline is { } outline)
        {
            var thickness = pixelSize * TextOutline.Share;
            var outlineTint = outline.ToRaylib(alpha, look.Brightness);
            if (alpha >= 1f && outlined.TryDraw(text, layout, linePens, pixelSize, thickness, fill, outlineTint, frame)) return;
            foreach (var direction in TextOutline.Directions) DrawLines(text, layout, linePens, pixelSize, direction * thickness, outlineTint);
        }

        DrawLines(text, layout, linePens, pixelSize, Vector2.Zero, fill);
    }

    public void DropUnused(long frame) => outlined.DropUnused(frame);

    public void Dispose() => outlined.Dispose();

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

    /// <summary>Where each line's pen starts, in pixels.</summary>
    private ReadOnlySpan<Vector2> Pens(UiText text, TextLayout layout, UiBox box, UiLook look, float canvasScale)
    {
        var count = layout.Lines.Count;
        if (pens.Length < count) pens = new Vector2[count * 2];
        var top = box.Center.Y - count * layout.Size / 2;
        for (var i = 0; i < count; i++)
        {
            var line = layout.Lines[i];
            var x = text.Align switch
            {
                TextAlign.Left => box.Min.X,
                TextAlign.Right => box.Max.X - line.Width,
                _ => box.Center.X - line.Width / 2,
            };
            pens[i] = look.Apply(new Vector2(x, top + i * layout.Size) * canvasScale);
        }

        return pens.AsSpan(0, count);
    }

    private void DrawLines(UiText text, TextLayout layout, ReadOnlySpan<Vector2> linePens, float pixelSize, Vector2 pixelOffset, Raylib_cs.Color tint)
    {
        for (var i = 0; i < linePens.Length; i++)
        {
            var line = layout.Lines[i];
            font.DrawRun(text.Text.AsSpan(line.Start, line.Length), linePens[i] + pixelOffset, pixelSize, tint);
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
