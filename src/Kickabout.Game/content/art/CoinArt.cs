/*
 * Stacks shapes from back to front to paint a coin in relief; Paint128 runs on demand to fill the
 * one texture that Icon shares.
 */
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Art;

/// <summary>The coin that stands beside every coin balance: a gold disc with a rim, a gloss and an embossed star.</summary>
public static class CoinArt
{
    private const int Size = 128;
    private static readonly Texture2D Coin = Texture2D.OnDemand("coin", Size, Size, Paint128);

    public static Texture2D Icon => Coin;

    private static Texture2D Paint128()
    {
        const float size = Size;
        // Sitting 2 px above the middle leaves room for the darker disc 5 px lower, which ends at
        // 62 + 5 + 58 = 125 of 128.
        var centre = V(size / 2f, size / 2f - 2f);
        var p = Canvas("coin", Size, Size);
        var gold = Color.Hex("#FFC93C");
        p.FillCircle(centre + V(0f, 5f), 58f, Color.Hex("#B7790F"));
        p.FillCircle(centre, 58f, Paint.Linear(centre - V(0f, 58f), centre + V(0f, 58f), gold.Lighter(0.3f), gold.Darker(0.2f)));
        p.FillRing(centre, 46f, 40f, gold.Darker(0.25f));
        // This gradient runs opposite to the outer disc's, darker above and lighter below, so the
        // middle looks sunk inside the rim.
        p.FillCircle(centre, 40f, Paint.Linear(centre - V(0f, 40f), centre + V(0f, 40f), gold, gold.Lighter(0.2f)));
        p.FillPolygon(Painter.Star(centre + V(0f, 3f), 26f, 11f), gold.Darker(0.35f));
        p.FillPolygon(Painter.Star(centre, 26f, 11f), Color.Hex("#FFF1B8"));
        p.FillEllipse(centre + V(-16f, -28f), V(18f, 8f), Color.White.WithAlpha(0.45f), -0.5f);
        p.ExtendEdgeColour();
        return p.Target;
    }
}
