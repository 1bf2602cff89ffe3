namespace Kickabout.Game.Screens.Match;

/// <summary>The tags the ball tells its contacts by: each goal's mouth and the footballers' touch volumes.</summary>
public static class MatchTags
{
    /// <summary>The goal of side 1, at −X: the ball in it is a goal for player index 1.</summary>
    public const string Porteria1 = "porteria1";

    /// <summary>The goal of side 2, at +X: the ball in it is a goal for player index 0.</summary>
    public const string Porteria2 = "porteria2";

    public const string Player = "Player";

    /// <summary>The tag of the goal at an end (−1 or +1).</summary>
    public static string PorteriaOf(float end) => end < 0 ? Porteria1 : Porteria2;
}
