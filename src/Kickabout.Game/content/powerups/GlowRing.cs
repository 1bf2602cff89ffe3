using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>
/// A white ring of light on transparent white: clear inside about 60 % of its radius, brightest just beyond and fading
/// to its edge. As a particle it rims whatever it surrounds without washing over it; laid flat it is a ring on the grass.
/// </summary>
internal static class GlowRing
{
    private const int Size = 128;
    private static readonly Lazy<Texture2D> Painted = new(Paint);

    public static Texture2D Texture => Painted.Value;

    /// <summary>Where the ring is brightest, as a share of the picture's radius.</summary>
    public const float Peak = 0.7f;

    private static Texture2D Paint()
    {
        var texture = new Texture2D("powerup-glow-ring", Size, Size);
        var painter = new Painter(texture);
        painter.Clear(Color.White.WithAlpha(0f));
        painter.FillRect(0f, 0f, Size, Size, Engine.Rendering.Paint.Custom((x, y) =>
        {
            float dx = x / Size * 2f - 1f, dy = y / Size * 2f - 1f;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var inner = Smooth((r - 0.6f) / (Peak - 0.6f));
            var outer = MathF.Pow(1f - Smooth((r - Peak) / (1f - Peak)), 1.6f);
            return Color.White.WithAlpha(inner * outer);
        }));
        return texture;
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
