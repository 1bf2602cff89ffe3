using System.Runtime.CompilerServices;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Catalogue;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Art;

/// <summary>A team's flag as a flat cloth, as a small rounded button picture, and as a big waving banner.</summary>
internal static class FlagArt
{
    public const int BigWidth = 512;
    public const int BigHeight = 320;
    public const int SmallWidth = 96;
    public const int SmallHeight = 64;
    public const int FlatWidth = 256;
    public const int FlatHeight = 160;
    private const int BigMargin = 22;

    /// <summary>How far beyond the cloth's edges transparent pixels still carry its colour, so filtering shows no dark fringe.</summary>
    private const float EdgeBleed = 3f;

    /// <summary>The plain flag filling the picture, for flag meshes and badges.</summary>
    public static Texture2D Flat(Seleccion.seleccion team, int width, int height)
    {
        var p = Canvas($"flag_flat_{team}", width, height);
        FlagDesigns.Draw(team, new FlagCanvas(p, 0f, 0f, width, height));
        return p.Target;
    }

    /// <summary>96 × 64: rounded corners, a soft top light and bottom shade, a faint inner rim.</summary>
    public static Texture2D Small(Seleccion.seleccion team)
    {
        const int w = SmallWidth, h = SmallHeight;
        var p = Canvas($"flag_{team}", w, h);
        FlagDesigns.Draw(team, new FlagCanvas(p, 0f, 0f, w, h));
        p.Blend = BlendMode.Clip;
        p.FillRoundedRect(1f, 1f, w - 2f, h - 2f, 9f, Color.White);
        p.Blend = BlendMode.Atop;
        p.FillRect(0f, 0f, w, h, Paint.Linear(V(0f, 0f), V(0f, h), new Gradient(
            (0f, Color.White.WithAlpha(0.38f)), (0.45f, Color.White.WithAlpha(0f)), (0.55f, Color.Black.WithAlpha(0f)), (1f, Color.Black.WithAlpha(0.2f)))));
        p.StrokeRoundedRect(2f, 2f, w - 4f, h - 4f, 8f, 2f, Color.Black.WithAlpha(0.18f));
        p.Blend = BlendMode.Over;
        p.ExtendEdgeColour();
        return p.Target;
    }

    /// <summary>512 × 320: the cloth rippling in two and a half waves, brighter on the slopes that face the light.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Texture2D Large(Seleccion.seleccion team)
    {
        var clothHeight = BigHeight - 2 * BigMargin;
        var cloth = Flat(team, BigWidth, clothHeight).Pixels;
        var big = new Texture2D($"flag_big_{team}", BigWidth, BigHeight);
        for (var x = 0; x < BigWidth; x++)
        {
            var fx = x / (float)BigWidth;
            var swing = 0.35f + 0.65f * fx;
            var phase = fx * 2f * MathF.PI * 1.25f + 0.6f;
            var offset = BigMargin + 10f * swing * MathF.Sin(phase);
            var light = 0.2f * swing * MathF.Cos(phase) + 0.06f * MathF.Cos(2f * phase + 1f);
            var towards = light >= 0f ? 255 : 0;
            var amount = (int)(MathF.Abs(light) * 256f);
            for (var y = (int)MathF.Max(0f, offset - EdgeBleed - 1f); y < Math.Min(BigHeight, (int)(offset + clothHeight + EdgeBleed) + 2); y++)
            {
                var sy = y + 0.5f - offset;
                var edge = MathF.Min(sy, clothHeight - sy) + 0.5f;
                if (edge <= -EdgeBleed) continue;
                var yy = Math.Clamp(sy - 0.5f, 0f, clothHeight - 1);
                var row = (int)yy;
                var f = (int)((yy - row) * 256f);
                Color a = cloth[row * BigWidth + x], b = cloth[Math.Min(row + 1, clothHeight - 1) * BigWidth + x];
                int red = a.R + (((b.R - a.R) * f) >> 8), green = a.G + (((b.G - a.G) * f) >> 8), blue = a.B + (((b.B - a.B) * f) >> 8);
                big.Pixels[y * BigWidth + x] = new Color(
                    (byte)(red + (((towards - red) * amount) >> 8)),
                    (byte)(green + (((towards - green) * amount) >> 8)),
                    (byte)(blue + (((towards - blue) * amount) >> 8)),
                    (byte)(Math.Clamp(edge, 0f, 1f) * 255f + 0.5f));
            }
        }

        return big;
    }
}
