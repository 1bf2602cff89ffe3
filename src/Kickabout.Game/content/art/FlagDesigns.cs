/*
 * Paints a national flag onto a FlagCanvas, whatever its pixel size. Draw picks the design by
 * team: plain stripes are painted on the spot, while flags with emblems have a method each.
 * Positions are fractions of the flag's width and height, but sizes are in flag heights, so a
 * sideways offset given in heights must be divided by Aspect before it is added to u. Without
 * that, emblems would stretch or drift apart when the proportions change. Within a design, order
 * matters, since later shapes cover earlier ones.
 */
using System.Numerics;
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Content.Art.Tone;
using static Kickabout.Game.Core.Catalogue.Seleccion;

namespace Kickabout.Game.Content.Art;

/// <summary>The eighteen national flags, simplified to read well from 60 pixels wide up.</summary>
internal static class FlagDesigns
{
    private static readonly Color White = Color.Hex("#FFFFFF");
    private static readonly Color Gold = Color.Hex("#F6B40E");

    public static void Draw(seleccion team, FlagCanvas f)
    {
        switch (team)
        {
            case seleccion.br: Brazil(f); break;
            case seleccion.es: Spain(f); break;
            case seleccion.fr: f.Columns(Color.Hex("#0055A4"), White, Color.Hex("#EF4135")); break;
            case seleccion.ge: f.Rows(Color.Hex("#1A1A1A"), Color.Hex("#DD0000"), Color.Hex("#FFCE00")); break;
            case seleccion.en: England(f); break;
            case seleccion.it: f.Columns(Color.Hex("#009246"), White, Color.Hex("#CE2B37")); break;
            case seleccion.jp: Japan(f); break;
            case seleccion.mx: Mexico(f); break;
            case seleccion.ne: f.Rows(Color.Hex("#AE1C28"), White, Color.Hex("#21468B")); break;
            case seleccion.pt: Portugal(f); break;
            case seleccion.usa: Usa(f); break;
            case seleccion.ar: Argentina(f); break;
            case seleccion.col: Colombia(f, Color.Hex("#FCD116"), Color.Hex("#003893"), Color.Hex("#CE1126")); break;
            case seleccion.ecu: Ecuador(f); break;
            case seleccion.indi: India(f); break;
            case seleccion.per: f.Columns(Color.Hex("#D91023"), White, Color.Hex("#D91023")); break;
            case seleccion.indo: f.Rows(Color.Hex("#CE1126"), White); break;
            case seleccion.rus: f.Rows(White, Color.Hex("#0039A6"), Color.Hex("#D52B1E")); break;
            // A team added to the enum needs a case here, or drawing its flag throws.
            default: throw new ArgumentOutOfRangeException(nameof(team), team, "No flag for this team.");
        }
    }

    /// <summary>Green field, yellow rhombus, blue disc crossed by a rising white band, a scatter of white stars.</summary>
    private static void Brazil(FlagCanvas f)
    {
        Color blue = Color.Hex("#002776"), green = Color.Hex("#009C3B");
        f.Rect(0f, 0f, 1f, 1f, green);
        // Shape takes heights, so the half width is multiplied by Aspect. The rhombus then stops
        // 0.085 of the width from the sides and 0.085 of the height from top and bottom.
        var hx = 0.415f * f.Aspect;
        f.Shape(0.5f, 0.5f, Color.Hex("#FFDF00"), -hx, 0f, 0f, -0.415f, hx, 0f, 0f, 0.415f);
        var centre = f.At(0.5f, 0.5f);
        var r = f.Size(0.25f);
        // The band is an arc of a large circle centred below and to the right of the disc. It
        // climbs from about 0.56r below the disc's centre at x = -0.8r to 0.19r above it at x =
        // 0.9r.
        var bandCentre = centre + new Vector2(1.2f, 2.8f) * r;
        float bandRadius = 3f * r, halfBand = 0.11f * r;
        f.Disc(0.5f, 0.5f, 0.25f, Paint.Custom((x, y) =>
        {
            var d = Vector2.Distance(new Vector2(x, y), bandCentre);
            // Custom paint works in pixels, as do bandCentre and r. The clamp blends over one
            // pixel: half a pixel inside the band's edge is fully white, half a pixel outside
            // fully blue.
            return Mix(blue, White, Math.Clamp(0.5f - (MathF.Abs(d - bandRadius) - halfBand), 0f, 1f));
        }));
        (float X, float Y)[] stars = [(-0.3f, 0.45f), (0.1f, 0.55f), (0.4f, 0.3f), (-0.6f, 0.25f), (0.2f, 0.78f), (-0.05f, 0.28f), (0.55f, 0.55f), (-0.35f, 0.72f), (0.45f, -0.35f)];
        // Star positions are in disc radii from its centre. For example, (0.4, 0.3) lies 0.1
        // heights to the right and 0.075 down.
        foreach (var (x, y) in stars) f.Disc(0.5f + x * 0.25f / f.Aspect, 0.5f + y * 0.25f, 0.022f, White);
    }

    /// <summary>Red, double-height yellow, red, with a small crowned shield between two pillars.</summary>
    private static void Spain(FlagCanvas f)
    {
        Color red = Color.Hex("#C60B1E"), yellow = Color.Hex("#FFC400"), gold = Color.Hex("#C8951A");
        f.Rect(0f, 0f, 1f, 1f, red);
        f.Rect(0f, 0.25f, 1f, 0.75f, yellow);
        const float u = 0.3f;
        // The pillars stand 0.13 heights either side of the shield, converted to a fraction of the
        // width.
        var side = 0.13f / f.Aspect;
        f.RoundRect(u - side, 0.53f, 0.045f, 0.2f, 0.015f, Color.Hex("#B9B4AE"));
        f.RoundRect(u + side, 0.53f, 0.045f, 0.2f, 0.015f, Color.Hex("#B9B4AE"));
        f.RoundRect(u, 0.37f, 0.14f, 0.05f, 0.02f, gold);
        // Gold under a smaller red shape leaves a border of 0.02 heights on all four sides.
        f.RoundRect(u, 0.54f, 0.17f, 0.22f, 0.07f, gold);
        f.RoundRect(u, 0.54f, 0.13f, 0.18f, 0.055f, red);
        f.Disc(u, 0.54f, 0.035f, yellow);
    }

    /// <summary>St George's red cross on white.</summary>
    private static void England(FlagCanvas f)
    {
        var red = Color.Hex("#CE1124");
        f.Rect(0f, 0f, 1f, 1f, White);
        const float half = 0.1f;
        // Makes both arms of the cross equally thick: at 256 × 160, halfU is 0.0625, or 16 px, the
        // same as 0.1 of the height.
        var halfU = half / f.Aspect;
        f.Rect(0.5f - halfU, 0f, 0.5f + halfU, 1f, red);
        f.Rect(0f, 0.5f - half, 1f, 0.5f + half, red);
    }

    private static void Japan(FlagCanvas f)
    {
        f.Rect(0f, 0f, 1f, 1f, White);
        f.Disc(0.5f, 0.5f, 0.3f, Color.Hex("#BC002D"));
    }

    /// <summary>Green, white, red, with a simple eagle on a cactus inside a green wreath.</summary>
    private static void Mexico(FlagCanvas f)
    {
        Color leaf = Color.Hex("#2E8B3E"), cactus = Color.Hex("#3F9A4A"), brown = Color.Hex("#9A6430"), dark = Color.Hex("#5E3A1A");
        f.Columns(Color.Hex("#006847"), White, Color.Hex("#CE1126"));
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 6; i++)
            {
                // Leaves start 0.3 radians either side of the lowest point, since y grows
                // downwards, and the sixth sits 1.5 radians round, almost level with the centre.
                // The wreath is therefore open at the top. Adding a quarter turn lays each leaf
                // along the circle.
                var a = MathF.PI / 2f + side * (0.3f + i * 0.24f);
                f.Ellipse(0.5f + MathF.Cos(a) * 0.17f / f.Aspect, 0.5f + MathF.Sin(a) * 0.17f, 0.03f, 0.015f, leaf, a + MathF.PI / 2f);
            }
        }

        f.RoundRect(0.5f, 0.6f, 0.05f, 0.11f, 0.025f, cactus);
        f.RoundRect(0.5f - 0.05f / f.Aspect, 0.57f, 0.035f, 0.07f, 0.017f, cactus);
        f.RoundRect(0.5f + 0.05f / f.Aspect, 0.57f, 0.035f, 0.07f, 0.017f, cactus);
        f.Ellipse(0.5f - 0.075f / f.Aspect, 0.41f, 0.09f, 0.04f, brown, -0.7f);
        f.Ellipse(0.5f + 0.075f / f.Aspect, 0.41f, 0.09f, 0.04f, brown, 0.7f);
        // Body and head go over the inner ends of the wings, hiding where they meet.
        f.Ellipse(0.5f, 0.47f, 0.045f, 0.075f, dark);
        f.Disc(0.5f + 0.025f / f.Aspect, 0.38f, 0.03f, dark);
        // The beak's base starts 0.05 heights right of centre, inside the head's edge at 0.055, so
        // no gap shows between them.
        f.Shape(0.5f + 0.05f / f.Aspect, 0.38f, Gold, 0f, -0.01f, 0.03f, 0.002f, 0f, 0.01f);
    }

    /// <summary>Green at the hoist, red beyond, the yellow armillary sphere with the shield on the seam.</summary>
    private static void Portugal(FlagCanvas f)
    {
        Color red = Color.Hex("#FF0000"), yellow = Color.Hex("#FFE000"), blue = Color.Hex("#003399");
        f.Rect(0f, 0f, 1f, 1f, Color.Hex("#006600"));
        f.Rect(0.4f, 0f, 1f, 1f, red);
        // Ring and ellipses share the centre and the 0.2 reach, so the flat and the upright
        // ellipse touch the ring and read as hoops of one sphere.
        f.Ring(0.4f, 0.5f, 0.2f, 0.04f, yellow);
        f.EllipseLine(0.4f, 0.5f, 0.2f, 0.07f, 0.03f, yellow);
        f.EllipseLine(0.4f, 0.5f, 0.07f, 0.2f, 0.03f, yellow);
        // White, red and white shapes of shrinking size, painted in this order, form the shield's
        // nested borders.
        f.RoundRect(0.4f, 0.52f, 0.17f, 0.2f, 0.07f, White);
        f.RoundRect(0.4f, 0.52f, 0.13f, 0.16f, 0.055f, red);
        f.RoundRect(0.4f, 0.52f, 0.08f, 0.1f, 0.03f, White);
        foreach (var (x, y) in new[] { (0f, -0.025f), (0f, 0.025f), (-0.022f, 0f), (0.022f, 0f), (0f, 0f) })
            f.Disc(0.4f + x / f.Aspect, 0.52f + y, 0.011f, blue);
    }

    /// <summary>Thirteen stripes and a blue canton with fifty stars in rows of six and five.</summary>
    private static void Usa(FlagCanvas f)
    {
        Color red = Color.Hex("#B22234"), blue = Color.Hex("#3C3B6E");
        f.Rect(0f, 0f, 1f, 1f, red);
        // Only the six white stripes are painted; the red background shows through as the other
        // seven.
        for (var i = 1; i < 13; i += 2) f.Rect(0f, i / 13f, 1f, (i + 1) / 13f, White);
        const float cantonH = 7f / 13f;
        const float cantonW = 0.4f;
        // The canton ends at 7/13, exactly on the edge between the seventh and eighth stripes.
        f.Rect(0f, 0f, cantonW, cantonH, blue);
        for (var row = 0; row < 9; row++)
        {
            // Five rows of six and four rows of five make the fifty stars. Six-star rows sit at
            // odd twelfths of the canton's width (1 to 11) and five-star rows at even ones (2 to
            // 10), so each short row falls between the stars of its neighbours.
            var count = row % 2 == 0 ? 6 : 5;
            for (var k = 0; k < count; k++)
            {
                var u = cantonW * (row % 2 == 0 ? 2 * k + 1 : 2 * k + 2) / 12f;
                f.Star(u, cantonH * (row + 1) / 10f, 0.031f, White);
            }
        }
    }

    /// <summary>Sky blue, white, sky blue, with the golden sun of May.</summary>
    private static void Argentina(FlagCanvas f)
    {
        var sky = Color.Hex("#74ACDF");
        f.Rows(sky, White, sky);
        // The darker, slightly larger star and disc show as thin outlines round the lighter ones.
        // At a radius of 0.155 heights the sun stays within the white band, which reaches 0.167
        // from the middle.
        f.Star(0.5f, 0.5f, 0.155f, Color.Hex("#D99A0A"), 16, 0.55f);
        f.Star(0.5f, 0.5f, 0.14f, Gold, 16, 0.55f);
        f.Disc(0.5f, 0.5f, 0.07f, Color.Hex("#D99A0A"));
        f.Disc(0.5f, 0.5f, 0.062f, Color.Hex("#FCC729"));
    }

    /// <summary>Yellow over half the height, then blue and red.</summary>
    private static void Colombia(FlagCanvas f, Color yellow, Color blue, Color red)
    {
        // Each colour runs down to the bottom edge and the next covers its lower part, leaving
        // yellow half the height and blue and red a quarter each, with no seam for the background
        // to show through.
        f.Rect(0f, 0f, 1f, 1f, yellow);
        f.Rect(0f, 0.5f, 1f, 1f, blue);
        f.Rect(0f, 0.75f, 1f, 1f, red);
    }

    /// <summary>Colombia's bands in Ecuador's shades, with an oval shield under a condor.</summary>
    private static void Ecuador(FlagCanvas f)
    {
        Colombia(f, Color.Hex("#FFDD00"), Color.Hex("#034EA2"), Color.Hex("#ED1C24"));
        Color gold = Color.Hex("#E0A21B"), condor = Color.Hex("#3A2E28");
        // The condor is painted before the shield: its body reaches down to 0.41, and the oval,
        // whose top is at 0.38, hides the lower end.
        f.Shape(0.5f, 0.34f, condor, -0.2f, -0.02f, -0.05f, 0.04f, 0f, 0.07f, 0.05f, 0.04f, 0.2f, -0.02f, 0.06f, -0.01f, 0f, -0.04f, -0.06f, -0.01f);
        f.Ellipse(0.5f, 0.52f, 0.1f, 0.14f, gold);
        var sky = Color.Hex("#8FD0F0");
        var ground = Color.Hex("#2F9B4B");
        var top = f.At(0.5f, 0.52f).Y;
        // Custom paint receives pixel coordinates, so the horizon is converted too. top is the
        // oval's centre, and sky turns to ground 0.02 heights below it, at v = 0.54.
        f.Ellipse(0.5f, 0.52f, 0.08f, 0.12f, Paint.Custom((_, y) => y < top + f.Size(0.02f) ? sky : ground));
        f.Disc(0.5f, 0.47f, 0.03f, Color.Hex("#FFD23F"));
    }

    /// <summary>Saffron, white, green, with the navy wheel of 24 spokes.</summary>
    private static void India(FlagCanvas f)
    {
        var navy = Color.Hex("#000080");
        f.Rows(Color.Hex("#FF9933"), White, Color.Hex("#138808"));
        f.Ring(0.5f, 0.5f, 0.125f, 0.02f, navy);
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.PI / 12f;
            // Spokes are 15° apart and 0.12 heights long, ending about where the ring of radius
            // 0.125 runs. Only X is divided by Aspect, because v is already measured in heights.
            var tip = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.12f;
            f.Line(0.5f, 0.5f, 0.5f + tip.X / f.Aspect, 0.5f + tip.Y, 0.008f, navy);
        }

        // The hub goes on last to cover the crowded crossing of the spokes.
        f.Disc(0.5f, 0.5f, 0.025f, navy);
    }
}
