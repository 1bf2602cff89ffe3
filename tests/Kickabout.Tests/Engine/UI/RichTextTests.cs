/*
 * Checks RichText.Parse, which turns markup into plain text, links and spans. Link positions count
 * characters of the plain text, not of the markup. The tests cover known tags, input to leave
 * alone, and a named colour's value.
 */
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;

namespace Kickabout.Tests.Engine.UI;

public sealed class RichTextTests
{
    /// <summary>
    /// In the second case each br becomes one newline, so c sits at index 5 of "a\n\nb c".
    /// </summary>
    [Theory]
    [InlineData("""Read our <link="https://x.test/p/"><color="blue">policy.</color></link>""", "Read our policy.", 9, 7, "https://x.test/p/", true)]
    [InlineData("""a<br><br>b <link="u">c</link>""", "a\n\nb c", 5, 1, "u", false)]
    [InlineData("""<link="u"><color="#FF0000">x</color></link> tail""", "x tail", 0, 1, "u", true)]
    public void Tags_leave_the_plain_text_and_the_links_in_it(string markup, string plain, int start, int length, string target, bool coloured)
    {
        var (text, links, spans) = RichText.Parse(markup);
        Assert.Equal(plain, text);
        var link = Assert.Single(links);
        Assert.Equal((start, length, target, coloured), (link.Start, link.Length, link.Target, link.Color is not null));
        Assert.Equal(coloured ? 1 : 0, spans.Count);
    }

    [Theory]
    [InlineData("2 < 3 and <b>bold</b>")]
    [InlineData("""<color="chartreuse-ish">x</color>""")]
    [InlineData("</link> stray")]
    public void What_is_not_a_known_tag_stays_and_nothing_breaks(string markup)
    {
        var (text, links, spans) = RichText.Parse(markup);
        Assert.Empty(links);
        Assert.Empty(spans);
        // Stray closing tags and a colour tag with an unknown name vanish without leaving a span,
        // while b tags and a lone < stay as text.
        Assert.Equal(markup.Replace("<color=\"chartreuse-ish\">", "").Replace("</color>", "").Replace("</link>", ""), text);
    }

    [Fact]
    public void A_blue_link_is_drawn_in_blue()
    {
        var (_, links, _) = RichText.Parse("""<link="u"><color="blue">x</color></link>""");
        Assert.Equal(Color.Hex("#1E5BFF"), links[0].Color);
    }
}
