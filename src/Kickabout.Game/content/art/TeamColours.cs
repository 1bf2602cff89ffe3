using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.Art;

/// <summary>Colour choices derived from a team's look.</summary>
internal static class TeamColours
{
    /// <summary>The team's most telling colour: its home shirt unless that is nearly white or black, then its next lively kit or flag colour.</summary>
    public static Color Signature(TeamLook team)
    {
        Color[] candidates = [team.Home.Shirt, team.Home.Accent, team.Home.Trim, .. team.Colours];
        return candidates.FirstOrDefault(IsLively, team.Home.Shirt);
    }

    /// <summary>The streamers of a goal: the flag's colours spread evenly.</summary>
    public static Gradient Streamers(TeamLook team)
    {
        var colours = team.Colours;
        return new Gradient(colours.Select((c, i) => (i / (float)Math.Max(1, colours.Length - 1), c)).ToArray());
    }

    private static bool IsLively(Color c)
    {
        int max = Math.Max(c.R, Math.Max(c.G, c.B)), min = Math.Min(c.R, Math.Min(c.G, c.B));
        return max > 60 && (max - min) / (float)max > 0.3f;
    }
}
