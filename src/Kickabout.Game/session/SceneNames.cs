/*
 * Shared scene keys, so callers naming a destination and the scene loader agree on one spelling.
 */
namespace Kickabout.Game.Session;

/// <summary>The game's screens, loaded by name.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Loading = "Loading";
    public const string Menu = "Menu";
    public const string Game = "Game";
    public const string Practice = "Practice";
}
