/*
 * Paints two pictures per team into new textures, keeping nothing, so a repeated call does the
 * full work again. Portada lays slanted stripes over the canvas and shades them; Badge builds the
 * clipped flag on a scratch canvas, then stacks shadow, rings, flag, stars and ball on a second
 * one. Later fills cover earlier ones, so the order of calls is the order of depth.
 */
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Art;

/// <summary>The main menu's team pieces: a striped decoration texture and a round badge of the flag with a ball.</summary>
internal static class MenuArt
{
    public const int PortadaWidth = 256;
    public const int PortadaHeight = 128;
    public const int BadgeSize = 256;

    /// <summary>256 × 128, tiling sideways: slanted stripes of the team's colours with a soft sheen.</summary>
    public static Texture2D Portada(TeamLook team)
    {
        const int w = PortadaWidth, h = PortadaHeight;
        var p = Canvas($"portada_{team.Id}", w, h);
        var colours = team.Colours;
        // Each colour comes round four times across the width, so whole repeats meet at the side
        // edges: three colours give stripes of 256 / 12 = 21.33 and a period of 64. The team needs
        // at least one colour.
        var stripe = w / (float)(colours.Length * 4);
        var i = 0;
        // Stripes lean left by h on the way down, so x must run h past the right edge or the
        // bottom right corner would stay bare.
        for (var x = 0f; x < w + h; x += stripe, i++)
        {
            var c = colours[i % colours.Length];
            p.FillPolygon([V(x, 0f), V(x + stripe + 0.5f, 0f), V(x + stripe + 0.5f - h, h), V(x - h, h)], c);
        }

        p.FillRect(0f, 0f, w, h, Paint.Linear(V(0f, 0f), V(0f, h), new Gradient(
            (0f, Color.White.WithAlpha(0.3f)), (0.5f, Color.White.WithAlpha(0f)), (1f, Color.Black.WithAlpha(0.25f)))));
        return p.Target;
    }

    /// <summary>256 × 256: the flag in a disc with a white and a team-coloured ring, a gloss, three stars and the ball.</summary>
    public static Texture2D Badge(TeamLook team, Texture2D ball)
    {
        const int size = BadgeSize;
        var centre = V(124f, 124f);
        var ring = TeamColours.Signature(team);
        var flag = Canvas("badge_flag", size, size);
        const float inner = 92f;
        var flagHeight = inner * 2f;
        var flagWidth = flagHeight * 1.6f;
        FlagDesigns.Draw(team.Id, new FlagCanvas(flag, centre.X - flagWidth / 2f, centre.Y - inner, flagWidth, flagHeight));
        // The flag is 294.4 wide and overruns the disc, so the Clip circle cuts it to radius 92;
        // Atop then keeps the gloss and the edge ring on those pixels.
        flag.Blend = BlendMode.Clip;
        flag.FillCircle(centre, inner, Color.White);
        flag.Blend = BlendMode.Atop;
        flag.FillEllipse(centre + V(0f, -inner * 0.45f), V(inner * 0.85f, inner * 0.55f), Paint.Linear(centre - V(0f, inner), centre, Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0f)));
        flag.FillRing(centre, inner, inner - 6f, Color.Black.WithAlpha(0.12f));

        var p = Canvas($"home_{team.Id}", size, size);
        p.FillRing(centre + V(0f, 6f), 118f, 104f, Paint.Radial(centre + V(0f, 6f), 118f, new Gradient((0.88f, Color.Black.WithAlpha(0.35f)), (1f, Color.Black.WithAlpha(0f)))));
        p.FillCircle(centre, 112f, Paint.Linear(centre - V(0f, 112f), centre + V(0f, 112f), ring.Lighter(0.25f), ring.Darker(0.3f)));
        p.FillCircle(centre, 101f, Color.White);
        p.DrawImage(flag.Target, 0f, 0f, size, size);
        foreach (var (dx, r) in new[] { (-34f, 9f), (0f, 12f), (34f, 9f) })
        {
            var star = centre + V(dx, -106f + MathF.Abs(dx) * 0.12f);
            p.FillPolygon(Painter.Star(star, r + 2.5f, (r + 2.5f) * 0.45f), Color.Hex("#B8860B"));
            p.FillPolygon(Painter.Star(star, r, r * 0.45f), Color.Hex("#FFD23F"));
        }

        p.DrawImage(ball, 150f, 150f, 104f, 104f);
        p.ExtendEdgeColour();
        return p.Target;
    }
}
