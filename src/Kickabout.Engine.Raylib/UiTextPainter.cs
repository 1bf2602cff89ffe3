using System.Numerics;
using System.Runtime.CompilerServices;
using Kickabout.Engine.UI;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// Draws interface text in its box: aligned, vertically centred, wrapped and outlined as asked. An outlined text in
/// one colour at full strength is drawn from its picture once it holds still (fading, its outline's overlapping passes
/// would blend otherwise than the picture; coloured stretches are drawn, and their boxes noted, stretch by stretch).
/// </summary>
internal sealed class UiTextPainter(UiFont font) : IDisposable
{
    private readonly ConditionalWeakTable<UiText, CachedLayout> layouts = new();
    private readonly OutlinedTextPictures outlined = new(font);
    private Vector2[] pens = new Vector2[4];

    public void Draw(UiText text, UiBox box, UiLook look, float canvasScale, float alpha, long frame)
    {
        text.SpanBoxes.Clear();
        if (text.Text.Length == 0) return;
        var layout = LayoutFor(text, box);
        var top = box.Center.Y - layout.Lines.Count * layout.Size / 2;
        var starts = Pens(text, layout, box, top, look, canvasScale);
        if (text.Outline is { } outline)
        {
            var thickness = layout.Size * TextOutline.Share * canvasScale * look.Scale;
            var outlineTint = outline.ToRaylib(alpha, look.Brightness);
            if (alpha >= 1f && text.Spans.Count == 0 && outlined.TryDraw(
                    text, layout, starts, layout.Size * canvasScale * look.Scale, thickness,
                    text.Color.ToRaylib(alpha, look.Brightness), outlineTint, frame))
                return;
            foreach (var direction in TextOutline.Directions)
                DrawLines(text, layout, starts, box, top, look, canvasScale, direction * thickness, outlineTint, null);
        }

        DrawLines(text, layout, starts, box, top, look, canvasScale, Vector2.Zero, text.Color.ToRaylib(alpha, look.Brightness), alpha);
    }

    public void DropUnused(long frame) => outlined.DropUnused(frame);

    public void AddHeld(List<HeldGraphics> held) => outlined.AddHeld(held);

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

    private void DrawLines(
        UiText text, TextLayout layout, ReadOnlySpan<Vector2> starts, UiBox box, float top, UiLook look, float canvasScale, Vector2 pixelOffset,
        Raylib_cs.Color tint, float? spansAlpha)
    {
        var pixelSize = layout.Size * canvasScale * look.Scale;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var pen = starts[i] + pixelOffset;
            if (spansAlpha is not { } alpha || text.Spans.Count == 0)
            {
                font.DrawRun(text.Text.AsSpan(line.Start, line.Length), pen, pixelSize, tint);
                continue;
            }

            // Stretch by stretch, each in its span's colour, noting where the spans went.
            var at = new Vector2(LineStart(text, box, line), top + i * layout.Size);
            for (var from = line.Start; from < line.Start + line.Length;)
            {
                var (span, to) = Segment(text.Spans, from, line.Start + line.Length);
                var run = text.Text.AsSpan(from, to - from);
                var colour = span < 0 ? tint : text.Spans[span].Color.ToRaylib(alpha, look.Brightness);
                font.DrawRun(run, pen, pixelSize, colour);
                var width = Width(run) * layout.Size;
                if (span >= 0) text.SpanBoxes.Add((span, new UiBox(at, new Vector2(width, layout.Size), 1)));
                pen.X += width * canvasScale * look.Scale;
                at.X += width;
                from = to;
            }
        }
    }

    /// <summary>Where each line's pen starts, in pixels.</summary>
    private ReadOnlySpan<Vector2> Pens(UiText text, TextLayout layout, UiBox box, float top, UiLook look, float canvasScale)
    {
        var count = layout.Lines.Count;
        if (pens.Length < count) pens = new Vector2[count * 2];
        for (var i = 0; i < count; i++)
            pens[i] = look.Apply(new Vector2(LineStart(text, box, layout.Lines[i]), top + i * layout.Size) * canvasScale);
        return pens.AsSpan(0, count);
    }

    /// <summary>Where a line starts in canvas units, as the text is aligned.</summary>
    private static float LineStart(UiText text, UiBox box, TextLine line) => text.Align switch
    {
        TextAlign.Left => box.Min.X,
        TextAlign.Right => box.Max.X - line.Width,
        _ => box.Center.X - line.Width / 2,
    };

    /// <summary>The span the character at <paramref name="from"/> belongs to (-1 for none) and where that stretch ends.</summary>
    private static (int Span, int End) Segment(List<UiTextSpan> spans, int from, int lineEnd)
    {
        var end = lineEnd;
        for (var s = 0; s < spans.Count; s++)
        {
            var (start, stop) = (spans[s].Start, spans[s].Start + spans[s].Length);
            if (from >= start && from < stop) return (s, Math.Min(stop, lineEnd));
            if (start > from) end = Math.Min(end, start);
        }

        return (-1, end);
    }

    private float Width(ReadOnlySpan<char> run)
    {
        var width = 0f;
        foreach (var rune in run.EnumerateRunes()) width += font.Advance(rune);
        return width;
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
