using Kickabout.Engine.Core;

namespace Kickabout.Engine.Rendering;

/// <summary>A text in the world, on its object's plane.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";

    /// <summary>Glyph height in world units.</summary>
    public float FontSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public Color? Outline { get; set; }
}
