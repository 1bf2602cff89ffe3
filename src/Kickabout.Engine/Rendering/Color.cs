/*
 * Keeps colour and alpha as separate bytes that are not premultiplied, and makes each derived
 * colour a new value whose channels are rounded and held to 0..255 instead of wrapping.
 */
using System.Globalization;

namespace Kickabout.Engine.Rendering;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        // The '#' may be missing; six digits give alpha 255, and a character that is not a hex
        // digit makes the parse throw FormatException.
        var h = hex.TrimStart('#');
        if (h.Length is not (6 or 8)) throw new FormatException($"'{hex}' is not #RRGGBB or #RRGGBBAA.");
        byte At(int i) => byte.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(At(0), At(2), At(4), h.Length == 8 ? At(6) : (byte)255);
    }

    /// <summary>
    /// Multiplies the present alpha instead of replacing it: 200 with 0.5 becomes 100.
    /// </summary>
    public Color WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(MathF.Round(A * alpha), 0, 255) };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The difference is an int, so falling channels work too: 200 to 100 at 0.25 gives 175.
        byte L(byte x, byte y) => (byte)MathF.Round(x + (y - x) * t);
        return new Color(L(a.R, b.R), L(a.G, b.G), L(a.B, b.B), L(a.A, b.A));
    }

    public Color Scale(float factor)
    {
        // Factors above 1 brighten up to the limit: 200 by 1.5 stops at 255.
        byte S(byte x) => (byte)Math.Clamp(MathF.Round(x * factor), 0, 255);
        return new Color(S(R), S(G), S(B), A);
    }
}
