/*
 * Checks line breaking and shrinking with made-up glyph widths, so the expected sizes can be
 * worked out by hand without a font or window.
 */
using System.Numerics;
using System.Text;
using Kickabout.Engine.Raylib;

namespace Kickabout.Tests.EngineRaylib;

public sealed class TextLayoutTests
{
    /// <summary>Letters half as wide as the size, spaces a quarter.</summary>
    private sealed class EvenGlyphs : IGlyphAdvances
    {
        public float Advance(Rune rune) => rune.Value == ' ' ? 0.25f : 0.5f;
    }

    /// <summary>
    /// At size 10 a letter is 5 wide and a space 2.5, so "one two three" takes 60. In a box 40 wide
    /// it wraps, or without wrapping shrinks to 10 × 40 / 60 = 6.67. A width of 0 causes no
    /// shrinking, and the 36 letters, which would need 2.22, stop at 3.
    /// </summary>
    public static TheoryData<string, float, float, bool, string, float> Cases => new()
    {
        // text, box width, box height, wrap, lines joined by '|', drawn size (the requested size is 10)
        { "one two three", 100, 100, true, "one two three", 10f },
        { "one two three", 40, 100, true, "one two|three", 10f },
        { "a\nb", 100, 100, false, "a|b", 10f },
        { "one two three", 40, 15, false, "one two three", 6.67f },
        { "one two three", 0, 15, false, "one two three", 10f },
        { "abcdefghijklmnopqrstuvwxyz0123456789", 40, 15, false, "abcdefghijklmnopqrstuvwxyz0123456789", 3f },
        { "one two three", 40, 15, true, "one two|three", 7.16f },
        { "abcdefghij", 30, 100, true, "abcdefghij", 6.06f },
        { "", 100, 100, true, "", 10f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WrapsAtSpacesAndShrinksToFitTheBox(string text, float width, float height, bool wrap, string lines, float size)
    {
        var layout = new TextLayout();
        layout.Compute(text, 10f, new Vector2(width, height), wrap, new EvenGlyphs());

        // Lines are ranges into the original text, and the space or newline at a break belongs to
        // neither side.
        Assert.Equal(lines, string.Join('|', layout.Lines.Select(l => text.Substring(l.Start, l.Length))));
        Assert.Equal(size, layout.Size, 0.01f);
        // Wrapped lines must also fit by height: two lines at 7.16 take 14.32 of the 15 available.
        if (wrap) Assert.True(layout.Lines.Count * layout.Size <= height + 0.5f);
    }
}
