using Kickabout.Engine.Core;

namespace Kickabout.Engine.Rendering;

/// <summary>The scene's directional light, shining along its object's forward axis, plus the ambient light.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = new(255, 246, 230);

    public float Intensity { get; set; } = 1f;

    public Color Ambient { get; set; } = new(110, 120, 140);
}
