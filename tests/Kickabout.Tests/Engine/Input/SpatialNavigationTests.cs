using System.Numerics;
using Kickabout.Engine.UI;

namespace Kickabout.Tests.Engine.Input;

/// <summary>Where an arrow leads among buttons laid out like the home screen: a wide button above a row of small ones.</summary>
public sealed class SpatialNavigationTests
{
    private static readonly Dictionary<string, UiBox> Layout = new()
    {
        ["Top"] = Box(640, 100, 120, 60),
        ["Play"] = Box(640, 400, 380, 110),
        ["A"] = Box(102, 664, 156, 56),
        ["B"] = Box(272, 664, 156, 56),
        ["C"] = Box(442, 664, 156, 56),
        ["D"] = Box(612, 664, 156, 56),
        ["E"] = Box(782, 664, 156, 56),
    };

    private static UiBox Box(float x, float y, float w, float h) => new(new Vector2(x - w / 2, y - h / 2), new Vector2(w, h), 1);

    [Theory]
    [InlineData("Play", "down", "D")]   // the nearest of the row below, in line with play
    [InlineData("Play", "up", "Top")]
    [InlineData("A", "up", "Play")]     // nothing is in line above: the nearest ahead
    [InlineData("A", "right", "B")]
    [InlineData("C", "left", "B")]
    [InlineData("E", "right", null)]    // nothing that way: the ring stays
    [InlineData("Top", "up", null)]
    [InlineData("D", "up", "Play")]
    public void An_arrow_leads_to_the_nearest_button_ahead_preferring_those_in_line(string from, string direction, string? to)
    {
        var names = Layout.Keys.Where(k => k != from).ToList();
        var step = direction switch
        {
            "up" => new Vector2(0, -1),
            "down" => new Vector2(0, 1),
            "left" => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };

        var next = SpatialNavigation.Next(Layout[from], names.Select(n => Layout[n]).ToList(), step);

        Assert.Equal(to, next < 0 ? null : names[next]);
    }
}
