using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// The interface font, rasterised once at a large size with mipmaps so it stays smooth when drawn
/// smaller. Covers Latin with accents, Cyrillic and typographic punctuation.
/// </summary>
internal sealed unsafe class UiFont : IGlyphAdvances, IDisposable
{
    public const int BaseSize = 96;

    private readonly Font font;
    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly Glyph[] glyphs;
    private readonly int fallback;

    public UiFont(byte[] ttf)
    {
        var codepoints = Codepoints();
        // A few accented capitals reach above the base size; raylib warns of each on every start, and they draw well.
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        font = Rl.LoadFontFromMemory(".ttf", ttf, BaseSize, codepoints, codepoints.Length);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        if (font.BaseSize != BaseSize || font.GlyphCount != codepoints.Length)
            throw new InvalidDataException("The interface font could not be read.");
        var texture = font.Texture;
        Rl.GenTextureMipmaps(ref texture);
        Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;

        glyphs = new Glyph[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            glyphs[i] = new Glyph(rec, new Vector2(info.OffsetX, info.OffsetY), info.AdvanceX == 0 ? rec.Width : info.AdvanceX);
            glyphIndex[info.Value] = i;
        }

        fallback = glyphIndex['?'];
    }

    /// <summary>Advance of a character at size 1.</summary>
    public float Advance(Rune rune) => glyphs[IndexOf(rune.Value)].Advance / BaseSize;

    /// <summary>Draws one character whose line box has its top-left corner at <paramref name="position"/>.</summary>
    public void Draw(Rune rune, Vector2 position, float size, Raylib_cs.Color tint)
    {
        var glyph = glyphs[IndexOf(rune.Value)];
        var scale = size / BaseSize;
        float pad = font.GlyphPadding;
        var source = new Rectangle(glyph.Source.X - pad, glyph.Source.Y - pad, glyph.Source.Width + 2 * pad, glyph.Source.Height + 2 * pad);
        var topLeft = position + (glyph.Offset - new Vector2(pad)) * scale;
        Rl.DrawTexturePro(font.Texture, source, new Rectangle(topLeft, source.Size * scale), Vector2.Zero, 0, tint);
    }

    /// <summary>Draws a run of characters on one line whose box has its top-left corner at <paramref name="pen"/>.</summary>
    public void DrawRun(ReadOnlySpan<char> text, Vector2 pen, float size, Raylib_cs.Color tint)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(rune)) Draw(rune, pen, size, tint);
            pen.X += Advance(rune) * size;
        }
    }

    public void Dispose() => Rl.UnloadFont(font);

    private int IndexOf(int codepoint) => glyphIndex.TryGetValue(codepoint, out var index) ? index : fallback;

    private static int[] Codepoints()
    {
        var list = new List<int>();
        void Range(int first, int last)
        {
            for (var c = first; c <= last; c++) list.Add(c);
        }

        Range(0x20, 0x7E); // ASCII
        Range(0xA0, 0xFF); // Latin-1 Supplement
        Range(0x100, 0x17F); // Latin Extended-A
        Range(0x400, 0x45F); // Cyrillic
        list.AddRange("‘’“”„…–—€".Select(c => (int)c));
        return list.ToArray();
    }

    private readonly record struct Glyph(Rectangle Source, Vector2 Offset, float Advance);
}
