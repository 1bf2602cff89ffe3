using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A line or block of text inside its rectangle, vertically centred.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";

    /// <summary>Height of the text in canvas units.</summary>
    public float FontSize { get; set; } = 28f;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>An outline drawn around the glyphs for legibility over busy backgrounds.</summary>
    public Color? Outline { get; set; }

    /// <summary>Wraps at the rectangle's width and shrinks to fit its height.</summary>
    public bool Wrap { get; set; }
}
