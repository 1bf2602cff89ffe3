using System.Numerics;
using System.Text;

namespace Kickabout.Engine.Raylib;

/// <summary>Character widths of a font at size 1.</summary>
internal interface IGlyphAdvances
{
    float Advance(Rune rune);
}

/// <summary>One laid-out line: a slice of the text and its width.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// The lines of a block of text: split at line breaks and, when wrapping, at spaces to fit the box
/// width, shrinking the size until the block fits the box; unwrapped lines shrink to the box's width.
/// Sizes are line heights.
/// </summary>
internal sealed class TextLayout
{
    private const float ShrinkStep = 0.92f;
    private const float SmallestShare = 0.3f;
    private const float Tolerance = 0.5f;

    public List<TextLine> Lines { get; } = new();

    /// <summary>The size the text is drawn at: the requested one, or smaller when it had to shrink.</summary>
    public float Size { get; private set; }

    public void Compute(string text, float size, Vector2 box, bool wrap, IGlyphAdvances glyphs)
    {
        Size = size;
        Split(text, wrap ? box.X : float.PositiveInfinity, glyphs);
        if (!wrap)
        {
            FitWidth(text, size, box.X, glyphs);
            return;
        }

        while (!Fits(box) && Size * ShrinkStep >= size * SmallestShare)
        {
            Size *= ShrinkStep;
            Split(text, box.X, glyphs);
        }
    }

    // A line that may not wrap is drawn smaller rather than running out of its box, as a long word in another language would.
    private void FitWidth(string text, float size, float width, IGlyphAdvances glyphs)
    {
        var widest = 0f;
        foreach (var line in Lines) widest = MathF.Max(widest, line.Width);
        if (width <= 0 || widest <= width + Tolerance) return;
        Size = MathF.Max(size * SmallestShare, Size * width / widest);
        Split(text, float.PositiveInfinity, glyphs);
    }

    private bool Fits(Vector2 box)
    {
        if (Lines.Count * Size > box.Y + Tolerance) return false;
        foreach (var line in Lines)
        {
            if (line.Width > box.X + Tolerance) return false;
        }

        return true;
    }

    private void Split(string text, float maxWidth, IGlyphAdvances glyphs)
    {
        Lines.Clear();
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthBeforeSpace = 0f;
        var spaceWidth = glyphs.Advance(new Rune(' ')) * Size;
        var i = 0;
        while (i < text.Length)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var used);
            if (rune.Value == '\n')
            {
                Lines.Add(new TextLine(lineStart, i - lineStart, width));
                i += used;
                lineStart = i;
                width = 0;
                lastSpace = -1;
                continue;
            }

            var advance = glyphs.Advance(rune) * Size;
            if (rune.Value == ' ')
            {
                lastSpace = i;
                widthBeforeSpace = width;
            }
            else if (width + advance > maxWidth && lastSpace > lineStart)
            {
                Lines.Add(new TextLine(lineStart, lastSpace - lineStart, widthBeforeSpace));
                width -= widthBeforeSpace + spaceWidth;
                lineStart = lastSpace + 1;
                lastSpace = -1;
            }

            width += advance;
            i += used;
        }

        Lines.Add(new TextLine(lineStart, text.Length - lineStart, width));
    }
}
