using Kickabout.Engine.Core;

namespace Kickabout.Engine.Rendering;

/// <summary>
/// Text standing in the world, flat in its object's local XY plane and centred on its origin: it reads
/// along +X with its top towards +Y, the right way round seen from −Z (as a camera looking along +Z sees it)
/// and mirrored from behind. The object's scale applies, so a scale of (−1, −1, 1) turns it half a turn in
/// its plane. It is drawn in the game's interface font, blended and hidden behind nearer surfaces; lift it
/// a little off a surface it lies on.
/// </summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";

    /// <summary>The height of a line in world units, as <c>UiText.FontSize</c> is in canvas units.</summary>
    public float FontSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>An outline drawn around the glyphs.</summary>
    public Color? Outline { get; set; }

    /// <summary>On by default: the text keeps its colour whatever the light.</summary>
    public bool Unlit { get; set; } = true;
}
