using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.UI;

/// <summary>A picture or a flat rounded panel filling its rectangle.</summary>
public sealed class UiImage : Component
{
    public Texture2D? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Corner radius in canvas units; 0 draws square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Shown share of the picture, filled from the left.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Keeps the picture's shape inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether the image stops the pointer (for panels that swallow taps).</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>A soft drop shadow below the panel, in canvas units; 0 for none.</summary>
    public float Shadow { get; set; }
}
