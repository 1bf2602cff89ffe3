using Kickabout.Engine.Core;

namespace Kickabout.Engine.Rendering;

/// <summary>A perspective view from its object's transform, looking along its forward axis.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 50f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 500f;

    public Color Background { get; set; } = new(120, 180, 235);

    /// <summary>The camera that draws the scene: the enabled one with the highest depth.</summary>
    public int Depth { get; set; }
}
