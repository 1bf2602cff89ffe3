using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>The power-up looks' own effect pictures, white (the particle or surface tints them) on transparent white, painted once.</summary>
internal static class PowerUpPictures
{
    /// <summary>Where <see cref="GlowRing"/> is brightest, as a share of its radius.</summary>
    public const float GlowRingPeak = 0.7f;

    private static readonly Color Paper = Color.White.WithAlpha(0f);
    private static readonly Lazy<Texture2D> glowRing = new(PaintGlowRing);
    private static readonly Lazy<Texture2D> auraColumn = new(PaintAuraColumn);

    /// <summary>
    /// A ring of light: clear inside 60 % of its radius, brightest at <see cref="GlowRingPeak"/> and fading to its
    /// edge. As a particle it rims whatever it surrounds without washing over it; laid flat it is a ring on the grass.
    /// </summary>
    public static Texture2D GlowRing => glowRing.Value;

    /// <summary>For the side of a cylinder: strongest at its foot (the bottom row), gone at its top, in soft vertical stripes.</summary>
    public static Texture2D AuraColumn => auraColumn.Value;

    private static Texture2D PaintGlowRing()
    {
        const int size = 128;
        var painter = new Painter(new Texture2D("powerup-glow-ring", size, size));
        painter.Clear(Paper);
        var centre = new Vector2(size / 2f);
        var light = new Gradient((0.6f, Paper), (0.66f, Color.White.WithAlpha(0.7f)), (GlowRingPeak, Color.White),
            (0.8f, Color.White.WithAlpha(0.45f)), (0.9f, Color.White.WithAlpha(0.12f)), (1f, Paper));
        painter.FillCircle(centre, size / 2f, Paint.Radial(centre, size / 2f, light));
        return painter.Target;
    }

    private static Texture2D PaintAuraColumn()
    {
        const int size = 64;
        var painter = new Painter(new Texture2D("powerup-aura-column", size, size));
        painter.Clear(Paper);
        painter.FillRect(0f, 0f, size, size, Paint.Custom((x, y) =>
        {
            var stripes = 0.6f + 0.4f * MathF.Cos(x / size * MathF.PI * 12f);
            return Color.White.WithAlpha(MathF.Pow(y / size, 2.2f) * stripes);
        }));
        return painter.Target;
    }
}
