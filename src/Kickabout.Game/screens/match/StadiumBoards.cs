/*
 * Builds one mesh of banner quads per side, clipping each unrotated board to that side's half in
 * X, so a board crossing x = 0 is split between the two meshes.
 */
using System.Numerics;
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Screens.Match.PitchLayout;

namespace Kickabout.Game.Screens.Match;

/// <summary>Advertising faces on the boards of <see cref="PitchLayout.Boards"/>, on both long faces of each straight board, for one side's half of the pitch.</summary>
internal static class StadiumBoards
{
    private const float Inset = 0.15f;
    /// <summary>
    /// Holds each banner just off the board's face, so the two surfaces don't fight for depth.
    /// </summary>
    private const float Lift = 0.03f;

    public static Mesh Dressing(int side)
    {
        var mesh = new StadiumMesh();
        var (halfFrom, halfTo) = side == 1 ? (float.NegativeInfinity, 0f) : (0f, float.PositiveInfinity);
        foreach (var board in Boards.Where(b => b.Yaw == 0))
        {
            var min = board.Centre - board.Size / 2;
            var max = board.Centre + board.Size / 2;
            var x0 = MathF.Max(min.X, halfFrom);
            var x1 = MathF.Min(max.X, halfTo);
            if (x1 <= x0) continue;
            var up = Vector3.UnitY * (board.Size.Y - 2 * Inset);
            if (board.Size.X > board.Size.Z)
            {
                // Passing x0 as the pattern's start makes the halves join: with a board from −10
                // to 30, side 1 ends at 0 where side 2 starts.
                foreach (var z in new[] { min.Z - Lift, max.Z + Lift })
                    StadiumPicture.Banner(mesh, new Vector3(x0, min.Y + Inset, z), Vector3.UnitX * (x1 - x0), up, x0);
            }
            else
            {
                foreach (var x in new[] { min.X - Lift, max.X + Lift })
                    StadiumPicture.Banner(mesh, new Vector3(x, min.Y + Inset, min.Z), Vector3.UnitZ * board.Size.Z, up, min.Z);
            }
        }

        return mesh.Build($"boards dressing {side}");
    }
}
