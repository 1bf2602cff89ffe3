using System.Numerics;
using Kickabout.Engine.Core;

namespace Kickabout.Engine.Rendering;

/// <summary>A perspective view from its object's transform, looking along its forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>The vertical field of view in degrees; the horizontal one follows the screen's shape.</summary>
    public float FieldOfView { get; set; } = 50f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 500f;

    public Color Background { get; set; } = new(120, 180, 235);

    /// <summary>The camera that draws the scene: the enabled one with the highest depth.</summary>
    public int Depth { get; set; }

    /// <summary>
    /// The camera that draws the scene: of the enabled cameras on active objects, the one with the
    /// highest depth, the first added on a tie; null when there is none.
    /// </summary>
    public static Camera? Main(Runtime runtime)
    {
        Camera? main = null;
        foreach (var camera in runtime.Scenes.FindObjectsOfType<Camera>())
        {
            if (camera.IsActiveAndEnabled && (main is null || camera.Depth > main.Depth)) main = camera;
        }

        return main;
    }

    /// <summary>
    /// Where a world point is drawn on a screen of the given size: pixels from the bottom-left corner
    /// (x to the right, y up) and, as Z, its distance along the view axis (negative behind the camera).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSizePixels)
    {
        var t = Transform;
        var offset = world - t.Position;
        var depth = Vector3.Dot(offset, t.Forward);
        var halfHeight = MathF.Tan(FieldOfView * MathF.PI / 360f) * depth;
        var halfWidth = halfHeight * screenSizePixels.X / screenSizePixels.Y;
        var x = (Vector3.Dot(offset, t.Right) / halfWidth + 1) / 2 * screenSizePixels.X;
        var y = (Vector3.Dot(offset, t.Up) / halfHeight + 1) / 2 * screenSizePixels.Y;
        return new Vector3(x, y, depth);
    }
}
