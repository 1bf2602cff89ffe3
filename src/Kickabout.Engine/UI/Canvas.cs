using System.Numerics;
using Kickabout.Engine.Core;

namespace Kickabout.Engine.UI;

/// <summary>
/// The root of an interface tree, drawn over the 3D view. Canvas units are scaled so the canvas is
/// always 720 units high; its width follows the window's shape.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceHeight = 720f;

    /// <summary>Higher orders draw on top and take the pointer first.</summary>
    public int SortOrder { get; set; }

    public static float ScaleFor(Vector2 screenSize) => screenSize.Y / ReferenceHeight;

    public static Vector2 SizeFor(Vector2 screenSize) => screenSize / ScaleFor(screenSize);
}
