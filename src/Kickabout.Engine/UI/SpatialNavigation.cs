using System.Numerics;

namespace Kickabout.Engine.UI;

/// <summary>Which button an arrow leads to: the nearest one ahead, preferring those in line with the one the ring is on.</summary>
public static class SpatialNavigation
{
    /// <summary>Weight of the sideways gap between the two boxes against the distance ahead.</summary>
    private const float GapWeight = 2f;

    /// <summary>Weight of the sideways offset of the centres, which breaks ties among boxes in line.</summary>
    private const float OffsetWeight = 0.5f;

    /// <summary>The index in <paramref name="candidates"/> of the box the arrow leads to from <paramref name="from"/>, or −1 when none lies that way.</summary>
    /// <param name="direction">A unit direction in canvas units, y down (up is (0, −1)).</param>
    public static int Next(UiBox from, IReadOnlyList<UiBox> candidates, Vector2 direction)
    {
        var best = -1;
        var bestScore = float.MaxValue;
        var across = new Vector2(-direction.Y, direction.X);
        for (var i = 0; i < candidates.Count; i++)
        {
            var box = candidates[i];
            var offset = box.Center - from.Center;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead < 1f) continue;
            var score = ahead + GapWeight * SidewaysGap(from, box, across) + OffsetWeight * MathF.Abs(Vector2.Dot(offset, across));
            if (score >= bestScore) continue;
            (best, bestScore) = (i, score);
        }

        return best;
    }

    // How far apart the two boxes lie across the direction; 0 when their spans overlap.
    private static float SidewaysGap(UiBox a, UiBox b, Vector2 across)
    {
        var (aMin, aMax) = Span(a, across);
        var (bMin, bMax) = Span(b, across);
        return MathF.Max(0, MathF.Max(aMin - bMax, bMin - aMax));
    }

    private static (float Min, float Max) Span(UiBox box, Vector2 axis)
    {
        var centre = Vector2.Dot(box.Center, axis);
        var half = (MathF.Abs(axis.X) * box.Size.X + MathF.Abs(axis.Y) * box.Size.Y) / 2;
        return (centre - half, centre + half);
    }
}
