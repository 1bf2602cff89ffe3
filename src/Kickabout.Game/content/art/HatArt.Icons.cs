/*
 * Paints the hats' shop pictures, one method per hat, as shapes laid back to front on a shared
 * Painter, so the order of calls decides what covers what. Icon wraps whichever method it is
 * handed with the steps the hats share: canvas, ground shadow, outline and edge colour. Arc, Dome
 * and Bezier turn curves into point lists for polygons and polylines, while Vertical and Gloss
 * supply common shading. The painter's Blend mode is state carried between calls: methods switch
 * to Atop to keep stripes and highlights on pixels already painted, then return to Over before
 * adding parts that stick out.
 */
using System.Numerics;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Catalogue;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Art;

/// <summary>The hats' shop icons: flat shapes with soft gradients and gloss, finished with one dark outline.</summary>
public static partial class HatArt
{
    /// <summary>
    /// Also sizes the on-demand texture in BuildAll. The drawing methods use absolute coordinates
    /// centred on x = 64, so changing this number alone would not scale the pictures.
    /// </summary>
    private const int IconSize = 128;
    private static readonly Color OutlineColour = Color.Hex("#2B2340");

    /// <summary>
    /// The order matters: the shadow goes down first so the hat covers it, the outline needs the
    /// finished shape, and the edge colour is extended last so that it starts from the outline.
    /// Blend is set back to Over in case the drawing method left it changed. Gorro.None gets
    /// neither shadow nor outline.
    /// </summary>
    private static Texture2D Icon(string id, Action<Painter> draw)
    {
        var p = Canvas($"hat_{id}", IconSize, IconSize);
        // The shadow spans y = 105 to 119. The Atop bands and highlights in the hat methods end
        // above that, so they leave it untinted; a lower band would colour it too.
        if (id != Gorro.None) p.FillEllipse(V(64f, 112f), V(42f, 7f), Paint.Radial(V(64f, 112f), 42f, Color.Black.WithAlpha(0.22f), Color.Black.WithAlpha(0f)));
        draw(p);
        p.Blend = BlendMode.Over;
        if (id != Gorro.None) p.Outline(OutlineColour, 3.5f);
        p.ExtendEdgeColour();
        return p.Target;
    }

    /// <summary>Points along an elliptical arc, angles in radians clockwise from +x (y grows downwards).</summary>
    private static Vector2[] Arc(Vector2 centre, float rx, float ry, float from, float to, int steps = 32)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // Both ends are included, giving steps + 1 points, and steps must be at least 1. For
            // Dome (π to 2π, 32 steps), i = 16 gives 1.5π, whose sine is -1, so the middle point
            // lies ry above the centre.
            var a = from + (to - from) * i / steps;
            points[i] = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }

        return points;
    }

    /// <summary>The upper half of an ellipse, closed along its base.</summary>
    private static Vector2[] Dome(Vector2 centre, float rx, float ry) => Arc(centre, rx, ry, MathF.PI, 2f * MathF.PI);

    /// <summary>
    /// Top and bottom are canvas heights, not offsets within the shape, so callers pass the shape's
    /// own extent: the cap's dome, centred at y = 82 with radius 40, uses 42 and 82.
    /// </summary>
    private static Paint Vertical(float top, float bottom, Color upper, Color lower) => Paint.Linear(V(0f, top), V(0f, bottom), upper, lower);

    /// <summary>
    /// Atop trims the highlight to what is already painted, so call this after the surface it lies
    /// on. It leaves Blend at Over whatever the mode was before.
    /// </summary>
    private static void Gloss(Painter p, Vector2 centre, Vector2 radii, float rotation = -0.5f)
    {
        p.Blend = BlendMode.Atop;
        p.FillEllipse(centre, radii, Color.White.WithAlpha(0.38f), rotation);
        p.Blend = BlendMode.Over;
    }

    /// <summary>A pale crossed-out ring: nothing to wear.</summary>
    private static void NoHat(Painter p)
    {
        var grey = Color.Hex("#C3CAD6");
        p.StrokeCircle(V(64f, 64f), 34f, 8f, grey);
        // The ends lie 24 across and 24 down from the centre, about 33.9 away, so the slash meets
        // the middle of the ring's stroke at radius 34.
        p.Line(V(40f, 88f), V(88f, 40f), 8f, grey);
    }

    private static void Cap(Painter p)
    {
        Color blue = Color.Hex("#2F80ED"), dark = Color.Hex("#1D5FC2");
        // The peak goes first so that the dome overlaps its inner end.
        p.FillEllipse(V(92f, 84f), V(30f, 9f), dark, 0.1f);
        p.FillPolygon(Dome(V(60f, 82f), 40f, 40f), Vertical(42f, 82f, blue.Lighter(0.2f), blue));
        p.Blend = BlendMode.Atop;
        p.Line(V(60f, 44f), V(42f, 84f), 2.5f, dark.WithAlpha(0.5f));
        p.Line(V(60f, 44f), V(80f, 84f), 2.5f, dark.WithAlpha(0.5f));
        p.FillRect(0f, 74f, IconSize, 8f, dark.WithAlpha(0.35f));
        p.Blend = BlendMode.Over;
        p.FillCircle(V(60f, 43f), 5f, dark);
        Gloss(p, V(44f, 58f), V(12f, 7f));
    }

    private static void Beanie(Painter p)
    {
        Color red = Color.Hex("#EF5043"), cuff = Color.Hex("#C9372B");
        p.FillPolygon(Dome(V(64f, 84f), 38f, 42f), Vertical(42f, 84f, red.Lighter(0.15f), red));
        p.Blend = BlendMode.Atop;
        p.FillRect(0f, 58f, IconSize, 9f, Color.White);
        p.Blend = BlendMode.Over;
        p.FillRoundedRect(22f, 76f, 84f, 24f, 10f, cuff);
        p.Blend = BlendMode.Atop;
        // Ribs run from x = 27 to 97, eleven in all, because 104 fails the test; that keeps them
        // inside the cuff, which spans 22 to 106.
        for (var x = 27f; x < 104f; x += 7f) p.FillRect(x, 76f, 2.5f, 24f, Color.Black.WithAlpha(0.16f));
        p.Blend = BlendMode.Over;
        p.FillPolygon(Painter.Star(V(64f, 38f), 15f, 12f, 14), Color.Hex("#FFF3DE"));
        p.FillCircle(V(60f, 34f), 5f, Color.White);
        Gloss(p, V(46f, 62f), V(10f, 6f));
    }

    /// <summary>A short terry-cloth tube seen from a little above, red stripe round the front, ties on the side.</summary>
    private static void Headband(Painter p)
    {
        var white = Color.Hex("#FAFAFA");
        p.FillEllipse(V(106f, 88f), V(6f, 15f), Color.Hex("#EDEDED"), -0.5f);
        p.FillEllipse(V(97f, 94f), V(6f, 14f), Color.Hex("#E2E2E2"), 0.2f);
        // This ellipse, the rectangle and the next ellipse build the tube: rounded bottom,
        // straight wall, then the opening in grey over the wall's upper part. All three span x =
        // 20 to 108, so their sides line up.
        p.FillEllipse(V(64f, 78f), V(44f, 16f), white);
        p.FillRect(20f, 60f, 88f, 18f, white);
        p.FillEllipse(V(64f, 60f), V(44f, 16f), Paint.Linear(V(0f, 44f), V(0f, 76f), Color.Hex("#9AA3B5"), Color.Hex("#E4E8EF")));
        // Angles 0 to π trace the lower half of the ellipse, as y grows downwards, which is the
        // near side of the band. Its centre, y = 69, is midway between the tube's two ellipses.
        p.StrokePolyline(Arc(V(64f, 69f), 44f, 16f, 0f, MathF.PI), 5f, Color.Hex("#E8394F"));
        p.Blend = BlendMode.Atop;
        p.FillRect(0f, 60f, IconSize, 36f, Paint.Linear(V(0f, 60f), V(0f, 96f), Color.White.WithAlpha(0f), Color.Hex("#B9C0CC").WithAlpha(0.5f)));
        p.Blend = BlendMode.Over;
    }

    private static void Party(Painter p)
    {
        p.FillPolygon([V(64f, 18f), V(96f, 100f), V(32f, 100f)], Paint.Linear(V(32f, 0f), V(96f, 0f), Color.Hex("#FF6FB5"), Color.Hex("#A64DFF")));
        p.Blend = BlendMode.Atop;
        // Atop trims spots at the cone's slanted edge: the one at (56, 50) reaches x = 50.5, while
        // the cone there starts at about 51.5.
        foreach (var (x, y, c) in new[] { (56f, 50f, "#FFD23F"), (72f, 64f, "#3DDCFF"), (52f, 80f, "#3DDCFF"), (78f, 90f, "#FFD23F"), (64f, 34f, "#FFFFFF") })
            p.FillCircle(V(x, y), 5.5f, Color.Hex(c));
        p.Blend = BlendMode.Over;
        p.FillEllipse(V(64f, 100f), V(35f, 8f), Color.Hex("#8437D9"));
        p.FillPolygon(Painter.Star(V(64f, 18f), 13f, 9f, 12), Color.Hex("#FFD23F"));
        Gloss(p, V(52f, 64f), V(5f, 18f), 0.35f);
    }

    private static void Propeller(Painter p)
    {
        p.FillPolygon(Dome(V(64f, 86f), 38f, 38f), Color.Hex("#FFD23F"));
        p.Blend = BlendMode.Atop;
        // The coloured panels start at y = 40, above the dome's top at 48, and end below its base;
        // Atop cuts them to the dome, and the brim then covers the lower edge.
        p.FillPolygon([V(64f, 40f), V(20f, 90f), V(45f, 90f)], Color.Hex("#FF4D5E"));
        p.FillPolygon([V(64f, 40f), V(64f, 90f), V(84f, 90f)], Color.Hex("#3D9BFF"));
        p.Blend = BlendMode.Over;
        p.FillEllipse(V(64f, 86f), V(40f, 6f), Color.Hex("#2FB84F"));
        p.FillRect(61f, 26f, 6f, 24f, Color.Hex("#8A93A3"));
        p.FillEllipse(V(42f, 26f), V(22f, 6.5f), Color.Hex("#FF4D5E"), -0.12f);
        p.FillEllipse(V(86f, 26f), V(22f, 6.5f), Color.Hex("#3D9BFF"), -0.12f);
        // Drawn after the blades to hide their join at x = 64.
        p.FillCircle(V(64f, 27f), 5.5f, Color.Hex("#FFD23F"));
        Gloss(p, V(48f, 62f), V(9f, 6f));
    }

    private static void Chef(Painter p)
    {
        // One gradient placed on the canvas serves all the puffs, so they shade as a single cloud
        // instead of each having its own highlight.
        var puff = Paint.Radial(V(54f, 30f), 70f, Color.White, Color.Hex("#D5DCE7"));
        foreach (var (x, y, r) in new[] { (40f, 54f, 20f), (88f, 54f, 20f), (64f, 40f, 26f), (50f, 64f, 18f), (78f, 64f, 18f) })
            p.FillCircle(V(x, y), r, puff);
        p.FillRoundedRect(36f, 62f, 56f, 38f, 6f, Vertical(62f, 100f, Color.White, Color.Hex("#E1E6EE")));
        p.Blend = BlendMode.Atop;
        foreach (var x in new[] { 50f, 64f, 78f }) p.Line(V(x, 68f), V(x, 94f), 2f, Color.Hex("#C3CBD7"));
        p.Blend = BlendMode.Over;
    }

    private static void Cowboy(Painter p)
    {
        Color brown = Color.Hex("#A7692E"), light = Color.Hex("#C8843F");
        p.FillEllipse(V(64f, 88f), V(56f, 14f), brown);
        p.FillEllipse(V(12f, 80f), V(11f, 6f), brown, -0.7f);
        p.FillEllipse(V(116f, 80f), V(11f, 6f), brown, 0.7f);
        // The point at (64, 47) sits lower than its neighbours at y = 40, which makes the pinch in
        // the crown.
        p.FillPolygon([V(40f, 88f), V(42f, 54f), V(50f, 40f), V(64f, 47f), V(78f, 40f), V(86f, 54f), V(88f, 88f)], Vertical(40f, 88f, light, brown));
        p.Blend = BlendMode.Atop;
        p.FillRect(0f, 72f, IconSize, 10f, Color.Hex("#5A3418"));
        p.Blend = BlendMode.Over;
        p.FillRoundedRect(59f, 71f, 10f, 12f, 2f, Color.Hex("#F2C14E"));
        Gloss(p, V(50f, 56f), V(5f, 11f), 0.2f);
    }

    private static void TopHat(Painter p)
    {
        p.FillEllipse(V(64f, 98f), V(44f, 10f), Color.Hex("#2B2B35"));
        p.FillRoundedRect(38f, 24f, 52f, 76f, 6f, Paint.Linear(V(38f, 0f), V(90f, 0f), Color.Hex("#4A4A5C"), Color.Hex("#23232D")));
        p.FillEllipse(V(64f, 26f), V(26f, 6f), Color.Hex("#55556A"));
        p.Blend = BlendMode.Atop;
        p.FillRect(0f, 78f, IconSize, 12f, Color.Hex("#E04848"));
        // The sheen stops at y = 76, just short of the band that begins at 78.
        p.FillRect(47f, 32f, 6f, 44f, Color.White.WithAlpha(0.16f));
        p.Blend = BlendMode.Over;
    }

    private static void Sombrero(Painter p)
    {
        Color straw = Color.Hex("#F5C94F"), deep = Color.Hex("#D9A236");
        p.FillEllipse(V(64f, 92f), V(60f, 17f), Vertical(75f, 109f, straw, deep));
        p.StrokeEllipse(V(64f, 92f), V(50f, 12.5f), 3.5f, Color.Hex("#E8394F"));
        p.StrokeEllipse(V(64f, 92f), V(56f, 15f), 2f, Color.Hex("#2FB84F"));
        // Painted after the brim's rings so that it hides the parts running behind it.
        p.FillPolygon([V(44f, 90f), V(48f, 46f), V(56f, 36f), V(72f, 36f), V(80f, 46f), V(84f, 90f)], Vertical(36f, 90f, straw.Lighter(0.2f), deep));
        p.Blend = BlendMode.Atop;
        // Nine points run from x = 42 to 86, alternating between y = 72 and 80. They overshoot the
        // crown at both ends so the stripe reaches its edges, and Atop drops what falls on bare
        // canvas.
        var zigzag = Enumerable.Range(0, 9).Select(i => V(42f + i * 5.5f, i % 2 == 0 ? 72f : 80f)).ToArray();
        p.StrokePolyline(zigzag, 4f, Color.Hex("#E8394F"));
        p.Blend = BlendMode.Over;
        Gloss(p, V(56f, 52f), V(5f, 10f), 0.2f);
    }

    private static void Viking(Painter p)
    {
        var horn = Paint.Linear(V(0f, 20f), V(0f, 76f), Color.Hex("#FFF6E2"), Color.Hex("#D8C59C"));
        foreach (var side in new[] { -1f, 1f })
        {
            // Mirrors about x = 64, so the horn is written once with the left side's coordinates:
            // x = 34 stays 34 for side -1 and becomes 94 for side 1.
            Vector2 M(float x, float y) => V(64f + side * (64f - x), y);
            var outer = Bezier(M(34f, 80f), M(4f, 66f), M(14f, 20f));
            var inner = Bezier(M(14f, 20f), M(22f, 56f), M(42f, 62f));
            // The outer curve runs from base to tip and the inner one back from the same tip. The
            // polygon's closing edge at the base is hidden by the dome painted next, so the horns
            // must come first.
            p.FillPolygon([.. outer, .. inner], horn);
        }

        p.FillPolygon(Dome(V(64f, 86f), 38f, 42f), Vertical(44f, 86f, Color.Hex("#C3CCD6"), Color.Hex("#7D8894")));
        p.Blend = BlendMode.Atop;
        p.FillRect(58f, 40f, 12f, 40f, Color.Hex("#C9912E"));
        p.Blend = BlendMode.Over;
        p.FillRoundedRect(22f, 76f, 84f, 16f, 7f, Vertical(76f, 92f, Color.Hex("#E0AA3E"), Color.Hex("#B57F22")));
        foreach (var x in new[] { 33f, 48f, 80f, 95f }) p.FillCircle(V(x, 84f), 2.8f, Color.Hex("#FFE08A"));
        Gloss(p, V(46f, 58f), V(10f, 7f));
    }

    private static void Crown(Painter p)
    {
        p.FillPolygon([V(24f, 98f), V(20f, 48f), V(42f, 70f), V(64f, 34f), V(86f, 70f), V(108f, 48f), V(104f, 98f)],
            Vertical(34f, 98f, Color.Hex("#FFE27A"), Color.Hex("#F0A500")));
        p.Blend = BlendMode.Atop;
        p.FillRect(0f, 80f, IconSize, 18f, Color.Hex("#D98E00").WithAlpha(0.6f));
        p.Blend = BlendMode.Over;
        foreach (var (x, y, r) in new[] { (20f, 46f, 6f), (64f, 32f, 7f), (108f, 46f, 6f) }) p.FillCircle(V(x, y), r, Color.Hex("#FFE27A"));
        foreach (var (x, r, c) in new[] { (64f, 6.5f, "#E8394F"), (40f, 5f, "#3D9BFF"), (88f, 5f, "#2FB84F") })
        {
            p.FillCircle(V(x, 89f), r, Color.Hex(c));
            // The glint moves up and left by 0.35 of the radius and has that same radius, so it
            // stays inside the jewel: for r = 6.5 it reaches about 5.5 from the centre.
            p.FillCircle(V(x - r * 0.35f, 89f - r * 0.35f), r * 0.35f, Color.White.WithAlpha(0.8f));
        }

        Gloss(p, V(50f, 62f), V(5f, 12f), 0.45f);
    }

    /// <summary>Points along a quadratic Bézier curve from <paramref name="a"/> to <paramref name="c"/>.</summary>
    private static Vector2[] Bezier(Vector2 a, Vector2 b, Vector2 c, int steps = 16) =>
        Enumerable.Range(0, steps + 1).Select(i =>
        {
            // The cast avoids integer division, which would give 0 for every point but the last. t
            // = 0 yields a and t = 1 yields c exactly, so curves sharing an end join; b only pulls
            // the curve. For the left horn's outer curve, t = 0.5 gives (14, 58). Steps must be at
            // least 1.
            var t = i / (float)steps;
            return (1 - t) * (1 - t) * a + 2 * (1 - t) * t * b + t * t * c;
        }).ToArray();
}
