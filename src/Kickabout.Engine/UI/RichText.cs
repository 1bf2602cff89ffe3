using System.Text;
using System.Text.RegularExpressions;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.UI;

/// <summary>A link of a rich text: where it stands in the plain text, where it leads and the colour it asks for.</summary>
public sealed record RichTextLink(int Start, int Length, string Target, Color? Color);

/// <summary>
/// Reads the little rich-text markup the game's texts use: <c>&lt;link="ADDRESS"&gt;…&lt;/link&gt;</c>,
/// <c>&lt;color="blue"&gt;…&lt;/color&gt;</c> (a name or #RRGGBB) and <c>&lt;br&gt;</c> for a line break. Other text,
/// including anything that only looks like a tag, stays as it is.
/// </summary>
public static partial class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["blue"] = Color.Hex("#1E5BFF"),
        ["red"] = Color.Hex("#E5484D"),
        ["green"] = Color.Hex("#2EAA4F"),
        ["white"] = Color.White,
        ["black"] = Color.Black,
    };

    [GeneratedRegex("""<link="(?<link>[^"]*)">|</link>|<color="(?<color>[^"]*)">|</color>|<br>""")]
    private static partial Regex Tag();

    /// <summary>The text without its tags, the links found, and the coloured stretches (links among them).</summary>
    public static (string Text, List<RichTextLink> Links, List<UiTextSpan> Spans) Parse(string markup)
    {
        var plain = new StringBuilder(markup.Length);
        var links = new List<RichTextLink>();
        var spans = new List<UiTextSpan>();
        (int Start, string Target, Color? Color)? link = null;
        (int Start, Color Color)? colour = null;
        var at = 0;
        foreach (Match tag in Tag().Matches(markup))
        {
            plain.Append(markup, at, tag.Index - at);
            at = tag.Index + tag.Length;
            if (tag.Value == "<br>") plain.Append('\n');
            else if (tag.Groups["link"].Success) link = (plain.Length, tag.Groups["link"].Value, null);
            else if (tag.Groups["color"].Success)
            {
                if (ColourOf(tag.Groups["color"].Value) is { } c) colour = (plain.Length, c);
            }
            else if (tag.Value == "</color>" && colour is { } open)
            {
                spans.Add(new UiTextSpan(open.Start, plain.Length - open.Start, open.Color));
                if (link is { } l) link = l with { Color = open.Color };
                colour = null;
            }
            else if (tag.Value == "</link>" && link is { } l)
            {
                links.Add(new RichTextLink(l.Start, plain.Length - l.Start, l.Target, l.Color));
                link = null;
            }
        }

        plain.Append(markup, at, markup.Length - at);
        return (plain.ToString(), links, spans);
    }

    private static Color? ColourOf(string value)
    {
        if (Named.TryGetValue(value, out var named)) return named;
        return Regex.IsMatch(value, "^#[0-9A-Fa-f]{6}$") ? Color.Hex(value) : null;
    }
}
