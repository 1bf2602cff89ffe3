/*
 * Paints one team's card from back to front and returns its texture: the rounded gradient first,
 * then rays, glow, stripes and a dark foot, and two borders last. Build switches to Atop once the
 * card is down, so these later fills keep to its rounded shape, and returns to Over for the
 * borders. ExtendEdgeColour runs last, when the edge pixels have their final colours.
 */
using System.Numerics;
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Art;

/// <summary>The searching screen's player card, 256 × 320: a rounded card in the team's colour with soft rays, calm in the middle.</summary>
internal static class CardArt
{
    public const int Width = 256;
    public const int Height = 320;

    public static Texture2D Build(TeamLook team)
    {
        var colour = TeamColours.Signature(team);
        var p = Canvas($"card_{team.Id}", Width, Height);
        const float inset = 4f, radius = 30f;
        p.FillRoundedRect(inset, inset, Width - 2 * inset, Height - 2 * inset, radius,
            Paint.Linear(V(0f, 0f), V(0f, Height), colour.Lighter(0.18f), colour.Darker(0.28f)));
        p.Blend = BlendMode.Atop;
        var centre = V(Width / 2f, 118f);
        // Nine rays of 20° with equal gaps: i = 0 spans 0° to 20°, i = 2 spans 40° to 60°. At 400
        // px they reach past the farthest corner, about 239 px away.
        for (var i = 0; i < 18; i += 2)
        {
            float a0 = i * MathF.PI / 9f, a1 = (i + 1) * MathF.PI / 9f;
            p.FillPolygon([centre, centre + Direction(a0) * 400f, centre + Direction(a1) * 400f], Color.White.WithAlpha(0.07f));
        }

        p.FillCircle(centre, 120f, Paint.Radial(centre, 120f, Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0f)));
        // A team with no colour besides its signature gets white stripes, so the array is never
        // empty and the modulo below has a divisor.
        var stripes = team.Colours.Where(c => c != colour).DefaultIfEmpty(Color.White).ToArray();
        for (var i = 0; i < 3; i++)
            p.FillRect(0f, 244f + i * 7f, Width, 3.5f, stripes[i % stripes.Length].WithAlpha(0.55f));
        p.FillRect(0f, 268f, Width, Height - 268f, Color.Black.WithAlpha(0.22f));
        p.Blend = BlendMode.Over;
        p.StrokeRoundedRect(inset + 7f, inset + 7f, Width - 2 * inset - 14f, Height - 2 * inset - 14f, radius - 7f, 3f, Color.White.WithAlpha(0.55f));
        p.StrokeRoundedRect(inset + 1f, inset + 1f, Width - 2 * inset - 2f, Height - 2 * inset - 2f, radius - 1f, 2.5f, colour.Darker(0.45f));
        p.ExtendEdgeColour();
        return p.Target;
    }

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
