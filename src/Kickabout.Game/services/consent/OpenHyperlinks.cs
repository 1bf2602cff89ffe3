using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;

namespace Kickabout.Game.Services.Consent;

/// <summary>
/// On a rich text: shows its links in their colours, a link under the pointer in <see cref="hoverColor"/>, and opens a
/// link's address when it is tapped. The text is also a button, so the keys reach it: confirm opens its first link.
/// </summary>
public sealed class OpenHyperlinks : Component
{
    public bool doesColorChangeOnHover = true;
    public Color hoverColor = new(60, 120, 255);

    private readonly List<RichTextLink> links = new();
    private readonly List<UiTextSpan> coloured = new();
    private UiText text = null!;
    private int hoveredSpan = -1;

    /// <summary>The addresses of the text's links, in order.</summary>
    public IEnumerable<string> Targets => links.Select(l => l.Target);

    /// <summary>Shows <paramref name="markup"/> in the text, its links in their colours.</summary>
    public void SetMarkup(string markup)
    {
        text ??= GetComponent<UiText>()!;
        var (plain, found, spans) = RichText.Parse(markup);
        text.Text = plain;
        links.Clear();
        links.AddRange(found);
        // Coloured stretches that are no link keep their colour; the links are painted below.
        coloured.Clear();
        coloured.AddRange(spans.Where(s => !found.Any(l => l.Start == s.Start && l.Length == s.Length)));
        hoveredSpan = -1;
        Paint();
    }

    protected override void Awake()
    {
        text ??= GetComponent<UiText>()!;
        if (GetComponent<UiButton>() is { } button) button.Clicked += Pressed;
    }

    protected override void Update()
    {
        var pointer = Runtime.Input.Pointer is { } p ? p / Canvas.ScaleFor(Runtime.Input.ScreenSize) : (Vector2?)null;
        var over = pointer is { } at ? text.SpanAt(at) : -1;
        if (over == hoveredSpan) return;
        hoveredSpan = over;
        Paint();
    }

    /// <summary>Opens the link of that number in the system's browser.</summary>
    public void Open(int link)
    {
        if (link >= 0 && link < links.Count) Runtime.Urls.Open(links[link].Target);
    }

    // A tap opens the link under it; the keys (the ring is showing) open the first one.
    private void Pressed() => Open(Runtime.Focus.RingShown ? 0 : LinkOfSpan(hoveredSpan));

    private int LinkOfSpan(int span) => span < coloured.Count ? -1 : span - coloured.Count;

    private void Paint()
    {
        text.Spans.Clear();
        text.Spans.AddRange(coloured);
        for (var i = 0; i < links.Count; i++)
        {
            var link = links[i];
            var colour = doesColorChangeOnHover && coloured.Count + i == hoveredSpan ? hoverColor : link.Color ?? text.Color;
            text.Spans.Add(new UiTextSpan(link.Start, link.Length, colour));
        }
    }
}
