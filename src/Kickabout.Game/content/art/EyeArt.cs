/*
 * Turns a table of eye sets into catalogue items whose pictures are painted on demand. BuildAll
 * makes three textures for each row: the whites, a single pupil and the shop icon. Whites and Icon
 * both draw through Pair and White, which measure from an eye centre and multiply by a scale, so
 * one set of shapes serves both sizes; PupilSprite and Icon likewise share DrawPupil. The
 * painter's blend mode is shared state: White and Pair put it back to Over before returning, and
 * the next drawing step relies on that.
 */
using System.Numerics;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Catalogue;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Art;

/// <summary>
/// The eyes. <c>spriteFondo</c> is the pair's whites, 256 × 128, transparent around them, eye centres at pixels
/// (64, 64) and (192, 64) (u 0.25 and 0.75, v 0.5); glasses carry their frame in it. <c>spritePupilas</c> is one pupil,
/// 64 × 64, centred; draw each pupil about 56 px of the pair picture across (0.22 of its width) on its eye centre,
/// masked by the whites. <c>icono</c> is the pair as the shop shows it, 128 × 128.
/// </summary>
internal static class EyeArt
{
    private const int WhitesWidth = 256;
    private const int WhitesHeight = 128;
    private const int PupilSize = 64;
    private const int IconSize = 128;

    private static readonly Color Ink = Color.Hex("#2B2340");

    /// <summary>
    /// The pictures depend on Look and Pupil, not on Kind: ids 3 and 6 share ojos3, yet one is
    /// sleepy and the other fierce. The id goes into the texture names, so it must stay unique, and
    /// BuildAll keeps the order of the rows.
    /// </summary>
    private static readonly (int Id, Ojos.eTipoOjo Kind, Look White, Pupil Pupil, int Price)[] Eyes =
    [
        (1, Ojos.eTipoOjo.ojos1, Look.Round, Pupil.Dark, 0),
        (2, Ojos.eTipoOjo.ojos2, Look.Tall, Pupil.Dark, 0),
        (3, Ojos.eTipoOjo.ojos3, Look.Sleepy, Pupil.Dark, 0),
        (4, Ojos.eTipoOjo.ojos1, Look.Round, Pupil.Blue, 150),
        (5, Ojos.eTipoOjo.ojos2, Look.Tall, Pupil.Green, 220),
        (6, Ojos.eTipoOjo.ojos3, Look.Fierce, Pupil.Dark, 300),
        (7, Ojos.eTipoOjo.gafas, Look.RoundGlasses, Pupil.Dark, 400),
        (8, Ojos.eTipoOjo.ojos1, Look.Round, Pupil.Heart, 600),
        (9, Ojos.eTipoOjo.gafas, Look.StarGlasses, Pupil.Blue, 1000),
    ];

    private enum Look
    {
        Round,
        Tall,
        Sleepy,
        Fierce,
        RoundGlasses,
        StarGlasses,
    }

    private enum Pupil
    {
        Dark,
        Blue,
        Green,
        Heart,
    }

    /// <summary>The eye sets, their pictures painted when first needed.</summary>
    public static IReadOnlyList<Ojos> BuildAll() =>
        Eyes.Select(e => new Ojos(
            e.Id,
            e.Kind,
            Texture2D.OnDemand($"eyes_icon_{e.Id}", IconSize, IconSize, () => Icon(e.Id, e.White, e.Pupil)),
            e.Price,
            Texture2D.OnDemand($"eyes_white_{e.Id}", WhitesWidth, WhitesHeight, () => Whites(e.Id, e.White)),
            Texture2D.OnDemand($"eyes_pupil_{e.Id}", PupilSize, PupilSize, () => PupilSprite(e.Id, e.Pupil)))).ToArray();

    private static Texture2D Whites(int id, Look look)
    {
        var p = Canvas($"eyes_white_{id}", WhitesWidth, WhitesHeight);
        Pair(p, look, V(64f, 64f), V(192f, 64f), 1f);
        p.ExtendEdgeColour();
        return p.Target;
    }

    private static Texture2D PupilSprite(int id, Pupil pupil)
    {
        var p = Canvas($"eyes_pupil_{id}", PupilSize, PupilSize);
        // A radius of 30 around the centre of 64 pixels leaves a 2 px margin for the round pupils'
        // soft edge.
        DrawPupil(p, pupil, V(32f, 32f), 30f);
        p.ExtendEdgeColour();
        return p.Target;
    }

    /// <summary>The pair at half size, pupils glancing aside, lids lined, with one dark outline so white eyes read on white buttons.</summary>
    private static Texture2D Icon(int id, Look look, Pupil pupil)
    {
        var p = Canvas($"eyes_icon_{id}", IconSize, IconSize);
        Vector2 left = V(35f, 64f), right = V(93f, 64f);
        const float scale = 0.46f;
        Pair(p, look, left, right, scale);
        // Atop lets the pupils show only where the pair has already been painted, so a cut-off eye
        // also cuts its pupil. The lids come afterwards in Over, because their lines straddle the
        // cut and would lose the half that lies on transparent pixels. The outline goes last to
        // enclose everything.
        p.Blend = BlendMode.Atop;
        foreach (var c in new[] { left, right }) DrawPupil(p, pupil, c + V(3f, 3f), 13f);
        p.Blend = BlendMode.Over;
        foreach (var (c, mirror) in new[] { (left, false), (right, true) }) Lid(p, look, c, scale, mirror);
        p.Outline(Ink, 2.5f);
        p.ExtendEdgeColour();
        return p.Target;
    }

    /// <summary>
    /// Both eyes must sit at the same height, since the shading takes its position from the left
    /// one alone.
    /// </summary>
    private static void Pair(Painter p, Look look, Vector2 left, Vector2 right, float s)
    {
        White(p, look, left, s, mirror: false);
        White(p, look, right, s, mirror: true);
        if (look == Look.RoundGlasses) p.StrokePolyline([left + V(44f, -10f) * s, (left + right) / 2f + V(0f, -18f) * s, right + V(-44f, -10f) * s], 8f * s, Ink);
        if (look == Look.StarGlasses) p.Line(left + V(46f, -4f) * s, right + V(-46f, -4f) * s, 8f * s, Color.Hex("#FF4FA3"));
        p.Blend = BlendMode.Atop;
        // A grey shade fades out from the top of the eyes to their centre line: at scale 1 with
        // centres at y = 64, from y = 8 to y = 64. The rectangle covers the whole picture, and
        // Atop limits it to painted pixels, frames included.
        p.FillRect(0f, 0f, p.Target.Width, p.Target.Height, Paint.Linear(V(0f, left.Y - 56f * s), V(0f, left.Y), Color.Hex("#9AA6C2").WithAlpha(0.35f), Color.White.WithAlpha(0f)));
        p.Blend = BlendMode.Over;
    }

    /// <summary>One eye's white, drawn for the left eye and mirrored for the right.</summary>
    private static void White(Painter p, Look look, Vector2 c, float s, bool mirror)
    {
        // Multiplying x by m points an offset away from or towards the nose: -m * 50 lies left of
        // the left eye and right of the right eye.
        var m = mirror ? -1f : 1f;
        switch (look)
        {
            case Look.Round:
                p.FillCircle(c, 50f * s, Color.White);
                break;
            case Look.Tall:
                p.FillEllipse(c, V(36f, 55f) * s, Color.White);
                break;
            case Look.Sleepy:
            case Look.Fierce:
                p.FillCircle(c, 50f * s, Color.White);
                // Erasing cuts the lid area out of the finished circle and leaves it transparent.
                // The cut is 120 units wide, more than the circle's 100 but less than the distance
                // between the eyes, so the second eye's cut doesn't touch the first.
                p.Blend = BlendMode.Erase;
                p.FillPolygon(LidCut(look, c, s, m), Color.White);
                p.Blend = BlendMode.Over;
                break;
            case Look.RoundGlasses:
                p.FillCircle(c, 44f * s, Color.White);
                p.StrokeCircle(c, 48f * s, 9f * s, Ink);
                // The stub of the glasses' arm, on the outer side. At full size it ends 62 px from
                // the centre, at x = 2 and x = 254, just inside the 256 px picture.
                p.Line(c + V(-m * 50f, -8f) * s, c + V(-m * 62f, -14f) * s, 7f * s, Ink);
                break;
            case Look.StarGlasses:
                var star = Painter.Star(c, 54f * s, 31f * s, 5, -MathF.PI / 2f);
                p.FillPolygon(star, Color.White);
                p.StrokePolyline(star, 8f * s, Color.Hex("#FF4FA3"), closed: true);
                break;
        }
    }

    /// <summary>The area above a lid: level and low for a sleepy eye, slanting down to the nose for a fierce one.</summary>
    private static Vector2[] LidCut(Look look, Vector2 c, float s, float m)
    {
        // Heights of the lid's two ends relative to the eye centre, where negative is up. The
        // fierce lid falls from 38 above at the outer end to 4 above at the nose. The corners are
        // returned in a fixed order that Lid depends on: index 2 is the inner end and 3 the outer.
        var (outer, inner) = look == Look.Sleepy ? (-6f, -10f) : (-38f, -4f);
        return [c + V(-m * 60f, -70f) * s, c + V(m * 60f, -70f) * s, c + V(m * 60f, inner) * s, c + V(-m * 60f, outer) * s];
    }

    private static void Lid(Painter p, Look look, Vector2 c, float s, bool mirror)
    {
        if (look is not (Look.Sleepy or Look.Fierce)) return;
        var cut = LidCut(look, c, s, mirror ? -1f : 1f);
        var a = cut[3];
        var b = cut[2];
        // The cut is wider than the eye, so the line drops 12% at both ends: of 120 units, the
        // middle 91 remain, close to the white's width of 100.
        var from = Vector2.Lerp(a, b, 0.12f);
        var to = Vector2.Lerp(a, b, 0.88f);
        p.Line(from, to, 5f, Ink);
    }

    private static void DrawPupil(Painter p, Pupil pupil, Vector2 c, float r)
    {
        switch (pupil)
        {
            case Pupil.Dark:
                p.FillCircle(c, r, Paint.Radial(c - V(0.2f, 0.3f) * r, r * 1.2f, Color.Hex("#3D3858"), Color.Hex("#15131F")));
                break;
            case Pupil.Blue:
            case Pupil.Green:
                var (light, deep) = pupil == Pupil.Blue ? (Color.Hex("#7CC4FF"), Color.Hex("#1D5FC2")) : (Color.Hex("#8BEA98"), Color.Hex("#1E8E3E"));
                p.FillCircle(c, r, Paint.Radial(c + V(0f, 0.35f) * r, r * 1.1f, light, deep));
                // The radius is drawn in by half the line's thickness, to keep the dark rim within
                // the pupil's own radius.
                p.StrokeCircle(c, r - r * 0.05f, r * 0.1f, deep.Darker(0.35f));
                p.FillCircle(c, r * 0.48f, Color.Hex("#15131F"));
                break;
            case Pupil.Heart:
                p.FillPolygon(Heart(c, r), Paint.Linear(c - V(0f, r), c + V(0f, r), Color.Hex("#FF5C7A"), Color.Hex("#C9184A")));
                break;
        }

        // Both highlights are placed alike in either eye, not mirrored, as if one light fell on
        // the pair. They go on last, over whichever pupil was drawn.
        p.FillCircle(c + V(0.32f, -0.36f) * r, r * 0.28f, Color.White);
        p.FillCircle(c + V(-0.3f, 0.32f) * r, r * 0.12f, Color.White.WithAlpha(0.85f));
    }

    private static Vector2[] Heart(Vector2 c, float r)
    {
        var points = new Vector2[48];
        // Walks once round a heart curve in 48 steps. The minus sign in y turns it upright, as y
        // grows downwards: t = 0 gives -5, the notch at the top, and t = π gives 17, the tip. x
        // runs from -16 to 16, so dividing by 16.5 keeps the width just within r on either side.
        for (var i = 0; i < points.Length; i++)
        {
            var t = i * 2f * MathF.PI / points.Length;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = -(13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t));
            points[i] = c + V(x, y + 2f) * (r / 16.5f);
        }

        return points;
    }
}
