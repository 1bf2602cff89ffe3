using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Screens.Match;

/// <summary>
/// Where things sit in a stadium dressing picture (256 × 128, tiling sideways): rows of fans above, an advertising
/// board along the bottom 22 rows. Dressed parts map these windows, so any team's dressing fits them.
/// </summary>
internal static class StadiumPicture
{
    public const float CrowdTop = 2f / 128;
    public const float CrowdBottom = 104f / 128;
    public const float BoardTop = 107f / 128;
    public const float BoardBottom = 127f / 128;

    /// <summary>How much wider than tall one picture's crowd is, so fans keep their shape.</summary>
    public const float CrowdAspect = 256f / (104 - 2);

    public const float BoardAspect = 256f / (127 - 107);

    /// <summary>
    /// A quad showing the board strip, repeated along <paramref name="along"/> at its natural shape; <paramref name="start"/>
    /// is the distance along at the corner, so neighbouring banners continue the pattern.
    /// </summary>
    public static void Banner(StadiumMesh mesh, Vector3 corner, Vector3 along, Vector3 up, float start, Vector3? seenFrom = null)
    {
        var tile = up.Length() * BoardAspect;
        mesh.Quad(corner, along, up, Color.White, new Vector2(start / tile, BoardTop), new Vector2((start + along.Length()) / tile, BoardBottom), seenFrom);
    }
}
