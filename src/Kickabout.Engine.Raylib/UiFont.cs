using System.Globalization;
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

    /// <summary>Empty pixels round each glyph in the atlas, as raylib leaves them.</summary>
    private const int Padding = 4;

    /// <summary>The atlas's height is a multiple of this, so its first 8 levels are exact halves.</summary>
    private const int ExactLevelsRows = 128;

    private readonly Font font;
    private readonly Dictionary<int, int> glyphIndex = new();
    private readonly Glyph[] glyphs;
    private readonly int fallback;

    public UiFont(byte[] ttf)
    {
        var codepoints = Codepoints();
        font = Load(ttf, codepoints);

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
    public float Advance(Rune rune) => IndexOf(rune) is var index and >= 0 ? glyphs[index].Advance / BaseSize : 0f;

    /// <summary>Draws one character whose line box has its top-left corner at <paramref name="position"/>.</summary>
    public void Draw(Rune rune, Vector2 position, float size, Raylib_cs.Color tint)
    {
        if (IndexOf(rune) is not (var index and >= 0)) return;
        var glyph = glyphs[index];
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

    /// <summary>Adds the glyph atlas (grey and alpha, with its levels) and the glyph images raylib keeps beside it.</summary>
    public void AddHeld(List<HeldGraphics> held)
    {
        var atlas = font.Texture;
        held.Add(new HeldGraphics("font atlas", "interface font", atlas.Width, atlas.Height, HeldGraphics.PictureBytes(atlas.Width, atlas.Height, atlas.Mipmaps) / 4));
        var images = 0L;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            if (font.Glyphs[i].Image.Data != null) images += (long)font.Glyphs[i].Image.Width * font.Glyphs[i].Image.Height;
        }

        if (images > 0) held.Add(new HeldGraphics("font glyph images", "interface font", font.GlyphCount, 1, images));
    }

    public void Dispose() => Rl.UnloadFont(font);

    /// <summary>
    /// Rasterises the glyphs and packs them as raylib does, but keeps only what drawing needs: the atlas cut to the
    /// rows the glyphs fill, holding coverage alone in one channel (read as white with that alpha), and no glyph images.
    /// </summary>
    private static Font Load(byte[] ttf, int[] codepoints)
    {
        GlyphInfo* glyphs;
        // A few accented capitals reach above the base size; raylib warns of each on every start, and they draw well.
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        fixed (byte* data = ttf)
        fixed (int* wanted = codepoints)
            glyphs = Rl.LoadFontData(data, ttf.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        if (glyphs == null) throw new InvalidDataException("The interface font could not be read.");

        Rectangle* recs;
        var atlas = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        var used = 0;
        for (var i = 0; i < codepoints.Length; i++)
        {
            Rl.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
            used = Math.Max(used, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + Padding);
        }

        // The rows below the last glyph are left out, up to a multiple of 128 rows, so that the levels text is drawn
        // from halve it exactly and each glyph stays where it was. The levels are made here, as the software renderer
        // is slow at making them for a picture whose sides are not powers of 2.
        var (width, height) = (atlas.Width, Math.Min(atlas.Height, (used + ExactLevelsRows - 1) / ExactLevelsRows * ExactLevelsRows));
        var stride = atlas.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 1;
        var coverage = new byte[MipChain.Length(width, height)];
        var source = (byte*)atlas.Data;
        for (var p = 0; p < width * height; p++) coverage[p] = source[p * stride + stride - 1];
        Rl.UnloadImage(atlas);
        MipChain.Build(coverage, width, height, 1, coverage);

        var levels = MipChain.Levels(width, height);
        uint id;
        fixed (byte* pixels = coverage) id = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedGrayscale, levels);
        var texture = new Raylib_cs.Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayscale };
        ReadAsWhiteWithAlpha(id);
        Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }

    /// <summary>Has a one-channel texture sampled as white whose alpha is that channel.</summary>
    private static void ReadAsWhiteWithAlpha(uint texture)
    {
        const int Texture2D = 0x0DE1, SwizzleRgba = 0x8E46, One = 1, Red = 0x1903;
        var texParameteriv = (delegate* unmanaged<int, int, int*, void>)GlFunctions.Get(GlFunctions.Raylib(), "glTexParameteriv");
        var swizzle = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(texture);
        texParameteriv(Texture2D, SwizzleRgba, swizzle);
        Rlgl.DisableTexture();
    }

    // A character the atlas lacks draws as "?", but a mark that goes on the letter before it (an accent the letter
    // could not be composed with) draws as nothing: the letter is then shown bare rather than followed by a "?".
    private int IndexOf(Rune rune) =>
        glyphIndex.TryGetValue(rune.Value, out var index) ? index
        : Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark ? -1
        : fallback;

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
