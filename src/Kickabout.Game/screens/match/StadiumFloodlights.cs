/*
 * Places the same parts at each of the layout's floodlight feet and merges them into two meshes,
 * one of steel and one of lamps, because the builder gives the lamps an unlit material that casts
 * no shadow. Both meshes take the head's placement from one matrix, so the lamps stay on the
 * head's face if it moves.
 */
using System.Numerics;
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Screens.Match.StadiumLayout;

namespace Kickabout.Game.Screens.Match;

/// <summary>Four corner towers, each with a head of lamps turned towards the centre spot: steel parts, and the lamps' glowing faces.</summary>
internal static class StadiumFloodlights
{
    private const int Columns = 4;
    private const int Rows = 3;
    private static readonly Vector2 HeadSize = new(9f, 5.6f);
    private static readonly Vector2 LampSize = new(1.8f, 1.4f);
    private static readonly Color Steel = new(92, 98, 112);
    private static readonly Color Frame = new(54, 58, 70);
    private static readonly Color Glow = new(255, 252, 232);

    public static Mesh Towers()
    {
        var parts = new List<(Mesh, Matrix4x4, Color?)>();
        foreach (var foot in FloodlightFeet)
        {
            parts.Add((Primitives.Cylinder(0.8f, FloodlightHeight, 10), Matrix4x4.CreateTranslation(foot + Vector3.UnitY * (FloodlightHeight / 2)), Steel));
            parts.Add((Primitives.Box(new Vector3(HeadSize.X, HeadSize.Y, 0.7f)), Head(foot), Frame));
            parts.Add((Primitives.Box(new Vector3(2.4f, 2.4f, 2.4f)), Matrix4x4.CreateTranslation(foot + Vector3.UnitY * 1.2f), Frame));
        }

        return Primitives.Combine([.. parts]);
    }

    public static Mesh Lamps()
    {
        var plate = Primitives.Box(new Vector3(LampSize.X, LampSize.Y, 0.1f));
        var parts = new List<(Mesh, Matrix4x4, Color?)>();
        foreach (var foot in FloodlightFeet)
        {
            var head = Head(foot);
            for (var c = 0; c < Columns; c++)
            {
                for (var r = 0; r < Rows; r++)
                {
                    // Centres the grid on the head: four columns 2.25 apart give x = −3.375,
                    // −1.125, 1.125 and 3.375, leaving 0.45 between lamps 1.8 wide.
                    var x = (c - (Columns - 1) / 2f) * (HeadSize.X / Columns);
                    var y = (r - (Rows - 1) / 2f) * (HeadSize.Y / Rows);
                    // The offset applies first, in the head's own frame. The head's face is at
                    // −0.35 and the plate spans −0.37 to −0.47, so it clears the face by 0.02.
                    parts.Add((plate, Matrix4x4.CreateTranslation(x, y, -0.42f) * head, Glow));
                }
            }
        }

        return Primitives.Combine([.. parts]);
    }

    /// <summary>The head's placement: on top of the tower, its −Z face looking at the centre spot.</summary>
    private static Matrix4x4 Head(Vector3 foot)
    {
        var top = foot + Vector3.UnitY * (FloodlightHeight + HeadSize.Y / 2);
        // The centre spot is the origin, so −top points at it, tilting the head down.
        return Matrix4x4.CreateWorld(top, Vector3.Normalize(-top), Vector3.UnitY);
    }
}
