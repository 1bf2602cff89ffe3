/*
 * Builds the power-up list from one table that pairs each kind with a rim colour and a method that
 * draws its symbol. BuildAll only registers a paint callback per kind; when a picture is needed,
 * Badge paints the disc, has the symbol method draw on a separate canvas, outlines that and lays
 * it on top. The symbol methods switch the painter's blend to Atop for details that must stay
 * within what is already painted, and set it back to Over before they return.
 */
using System.Numerics;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Catalogue;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Art;

/// <summary>The item button pictures, 128 × 128: a round glossy badge, rimmed in the kind's own colour, around its symbol.</summary>
internal static class PowerUpArt
{
    private const int Size = 128;
    private static readonly Color Ink = Color.Hex("#2B2340");

    /// <summary>
    /// A new kind needs a row here and a symbol method that draws within 128 × 128; BuildAll
    /// returns the kinds in this order.
    /// </summary>
    private static readonly (PowerUp.ePowerUp Kind, string Rim, Action<Painter> Symbol)[] Kinds =
    [
        (PowerUp.ePowerUp.disparo, "#2FB84F", Shell),
        (PowerUp.ePowerUp.turbo, "#2D8CFF", Lightning),
        (PowerUp.ePowerUp.fuerza, "#E8413C", Fist),
        (PowerUp.ePowerUp.muro, "#8E5BD9", Bricks),
    ];

    /// <summary>The power-up kinds, their badges painted when first shown.</summary>
    public static IReadOnlyList<PowerUp> BuildAll() =>
        Kinds.Select(k => new PowerUp(k.Kind, Texture2D.OnDemand($"powerup_{k.Kind}", Size, Size, () => Badge(k.Kind, Color.Hex(k.Rim), k.Symbol)))).ToArray();

    private static Texture2D Badge(PowerUp.ePowerUp kind, Color rim, Action<Painter> symbol)
    {
        var centre = V(64f, 62f);
        var p = Canvas($"powerup_{kind}", Size, Size);
        // The shadow sits 4 lower than the badge and reaches y 66 + 62 = 128, the very bottom of
        // the canvas, so a larger one would be cut off.
        p.FillCircle(centre + V(0f, 4f), 62f, Paint.Radial(centre + V(0f, 4f), 62f, Color.Black.WithAlpha(0.35f), Color.Black.WithAlpha(0f)));
        p.FillCircle(centre, 58f, Paint.Linear(centre - V(0f, 58f), centre + V(0f, 58f), rim.Lighter(0.25f), rim.Darker(0.25f)));
        p.FillCircle(centre, 51f, Color.White);
        p.FillCircle(centre, 47f, Paint.Radial(centre - V(10f, 14f), 70f, rim.Lighter(0.88f), rim.Lighter(0.5f)));
        // The symbol gets its own transparent canvas so that Outline follows the symbol's shape;
        // drawn straight onto p, it would have the whole badge for its shape.
        var art = Canvas("symbol", Size, Size);
        symbol(art);
        art.Outline(Ink, 3f);
        p.DrawImage(art.Target, 0f, 0f, Size, Size);
        p.Blend = BlendMode.Atop;
        p.FillEllipse(centre - V(0f, 30f), V(40f, 20f), Paint.Linear(centre - V(0f, 50f), centre - V(0f, 10f), Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0f)));
        p.Blend = BlendMode.Over;
        p.ExtendEdgeColour();
        return p.Target;
    }

    /// <summary>A turtle shell from the side: green dome with pale plates over a cream rim.</summary>
    private static void Shell(Painter p)
    {
        p.FillEllipse(V(64f, 84f), V(44f, 12f), Color.Hex("#F6E7B8"));
        // With y growing downwards, angles from π to 2π trace the upper half of an ellipse: i = 0
        // gives (26, 82), i = 16 the top at (64, 40) and i = 32 gives (102, 82). Filling closes
        // the flat base.
        var dome = Enumerable.Range(0, 33).Select(i => V(64f, 82f) + V(MathF.Cos(MathF.PI + i * MathF.PI / 32f) * 38f, MathF.Sin(MathF.PI + i * MathF.PI / 32f) * 42f)).ToArray();
        p.FillPolygon(dome, Paint.Linear(V(0f, 40f), V(0f, 82f), Color.Hex("#66DA75"), Color.Hex("#2C9C46")));
        // Atop trims the plates to the shell, as the upper pair reaches slightly past the dome's
        // curve.
        p.Blend = BlendMode.Atop;
        foreach (var (x, y, r) in new[] { (64f, 62f, 12f), (42f, 72f, 9f), (86f, 72f, 9f), (51f, 46f, 7f), (77f, 46f, 7f) })
            p.FillPolygon(Painter.RegularPolygon(V(x, y), r, 6, 0f), Color.Hex("#A4EEA6"));
        p.FillEllipse(V(50f, 54f), V(9f, 6f), Color.White.WithAlpha(0.55f), -0.6f);
        p.Blend = BlendMode.Over;
        for (var x = 30f; x <= 98f; x += 11.3f) p.FillCircle(V(x, 88f), 3f, Color.Hex("#D9BF7E"));
    }

    /// <summary>A golden bolt with speed lines.</summary>
    private static void Lightning(Painter p)
    {
        foreach (var (y, length) in new[] { (50f, 16f), (64f, 22f), (78f, 14f) })
            p.Line(V(24f, y), V(24f + length, y), 5f, Color.White);
        // Painted after the speed lines, so the bolt covers the end of the middle one, which runs
        // to x 46 where the bolt's edge is at about 42.5.
        p.FillPolygon([V(72f, 16f), V(40f, 68f), V(60f, 68f), V(50f, 110f), V(92f, 50f), V(70f, 50f), V(84f, 16f)],
            Paint.Linear(V(0f, 16f), V(0f, 110f), Color.Hex("#FFF07A"), Color.Hex("#FFB000")));
        p.Blend = BlendMode.Atop;
        p.FillPolygon([V(72f, 16f), V(50f, 52f), V(58f, 52f), V(80f, 16f)], Color.White.WithAlpha(0.45f));
        p.Blend = BlendMode.Over;
    }

    /// <summary>A clenched fist seen from the front: four fingers over the thumb, a red wristband, two sparks.</summary>
    private static void Fist(Painter p)
    {
        Color skin = Color.Hex("#F7C59F"), shade = Color.Hex("#D9946A");
        p.FillRoundedRect(44f, 92f, 40f, 18f, 6f, Color.Hex("#E8413C"));
        p.FillRoundedRect(36f, 50f, 56f, 48f, 18f, skin);
        for (var i = 0; i < 4; i++) p.FillRoundedRect(35f + i * 14.5f, 32f, 15f, 32f, 7.5f, skin);
        p.Blend = BlendMode.Atop;
        // Creases start at i = 1 because they mark the three joins between four fingers, at x
        // 49.5, 64 and 78.5.
        for (var i = 1; i < 4; i++) p.Line(V(35f + i * 14.5f, 38f), V(35f + i * 14.5f, 60f), 2.5f, shade);
        for (var i = 0; i < 4; i++) p.FillEllipse(V(42.5f + i * 14.5f, 38f), V(4f, 2.5f), Color.White.WithAlpha(0.5f));
        p.FillRect(0f, 92f, Size, 4f, Color.Black.WithAlpha(0.15f));
        p.Blend = BlendMode.Over;
        // The thumb comes after the creases and in Over, so it hides the lower ends of the
        // fingers.
        p.FillRoundedRect(32f, 62f, 46f, 16f, 8f, skin.Darker(0.05f));
        p.Blend = BlendMode.Atop;
        p.Line(V(38f, 79f), V(72f, 79f), 2.5f, shade);
        // Over is needed again here, since the sparks lie mostly or wholly off the hand and Atop
        // would drop those parts.
        p.Blend = BlendMode.Over;
        foreach (var (x, y, r) in new[] { (102f, 32f, 11f), (26f, 40f, 8f) })
            p.FillPolygon(Painter.Star(V(x, y), r, r * 0.38f, 4), Color.Hex("#FFD23F"));
    }

    /// <summary>Three courses of bricks, lit from above.</summary>
    private static void Bricks(Painter p)
    {
        var brick = Color.Hex("#E07A3F");
        p.FillRoundedRect(24f, 34f, 80f, 66f, 8f, Color.Hex("#C9B8A8"));
        for (var row = 0; row < 3; row++)
        {
            var y = 36f + row * 21.3f;
            // Odd rows start half a 26 wide step earlier, which staggers the joints.
            var start = row % 2 == 0 ? 26f : 26f - 13f;
            for (var x = start; x < 102f; x += 26f)
            {
                // Cuts bricks to the wall's 26 to 102 span: in the middle row the brick at x 13
                // becomes 26 to 37, and the one at 91 becomes 91 to 102.
                float left = MathF.Max(x, 26f), right = MathF.Min(x + 24f, 102f);
                // Row plus column, modulo 3, picks the tone, so neighbours in a row differ: the
                // top row has sums 1, 2 and 3, giving plain, darker and lighter.
                var tone = (row + (int)(x / 26f)) % 3 == 0 ? brick.Lighter(0.1f) : (row + (int)(x / 26f)) % 3 == 1 ? brick : brick.Darker(0.08f);
                p.FillRoundedRect(left, y, right - left, 19f, 4f, Paint.Linear(V(0f, y), V(0f, y + 19f), tone.Lighter(0.15f), tone.Darker(0.1f)));
            }
        }
    }
}
