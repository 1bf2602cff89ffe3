namespace Kickabout.Game.Screens.Match;

/// <summary>The triggers of a goal's animation controller: shrink for the wall power-up, and grow back.</summary>
public static class GoalAnimations
{
    public const string Shrink = "Porteria_Small_Activar";
    public const string Grow = "Porteria_Samll_Des";
}
