namespace Kickabout.Game.Screens.Match;

/// <summary>
/// The pitch's measures in world units: the pitch runs along X (side 1 defends −X), across Z, and
/// Y is up. The grass is at height 0.
/// </summary>
public static class PitchLayout
{
    public const float Length = 96f;
    public const float Width = 58f;
    public const float GoalWidth = 18f;
    public const float GoalHeight = 7f;
    public const float GoalDepth = 6f;
    public const float WallHeight = 2.2f;
    public const float LineWidth = 0.45f;
    public const float CentreCircleRadius = 9f;
    public const float BoxDepth = 14f;
    public const float BoxWidth = 32f;

    public static float HalfLength => Length / 2;

    public static float HalfWidth => Width / 2;
}
