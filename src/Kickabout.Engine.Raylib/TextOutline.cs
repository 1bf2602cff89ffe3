using System.Numerics;

namespace Kickabout.Engine.Raylib;

/// <summary>How text outlines are drawn: the glyphs again in the outline colour, shifted eight ways.</summary>
internal static class TextOutline
{
    /// <summary>The outline's thickness as a share of the line height.</summary>
    public const float Share = 1f / 14f;

    private const float Diagonal = 0.7071f;

    public static readonly Vector2[] Directions =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(Diagonal, Diagonal), new(-Diagonal, Diagonal), new(Diagonal, -Diagonal), new(-Diagonal, -Diagonal),
    };
}
