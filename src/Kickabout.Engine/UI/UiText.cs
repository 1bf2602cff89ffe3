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

    /// <summary>Stretches of the text drawn in a colour of their own, such as a link (see <see cref="RichText"/>).</summary>
    public List<UiTextSpan> Spans { get; } = new();

    /// <summary>
    /// Where each span was drawn last, in canvas units: one box per line it covers, with the span's index. Filled by a
    /// window's renderer; empty headless.
    /// </summary>
    public List<(int Span, UiBox Box)> SpanBoxes { get; } = new();

    /// <summary>The span drawn under a point of the canvas, or -1.</summary>
    public int SpanAt(System.Numerics.Vector2 canvasPoint)
    {
        foreach (var (span, box) in SpanBoxes)
        {
            if (box.Contains(canvasPoint)) return span;
        }

        return -1;
    }
}

/// <summary>A stretch of a text, from <paramref name="Start"/> for <paramref name="Length"/> characters, in <paramref name="Color"/>.</summary>
public record struct UiTextSpan(int Start, int Length, Color Color);
