using System.Numerics;
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Art;

/// <summary>
/// Kit pictures, 256 × 256, wrapped once round the footballer's body like the engine's round primitives: u goes round
/// the body with its middle (u = 0.5) at the chest, facing +Z, and the seam (u = 0 and 1) at the back; u = 0.25 and
/// 0.75 are the sides, and the wearer's left is u &gt; 0.5. v runs down the body (v = 0 is row 0, the top of the picture):
/// collar band at v 0–0.07 with a V-neck at the front, shirt body to v 0.66 (pattern, a small flag crest on the left
/// chest at u ≈ 0.6, v ≈ 0.22), waistband at v 0.66–0.71, shorts below to v = 1 with a stripe down each side.
/// A body built from one mesh maps its neck to v = 0 and its bottom to v = 1; a separate torso uses v 0–0.7 and
/// separate shorts v 0.7–1. The picture tiles round the seam.
/// </summary>
internal static class KitArt
{
    public const int Size = 256;
    private const float CollarBottom = 18f;
    private const float BodyBottom = 169f;
    private const float ShortsTop = 182f;

    public static Texture2D Build(string name, TeamLook team, KitStyle kit)
    {
        var p = Canvas(name, Size, Size);
        p.FillRect(0f, 0f, Size, Size, kit.Shirt);
        Pattern(p, team, kit);
        p.FillRect(0f, BodyBottom - 90f, Size, 90f, Paint.Linear(V(0f, BodyBottom - 90f), V(0f, BodyBottom), Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.1f)));
        Collar(p, kit);
        Shorts(p, kit);
        foreach (var side in new[] { 0.25f, 0.75f }) p.FillRect(side * Size - 1f, CollarBottom, 2f, BodyBottom - CollarBottom, Color.Black.WithAlpha(0.12f));
        Crest(p, team, kit);
        return p.Target;
    }

    private static void Pattern(Painter p, TeamLook team, KitStyle kit)
    {
        var accent = kit.Accent;
        const float top = CollarBottom, height = BodyBottom - CollarBottom;
        switch (kit.Pattern)
        {
            case KitPattern.Stripes:
                for (var x = 8f; x < Size; x += 32f) p.FillRect(x, top, 16f, height, accent);
                break;
            case KitPattern.Pinstripes:
                for (var x = 6.5f; x < Size; x += 16f) p.FillRect(x, top, 3f, height, accent);
                break;
            case KitPattern.Hoops:
                for (var y = top + 22f; y < BodyBottom - 8f; y += 30f) p.FillRect(0f, y, Size, 12f, accent);
                break;
            case KitPattern.Sash:
                p.FillPolygon([V(70f, top), V(110f, top), V(200f, BodyBottom), V(160f, BodyBottom)], accent);
                break;
            case KitPattern.ChestBand:
                var colours = team.Colours;
                var band = 30f / colours.Length;
                for (var i = 0; i < colours.Length; i++) p.FillRect(0f, 74f + i * band, Size, band + (i < colours.Length - 1 ? 0.5f : 0f), colours[i]);
                p.FillRect(0f, 71f, Size, 3f, kit.Trim);
                p.FillRect(0f, 104f, Size, 3f, kit.Trim);
                break;
            case KitPattern.Chevron:
                p.StrokePolyline([V(60f, 44f), V(128f, 96f), V(196f, 44f)], 16f, accent);
                p.StrokePolyline([V(60f, 68f), V(128f, 120f), V(196f, 68f)], 5f, accent.WithAlpha(0.6f));
                break;
            case KitPattern.Shoulders:
                var yoke = new List<Vector2> { V(0f, 0f), V(Size, 0f) };
                for (var x = Size; x >= 0; x -= 8) yoke.Add(V(x, 46f + 8f * MathF.Cos(x / (float)Size * 4f * MathF.PI)));
                p.FillPolygon(yoke.ToArray(), accent);
                break;
            case KitPattern.Fade:
                p.FillRect(0f, 70f, Size, BodyBottom - 70f, Paint.Linear(V(0f, 70f), V(0f, BodyBottom), accent.WithAlpha(0f), accent));
                const float spacing = Size / 23f;
                for (var row = 0; 80f + row * spacing < BodyBottom; row++)
                {
                    var y = 80f + row * spacing;
                    var r = 1f + 4f * (y - 80f) / (BodyBottom - 80f);
                    for (var x = row % 2 * spacing / 2f; x < Size + spacing; x += spacing) p.FillCircle(V(x, y), r, accent.WithAlpha(0.55f));
                }

                break;
        }
    }

    private static void Collar(Painter p, KitStyle kit)
    {
        p.FillRect(0f, 0f, Size, CollarBottom, kit.Trim);
        for (var x = 1f; x < Size; x += 4f) p.FillRect(x, 0f, 1.5f, CollarBottom - 3f, Color.Black.WithAlpha(0.07f));
        p.StrokePolyline([V(104f, 10f), V(128f, 40f), V(152f, 10f)], 9f, kit.Trim);
        p.FillPolygon([V(110f, 10f), V(146f, 10f), V(128f, 32f)], kit.Shirt.Darker(0.25f));
        p.FillRect(0f, CollarBottom - 2f, Size, 2f, Color.Black.WithAlpha(0.15f));
    }

    private static void Shorts(Painter p, KitStyle kit)
    {
        p.FillRect(0f, BodyBottom, Size, ShortsTop - BodyBottom, kit.Trim);
        p.FillRect(0f, ShortsTop, Size, Size - ShortsTop, kit.Shorts);
        p.FillRect(0f, ShortsTop, Size, 10f, Paint.Linear(V(0f, ShortsTop), V(0f, ShortsTop + 10f), Color.Black.WithAlpha(0.18f), Color.Black.WithAlpha(0f)));
        var stripe = kit.Trim.Luma() > 0.5f == kit.Shorts.Luma() > 0.5f ? kit.Shirt : kit.Trim;
        if (stripe == kit.Shorts) stripe = kit.Shorts.Luma() > 0.5f ? kit.Trim.Darker(0.3f) : Color.White;
        foreach (var side in new[] { 0.25f, 0.75f }) p.FillRect(side * Size - 5f, ShortsTop, 10f, Size - ShortsTop, stripe);
    }

    /// <summary>The small flag, bordered in the trim colour, on the wearer's left chest; a trim-coloured star on the right.</summary>
    private static void Crest(Painter p, TeamLook team, KitStyle kit)
    {
        const float x = 146f, y = 46f, w = 26f, h = 18f;
        p.FillRoundedRect(x - 2.5f, y - 2.5f, w + 5f, h + 5f, 5f, kit.Trim);
        FlagDesigns.Draw(team.Id, new FlagCanvas(p, x, y, w, h));
        p.FillPolygon(Painter.Star(V(106f, 56f), 8f, 3.4f), kit.Trim);
    }
}
