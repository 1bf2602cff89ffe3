using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Figure;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Art;

/// <summary>The searching screen's pictures: the footballer's head for the cards' portraits and the card still waiting for a rival.</summary>
internal static class SearchArt
{
    private const int HeadSize = 256;
    private const int CardWidth = 256;
    private const int CardHeight = 320;
    private static readonly Color Ink = Color.Hex("#13214D");

    private static readonly Texture2D head = Texture2D.OnDemand("search_head", HeadSize, HeadSize, PaintHead);
    private static readonly Texture2D waitingCard = Texture2D.OnDemand("search_card_waiting", CardWidth, CardHeight, PaintWaitingCard);

    /// <summary>
    /// A round chibi head with ears, cheeks, a smile and the footballer's hair, and no eyes: the eye set's picture goes on
    /// top, centred a little above the middle, under the fringe.
    /// </summary>
    public static Texture2D Head => head;

    /// <summary>A plain slate card, for the rival not yet found.</summary>
    public static Texture2D WaitingCard => waitingCard;

    private static Texture2D PaintHead()
    {
        var c = V(128f, 136f);
        var p = Canvas("search_head", HeadSize, HeadSize);
        foreach (var side in new[] { -1f, 1f })
        {
            p.FillCircle(c + V(side * 104f, 8f), 24f, FigureMaterials.SkinShade);
            p.FillCircle(c + V(side * 104f, 8f), 13f, FigureMaterials.SkinShade.Darker(0.12f));
        }

        p.FillCircle(c, 108f, Paint.Radial(c - V(30f, 40f), 170f, FigureMaterials.Skin.Lighter(0.1f), FigureMaterials.SkinShade));
        foreach (var side in new[] { -1f, 1f })
            p.FillEllipse(c + V(side * 60f, 38f), V(20f, 12f), Color.Hex("#FF8A80").WithAlpha(0.35f));
        p.StrokePolyline(Arc(c + V(0f, 42f), 24f, 14f), 6f, Ink.WithAlpha(0.8f));
        p.FillPolygon(Hair(c, 112f, 50f), Paint.Linear(c - V(0f, 112f), c - V(0f, 40f), FigureMaterials.Hair.Lighter(0.12f), FigureMaterials.Hair));
        p.Outline(Ink, 3f);
        p.ExtendEdgeColour();
        return p.Target;
    }

    private static Texture2D PaintWaitingCard()
    {
        var p = Canvas("search_card_waiting", CardWidth, CardHeight);
        const float inset = 4f, radius = 30f;
        p.FillRoundedRect(inset, inset, CardWidth - 2 * inset, CardHeight - 2 * inset, radius,
            Paint.Linear(V(0f, 0f), V(0f, CardHeight), Color.Hex("#5E739C"), Color.Hex("#34446A")));
        p.StrokeRoundedRect(inset + 7f, inset + 7f, CardWidth - 2 * inset - 14f, CardHeight - 2 * inset - 14f, radius - 7f, 3f, Color.White.WithAlpha(0.3f));
        p.ExtendEdgeColour();
        return p.Target;
    }

    /// <summary>
    /// The hair as the figure wears it: a cap over the top of a head of radius <paramref name="radius"/>, down to a
    /// scalloped fringe <paramref name="fringe"/> above the head's centre.
    /// </summary>
    private static System.Numerics.Vector2[] Hair(System.Numerics.Vector2 centre, float radius, float fringe)
    {
        const int capSteps = 24, locks = 5;
        var side = MathF.Asin(fringe / radius);
        var points = new List<System.Numerics.Vector2>();
        for (var i = 0; i <= capSteps; i++)
        {
            var a = MathF.PI + side + (MathF.PI - 2 * side) * i / capSteps;
            points.Add(centre + V(MathF.Cos(a) * radius, MathF.Sin(a) * radius));
        }

        var half = MathF.Cos(side) * radius;
        for (var i = 1; i < 2 * locks; i++)
        {
            var x = half - 2 * half * i / (2 * locks);
            points.Add(centre + V(x, -fringe + (i % 2 == 1 ? 16f : 0f)));
        }

        return [.. points];
    }

    // The lower half of an ellipse, left to right.
    private static System.Numerics.Vector2[] Arc(System.Numerics.Vector2 centre, float rx, float ry)
    {
        const int steps = 16;
        var points = new System.Numerics.Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = MathF.PI * (1f - i / (float)steps);
            points[i] = centre + V(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }

        return points;
    }
}
