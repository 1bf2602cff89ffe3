using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.Effects;

/// <summary>
/// Default pictures for particles and trails, painted once on first use. They are white (the particle's colour
/// tints them) on transparent white, so filtering leaves no dark fringes.
/// </summary>
public static class EffectTextures
{
    private static readonly Color Paper = new(255, 255, 255, 0);
    private static readonly Lazy<Texture2D> softDot = new(PaintSoftDot);
    private static readonly Lazy<Texture2D> sparkle = new(PaintSparkle);
    private static readonly Lazy<Texture2D> star = new(PaintStar);
    private static readonly Lazy<Texture2D> confetti = new(PaintConfetti);
    private static readonly Lazy<Texture2D> streamer = new(PaintStreamer);
    private static readonly Lazy<Texture2D> streak = new(PaintStreak);
    private static readonly Lazy<Texture2D> trailBand = new(PaintTrailBand);

    /// <summary>A round glow fading to its edge: dust, smoke, soft light.</summary>
    public static Texture2D SoftDot => softDot.Value;

    /// <summary>A four-pointed glint with a bright core, for additive twinkles.</summary>
    public static Texture2D Sparkle => sparkle.Value;

    /// <summary>A plump five-pointed star with a dark outline, cartoon style.</summary>
    public static Texture2D Star => star.Value;

    /// <summary>A small paper rectangle, twice as wide as high.</summary>
    public static Texture2D Confetti => confetti.Value;

    /// <summary>A curly paper ribbon.</summary>
    public static Texture2D Streamer => streamer.Value;

    /// <summary>A thin vertical streak, eight times as high as wide, for sparks stretched along their motion.</summary>
    public static Texture2D Streak => streak.Value;

    /// <summary>Opaque along its length, soft across: the default look of a trail.</summary>
    public static Texture2D TrailBand => trailBand.Value;

    private static Texture2D PaintSoftDot() => PaintField("effect-soft-dot", 64, 64, (x, y) =>
    {
        var r = MathF.Min(1f, MathF.Sqrt(x * x + y * y));
        return Smooth(1f - r) * (0.55f + 0.45f * Smooth(1f - r * 1.6f));
    });

    private static Texture2D PaintSparkle() => PaintField("effect-sparkle", 64, 64, (x, y) =>
    {
        float ax = MathF.Abs(x), ay = MathF.Abs(y);
        var core = MathF.Exp(-(x * x + y * y) * 18f);
        var rays = Ray(ax, ay) + Ray(ay, ax);
        var halo = 0.35f * MathF.Exp(-(x * x + y * y) * 5f);
        return MathF.Min(1f, core + rays + halo);
    });

    private static Texture2D PaintStar()
    {
        var texture = new Texture2D("effect-star", 64, 64);
        var painter = new Painter(texture);
        painter.Clear(Paper);
        var centre = new Vector2(32f, 33.5f);
        painter.FillPolygon(Painter.Star(centre, 27f, 13f), Color.White);
        painter.FillPolygon(Painter.Star(centre, 19f, 9f), Paint.Radial(centre - new Vector2(4f, 6f), 22f, Color.White, new Color(236, 236, 236)));
        painter.Outline(new Color(70, 52, 34), 2.5f);
        painter.ExtendEdgeColour();
        return texture;
    }

    private static Texture2D PaintConfetti()
    {
        var texture = new Texture2D("effect-confetti", 32, 16);
        var painter = new Painter(texture);
        painter.Clear(Paper);
        painter.FillRoundedRect(1f, 1f, 30f, 14f, 2f, Paint.Linear(new Vector2(0f, 1f), new Vector2(0f, 15f), Color.White, new Color(214, 214, 214)));
        return texture;
    }

    /// <summary>A coil seen from the side: loops strung along the diagonal.</summary>
    private static Texture2D PaintStreamer()
    {
        var texture = new Texture2D("effect-streamer", 64, 64);
        var painter = new Painter(texture);
        painter.Clear(Paper);
        const float turns = 3.25f;
        var coil = new Vector2[72];
        for (var i = 0; i < coil.Length; i++)
        {
            var t = i / (coil.Length - 1f);
            var angle = t * turns * 2f * MathF.PI;
            var along = new Vector2(9f, 55f) + new Vector2(46f, -46f) * t;
            coil[i] = along + new Vector2(MathF.Cos(angle) - 1f, MathF.Sin(angle)) * 7f;
        }

        painter.StrokePolyline(coil, 4.5f, Color.White);
        return texture;
    }

    private static Texture2D PaintStreak() => PaintField("effect-streak", 8, 64, (x, y) =>
        Smooth(1f - MathF.Abs(x)) * Smooth(1f - MathF.Abs(y)));

    private static Texture2D PaintTrailBand() => PaintField("effect-trail-band", 4, 32, (_, y) =>
        Smooth(MathF.Min(1f, (1f - MathF.Abs(y)) * 2.2f)));

    /// <summary>A picture whose alpha is a function of the pixel's place, from −1 to 1 across each side.</summary>
    private static Texture2D PaintField(string name, int width, int height, Func<float, float, float> alpha)
    {
        var texture = new Texture2D(name, width, height);
        var painter = new Painter(texture);
        painter.Clear(Paper);
        painter.FillRect(0f, 0f, width, height, Paint.Custom((px, py) =>
            Color.White.WithAlpha(Math.Clamp(alpha(px / width * 2f - 1f, py / height * 2f - 1f), 0f, 1f))));
        return texture;
    }

    /// <summary>A thin ray along x that narrows and fades toward its tip.</summary>
    private static float Ray(float along, float across)
    {
        var fade = Smooth(1f - along);
        return fade * MathF.Exp(-across * across / (0.0016f + 0.006f * (1f - along)));
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
